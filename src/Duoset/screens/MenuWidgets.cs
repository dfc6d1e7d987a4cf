using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Layout;
using Engine.UI.Text;
using Engine.UI.Theme;
using Engine.UI.Widgets;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>Builds the menu's elements in the theme's look: texts, buttons, panels, pictures and scrolling strips.</summary>
public sealed class MenuWidgets(UiTheme theme)
{
    private const float ScrollBarThickness = 10f;
    private const float ScrollBarInset = 4f;

    /// <summary>A pop-up card's padding; its picture's soft shadow lies inside it.</summary>
    private const float PopUpInset = 64f;

    public UiTheme Theme { get; } = theme;

    public UiPalette Palette => Theme.Palette;

    /// <summary>A label with a fixed text; give <paramref name="key"/> to follow the player's language instead.</summary>
    public Label Text(GameObject parent, string name, float size, Color color, Alignment alignment = Alignment.MiddleLeft, string? key = null)
    {
        var element = parent.CreateUiChild(name);
        var label = element.AddComponent<Label>();
        label.FontSize = size;
        label.Color = color;
        label.Alignment = alignment;
        label.Overflow = TextOverflow.Ellipsis;
        // Texts come from tables and content: shown as written, never as markup.
        label.RichText = false;
        if (key is not null)
        {
            LocalizedTextUI.AddTo(element, key);
        }
        return label;
    }

    /// <summary>A rounded button with a localised caption.</summary>
    public Button Button(GameObject parent, string name, string captionKey, Color color, Color captionColor, float captionSize = 40f)
    {
        var element = parent.CreateUiChild(name);
        var background = UiTheme.Paint(element, Theme.ButtonSprite, Color.White);
        var button = element.AddComponent<Button>();
        button.TargetGraphic = background;
        button.Colors = UiTheme.ButtonColors(color);
        var caption = Text(element, "Caption", captionSize, captionColor, Alignment.MiddleCenter, captionKey);
        caption.Overflow = TextOverflow.Truncate;
        // One line, smaller for a long word (a French or German caption) rather than broken in two.
        caption.Wrap = false;
        caption.BestFit = true;
        caption.MinFontSize = captionSize * 0.6f;
        caption.MaxFontSize = captionSize;
        Stretch(caption.GameObject, new Padding(24f, 24f, 6f, 10f));
        return button;
    }

