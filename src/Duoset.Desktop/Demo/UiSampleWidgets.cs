/*
 * Creates labelled UI elements under a parent the caller supplies, drawing them with one theme's
 * sprites and colours. The button, toggle and slider builders add a child, give it a preferred
 * size, paint its parts and hand those parts to the widget component they return. Captions go
 * through the same text builder, and fixed-size parts through one placement helper. Nothing is
 * remembered between calls.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Layout;
using Engine.UI.Text;
using Engine.UI.Theme;
using Engine.UI.Widgets;

namespace Brookmere.Duoset.Desktop.Demo;

/// <summary>Builds the sample screen's widgets in the theme's look.</summary>
internal sealed class UiSampleWidgets(UiTheme theme)
{
    /// <summary>
    /// The height is only a layout preference; the rect is not sized here, so the button and toggle
    /// builders stretch or place their captions afterwards.
    /// </summary>
    public Label Text(GameObject parent, string name, string text, float size, Color color, float height)
    {
        var element = parent.CreateUiChild(name);
        var label = element.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = Alignment.MiddleLeft;
        element.AddComponent<LayoutElement>().PreferredHeight = height;
        return label;
    }

    public Button Button(GameObject parent, string name, string caption, Color color, Color captionColor)
    {
        var element = parent.CreateUiChild(name);
        element.AddComponent<LayoutElement>().PreferredHeight = 92f;
        var background = UiTheme.Paint(element, theme.ButtonSprite, Color.White);
        var button = element.AddComponent<Button>();
        button.TargetGraphic = background;
        button.Colors = UiTheme.ButtonColors(color);
        var label = Text(element, "Caption", caption, 40f, captionColor, 92f);
        // Replaces the left alignment set by the text builder; the stretch below then centres the
        // caption over the whole button.
        label.Alignment = Alignment.MiddleCenter;
        label.GameObject.Rect().Stretch();
        return button;
    }

    public Toggle Toggle(GameObject parent, string name, string caption, ToggleGroup group)
    {
        var element = parent.CreateUiChild(name);
        element.AddComponent<LayoutElement>().PreferredWidth = 210f;
        var box = element.CreateUiChild("Box");
        Place(box.Rect(), new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(52f, 52f));
        var boxImage = UiTheme.Paint(box, theme.FlatSprite, theme.Palette.PanelAlternate);
        var check = box.CreateUiChild("Check");
        Place(check.Rect(), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30f, 30f));
        var checkImage = UiTheme.Paint(check, theme.FlatSprite, theme.Palette.Primary);
        var label = Text(element, "Caption", caption, 32f, theme.Palette.Text, 60f);
        // The box spans 28 to 80 from the left edge (28 + 52), so a caption starting at 96 leaves
        // a gap of 16.
        Place(label.GameObject.Rect(), new Vector2(0f, 0.5f), new Vector2(96f, 0f), new Vector2(150f, 60f));
        var toggle = element.AddComponent<Toggle>();
        toggle.TargetGraphic = boxImage;
        toggle.CheckMark = checkImage;
        toggle.Group = group;
        return toggle;
    }

    public Slider Slider(GameObject parent, string name)
    {
        var element = parent.CreateUiChild(name);
        element.AddComponent<LayoutElement>().PreferredHeight = 56f;
        var track = element.CreateUiChild("Track");
        track.Rect().Stretch();
        // Insets of 18 below and above leave a bar 20 high at the preferred height of 56.
        track.Rect().OffsetMin = new Vector2(0f, 18f);
        track.Rect().OffsetMax = new Vector2(0f, -18f);
        UiTheme.Paint(track, theme.FlatSprite, theme.Palette.PanelAlternate);
        var fill = track.CreateUiChild("Fill");
        fill.Rect().Stretch();
        UiTheme.Paint(fill, theme.FlatSprite, theme.Palette.Accent);
        // A sibling of the track, so the handle is placed against the full height and not the
        // inset bar.
        var handleArea = element.CreateUiChild("Handle Area");
        handleArea.Rect().Stretch();
        var handle = handleArea.CreateUiChild("Handle");
        Place(handle.Rect(), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(56f, 56f));
        var handleImage = UiTheme.Paint(handle, theme.ButtonSprite, Color.White);
        var slider = element.AddComponent<Slider>();
        slider.FillRect = fill.Rect();
        slider.HandleRect = handle.Rect();
        slider.TargetGraphic = handleImage;
        slider.Colors = UiTheme.ButtonColors(Color.White);
        return slider;
    }

    /// <summary>
    /// With both anchors on one point, the size delta is the actual size. The shared pivot makes
    /// the position an offset between matching points: anchor (0, 0.5) and position (28, 0) put the
    /// left edge 28 in, centred vertically.
    /// </summary>
    public static void Place(RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }
}
