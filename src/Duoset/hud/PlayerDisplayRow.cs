/*
 * Builds the player HUD row in code and returns the manager that drives it. Build anchors the row
 * to the canvas's top centre, makes one slot per possible player through BuildDisplay, then hands
 * the finished array to the manager and the manager to the active player indicator. BuildDisplay
 * creates a slot's objects first and its components after, because the components are wired to
 * those objects and then put in their starting state. Stretched, Picture and Place hold the shared
 * layout and image setup.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Layout;
using Engine.UI.Text;
using Engine.UI.Theme;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Builds the row of player badges centred in the top band of a 1920 × 1080 gameplay canvas: per slot a light
/// rounded badge with the avatar on a disc and the count of collected sets, and an accent ring behind it that
/// lights for the active player. The row carries the display manager and the active player indicator.
/// </summary>
public static class PlayerDisplayRow
{
    public const string Name = "Player Displays";

    public static readonly Vector2 BadgeSize = new(208f, 104f);

    private const float TopMargin = 8f;
    private const float Spacing = 24f;

    /// <summary>The button picture's shadow lies inside its rectangle; the badge's visible box starts this far in.</summary>
    private const float ShadowInset = 11f;

    private const float RingWidth = 5f;
    private const float IconSize = 72f;

    /// <summary>
    /// Arguments are checked before anything is created, so a null or a maxPlayers below 1 throws
    /// without leaving a partial row on the canvas.
    /// </summary>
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
        // Only the height lasts: the size fitter added below takes over the width. Four badges
        // need 4 × 208 + 3 × 24 = 904 units, and the centred pivot makes the row grow equally to
        // both sides.
        rect.SizeDelta = BadgeSize;
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Spacing;
        layout.ChildAlignment = Alignment.MiddleCenter;
        row.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;

        // One set of pictures is shared by all slots.
        var pictures = new HudPictures();
        var displays = new HUDPlayerDisplay[maxPlayers];
        for (var i = 0; i < maxPlayers; i++)
        {
            displays[i] = BuildDisplay(row, theme, pictures, i);
        }
        var manager = row.AddComponent<HUDPlayerDisplayManager>();
        manager.PlayerDisplays = displays;
        row.AddComponent<ActivePlayerIndicator>().PlayerDisplayManager = manager;
        // Follows the assignment of PlayerDisplays, so the count reaches a manager that already
        // has its displays.
        manager.SetPlayerCount(1);
        return manager;
    }

    private static HUDPlayerDisplay BuildDisplay(GameObject row, UiTheme theme, HudPictures pictures, int index)
    {
        var palette = theme.Palette;
        var slot = row.CreateUiChild($"Player Display {index}");
        var element = slot.AddComponent<LayoutElement>();
        element.PreferredWidth = BadgeSize.X;
        element.PreferredHeight = BadgeSize.Y;
        // Minimum equals preferred, so a crowded row cannot squeeze a badge.
        element.MinWidth = BadgeSize.X;
        element.MinHeight = BadgeSize.Y;

        var selection = Stretched(slot, "Selection", 0f);
        // Inset 11 - 5 = 6, so the ring shows 5 units beyond the badge's visible box. It is
        // created before the badge to lie behind it, and starts at alpha 0, unlit.
        var ring = UiTheme.Paint(Stretched(selection, "Highlight", ShadowInset - RingWidth), theme.FlatSprite, palette.Accent.WithAlpha(0f));
        ring.RaycastTarget = false;
        var badge = Stretched(selection, "Badge", 0f);
        UiTheme.Paint(badge, theme.ButtonSprite, palette.Panel).RaycastTarget = false;

        var disc = badge.CreateUiChild("Icon Background");
        // The centre sits at 11 + 14 + 36 = 61, so the disc spans 25 to 97 from the badge's left
        // edge.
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

        var countArea = badge.CreateUiChild("Pair Count");
        // The centre lies 11 + 12 + 38 = 61 in from the right edge, so the area spans 109 to 185
        // of the 208 units, 12 clear of the disc.
        Place(countArea.Rect(), new Vector2(1f, 0.5f), new Vector2(-(ShadowInset + 12f + 38f), 0f), new Vector2(76f, 64f));
        UiTheme.Paint(countArea, theme.FlatSprite, palette.PanelAlternate).RaycastTarget = false;
        var count = countArea.CreateUiChild("Count").AddComponent<Label>();
        count.GameObject.Rect().Stretch();
        count.FontSize = 46f;
        count.Color = palette.Primary;
        count.Alignment = Alignment.MiddleCenter;
        count.Wrap = false;

        var iconSelection = slot.AddComponent<HUDPlayerIconSelection>();
        iconSelection.SelectionRect = selection.Rect();
        iconSelection.PlayerIconDisplay = iconDisplay;
        iconSelection.Highlight = ring;
        var gained = badge.AddComponent<MatchGainedEffect>();
        var display = slot.AddComponent<HUDPlayerDisplay>();
        display.IconDisplay = iconDisplay;
        display.IconSelection = iconSelection;
        display.MatchGainedEffect = gained;
        display.PairCountLabel = count;
        display.TargetRect = badge.Rect();
        display.SetPairCount(0);
        // Needs the image, placeholder and its colour set above: Display throws without an image
        // and reads the other two at once.
        iconDisplay.Display(null);
        // Scaling the selection object resizes ring and badge together, while the slot keeps the
        // size the layout measures.
        selection.Rect().LocalScale = new Vector3(iconSelection.ScaleUnselected);
        return display;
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