    /// <summary>A round button showing a picture (arrows, plus).</summary>
    public Button IconButton(GameObject parent, string name, Sprite icon, Color color, Color iconColor, float size)
    {
        var element = parent.CreateUiChild(name);
        Place(element.Rect(), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        var background = UiTheme.Paint(element, Theme.ButtonSprite, Color.White);
        var button = element.AddComponent<Button>();
        button.TargetGraphic = background;
        button.Colors = UiTheme.ButtonColors(color);
        var picture = Picture(element, "Icon", icon, iconColor);
        Stretch(picture.GameObject, Padding.All(size * 0.22f));
        return button;
    }

    /// <summary>
    /// The card of a pop-up, in the middle of its sliding content: a column under a title, as tall as what it
    /// holds and as wide as the window allows. It takes the presses that miss its controls.
    /// </summary>
    public GameObject PopUpCard(GameObject content, string titleKey, float wideWidth, float tallWidth)
    {
        var card = content.CreateUiChild("Card");
        Panel(card, Palette.Panel);
        card.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var column = card.AddComponent<VerticalLayoutGroup>();
        column.Padding = Padding.Symmetric(PopUpInset, PopUpInset - 12f);
        column.Spacing = 14f;
        column.ChildControlWidth = true;
        column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        var title = Text(card, "Title", 58f, Palette.Text, Alignment.MiddleLeft, titleKey);
        // A long title (a French one, say) shrinks rather than losing its end.
        title.BestFit = true;
        title.MinFontSize = 36f;
        title.MaxFontSize = 58f;
        Size(title.GameObject, 0f, 84f);
        var rect = card.Rect();
        content.AddComponent<OrientationSwitch>().Arrange = tall =>
            Place(rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(tall ? tallWidth : wideWidth, rect.SizeDelta.Y));
        return card;
    }

    /// <summary>A row of buttons sharing its width, for the foot of a screen.</summary>
    public static GameObject ButtonRow(GameObject parent, float height)
    {
        var buttons = parent.CreateUiChild("Buttons");
        Size(buttons, 0f, height);
        var row = buttons.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 28f;
        row.ChildControlWidth = true;
        row.ChildControlHeight = true;
        row.ChildForceExpandWidth = true;
        row.ChildForceExpandHeight = true;
        return buttons;
    }

    public static void Span(RectTransform rect, Vector2 min, Vector2 max, Vector2 offsetMin, Vector2 offsetMax)
    {
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
    }

    public Image Panel(GameObject element, Color color) => UiTheme.Paint(element, Theme.PanelSprite, color);

    public Image Flat(GameObject element, Color color) => UiTheme.Paint(element, Theme.FlatSprite, color);

    public static Image Picture(GameObject parent, string name, Sprite? sprite, Color color)
    {
        var element = parent.CreateUiChild(name);
        var image = element.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A clipped, scrolling viewport stretched over <paramref name="parent"/> with a content rectangle that grows
    /// with its children along the scrolling axis.
    /// </summary>
    /// <summary>
    /// A scrolling view in <paramref name="parent"/> within <paramref name="margins"/>, with a bar in
    /// <paramref name="barColor"/> along its right or lower edge that shows, while the content overflows, that it scrolls.
    /// </summary>
    public static (ScrollView Scroll, GameObject Content) Strip(GameObject parent, string name, bool horizontal, Padding margins, Color barColor)
    {
        var viewport = parent.CreateUiChild(name);
        Stretch(viewport, margins);
        viewport.AddComponent<RectMask>();
        // The viewport takes pointer hits, so drags between tiles scroll too.
        viewport.AddComponent<Image>().Color = Color.Clear;
        var content = viewport.CreateUiChild("Content");
        var rect = content.Rect();
        var fitter = content.AddComponent<ContentSizeFitter>();
        if (horizontal)
        {
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = new Vector2(0f, 1f);
            rect.Pivot = new Vector2(0f, 0.5f);
            rect.SizeDelta = Vector2.Zero;
            fitter.HorizontalFit = FitMode.PreferredSize;
        }
        else
        {
            rect.AnchorMin = new Vector2(0f, 1f);
            rect.AnchorMax = Vector2.One;
            rect.Pivot = new Vector2(0.5f, 1f);
            rect.SizeDelta = Vector2.Zero;
            fitter.VerticalFit = FitMode.PreferredSize;
        }
        var scroll = viewport.AddComponent<ScrollView>();
        scroll.Content = rect;
        scroll.Horizontal = horizontal;
        scroll.Vertical = !horizontal;
        ScrollBar(parent, name, scroll, horizontal, margins, barColor);
        if (!horizontal)
        {
            viewport.AddComponent<ScrollKeys>();
        }
        return (scroll, content);
    }

    /// <summary>The bar lies over the view's edge but outside its mask, so the content never hides it.</summary>
    private static void ScrollBar(GameObject parent, string name, ScrollView scroll, bool horizontal, Padding margins, Color color)
    {
        var track = parent.CreateUiChild(name + " Scroll Bar");
        var rect = track.Rect();
        rect.AnchorMin = horizontal ? Vector2.Zero : new Vector2(1f, 0f);
        rect.AnchorMax = horizontal ? new Vector2(1f, 0f) : Vector2.One;
        rect.Pivot = horizontal ? new Vector2(0.5f, 0f) : new Vector2(1f, 0.5f);
        rect.OffsetMin = horizontal ? new Vector2(margins.Left + ScrollBarInset, margins.Bottom + ScrollBarInset) : new Vector2(-margins.Right - ScrollBarInset - ScrollBarThickness, margins.Bottom + ScrollBarInset);
        rect.OffsetMax = horizontal ? new Vector2(-margins.Right - ScrollBarInset, margins.Bottom + ScrollBarInset + ScrollBarThickness) : new Vector2(-margins.Right - ScrollBarInset, -margins.Top - ScrollBarInset);
        track.AddComponent<Image>().Color = color.WithAlpha(color.A * 0.3f);
        track.AddComponent<CanvasGroup>().Alpha = 0f;
        var thumb = track.CreateUiChild("Thumb");
        thumb.AddComponent<Image>().Color = color;
        var indicator = track.AddComponent<ScrollIndicator>();
        indicator.View = scroll;
        indicator.Thumb = thumb.Rect();
    }

    public static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }

    public static void Stretch(GameObject element, Padding margins)
    {
        var rect = element.Rect();
        rect.Stretch();
        rect.OffsetMin = new Vector2(margins.Left, margins.Bottom);
        rect.OffsetMax = new Vector2(-margins.Right, -margins.Top);
    }

    /// <summary>A preferred size on the axes given (above 0); those axes take no spare room unless told to afterwards.</summary>
    public static LayoutElement Size(GameObject element, float width, float height)
    {
        var layout = element.GetComponent<LayoutElement>() ?? element.AddComponent<LayoutElement>();
        if (width > 0f)
        {
            layout.PreferredWidth = width;
            layout.FlexibleWidth = 0f;
        }
        if (height > 0f)
        {
            layout.PreferredHeight = height;
            layout.FlexibleHeight = 0f;
        }
        return layout;
    }
}
