/*
 * Builds the statistics screen in code and wires what it makes to the components that fill it
 * later. Build hands the first Fill to the panel builder; that method lays out the bar and the
 * scrolling column, then calls the helpers for tiles, headings, score lists and line templates.
 * Each label or picture whose content comes from the save file is created empty and stored in a
 * property of StatisticsDisplay, which writes to it when the panel opens. Some steps depend on
 * earlier ones: the comparison needs the collected cards tile, and each score list needs its
 * finished line template.
 */
using System.Numerics;
using Brookmere.Duoset.Statistics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Text;
using Oakhollow.Panelwise;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Builds the statistics screen: under a bar with the way back, a scrolling column of the counters beside the
/// favourite avatar, then the free-game high scores and the completed adventures.
/// </summary>
public sealed class StatisticsBuilder(MenuWidgets widgets)
{
    /// <summary>
    /// Used twice: it bounds the title from below and is the top padding of the scroll strip, so
    /// changing it moves both together.
    /// </summary>
    private const float TopBarHeight = 130f;
    private const float Margin = 64f;
    private const float TileHeight = 340f;
    /// <summary>
    /// Also the left offset of the texts in a line. The picture is a square of 170 − 2 × 40 = 90,
    /// so it fits in the first 170 units and the texts start after it.
    /// </summary>
    private const float LineHeight = 170f;
    private const float HeadingHeight = 72f;

    /// <summary>Inside a panel's drawn edge: its shadow takes the outer part of the rectangle.</summary>
    private const float PanelInset = 40f;

    /// <summary>Pile heights in millimetres above which each comparison is shown.</summary>
    private static readonly CardPileComparisonTable PileComparisons = new()
    {
        Entries =
        [
            new(0, GameTextKeys.PileFallback), new(2, GameTextKeys.PileHigherThanCards), new(16, GameTextKeys.PileHigherThanDie),
            new(100, GameTextKeys.PileHigherThanMug), new(750, GameTextKeys.PileHigherThanTable), new(2000, GameTextKeys.PileHigherThanDoor),
        ],
    };

    public StatisticsPanel Build(GameObject canvas, MenuAvatars avatars) =>
        new PanelBuilder(MenuPanels.Statistics).ShownWithFocus().SelectsOnFocus().ClosesOnBack().Build<StatisticsPanel>(canvas, root => Fill(root, avatars));

    /// <summary>
    /// Expects the StatisticsPanel component to be on the root already; it is fetched here, not
    /// added.
    /// </summary>
    private void Fill(GameObject root, MenuAvatars avatars)
    {
        var palette = widgets.Palette;
        var panel = root.GetComponent<StatisticsPanel>()!;
        root.AddComponent<Engine.UI.Images.Image>().Color = palette.Backdrop;
        var display = root.AddComponent<StatisticsDisplay>();
        // The panel hands the loaded adventure over through this reference and fills the screen
        // through it at opening. Both steps are skipped when it is null, and the screen would open
        // without numbers.
        panel.Display = display;

        var back = widgets.Button(root, "Back Button", GameTextKeys.Back, palette.PanelAlternate, palette.Text, 36f);
        MenuWidgets.Place(back.GameObject.Rect(), new Vector2(0f, 1f), new Vector2(Margin - 16f, -28f), new Vector2(240f, 84f));
        back.OnClick.AddListener(MenuPanels.Statistics.RequestClose);
        var title = widgets.Text(root, "Title", 64f, palette.Text, Alignment.MiddleLeft, GameTextKeys.Statistics);
        // A longer translation shrinks from 64 down to 40 instead of running out of the bar. The
        // title starts at 64 + 260 = 324 to leave the back button its room.
        title.BestFit = true;
        title.MinFontSize = 40f;
        title.MaxFontSize = 64f;
        MenuWidgets.Span(title.Rect, new Vector2(0f, 1f), Vector2.One, new Vector2(Margin + 260f, -TopBarHeight + 16f), new Vector2(-Margin, -16f));

        var (scroll, content) = MenuWidgets.Strip(root, "Statistics", horizontal: false, new Padding(0f, 0f, TopBarHeight, 0f), palette.Muted);
        panel.ScrollView = scroll;
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(Margin, Margin, 8f, 48f);
        column.Spacing = 24f;
        // The column sets its children's rectangles, which is why the Size calls pass a width of 0
        // and only give a height. The score lists get no Size call: their height comes from their
        // own layout group and grows with the lines.
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;

        var tiles = content.CreateUiChild("Counters");
        MenuWidgets.Size(tiles, 0f, TileHeight);
        var row = tiles.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24f;
        row.ChildControlWidth = true;
        row.ChildControlHeight = true;
        row.ChildForceExpandWidth = true;
        row.ChildForceExpandHeight = true;
        display.PlayedMatches.Label = Counter(tiles, "Played Matches", GameTextKeys.PlayedMatches);
        display.CollectedCards.Label = Counter(tiles, "Collected Cards", GameTextKeys.CollectedCards);
        display.CardPileComparison.LookupTable = PileComparisons;
        // Counter returns only the number's label, so the tile is reached as that label's parent.
        // The sentence thus lands under the collected cards it describes.
        display.CardPileComparison.Label = Comparison(display.CollectedCards.Label.GameObject.Transform.Parent!.GameObject);
        display.FavoriteAvatar.FavoriteAvatarImage = Favourite(tiles);
        // The collection is read when Ready is raised, not while the screen is built; if there are
        // no Players then, null is assigned.
        avatars.Ready += () => display.FavoriteAvatar.AvatarCollection = avatars.Players?.Avatars;

        Heading(content, "Highscores Heading", GameTextKeys.Highscores);
        // The template is an argument, so it is complete before Scores places it and hands it to
        // the display.
        Scores(content, root, "Highscores", display.HighscoresDisplay, GameTextKeys.NoHighscores, HighscoreLine(root));
        Heading(content, "Adventure Scores Heading", GameTextKeys.AdventureScores);
        Scores(content, root, "Adventure Scores", display.AdventureScoresDisplay, GameTextKeys.NoAdventureScores, AdventureLine(root));
    }

