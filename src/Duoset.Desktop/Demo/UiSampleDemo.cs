/*
 * Builds a static interface screen in code, with a title, a controls panel, a scrolling list and a
 * language panel on one canvas. Register ties Build to the scene name; Build creates a theme and a
 * widget factory and passes both to the three panel builders. Sizes come from two sources: panels
 * are placed by hand, while their contents are sized by layout groups from preferred heights. The
 * one connection made here between widgets is the slider, which updates the volume label through a
 * listener.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Text;
using Engine.UI.Theme;
using Engine.UI.Widgets;

namespace Brookmere.Duoset.Desktop.Demo;

/// <summary>
/// A sample screen of the interface toolkit: buttons, toggles, a slider, a list of fifty rows and text in the
/// game's five languages. Shown with --demo ui.
/// </summary>
public static class UiSampleDemo
{
    public const string SceneName = "UiSample";

    /// <summary>The same words with and without accents, drawn one above the other so a test can compare their ink.</summary>
    public const string PlainWords = "Deja vu, eleve agee";
    public const string AccentedWords = "Déjà vu, élève âgée";

    /// <summary>The panel picture's soft shadow lies inside its rectangle: content keeps clear of it.</summary>
    private const float ShadowInset = 26f;

    private static readonly string[] Languages =
    [
        "English: The quick brown fox jumps over the lazy dog.",
        "Français : « Où est l’élève ? » — déjà vu, garçon.",
        "Italiano: Perché così? Città, però è già tardi.",
        "Deutsch: Über Größe, Straße, Äpfel und Öl.",
        "Español: ¿Dónde está el niño? ¡Año nuevo!",
    ];

    public static void Register(EngineHost host) => host.Scenes.Register(SceneName, Build);

    private static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Camera").AddComponent<Camera>();
        // The scene holds nothing to render besides the canvas, so the camera contributes just the
        // backdrop colour.
        camera.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var theme = new UiTheme();
        var palette = theme.Palette;
        camera.ClearColor = palette.Backdrop;
        var widgets = new UiSampleWidgets(theme);

        var root = scene.CreateUiObject("Sample Canvas");
        root.AddComponent<Canvas>();
        var title = widgets.Text(root, "Title", "Duoset · interface sample", 60f, palette.Text, 90f);
        // Offsets run from the given anchor with Y pointing up, so -30 lies below the top edge.
        UiSampleWidgets.Place(title.GameObject.Rect(), new Vector2(0f, 1f), new Vector2(60f, -30f), new Vector2(1200f, 90f));

        BuildControls(root, theme, widgets);
        BuildList(root, theme, widgets);
        BuildLanguages(root, theme, widgets);
        // Added last, when the complete screen is already under the canvas.
        root.AddComponent<UiSampleReporter>();
    }

    private static void BuildControls(GameObject root, UiTheme theme, UiSampleWidgets widgets)
    {
        var panel = Panel(root, theme, "Controls", new Vector2(0f, 1f), new Vector2(60f, -140f), new Vector2(780f, 520f));
        // The starting text has to agree with the slider value below, because the listener is
        // attached after that value is set.
        var volume = widgets.Text(panel, "Volume Label", "Volume 7", 34f, theme.Palette.Text, 50f);
        widgets.Button(panel, "Play", "Play", theme.Palette.Primary, theme.Palette.TextOnPrimary);
        // Disabled on purpose, so the sample shows both button states.
        widgets.Button(panel, "Settings", "Settings", theme.Palette.PanelAlternate, theme.Palette.Text).Interactable = false;
        var row = panel.CreateUiChild("Card Counts");
        // The panel's layout controls the heights of its children, so this row states the height
        // it wants.
        row.AddComponent<LayoutElement>().PreferredHeight = 64f;
        var rowLayout = row.AddComponent<HorizontalLayoutGroup>();
        rowLayout.Spacing = 16f;
        rowLayout.ChildControlHeight = true;
        // The shared group ties the three toggles together; the loop switches on the one for 24
        // cards.
        var group = row.AddComponent<ToggleGroup>();
        foreach (var count in (int[])[16, 24, 32])
        {
            widgets.Toggle(row, $"{count} cards", $"{count} cards", group).IsOn = count == 24;
        }
        var slider = widgets.Slider(panel, "Volume");
        // The range and whole-number mode are set before the value, so that 7 is judged against 0
        // to 10.
        slider.MinValue = 0f;
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        slider.Value = 7f;
        // Rewrites the label on each change, with no decimals.
        slider.OnValueChanged.AddListener(value => volume.Text = $"Volume {value:0}");
    }

    private static void BuildList(GameObject root, UiTheme theme, UiSampleWidgets widgets)
    {
        var panel = root.CreateUiChild("List");
        UiSampleWidgets.Place(panel.Rect(), new Vector2(1f, 1f), new Vector2(-60f, -140f), new Vector2(900f, 880f));
        UiTheme.Paint(panel, theme.PanelSprite, theme.Palette.Panel);
        var viewport = panel.CreateUiChild("List Viewport");
        // The viewport fills the panel except for the shadow border: 900 × 880 less 26 on each
        // side leaves 848 × 828. The mask sits here and not on the panel, so rows are clipped
        // before they reach the shadow.
        viewport.Rect().Stretch();
        viewport.Rect().OffsetMin = new Vector2(ShadowInset, ShadowInset);
        viewport.Rect().OffsetMax = new Vector2(-ShadowInset, -ShadowInset);
        viewport.AddComponent<RectMask>();
        var content = viewport.CreateUiChild("Rows");
        var rect = content.Rect();
        // Anchored along the viewport's top edge with the pivot at the top: the width follows the
        // viewport, and added height extends downwards.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = Vector2.Zero;
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Padding = Padding.All(24f);
        layout.Spacing = 10f;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        // Lets the content grow to fit its rows. They need 50 × 64 + 49 × 10 + 2 × 24 = 3738 in
        // height, far more than the viewport's 828, so the list has something to scroll.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 1; i <= 50; i++)
        {
            var rowObject = content.CreateUiChild($"Row {i}");
            rowObject.AddComponent<LayoutElement>().PreferredHeight = 64f;
            UiTheme.Paint(rowObject, theme.FlatSprite, i % 2 == 0 ? theme.Palette.PanelAlternate : theme.Palette.Backdrop);
            // The caption takes the language name before the colon. Row 1 uses the second entry,
            // Français, and row 5 wraps round to English.
            var label = widgets.Text(rowObject, "Caption", $"Row {i} · {Languages[i % Languages.Length].Split(':')[0]}", 32f, theme.Palette.Text, 64f);
            // Stretches the label over the row, then moves its left edge in by 24.
            label.GameObject.Rect().Stretch();
            label.GameObject.Rect().OffsetMin = new Vector2(24f, 0f);
        }
        var scroll = viewport.AddComponent<ScrollView>();
        // The scroll view moves the content inside the masked viewport, up and down only.
        scroll.Content = rect;
        scroll.Horizontal = false;
    }

    private static void BuildLanguages(GameObject root, UiTheme theme, UiSampleWidgets widgets)
    {
        var panel = Panel(root, theme, "Languages", Vector2.Zero, new Vector2(60f, 30f), new Vector2(780f, 470f));
        foreach (var line in Languages)
        {
            // The text before the colon names the object and the full line is its caption.
            // Wrapping is off so that each language stays on one line.
            widgets.Text(panel, line.Split(':')[0], line, 25f, theme.Palette.Text, 44f).Wrap = false;
        }
        // Both lines share size, colour and height, so that any difference in their ink comes from
        // the accents.
        widgets.Text(panel, "Plain Words", PlainWords, 40f, theme.Palette.Text, 52f);
        widgets.Text(panel, "Accented Words", AccentedWords, 40f, theme.Palette.Text, 52f);
    }

    /// <summary>
    /// Creates a painted panel that stacks its children from top to bottom, and returns it for the
    /// caller to fill. Children get their widths and heights from the layout, so callers supply
    /// preferred heights instead of placing them.
    /// </summary>
    private static GameObject Panel(GameObject root, UiTheme theme, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var panel = root.CreateUiChild(name);
        UiSampleWidgets.Place(panel.Rect(), anchor, position, size);
        UiTheme.Paint(panel, theme.PanelSprite, theme.Palette.Panel);
        var layout = panel.AddComponent<VerticalLayoutGroup>();
        // The shadow's 26 is added to the visible margin, giving 54 and 42; without it the content
        // would sit partly on the shadow.
        layout.Padding = Padding.Symmetric(ShadowInset + 28f, ShadowInset + 16f);
        layout.Spacing = 14f;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        return panel;
    }
}
