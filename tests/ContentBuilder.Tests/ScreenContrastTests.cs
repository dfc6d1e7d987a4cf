using Brookmere.Duoset;
using Brookmere.Duoset.UI;

namespace ContentBuilder.Tests;

/// <summary>
/// Every text on the screens a shipped set is played through reads against what is painted under it: 4.5:1,
/// or 3:1 from 24 px, measured on the frame as the interface paints it.
/// </summary>
[Collection(ScreenContrastCollection.Name)]
public sealed class ScreenContrastTests : IDisposable
{
    private readonly BuiltLibrary library;

    public ScreenContrastTests(BuiltLibrary library)
    {
        this.library = library;
        GameStatics.ResetForTests();
    }

    public static TheoryData<string> ShippedSets() => ["cardset.shapes.10001.0", "cardset.ocean.10006.0", "cardset.animalsounds.20001.0"];

    [Theory]
    [MemberData(nameof(ShippedSets))]
    public void Every_text_from_the_menu_to_the_table_reads_on_what_lies_under_it(string cardSetID)
    {
        using var menu = new MenuOverBuiltContent(library.Shipped);
        var faint = new List<string>();

        menu.OpenMenu();
        Check(menu, "main menu", faint, "Menu_Tagline", "Menu_WhatsNew", "Contents");
        menu.OpenDetailView(cardSetID);
        Check(menu, "detail view", faint, "LongDescription", "Detail_StartPlaying", "Detail_TheCards");
        menu.Show(MenuPanels.GamePreparation);
        Check(menu, "game preparation", faint, "Preparation_CardCount", "Preparation_AssistantHint", "Preparation_ModifierLocked", "Menu_Players", "Preparation_Start");
        MenuPanels.ShowAvatarSelection(0);
        menu.Show(MenuPanels.AvatarSelection);
        Check(menu, "avatar selection", faint, "Avatar_Choose", "Player_Name");
        menu.Back(MenuPanels.GamePreparation);
        menu.AddPlayer();
        Check(menu, "game preparation for two", faint, "Preparation_Start");
        menu.StartGame();
        // The badges pile their pairs as cards and show no text before a stack is full; the corner button's caption reads.
        Check(menu, "table", faint, "Hud_SaveAndQuit");

        // The game is saved: the tile says so, the detail view offers to continue, a new game asks first.
        menu.OpenMenu();
        Check(menu, "main menu with a saved game", faint, "Menu_SavedGame");
        menu.OpenDetailView(cardSetID);
        Check(menu, "detail view of a saved game", faint, "Menu_Continue", "Menu_NewGame");
        menu.Press(menu.Find<DetailViewPanel>().NewGameButton!, MenuPanels.GamePreparation);
        menu.Press(menu.Find<GamePreperationPanel>().StartButton!, MenuPanels.ReplaceSavedGame);
        Check(menu, "question before a new game", faint, "Preparation_ReplaceSavedGameWarning", "Preparation_ContinueSavedGame", "Preparation_StartNewGame");

        Assert.True(faint.Count == 0, $"{cardSetID}:\n" + string.Join('\n', faint));
    }

    public void Dispose() => GameStatics.ResetForTests();

    /// <summary>Measures the frame; the texts named must be among those measured, so a screen that drew nothing cannot pass.</summary>
    private static void Check(MenuOverBuiltContent menu, string screen, List<string> faint, params string[] expected)
    {
        var texts = menu.Paint().Texts();
        Assert.True(texts.Count > 0, $"the {screen} drew no text to measure");
        foreach (var part in expected)
        {
            Assert.True(texts.Any(text => text.Text.Contains(part, StringComparison.Ordinal)), $"the {screen} shows no text with '{part}': {string.Join(", ", texts.Select(text => text.Text))}");
        }
        faint.AddRange(texts.Where(text => !text.IsReadable).Select(text => $"{screen}: {text}"));
    }
}