    /// <summary>
    /// The tile is split by height: caption above 0.76, number from 0.34 to 0.76, and the rest free
    /// for a comparison. At a height of 340 the number gets 0.42 × 340 ≈ 143 units.
    /// </summary>
    private Label Counter(GameObject tiles, string name, string captionKey)
    {
        var tile = Tile(tiles, name, captionKey);
        var number = widgets.Text(tile, "Number", 96f, widgets.Palette.Primary, Alignment.MiddleCenter);
        // Kept on one line. With the default limit of 1000, a count of 1000 or more reads "+0999".
        number.Wrap = false;
        number.BestFit = true;
        number.MinFontSize = 48f;
        number.MaxFontSize = 96f;
        MenuWidgets.Span(number.Rect, new Vector2(0f, 0.34f), new Vector2(1f, 0.76f), new Vector2(PanelInset, 0f), new Vector2(-PanelInset, 0f));
        return number;
    }

    private Label Comparison(GameObject tile)
    {
        var comparison = widgets.Text(tile, "Pile Comparison", 26f, widgets.Palette.Muted, Alignment.MiddleCenter);
        // A whole sentence in two lines, smaller where a language needs more.
        comparison.BestFit = true;
        comparison.MinFontSize = 16f;
        comparison.MaxFontSize = 26f;
        MenuWidgets.Span(comparison.Rect, Vector2.Zero, new Vector2(1f, 0.34f), new Vector2(PanelInset, PanelInset), new Vector2(-PanelInset, 0f));
        return comparison;
    }

    /// <summary>
    /// The picture takes the number's band and the one below it: 0.76 × 340 − 40 ≈ 218 units high.
    /// </summary>
    private Engine.UI.Images.Image Favourite(GameObject tiles)
    {
        var tile = Tile(tiles, "Favorite Avatar", GameTextKeys.FavoriteAvatar);
        var picture = MenuWidgets.Picture(tile, "Avatar", null, Color.White);
        MenuWidgets.Span(picture.Rect, Vector2.Zero, new Vector2(1f, 0.76f), new Vector2(PanelInset, PanelInset), new Vector2(-PanelInset, 0f));
        return picture;
    }

    /// <summary>A card with its caption at the top.</summary>
    private GameObject Tile(GameObject tiles, string name, string captionKey)
    {
        var tile = tiles.CreateUiChild(name);
        widgets.Panel(tile, widgets.Palette.Panel);
        var caption = widgets.Text(tile, "Caption", 34f, widgets.Palette.Text, Alignment.MiddleCenter, captionKey);
        caption.Wrap = false;
        caption.BestFit = true;
        caption.MinFontSize = 18f;
        caption.MaxFontSize = 34f;
        MenuWidgets.Span(caption.Rect, new Vector2(0f, 0.76f), Vector2.One, new Vector2(PanelInset, 0f), new Vector2(-PanelInset, -PanelInset));
        return tile;
    }

    private void Heading(GameObject content, string name, string key)
    {
        var heading = widgets.Text(content, name, 46f, widgets.Palette.Text, Alignment.MiddleLeft, key);
        heading.BestFit = true;
        heading.MinFontSize = 30f;
        heading.MaxFontSize = 46f;
        MenuWidgets.Size(heading.GameObject, 0f, HeadingHeight);
    }

