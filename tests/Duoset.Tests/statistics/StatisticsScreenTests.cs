/*
 * Opens the statistics screen through the menu and reads its labels, pictures and list lines. Each
 * test opens the menu, fills the save file obtained from Services, and only then calls Open, so
 * that the screen is built from the prepared numbers. Open clicks the button and runs frames until
 * the panel has settled; Lines then collects the visible entries of a list. Texts that a test
 * compares must be registered with AddTexts before the screen opens.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.Statistics;
using Brookmere.Duoset.UI;
using Duoset.Tests.Adventure;
using Duoset.Tests.Content;
using Duoset.Tests.Foundation;
using Duoset.Tests.Screens;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Testing;
using Engine.UI.Widgets;
using Oakhollow.TarnLocalization;
using Loc = Oakhollow.TarnLocalization.Localization;

namespace Duoset.Tests.Statistics;

/// <summary>The statistics screen of the real menu, headless, opened from the main menu's button.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class StatisticsScreenTests : GameStaticsTest
{
    /// <summary>
    /// A card set ID for which the menu has no display data, so its record must be left out with a
    /// warning.
    /// </summary>
    private const string Unknown = "cardset.unknown.00009.0";

    [Fact]
    public void TheScreenShowsTheFilesNumbersAndFavouriteAndLeavesOutRecordsWithoutDisplayData()
    {
        using var menu = new MenuTable();
        menu.OpenMenu();
        var avatars = menu.Find<MenuAvatars>().Players!.Avatars;
        var file = Services.Get<Brookmere.Duoset.SaveSystem.SaveFile>();
        file.PlayedMatchesCount = 42;
        file.CollectedCardsCount = 1000;
        file.CountAvatarPlaySession("face02");
        file.CountAvatarPlaySession("face05");
        // The second session puts face05 ahead of face02 by 2 to 1, which makes it the favourite
        // the screen has to show.
        file.CountAvatarPlaySession("face05");
        file.CardSetHighscores[8] = new CardSetHighscore(MenuTable.NoDisplayData, 50);
        file.CardSetHighscores[16] = new CardSetHighscore(MenuTable.Tiles, 1100);
        // Of the three records only the 16-card one belongs to a set that can be shown, so the
        // list must end up with a single line.
        file.CardSetHighscores[24] = new CardSetHighscore(Unknown, 7);
        AddTexts();

        var display = Open(menu);

        // These labels use four digits and a limit of 1000: 42 is padded to 0042, and 1000 is
        // already shown as +0999.
        Assert.Equal(("0042", "+0999"), (display.PlayedMatches.Label!.Text, display.CollectedCards.Label!.Text));
        Assert.Same(avatars.FindAvatar("face05")!.IconLarge, display.FavoriteAvatar.FavoriteAvatarImage!.Sprite);
        var line = Assert.Single(Lines(display.HighscoresDisplay));
        Assert.Equal(("1100", "16 cards"), (line.ScoreLabel!.Text, ((HighscoreEntryDisplay)line).CardSetSizeLabel!.Text));
        Assert.Same(SharedUIData.GetCachedData(MenuTable.Tiles)!.SignaturePicture, line.CardSetImage!.Sprite);
        Assert.False(display.HighscoresDisplay.NoHighScoresLabel!.GameObject.ActiveSelf);
        // A record that is left out must not vanish silently; each of the two missing sets has its
        // own warning.
        foreach (var missing in (string[])[MenuTable.NoDisplayData, Unknown])
        {
            Assert.Contains(menu.Test.LogLines.Lines, logged => logged.Level == LogLevel.Warning
                && logged.Message.StartsWith($"[Highscores Display] No display data for '{missing}'", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void WithoutScoresBothListsShowTheirNoteAndAnUnknownFavouriteLeavesThePictureBlank()
    {
        using var menu = new MenuTable();
        menu.OpenMenu();
        var file = Services.Get<Brookmere.Duoset.SaveSystem.SaveFile>();
        file.CountAvatarPlaySession("an avatar no collection has");

        var display = Open(menu);

        Assert.Null(display.FavoriteAvatar.FavoriteAvatarImage!.Sprite);
        // With no cards collected the pile has no height to compare, so the comparison label is
        // empty rather than zero.
        Assert.Equal(("0000", "0000", ""), (display.PlayedMatches.Label!.Text, display.CollectedCards.Label!.Text, display.CardPileComparison.Label!.Text));
        foreach (var list in (HighscoresDisplay[])[display.HighscoresDisplay, display.AdventureScoresDisplay])
        {
            Assert.Empty(Lines(list));
            // Checks the whole chain of parents, because a note that is active itself would still
            // be invisible under an inactive object.
            Assert.True(list.NoHighScoresLabel!.GameObject.ActiveInHierarchy);
            Assert.False(list.HighscoresParent!.ActiveSelf);
        }
    }

    [Fact]
    public void OnlyCompletedAdventuresAreListedWithTheirTotalAndReopeningReplacesTheLines()
    {
        using var menu = new MenuTable();
        menu.OpenMenu();
        var file = Services.Get<Brookmere.Duoset.SaveSystem.SaveFile>();
        file.AdventureLevelScores[MenuTable.NoPicture] = new Dictionary<int, int> { [0] = 5 };
        file.HighestWonAdventureLevelIndex[MenuTable.NoPicture] = 0;
        // Level indices start at 0, so a highest won index of 2 completes three levels and the
        // total is 10 + 20 + 30 = 60. The other adventure stopped at index 0 and must not be
        // listed.
        file.AdventureLevelScores[MenuTable.Tiles] = new Dictionary<int, int> { [0] = 10, [1] = 20, [2] = 30 };
        file.HighestWonAdventureLevelIndex[MenuTable.Tiles] = 2;
        menu.Find<StatisticsDisplay>().AdventureTemplate = AdventureTemplates.Plain(3, 3);
        AddTexts();

        var display = Open(menu);
        // Closing and opening again would leave two lines for the same adventure if the old ones
        // were not cleared, and the Single below would fail.
        MenuPanels.Statistics.RequestClose();
        menu.Test.RunFrames(3);
        display = Open(menu);

        var line = Assert.Single(Lines(display.AdventureScoresDisplay));
        Assert.Equal("60 points", line.ScoreLabel!.Text);
        // The adventure line prefers the feature picture and falls back to the signature picture
        // when the set has none.
        Assert.Same(SharedUIData.GetCachedData(MenuTable.Tiles)!.FeaturePicture ?? SharedUIData.GetCachedData(MenuTable.Tiles)!.SignaturePicture, line.CardSetImage!.Sprite);
    }

    /// <summary>
    /// The table is tab-separated, with the current language as its only text column. The doubled
    /// braces come out as {0}, the placeholder that the screen fills with the score or card count.
    /// </summary>
    private static void AddTexts() =>
        Loc.AddStringTable(new StringTableAsset(
            "MasterStringTable.tarn.txt", $"MasterStringTable\nkey\t{Loc.CurrentLanguageCode}\n{GameTextKeys.AdventureScore}\t{{0}} points\n{GameTextKeys.HighscoreCardCount}\t{{0}} cards\n"));

    /// <summary>Presses the main menu's statistics button and runs until the screen is in front and filled.</summary>
    private static StatisticsDisplay Open(MenuTable menu)
    {
        var buttons = new List<Button>();
        menu.Menu.GameObject.GetComponentsInChildren(buttons);
        var button = buttons.Single(found => found.GameObject.Name == "Statistics Button");
        menu.Pointer.Click(button);
        // Waits for the end of the transition as well as for focus, since a panel may have one
        // without the other.
        RealTime.RunUntil(menu.Test, () => menu.PanelOf(MenuPanels.Statistics) is { HasFocus: true, IsInTransition: false }, "the statistics to come to the front");
        menu.Test.RunFrames(2);
        return menu.Find<StatisticsDisplay>();
    }

    /// <summary>The lines the list shows now, its template left out.</summary>
    private static List<HighscoreEntryDisplayBase> Lines(HighscoresDisplay list)
    {
        var lines = new List<HighscoreEntryDisplayBase>();
        foreach (var child in list.HighscoresParent!.Transform.Children)
        {
            // Skips inactive children, such as the template, and destroyed ones that may still
            // hang under the parent after the list was rebuilt.
            if (child.GameObject is { ActiveSelf: true, IsDestroyed: false } && child.GameObject.GetComponent<HighscoreEntryDisplayBase>() is { } line)
            {
                lines.Add(line);
            }
        }
        return lines;
    }
}
