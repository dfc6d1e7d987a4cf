using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Layout;
using Engine.UI.Text;
using Engine.UI.Theme;
using Engine.UI.Widgets;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Builds the row of player badges centred in the top band of a 1920 × 1080 gameplay canvas: per slot a light
/// rounded badge with the avatar on a disc and the stack of collected cards, and an accent ring behind it that
/// lights for the active player; after the last player the button that seats another. The row carries the
/// display manager, the active player indicator, the add button's behaviour and its fitter.
/// </summary>
public static class PlayerDisplayRow
{
    public const string Name = "Player Displays";

    public static readonly Vector2 BadgeSize = new(176f, 104f);

    public const float AddButtonSize = 88f;

    private const float TopMargin = 8f;
    private const float Spacing = 20f;
    private const int StackPictures = 4;
    private static readonly Vector2 StackCardSize = new(52f, 13f);

    /// <summary>The button picture's shadow lies inside its rectangle; the badge's visible box starts this far in.</summary>
    private const float ShadowInset = 11f;

    private const float RingWidth = 5f;
    private const float IconSize = 72f;

    /// <summary>The row's width with every display shown and the add button beside them.</summary>
    public static float FullWidth(int maxPlayers) => maxPlayers * (BadgeSize.X + Spacing) + AddButtonSize;

