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

/// <summary>Builds the main menu: a header and, below it, the rows of card set tiles, scrolling up and down.</summary>
public sealed class MainMenuBuilder(MenuWidgets widgets, MenuPictures pictures)
{
    public const float HeaderHeight = 150f;
    public const float TileWidth = 340f;
    public const float TileHeight = 330f;
    public const float NewsTileWidth = 620f;
    private const float RowTitleHeight = 64f;
    private const float RowSpacing = 28f;
    private const float SideMargin = 64f;
    private const float BadgeInset = 36f;
    private const float GridSpacing = 20f;
    private const float StatisticsButtonWidth = 320f;
    private const float StatisticsSymbolWidth = 84f;

    public MainMenu Build(GameObject canvas) =>
        new PanelBuilder(MenuPanels.MainMenu).StartsOpen().SelectsOnFocus().Build<MainMenu>(canvas, Fill);

    private void Fill(GameObject root)
    {
        var palette = widgets.Palette;
        root.GetComponent<MainMenu>()!.DataLoadingManager = root.AddComponent<UIDataLoadingManager>();

        var header = root.CreateUiChild("Header");
        var headerRect = header.Rect();
        headerRect.AnchorMin = new Vector2(0f, 1f);
        headerRect.AnchorMax = Vector2.One;
        headerRect.Pivot = new Vector2(0.5f, 1f);
        headerRect.SizeDelta = new Vector2(0f, HeaderHeight);
        var logo = widgets.Text(header, "Logo", 92f, palette.Primary);
        logo.RichText = true;
        logo.Text = "<b>Duoset</b>";
        logo.Overflow = TextOverflow.Truncate;
        MenuWidgets.Place(logo.Rect, new Vector2(0f, 0.5f), new Vector2(SideMargin, 0f), new Vector2(420f, 120f));
        var tagline = widgets.Text(header, "Tagline", 34f, palette.Muted, Alignment.MiddleLeft, GameTextKeys.MenuTagline);
        // One line, smaller in a narrow window rather than broken in two.
        tagline.Wrap = false;
        tagline.BestFit = true;
        tagline.MinFontSize = 20f;
        tagline.MaxFontSize = 34f;
        tagline.Rect.AnchorMin = new Vector2(0f, 0f);
        tagline.Rect.AnchorMax = new Vector2(1f, 1f);
        tagline.Rect.OffsetMin = new Vector2(SideMargin + 440f, 0f);
        var arrangeHeader = StatisticsButton(header, tagline.Rect);

        var (_, rows) = MenuWidgets.Strip(root, "Rows", horizontal: false, new Padding(0f, 0f, HeaderHeight, 0f), widgets.Palette.Muted);
        var layout = rows.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new Padding(0f, 0f, 0f, 48f);
        layout.Spacing = RowSpacing;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;

        var recent = Row<RecentlyPlayedDisplayRow>(rows, "Recently Played Row", GameTextKeys.RecentlyPlayed, TileHeight);
        SimpleTile(recent);
        var news = Row<NewsDisplayRow>(rows, "News Row", GameTextKeys.WhatsNew, TileHeight);
        NewsTile(news);
        var collection = Row<MyCollectionDisplayRow>(rows, "My Collection Row", GameTextKeys.MyCollection, TileHeight);
        SimpleTile(collection);
        var wrapping = Wrapping(collection);
        root.AddComponent<OrientationSwitch>().Arrange = tall =>
        {
            arrangeHeader(tall);
            wrapping.Arrange(tall);
        };
    }