    /// <summary>The list's lines in a column that grows with them, and the note shown instead while there are none.</summary>
    private void Scores(GameObject content, GameObject root, string name, HighscoresDisplay display, string noScoresKey, HighscoreEntryDisplayBase line)
    {
        var list = content.CreateUiChild(name);
        var lines = list.AddComponent<VerticalLayoutGroup>();
        lines.Spacing = 16f;
        lines.ChildControlWidth = true;
        lines.ChildControlHeight = true;
        lines.ChildForceExpandWidth = true;
        // Made without a text key because HighscoresDisplay writes the text at each display. It is
        // a sibling of the list, not a child: the list's children are destroyed each time, and the
        // list itself is switched off when it has no lines.
        var note = widgets.Text(content, name + " Note", 32f, widgets.Palette.Muted, Alignment.MiddleLeft);
        note.BestFit = true;
        note.MinFontSize = 20f;
        note.MaxFontSize = 32f;
        MenuWidgets.Size(note.GameObject, 0f, 96f);
        // The template must stay outside the list, since Show destroys the list's children before
        // it copies the template.
        line.Transform.SetParent(root.Transform, worldPositionStays: false);
        // Show throws an InvalidOperationException when the container or the template is missing,
        // so both must be set before the first display.
        display.HighscoresParent = list;
        display.EntryTemplate = line;
        display.NoHighScoresTextKey = noScoresKey;
        display.NoHighScoresLabel = note;
    }

    private HighscoreEntryDisplay HighscoreLine(GameObject root)
    {
        var line = Line(root, "Highscore Line");
        var entry = line.AddComponent<HighscoreEntryDisplay>();
        Fill(line, entry);
        var size = widgets.Text(line, "Card Count", 28f, widgets.Palette.Muted, Alignment.MiddleLeft);
        // The lower 45 percent of the left part, under the name: 0.45 × 170 − 40 ≈ 36 units high.
        MenuWidgets.Span(size.Rect, Vector2.Zero, new Vector2(0.7f, 0.45f), new Vector2(LineHeight, PanelInset), Vector2.Zero);
        entry.CardSetSizeLabel = size;
        entry.CardSetSizeLocaKey = GameTextKeys.HighscoreCardCount;
        return entry;
    }

    /// <summary>
    /// Has no card count label, so the space under the name stays empty.
    /// </summary>
    private AdventureScoresEntryDisplay AdventureLine(GameObject root)
    {
        var line = Line(root, "Adventure Score Line");
        var entry = line.AddComponent<AdventureScoresEntryDisplay>();
        Fill(line, entry);
        entry.ScoreLocalizationKey = GameTextKeys.AdventureScore;
        return entry;
    }

    /// <summary>A line template, asleep, so only its copies show.</summary>
    private GameObject Line(GameObject root, string name)
    {
        var line = root.CreateUiChild(name);
        // HighscoresDisplay switches each copy on after making it; the template itself stays off.
        line.SetActive(false);
        MenuWidgets.Size(line, 0f, LineHeight);
        widgets.Panel(line, widgets.Palette.Panel);
        return line;
    }

    /// <summary>
    /// Sets the three parts both kinds of line share. HighscoreEntryDisplayBase skips a part that
    /// is null, so one left unset here would show nothing and raise no error.
    /// </summary>
    private void Fill(GameObject line, HighscoreEntryDisplayBase entry)
    {
        var picture = MenuWidgets.Picture(line, "Card Set Picture", null, Color.White);
        MenuWidgets.Place(picture.Rect, new Vector2(0f, 0.5f), new Vector2(PanelInset, 0f), new Vector2(LineHeight - 2f * PanelInset, LineHeight - 2f * PanelInset));
        entry.CardSetImage = picture;
        var name = widgets.Text(line, "Card Set Name", 36f, widgets.Palette.Text, Alignment.MiddleLeft);
        name.Wrap = false;
        name.BestFit = true;
        name.MinFontSize = 24f;
        name.MaxFontSize = 36f;
        MenuWidgets.Span(name.Rect, new Vector2(0f, 0.45f), new Vector2(0.7f, 1f), new Vector2(LineHeight, 0f), new Vector2(0f, -PanelInset));
        entry.CardSetNameLabel = name;
        var score = widgets.Text(line, "Score", 52f, widgets.Palette.Primary, Alignment.MiddleRight);
        score.Wrap = false;
        score.BestFit = true;
        score.MinFontSize = 28f;
        score.MaxFontSize = 52f;
        MenuWidgets.Span(score.Rect, new Vector2(0.7f, 0f), Vector2.One, new Vector2(12f, PanelInset), new Vector2(-PanelInset - 12f, -PanelInset));
        entry.ScoreLabel = score;
    }
}
