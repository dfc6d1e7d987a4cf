/*
 * Runs an AdventureLevelStarter in a test host over generated adventure content and checks what it
 * leaves behind: a registered SessionInfo and a loading scene, or a log line and a quit request.
 * Both tests create the component through the Starter helper and then run the host until the
 * expected end is reached. The session is read back from the static Services registry.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Duoset.Tests.Content;
using Duoset.Tests.Foundation;
using static Duoset.Tests.Adventure.TemplateContent;

namespace Duoset.Tests.Adventure;

/// <summary>An adventure level started from the command line, without the menus.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AdventureLevelStarterTests : GameStaticsTest
{
    private const string Fox = "cardset.fox.00001.0";

    [Fact]
    public void TheLevelIsRegisteredAsAnAdventureSessionAndItsSceneLoaded()
    {
        // Index 1 picks the second level, whose 3 × 1 layout gives the card count of 3 expected
        // below; the first level would give 4.
        using var content = new TemplateContent(Level([Grid2x2]), Level([Grid3x1], bombs: Bombs));
        content.Test.Host.Scenes.Register("Table", _ => { });
        var starter = Starter(content, levelIndex: 1);

        RealTime.RunUntil(content.Test, () => content.Test.Host.Scenes.IsLoadedOrLoading("Table"), "the table to load");

        var session = Services.Get<SessionInfo>();
        Assert.Same(starter.Session, session);
        Assert.Equal((true, Fox, 1, 2, 3), (session.IsAdventureMode, session.CardSetID, session.TemplateLevelIndex, session.AdventureLevelCount, session.CardCount));
        Assert.Equal("bombs", session.TemplateLevel?.BombModifier?.ID);
    }

    /// <summary>
    /// Level indexes count from zero but the messages count from one, so index 2 is reported as
    /// level 3 and index -1 as level 0.
    /// </summary>
    [Theory]
    [InlineData(TemplateKey, 2, "[Adventure] The adventure has 2 levels; level 3 cannot start.")]
    [InlineData(TemplateKey, -1, "[Adventure] The adventure has 2 levels; level 0 cannot start.")]
    [InlineData(Group + "_adventure-gone", 0, "[Adventure] There is no adventure to start level 1 of.")]
    public void ALevelThatCannotStartIsLoggedAndTheRunEnds(string templateKey, int levelIndex, string says)
    {
        using var content = new TemplateContent(Level([Grid2x2]), Level([Grid2x2]));
        Starter(content, levelIndex, templateKey);

        RealTime.RunUntil(content.Test, () => content.Test.Host.QuitRequested, "the run to end");

        Assert.True(content.Test.LogLines.Contains(says));
        Assert.False(Services.TryGet<SessionInfo>(out _));
    }

    private static AdventureLevelStarter Starter(TemplateContent content, int levelIndex, string templateKey = TemplateKey)
    {
        var starter = content.Test.Host.Scenes.PersistentScene.CreateObject("Adventure Start").AddComponent<AdventureLevelStarter>();
        starter.TemplateKey = templateKey;
        starter.SceneToLoad = "Table";
        // The key, scene and level are set after the component is added, so this must happen
        // before the host is run.
        starter.Configure(Fox, levelIndex);
        return starter;
    }
}
