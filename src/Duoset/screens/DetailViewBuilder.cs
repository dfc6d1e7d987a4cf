/*
 * Creates the detail view's object tree in code and hands the parts that change with a card set to
 * `DetailViewPanel`, which fills, shows and hides them on opening. `Build` has the panel made on
 * the canvas, and `Fill` then adds the back button, the info half and the overview half, and
 * registers `Arrange` to place the two halves by orientation. Elements are not given a set's
 * colours here: `Skin` tags each with a `ColorID`, and the panel calls the colour set provider
 * whenever it opens with display data.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Layout;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Oakhollow.Panelwise;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Builds the detail view in the card set's colours: picture, title, description and game buttons beside the
/// overview of the cards in a wide window, above it in a tall one.
/// </summary>
public sealed class DetailViewBuilder(MenuWidgets widgets, MenuPictures pictures)
{
    /// <summary>
    /// Height kept free for the back button above the info half. The wide overview does not keep
    /// it, because it starts at 42% of the width, and stops only 32 below the top.
    /// </summary>
    public const float TopBarHeight = 130f;
    private const float Margin = 64f;
    private const float Gap = 24f;

    public DetailViewPanel Build(GameObject canvas, GameStarter starter) =>
        new PanelBuilder(MenuPanels.DetailView).SelectsOnFocus().ClosesOnBack().Build<DetailViewPanel>(canvas, root => Fill(root, starter));

    private void Fill(GameObject root, GameStarter starter)
    {
        // Relies on the panel component being on the root before the filling starts, as every part
        // below is stored in it.
        var panel = root.GetComponent<DetailViewPanel>()!;
        var background = root.AddComponent<Image>();
        Skin(root, ColorID.Background01);
        background.Color = widgets.Palette.Primary;
        var colors = root.AddComponent<CardSetColorSetProvider>();
        colors.ColorSetType = ColorSetType.DetailView;
        panel.ColorSetProvider = colors;

        var back = widgets.Button(root, "Back Button", GameTextKeys.Back, Color.White, widgets.Palette.Text, 36f);
        MenuWidgets.Place(back.GameObject.Rect(), new Vector2(0f, 1f), new Vector2(Margin - 16f, -28f), new Vector2(240f, 84f));
        back.OnClick.AddListener(MenuPanels.DetailView.RequestClose);

        var info = root.CreateUiChild("Info");
        var overview = root.CreateUiChild("Overview");
        BuildInfo(info, panel, starter);
        BuildOverview(overview, panel);
        // Comes after both halves exist, since the callback captures their rectangles; it moves
        // only these two, so their contents must follow by anchors and layout groups.
        root.AddComponent<OrientationSwitch>().Arrange = tall => Arrange(info.Rect(), overview.Rect(), tall);
    }

    private static void Arrange(RectTransform info, RectTransform overview, bool tall)
    {
        if (tall)
        {
            // Tall: the halves meet at mid-height with a gap on each side. On a root 2000 high,
            // info runs from 1024 to 1870 and the overview from 48 to 976, leaving 48 between
            // them.
            MenuWidgets.Span(info, new Vector2(0f, 0.5f), Vector2.One, new Vector2(Margin, Gap), new Vector2(-Margin, -TopBarHeight));
            MenuWidgets.Span(overview, Vector2.Zero, new Vector2(1f, 0.5f), new Vector2(Margin, Margin * 0.75f), new Vector2(-Margin, -Gap));
        }
        else
        {
            // Wide: the split lies at 42% of the width, and both halves must use the same fraction
            // or they overlap or drift apart. On a root 2000 wide, info runs from 64 to 816 and
            // the overview from 864 to 1936.
            MenuWidgets.Span(info, Vector2.Zero, new Vector2(0.42f, 1f), new Vector2(Margin, Margin * 0.75f), new Vector2(-Gap, -TopBarHeight));
            MenuWidgets.Span(overview, new Vector2(0.42f, 0f), Vector2.One, new Vector2(Gap, Margin * 0.75f), new Vector2(-Margin, -Margin * 0.5f));
        }
    }

    private void BuildInfo(GameObject info, DetailViewPanel panel, GameStarter starter)
    {
        var column = info.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 12f;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;

        var picture = MenuWidgets.Picture(info, "Signature Pair", null, Color.White);
        var pictureSize = MenuWidgets.Size(picture.GameObject, 0f, 300f);
        // Lets the picture take up the column's spare height, while the title and description keep
        // the heights set for them.
        pictureSize.FlexibleHeight = 1f;
        panel.PictureDisplay = picture;

        var title = widgets.Text(info, "Title", 72f, Color.White);
        title.Overflow = TextOverflow.Truncate;
        title.BestFit = true;
        title.MinFontSize = 44f;
        title.MaxFontSize = 72f;
        MenuWidgets.Size(title.GameObject, 0f, 96f);
        Skin(title.GameObject, ColorID.Text);
        panel.TitleDisplay = title;

        var description = widgets.Text(info, "Description", 34f, Color.White, Alignment.UpperLeft);
        description.Wrap = true;
        MenuWidgets.Size(description.GameObject, 0f, 170f);
        Skin(description.GameObject, ColorID.Text);
        panel.DescriptionDisplay = description;

        // The row holds three buttons and the note, but the panel never shows them together: start
        // playing for a set on the device without a saved game, continue and new game with one,
        // the note alone for a set not on the device.
        var buttons = MenuWidgets.ButtonRow(info, 104f);
        panel.StartPlayingButton = GameButton(buttons, "Start Playing Button", GameTextKeys.StartPlaying, ColorID.Highlight01);
        panel.StartPlayingButton.OnClick.AddListener(MenuPanels.GamePreparation.RequestShow);
        panel.ContinueButton = GameButton(buttons, "Continue Button", GameTextKeys.Continue, ColorID.Highlight01);
        // Continue goes straight to the starter with the way back to this view, whereas the other
        // two buttons open the game preparation first.
        panel.ContinueButton.OnClick.AddListener(() => starter.ContinueGame(MenuPanels.BackToDetailView));
        panel.NewGameButton = GameButton(buttons, "New Game Button", GameTextKeys.NewGame, ColorID.Highlight02);
        panel.NewGameButton.OnClick.AddListener(MenuPanels.GamePreparation.RequestShow);

        var note = buttons.CreateUiChild("Download Note");
        var noteIcon = MenuWidgets.Picture(note, "Symbol", pictures.Download, Color.White);
        MenuWidgets.Place(noteIcon.Rect, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(56f, 56f));
        Skin(noteIcon.GameObject, ColorID.Highlight01);
        var noteText = widgets.Text(note, "Caption", 34f, Color.White, Alignment.MiddleLeft, GameTextKeys.DownloadFirst);
        // Two lines beside the symbol; smaller where a language needs more.
        noteText.BestFit = true;
        noteText.MinFontSize = 22f;
        noteText.MaxFontSize = 34f;
        // The left inset of 76 clears the 56 wide symbol and leaves 20 between it and the caption.
        MenuWidgets.Stretch(noteText.GameObject, new Padding(76f, 0f, 0f, 0f));
        Skin(noteText.GameObject, ColorID.Text);
        panel.FullCardSetNote = note;
    }

    /// <summary>
    /// The caption takes the second background on a highlight, a pairing that `ColorSetReadability`
    /// covers for both highlights. Another `color` here would need its own pairing there to be kept
    /// readable.
    /// </summary>
    private Button GameButton(GameObject parent, string name, string key, ColorID color)
    {
        var button = widgets.Button(parent, name, key, Color.White, Color.White, 42f);
        Skin(button.GameObject, color);
        Skin(button.GetComponentInChildren<Label>(includeInactive: true)!.GameObject, ColorID.Background02);
        return button;
    }

    private void BuildOverview(GameObject overview, DetailViewPanel panel)
    {
        var frame = widgets.Panel(overview, new Color(1f, 1f, 1f, 0.16f));
        frame.RaycastTarget = false;
        Skin(overview, ColorID.Background02, preserveAlpha: false);
        var heading = widgets.Text(overview, "Heading", 44f, Color.White, Alignment.MiddleLeft, GameTextKeys.TheCards);
        heading.Rect.AnchorMin = new Vector2(0f, 1f);
        heading.Rect.AnchorMax = Vector2.One;
        heading.Rect.Pivot = new Vector2(0.5f, 1f);
        heading.Rect.OffsetMin = new Vector2(52f, -104f);
        heading.Rect.OffsetMax = new Vector2(-52f, -28f);
        Skin(heading.GameObject, ColorID.Text);

        // The top inset of 110 starts the cards 6 below the heading, which ends at 104. Preview
        // and card strip share this area, so one replaces the other in place.
        var cardsArea = new Padding(34f, 34f, 110f, 34f);
        var preview = MenuWidgets.Picture(overview, "Preview", null, Color.White);
        MenuWidgets.Stretch(preview.GameObject, cardsArea);
        // Stays off until the panel opens with no loaded card set and a feature picture to show.
        preview.Enabled = false;
        panel.PreviewDisplay = preview;
        var (scroll, content) = MenuWidgets.Strip(overview, "Cards", horizontal: false, cardsArea, new Color(1f, 1f, 1f, 0.8f));
        panel.ScrollView = scroll;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(168f, 224f);
        grid.Spacing = new Vector2(18f, 18f);
        grid.Padding = new Padding(14f, 14f, 8f, 24f);
        grid.ChildAlignment = Alignment.UpperCenter;
        var cards = overview.AddComponent<CardSetOverview>();
        cards.CardParent = content;
        cards.CardBlueprint = OverviewCardTemplate(content);
        panel.CardSetOverview = cards;
    }

    /// <summary>
    /// Builds the card that `CardSetOverview` gets as its blueprint. Its measures depend on the
    /// grid's 168 by 224 cell: a square face of 168 at the top and a name of 52 at the bottom leave
    /// 4 between them, so a change to the cell must be carried over here.
    /// </summary>
    private GameObject OverviewCardTemplate(GameObject content)
    {
        var card = content.CreateUiChild("Card Template");
        // Inactive, so that the template does not appear among the cards although it lies in their
        // parent.
        card.SetActive(false);
        var face = card.CreateUiChild("Face");
        face.Rect().AnchorMin = new Vector2(0f, 1f);
        face.Rect().AnchorMax = Vector2.One;
        face.Rect().Pivot = new Vector2(0.5f, 1f);
        face.Rect().OffsetMin = new Vector2(0f, -168f);
        face.Rect().OffsetMax = Vector2.Zero;
        widgets.Flat(face, Color.White).RaycastTarget = false;
        var picture = MenuWidgets.Picture(face, "Picture", null, Color.White);
        MenuWidgets.Stretch(picture.GameObject, Padding.All(14f));
        picture.Enabled = false;
        // Long names (German ones, say) shrink and take two lines before they are cut.
        var name = widgets.Text(card, "Name", 24f, Color.White, Alignment.UpperCenter);
        name.Wrap = true;
        name.BestFit = true;
        name.MinFontSize = 16f;
        name.MaxFontSize = 24f;
        name.Rect.AnchorMin = Vector2.Zero;
        name.Rect.AnchorMax = new Vector2(1f, 0f);
        name.Rect.Pivot = new Vector2(0.5f, 0f);
        // The name reaches 6 past the cell on both sides, making it 180 wide; with the grid's
        // spacing of 18, neighbouring names still stay 6 apart.
        name.Rect.OffsetMin = new Vector2(-6f, 0f);
        name.Rect.OffsetMax = new Vector2(6f, 52f);
        Skin(name.GameObject, ColorID.Text);
        var parts = card.AddComponent<OverviewCard>();
        parts.Picture = picture;
        parts.NameDisplay = name;
        return card;
    }

    /// <summary>
    /// Stores which colour the element takes, not the colour itself, so one built view can serve
    /// card sets with different colours.
    /// </summary>
    internal static void Skin(GameObject element, ColorID color, bool preserveAlpha = false)
    {
        var skin = element.AddComponent<GraphicSkin>();
        skin.ColorID = color;
        skin.PreserveAlpha = preserveAlpha;
    }
}
