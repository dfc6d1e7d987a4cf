/*
 * Checks that a saved game naming unknown content is hidden from the player but kept in the file.
 * The first test boots the whole game on a prepared save file and asks the registered SaveFile;
 * the second drives LoadedContent directly beside a modifier repository. Both wait for the
 * repository to load, because content counts as missing only once loading has given a list to
 * compare against.
 */
using System.Text.Json.Nodes;
using Brookmere.Duoset;
using Brookmere.Duoset.SaveSystem;
using Duoset.Tests.Content;
using Duoset.Tests.Foundation;
using Duoset.Tests.Scenes;
using Duoset.Tests.Shell;
using Engine.Diagnostics;
using Engine.Testing;

namespace Duoset.Tests.Persistence;

[Collection(GameStaticsCollection.Name)]
public sealed class LoadedContentTests : GameStaticsTest
{
    private const string Gone = "cardset.gone.00009.0";

    [Fact]
    public void InTheGameASavedGameWhoseCardSetOrModifierIsGoneIsNotOfferedAndStaysSaved()
    {
        using var data = new TemporaryDirectory("duoset-save");
        // Tiles has both a free and an adventure record, and only the adventure one names a
        // missing modifier, so the two modes must be judged separately.
        var saved = new JsonObject
        {
            ["SavedSessions"] = new JsonObject { [Gone] = Record(Gone), [GameplayTable.Tiles] = Record(GameplayTable.Tiles) },
            ["SavedAdventureSessions"] = new JsonObject { [GameplayTable.Tiles] = Record(GameplayTable.Tiles, modifierID: "modifier.gone") },
        };
        File.WriteAllText(Path.Combine(data.Path, SaveFileStore.FileName), saved.ToJsonString());

        using var game = new BootedGame(data.Path);
        game.RunUntilMenuTakesInput();
        // Until the repository has loaded, an unknown modifier counts as present, so the adventure
        // check below would fail without this wait.
        RealTime.RunUntil(game.Test, () => Services.Get<ContentModifierRepository>().IsLoaded, "the content modifiers to load");
        var saveFile = Services.Get<SaveFile>();

        Assert.False(saveFile.HasSaveSession(Gone, adventureMode: false));
        Assert.True(game.Test.LogLines.Contains($"[Save File] The saved free game of '{Gone}' cannot be resumed: the card set is unknown.", LogLevel.Error));
        Assert.False(saveFile.HasSaveSession(GameplayTable.Tiles, adventureMode: true));
        Assert.True(game.Test.LogLines.Contains("the content modifier 'modifier.gone' is unknown", LogLevel.Error));
        Assert.True(saveFile.HasSaveSession(GameplayTable.Tiles, adventureMode: false));
        // Saving rewrites the file from memory, so finding the ID afterwards shows the record was
        // hidden, not dropped.
        saveFile.Save();
        Assert.Contains($"\"{Gone}\"", File.ReadAllText(Path.Combine(data.Path, SaveFileStore.FileName)));
    }

    [Fact]
    public void ContentThatHasNotLoadedOrFailedToLoadHidesNoSavedGame()
    {
        using var test = new TestHost();
        var modifiers = test.Host.Scenes.PersistentScene.CreateObject("Modifiers").AddComponent<ContentModifierRepository>();
        var content = new LoadedContent(modifiers);

        Assert.True(content.HasCardSet(Gone));
        Assert.True(content.HasContentModifier("modifier.gone"));
        content.RecordCardSets([GameplayTable.Tiles]);
        // An empty list must not replace the earlier one: Tiles stays known below and Gone stays
        // unknown.
        content.RecordCardSets([]);
        RealTime.RunUntil(test, () => modifiers.IsLoaded, "the content modifiers to load");

        Assert.True(content.HasCardSet(GameplayTable.Tiles));
        Assert.False(content.HasCardSet(Gone));
        Assert.False(content.HasContentModifier("modifier.gone"));
    }

    private static JsonObject Record(string cardSetID, string? modifierID = null) => new()
    {
        ["CardSetID"] = cardSetID,
        ["OriginalCardCount"] = 12,
        ["PlayerCount"] = 1,
        ["ContentModifierID"] = modifierID,
        ["ContentModifierCardCount"] = modifierID is null ? 0 : 2,
        ["LevelAdventureIndex"] = 0,
        ["LayoutIndex"] = 0,
    };
}
