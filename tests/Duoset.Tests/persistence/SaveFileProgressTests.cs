/*
 * Checks the rules by which the save record tracks progress: the recently played list, the highest
 * adventure level won, unlocked modifiers and shown tutorials. The tests call the record's own
 * operations directly, with no save manager or file. Starting lists are built by loading JSON, so
 * the limits applied on load take part as well.
 */
using System.Text;
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Duoset.Tests.Foundation;

namespace Duoset.Tests.Persistence;

[Collection(GameStaticsCollection.Name)]
public sealed class SaveFileProgressTests : GameStaticsTest
{
    /// <summary>
    /// A card set already listed swaps places with the first one: C in A B C gives C B A, not C A
    /// B. A new one goes in front and pushes the rest back, and past ten the last drops out, as J
    /// does when K arrives.
    /// </summary>
    [Theory]
    [InlineData("A B C", "C", "C B A")]
    [InlineData("C B A", "D", "D C B A")]
    [InlineData("A B C", "A", "A B C")]
    [InlineData("", "A", "A")]
    [InlineData("A B C D E F G H I J", "K", "K A B C D E F G H I")]
    [InlineData("A B C D E F G H I J", "J", "J B C D E F G H I A")]
    public void PlayingACardSetMovesItToTheFrontOfTheRecentlyPlayed(string before, string played, string after)
    {
        var saveFile = WithRecentlyPlayed(before);

        saveFile.RecordRecentlyPlayed(SessionInfo.Create(played, 8, false, false));

        Assert.Equal(after, string.Join(" ", saveFile.RecentlyPlayedCardSets));
    }

    [Fact]
    public void AnAdventureLeavesTheRecentlyPlayedAsTheyWere()
    {
        var saveFile = WithRecentlyPlayed("A B");

        // Both routes into the list are tried: the direct call here, then recording a saved game
        // while an adventure session is registered.
        saveFile.RecordRecentlyPlayed(SessionInfo.CreateAdventure("C", 8, false, new TemplateLevel(), null, 0, 30, -1, false));
        Services.Register(SessionInfo.CreateAdventure("D", 8, false, new TemplateLevel(), null, 0, 30, -1, false));
        saveFile.RecordGameplaySession("D", SaveFiles.AdventureGame("D"));

        Assert.Equal(["A", "B"], saveFile.RecentlyPlayedCardSets);
    }

    [Fact]
    public void AFileWithTooManyRecentlyPlayedKeepsTheFirstTen()
    {
        // Loading alone cuts twelve entries to ten; K and L are lost without any record call.
        var saveFile = WithRecentlyPlayed("A B C D E F G H I J K L");

        Assert.Equal("A B C D E F G H I J", string.Join(" ", saveFile.RecentlyPlayedCardSets));
    }

    /// <summary>
    /// Null stands for no entry yet, where the first win is stored as it is. Otherwise the larger
    /// index stays: 5 on record and 3 won gives 5.
    /// </summary>
    [Theory]
    [InlineData(null, 3, 3)]
    [InlineData(5, 3, 5)]
    [InlineData(3, 5, 5)]
    public void TheHighestWonAdventureLevelNeverGoesDown(int? highest, int won, int expected)
    {
        var saveFile = new SaveFile();
        if (highest is { } level)
        {
            saveFile.HighestWonAdventureLevelIndex[SaveFiles.Fox] = level;
        }

        saveFile.RecordWonAdventureLevel(SessionInfo.CreateAdventure(SaveFiles.Fox, 8, false, new TemplateLevel(), null, won, 30, -1, false));

        Assert.Equal(expected, saveFile.HighestWonAdventureLevelIndex[SaveFiles.Fox]);
    }

    [Fact]
    public void UnlockingAModifierOrShowingATutorialTwiceRecordsItOnce()
    {
        var saveFile = new SaveFile();

        saveFile.UnlockModifier("modifier.glow");
        saveFile.UnlockModifier("modifier.glow");
        saveFile.RecordShownTutorial("intro");
        saveFile.RecordShownTutorial("intro");

        var text = Encoding.UTF8.GetString(new TextSerializer().Save(saveFile));
        // Splitting at the quotes makes each JSON string a part of its own, so a second entry
        // would give two matches.
        Assert.Single(text.Split('"'), part => part == "modifier.glow");
        Assert.Single(text.Split('"'), part => part == "intro");
        Assert.True(saveFile.IsModifierUnlocked("modifier.glow"));
        Assert.False(saveFile.IsModifierUnlocked("modifier.fog"));
        Assert.False(saveFile.WasTutorialShown("outro"));
    }

    /// <summary>
    /// Turns A B into a JSON list of two strings and loads it as a file would be.
    /// </summary>
    private static SaveFile WithRecentlyPlayed(string ids)
    {
        var list = string.Join(", ", ids.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(id => $"\"{id}\""));
        return new TextSerializer().Load<SaveFile>(Encoding.UTF8.GetBytes($$"""{ "RecentlyPlayedCardSets": [{{list}}] }"""))!;
    }
}
