using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Text;

namespace Duoset.ScreenTests.Interface;

/// <summary>White lines of text on a black canvas, for the tests that compare how letters are drawn: ink is plain to count.</summary>
internal static class WhiteOnBlack
{
    public static GameObject Canvas(Scene scene)
    {
        var canvas = scene.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        var backdrop = canvas.CreateUiChild("Backdrop");
        backdrop.Rect().Stretch();
        backdrop.AddComponent<Image>().Color = Color.Black;
        return canvas;
    }

    /// <summary>A line over the whole canvas, placed by its alignment.</summary>
    public static Label Line(GameObject canvas, string text, float size, Alignment alignment)
    {
        var line = canvas.CreateUiChild(text);
        line.Rect().Stretch();
        var label = line.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = Color.White;
        label.Alignment = alignment;
        return label;
    }
}