    public static HUDPlayerDisplayManager Build(GameObject canvas, UiTheme theme, int maxPlayers)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(theme);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxPlayers, 1);
        var row = canvas.CreateUiChild(Name);
        var rect = row.Rect();
        rect.AnchorMin = new Vector2(0.5f, 1f);
        rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -TopMargin);
        rect.SizeDelta = BadgeSize;
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Spacing;
        layout.ChildAlignment = Alignment.MiddleCenter;
        row.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;

        var pictures = new HudPictures();
        var displays = new HUDPlayerDisplay[maxPlayers];
        for (var i = 0; i < maxPlayers; i++)
        {
            displays[i] = BuildDisplay(row, theme, pictures, i);
        }
        var manager = row.AddComponent<HUDPlayerDisplayManager>();
        manager.PlayerDisplays = displays;
        row.AddComponent<ActivePlayerIndicator>().PlayerDisplayManager = manager;
        var add = row.AddComponent<AddPlayerButton>();
        add.PlayerDisplayManager = manager;
        add.Button = BuildAddButton(row, theme, pictures);
        var fitter = row.AddComponent<PlayerRowFitter>();
        fitter.FullWidth = FullWidth(maxPlayers);
        fitter.TopMargin = TopMargin;
        manager.SetPlayerCount(1);
        return manager;
    }

    /// <summary>A round light button with a plus, the size of an avatar, level with the badges.</summary>
    private static Button BuildAddButton(GameObject row, UiTheme theme, HudPictures pictures)
    {
        var palette = theme.Palette;
        var slot = row.CreateUiChild(AddPlayerButton.Name);
        var element = slot.AddComponent<LayoutElement>();
        element.PreferredWidth = AddButtonSize;
        element.PreferredHeight = AddButtonSize;
        element.MinWidth = AddButtonSize;
        element.MinHeight = AddButtonSize;
        var face = Picture(slot, pictures.Disc, Color.White);
        face.RaycastTarget = true;
        var plus = Stretched(slot, "Plus", AddButtonSize * 0.18f);
        Picture(plus, pictures.Plus, palette.Primary);
        var button = slot.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Colors = UiTheme.ButtonColors(palette.Panel);
        // Like the players' icons: Tab walks the board, also before the first reveal.
        button.Navigable = false;
        return button;
    }

    private static HUDPlayerDisplay BuildDisplay(GameObject row, UiTheme theme, HudPictures pictures, int index)
    {
        var palette = theme.Palette;
        var slot = row.CreateUiChild($"Player Display {index}");
        var element = slot.AddComponent<LayoutElement>();
        element.PreferredWidth = BadgeSize.X;
        element.PreferredHeight = BadgeSize.Y;
        element.MinWidth = BadgeSize.X;
        element.MinHeight = BadgeSize.Y;

        var motion = Stretched(slot, "Motion", 0f);
        var selection = Stretched(motion, "Selection", 0f);
        var ring = UiTheme.Paint(Stretched(selection, "Highlight", ShadowInset - RingWidth), theme.FlatSprite, palette.Accent.WithAlpha(0f));
        ring.RaycastTarget = false;
        var badge = Stretched(selection, "Badge", 0f);
        UiTheme.Paint(badge, theme.ButtonSprite, palette.Panel).RaycastTarget = false;

        var disc = badge.CreateUiChild("Icon Background");
        Place(disc.Rect(), new Vector2(0f, 0.5f), new Vector2(ShadowInset + 14f + IconSize / 2f, 0f), new Vector2(IconSize, IconSize));
        var discImage = Picture(disc, pictures.Disc, palette.PanelAlternate);
        var icon = Stretched(disc, "Icon", 4f);
        var iconImage = Picture(icon, pictures.PlaceholderFigure, palette.Muted);
        iconImage.PreserveAspect = true;
        var iconDisplay = icon.AddComponent<PlayerIconDisplay>();
        iconDisplay.IconDisplay = iconImage;
        iconDisplay.IconBackground = discImage;
        iconDisplay.Placeholder = pictures.PlaceholderFigure;
        iconDisplay.PlaceholderColor = palette.Muted;
        var tap = Stretched(disc, "Icon Button", 0f).AddComponent<Image>();
        tap.Sprite = pictures.Disc;
        tap.Color = Color.White.WithAlpha(0f);
        var iconButton = tap.GameObject.AddComponent<Button>();
        iconButton.TargetGraphic = tap;
        // Tab and the arrows walk the board before the first reveal as after it; the pointer changes players.
        iconButton.Navigable = false;

        var stack = BuildStack(badge, theme, pictures);

        var iconSelection = slot.AddComponent<HUDPlayerIconSelection>();
        iconSelection.SelectionRect = selection.Rect();
        iconSelection.PlayerIconDisplay = iconDisplay;
        iconSelection.Highlight = ring;
        var gained = badge.AddComponent<MatchGainedEffect>();
        var display = slot.AddComponent<HUDPlayerDisplay>();
        display.IconDisplay = iconDisplay;
        display.IconSelection = iconSelection;
        display.MatchGainedEffect = gained;
        display.Stack = stack;
        display.IconButton = iconButton;
        display.TargetRect = badge.Rect();
        display.IconRect = motion.Rect();
        iconDisplay.Display(null);
        selection.Rect().LocalScale = new Vector3(iconSelection.ScaleUnselected);
        return display;
    }

    /// <summary>
    /// The collected cards on the badge's right: a pile of card edges that grows upwards from the bottom, and the
    /// count on a disc over it once the pile is full.
    /// </summary>
    private static CardStack BuildStack(GameObject badge, UiTheme theme, HudPictures pictures)
    {
        var palette = theme.Palette;
        var area = badge.CreateUiChild("Pair Stack");
        Place(area.Rect(), new Vector2(1f, 0.5f), new Vector2(-(ShadowInset + 10f + 32f), -2f), new Vector2(64f, 68f));
        var pile = area.AddComponent<VerticalLayoutGroup>();
        pile.Spacing = 3f;
        pile.ChildAlignment = Alignment.LowerCenter;
        for (var i = 0; i < StackPictures; i++)
        {
            var card = area.CreateUiChild($"Stack Card {i}");
            var size = card.AddComponent<LayoutElement>();
            size.PreferredWidth = StackCardSize.X;
            size.PreferredHeight = StackCardSize.Y;
            var picture = card.CreateUiChild("Picture");
            Place(picture.Rect(), new Vector2(0.5f, 0.5f), Vector2.Zero, StackCardSize);
            var animation = card.AddComponent<StackCardAnimation>();
            animation.CardImage = Picture(picture, pictures.StackCard, palette.Primary);
            animation.HeightInPixel = 40f;
            animation.MaxXOffsetInPixel = 4f;
            animation.Duration = 0.35f;
        }
        var stack = area.AddComponent<CardStack>();
        var overlay = area.CreateUiChild("Count Disc");
        overlay.AddComponent<LayoutElement>().IgnoreLayout = true;
        // On the pile's upper right, clear of the avatar.
        Place(overlay.Rect(), Vector2.One, new Vector2(-14f, -16f), new Vector2(40f, 40f));
        stack.Overlay = Picture(overlay, pictures.Disc, palette.Text);
        var count = overlay.CreateUiChild("Count").AddComponent<Label>();
        count.GameObject.Rect().Stretch();
        count.FontSize = 26f;
        count.Color = palette.TextOnPrimary;
        count.Alignment = Alignment.MiddleCenter;
        count.Wrap = false;
        count.RaycastTarget = false;
        stack.CardCoundDisplay = count;
        stack.BounceDuration = 0.35f;
        stack.FadeInDuration = 0.25f;
        stack.Reset();
        return stack;
    }

    private static GameObject Stretched(GameObject parent, string name, float inset)
    {
        var child = parent.CreateUiChild(name);
        var rect = child.Rect();
        rect.Stretch();
        rect.OffsetMin = new Vector2(inset, inset);
        rect.OffsetMax = new Vector2(-inset, -inset);
        return child;
    }

    private static Image Picture(GameObject element, Sprite sprite, Color color)
    {
        var image = element.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Both anchors share one point, so size is the absolute size and position is the offset of the
    /// element's centre from that point.
    /// </summary>
    private static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }
}