    /// <summary>
    /// The way to the statistics at the header's right: its symbol and name beside the tagline in a wide window,
    /// the symbol alone above it in a tall one, where the tagline needs the width. Gives back what arranges it.
    /// </summary>
    private Action<bool> StatisticsButton(GameObject header, RectTransform tagline)
    {
        var palette = widgets.Palette;
        var button = widgets.Button(header, "Statistics Button", GameTextKeys.Statistics, palette.Primary, palette.TextOnPrimary, 36f);
        button.OnClick.AddListener(MenuPanels.ShowStatistics);
        var rect = button.GameObject.Rect();
        var symbol = MenuWidgets.Picture(button.GameObject, "Symbol", pictures.Statistics, palette.TextOnPrimary);
        var caption = button.GetComponentInChildren<Label>(includeInactive: true)!;
        return tall =>
        {
            if (tall)
            {
                // Above the tagline's line, which keeps the header's whole width for the longest languages.
                MenuWidgets.Place(rect, Vector2.One, new Vector2(-SideMargin, -2f), new Vector2(StatisticsSymbolWidth, StatisticsSymbolWidth));
                MenuWidgets.Place(symbol.Rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44f, 44f));
                tagline.AnchorMax = new Vector2(1f, 0.5f);
                tagline.OffsetMax = new Vector2(-SideMargin, 0f);
            }
            else
            {
                MenuWidgets.Place(rect, new Vector2(1f, 0.5f), new Vector2(-SideMargin, 0f), new Vector2(StatisticsButtonWidth, 84f));
                MenuWidgets.Place(symbol.Rect, new Vector2(0f, 0.5f), new Vector2(26f, 0f), new Vector2(44f, 44f));
                tagline.AnchorMax = Vector2.One;
                tagline.OffsetMax = new Vector2(-SideMargin - StatisticsButtonWidth - 24f, -12f);
            }
            caption.GameObject.SetActive(!tall);
            MenuWidgets.Stretch(caption.GameObject, new Padding(82f, 24f, 6f, 10f));
        };
    }

    /// <summary>The collection, the longest row, wraps into a grid in a tall window.</summary>
    private static WrappingTileRow Wrapping(MyCollectionDisplayRow row)
    {
        var content = row.ContentParent!;
        var line = content.GetComponent<HorizontalLayoutGroup>()!;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(TileWidth, TileHeight);
        // Tighter than the strip and centred, so a phone-shaped window holds one tile more per line with even margins.
        grid.Spacing = new Vector2(GridSpacing, RowSpacing);
        grid.Padding = new Padding(GridSpacing, GridSpacing, line.Padding.Top, line.Padding.Bottom);
        grid.ChildAlignment = Alignment.UpperCenter;
        grid.Enabled = false;
        var wrapping = row.GameObject.AddComponent<WrappingTileRow>();
        wrapping.Strip = content.GetComponentInParent<ScrollView>(includeInactive: true);
        wrapping.Line = line;
        wrapping.Grid = grid;
        wrapping.RowSize = row.GameObject.GetComponent<LayoutElement>();
        wrapping.ExtraHeight = RowTitleHeight;
        return wrapping;
    }

    /// <summary>A row: its title over a strip of tiles that scrolls sideways.</summary>
    private TRow Row<TRow>(GameObject rows, string name, string titleKey, float tileHeight)
        where TRow : UIDataLoader, IDisplayRow, new()
    {
        var row = rows.CreateUiChild(name);
        MenuWidgets.Size(row, 0f, RowTitleHeight + tileHeight + 40f);
        var title = widgets.Text(row, "Title", 46f, widgets.Palette.Text, Alignment.MiddleLeft, titleKey);
        title.Rect.AnchorMin = new Vector2(0f, 1f);
        title.Rect.AnchorMax = Vector2.One;
        title.Rect.Pivot = new Vector2(0.5f, 1f);
        title.Rect.OffsetMin = new Vector2(SideMargin, -RowTitleHeight);
        title.Rect.OffsetMax = new Vector2(-SideMargin, 0f);
        var (_, content) = MenuWidgets.Strip(row, "Tiles", horizontal: true, new Padding(0f, 0f, RowTitleHeight, 0f), widgets.Palette.Muted);
        var tiles = content.AddComponent<HorizontalLayoutGroup>();
        tiles.Padding = new Padding(SideMargin - 12f, SideMargin, 8f, 24f);
        tiles.Spacing = 28f;
        tiles.ChildAlignment = Alignment.UpperLeft;
        var loader = row.AddComponent<TRow>();
        loader.ContentParent = content;
        return loader;
    }

    /// <summary>A tile of the signature pair and the set's name, with the saved-game and download markers.</summary>
    private void SimpleTile(IDisplayRow row)
    {
        var tile = TileFrame(row.ContentParent!, TileWidth, Color.White);
        var face = tile.AddComponent<DisplayBlueprintSaveData>();
        var picture = MenuWidgets.Picture(tile, "Signature Pair", null, Color.White);
        picture.Rect.AnchorMin = new Vector2(0f, 0.28f);
        picture.Rect.AnchorMax = Vector2.One;
        picture.Rect.OffsetMin = new Vector2(26f, 0f);
        picture.Rect.OffsetMax = new Vector2(-26f, -22f);
        face.SignaturePairDisplay = picture;
        var name = widgets.Text(tile, "Name", 38f, widgets.Palette.Text, Alignment.MiddleCenter);
        // Long names (French and Spanish ones, say) shrink and take two lines before they are cut.
        name.BestFit = true;
        name.MinFontSize = 22f;
        name.MaxFontSize = 38f;
        name.Rect.AnchorMin = Vector2.Zero;
        name.Rect.AnchorMax = new Vector2(1f, 0.28f);
        name.Rect.OffsetMin = new Vector2(30f, 26f);
        name.Rect.OffsetMax = new Vector2(-30f, 0f);
        face.NameDisplay = name;
        face.SaveIconDisplay = Badge(tile, "Saved Game Badge", pictures.SavedGame, widgets.Palette.Primary, GameTextKeys.SavedGame, new Vector2(1f, 1f));
        FinishTile(tile);
        SetBlueprint(row, tile);
    }

    /// <summary>A wide tile of the feature picture over a band of the set's colours with its name, description and contents.</summary>
    private void NewsTile(IDisplayRow row)
    {
        var tile = TileFrame(row.ContentParent!, NewsTileWidth, Color.White);
        var news = tile.AddComponent<NewsDisplay>();
        news.Background = tile.GetComponent<Image>();
        var feature = MenuWidgets.Picture(tile, "Feature", null, Color.White);
        feature.PreserveAspect = false;
        feature.Rect.AnchorMin = new Vector2(0f, 0.42f);
        feature.Rect.AnchorMax = Vector2.One;
        feature.Rect.OffsetMin = new Vector2(22f, 0f);
        feature.Rect.OffsetMax = new Vector2(-22f, -16f);
        feature.GameObject.AddComponent<RectMask>();
        news.FeatureImage = feature;
        var title = widgets.Text(tile, "Title", 38f, Color.White);
        title.RichText = false;
        title.Wrap = false;
        title.BestFit = true;
        title.MinFontSize = 26f;
        title.MaxFontSize = 38f;
        title.Rect.AnchorMin = new Vector2(0f, 0.26f);
        title.Rect.AnchorMax = new Vector2(0.7f, 0.42f);
        title.Rect.OffsetMin = new Vector2(40f, 0f);
        title.Rect.OffsetMax = Vector2.Zero;
        news.TitleDisplay = title;
        var contents = widgets.Text(tile, "Contents", 32f, Color.White, Alignment.MiddleRight);
        contents.Rect.AnchorMin = new Vector2(0.6f, 0.26f);
        contents.Rect.AnchorMax = new Vector2(1f, 0.42f);
        contents.Rect.OffsetMin = Vector2.Zero;
        contents.Rect.OffsetMax = new Vector2(-40f, 0f);
        news.ContentDisplay = contents;
        var description = widgets.Text(tile, "Description", 26f, Color.White);
        // Room for two lines, so a whole sentence shows in every language.
        description.BestFit = true;
        description.MinFontSize = 20f;
        description.MaxFontSize = 26f;
        description.Rect.AnchorMin = Vector2.Zero;
        description.Rect.AnchorMax = new Vector2(1f, 0.26f);
        description.Rect.OffsetMin = new Vector2(40f, 34f);
        description.Rect.OffsetMax = new Vector2(-40f, 0f);
        news.DescriptionDisplay = description;
        FinishTile(tile);
        SetBlueprint(row, tile);
    }

    private GameObject TileFrame(GameObject content, float width, Color color)
    {
        var tile = content.CreateUiChild("Tile Template");
        // Built asleep, so only the copies wire themselves up.
        tile.SetActive(false);
        MenuWidgets.Size(tile, width, TileHeight);
        widgets.Panel(tile, color);
        return tile;
    }

    /// <summary>The tile presses like a button, opens its set, and shows when the set must be downloaded.</summary>
    private void FinishTile(GameObject tile)
    {
        var button = tile.AddComponent<Button>();
        button.TargetGraphic = tile.GetComponent<Image>();
        button.Colors = Engine.UI.Theme.UiTheme.ButtonColors(Color.White);
        var trigger = tile.AddComponent<CardSetScreenTrigger>();
        trigger.DownloadBadge = Badge(tile, "Download Badge", pictures.Download, widgets.Palette.Accent, GameTextKeys.Download, new Vector2(0f, 1f));
    }

    /// <summary>A small pill in a corner of the tile: a symbol and a word.</summary>
    private GameObject Badge(GameObject tile, string name, Sprite icon, Color color, string captionKey, Vector2 corner)
    {
        var badge = tile.CreateUiChild(name);
        // Inside the panel's drawn edge: its shadow takes the outer part of the tile's rectangle.
        var inset = new Vector2(corner.X > 0.5f ? -BadgeInset : BadgeInset, -BadgeInset);
        MenuWidgets.Place(badge.Rect(), corner, inset, new Vector2(210f, 56f));
        widgets.Flat(badge, color).RaycastTarget = false;
        var symbol = MenuWidgets.Picture(badge, "Symbol", icon, Color.White);
        MenuWidgets.Place(symbol.Rect, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(32f, 32f));
        var caption = widgets.Text(badge, "Caption", 26f, Color.White, Alignment.MiddleLeft, captionKey);
        caption.BestFit = true;
        caption.MinFontSize = 16f;
        caption.MaxFontSize = 26f;
        caption.Overflow = TextOverflow.Truncate;
        MenuWidgets.Stretch(caption.GameObject, new Padding(54f, 12f, 4f, 6f));
        return badge;
    }

    private static void SetBlueprint(IDisplayRow row, GameObject tile)
    {
        tile.SetActive(false);
        row.DisplayBlueprint = tile;
    }
}
