using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Layout;

namespace Engine.Tests.UI.Layout;

/// <summary>A headless host with one canvas on a 1920×1080 screen (one canvas unit per pixel), and ways to read placements.</summary>
public sealed class LayoutStage : IDisposable
{
    public LayoutStage(int width = 1920, int height = 1080)
    {
        Test = new TestHost();
        Test.Backend.Screen = new ScreenInfo(width, height, 96f);
        Canvas = Test.EmptyScene().CreateUiObject("Canvas");
        Canvas.AddComponent<Canvas>();
    }

    public TestHost Test { get; }

    public GameObject Canvas { get; }

    /// <summary>A centred panel of the given size in the canvas carrying a group of type <typeparamref name="T"/>.</summary>
    public T Group<T>(float width, float height, string name = "group")
        where T : LayoutGroup, new()
    {
        var panel = Canvas.CreateUiChild(name);
        panel.Rect().SizeDelta = new Vector2(width, height);
        return panel.AddComponent<T>();
    }

    /// <summary>A child whose layout element answers the given sizes (negative: no opinion).</summary>
    public static LayoutElement Child(Component parent, float preferredWidth, float preferredHeight, float flexibleWidth = -1f, float flexibleHeight = -1f, float minWidth = -1f, float minHeight = -1f)
    {
        var element = parent.GameObject.CreateUiChild($"child {parent.Transform.ChildCount}").AddComponent<LayoutElement>();
        element.PreferredWidth = preferredWidth;
        element.PreferredHeight = preferredHeight;
        element.FlexibleWidth = flexibleWidth;
        element.FlexibleHeight = flexibleHeight;
        element.MinWidth = minWidth;
        element.MinHeight = minHeight;
        return element;
    }

    public void Layout() => Test.RunFrames(1);

    /// <summary>
    /// Where a rectangle sits in its parent, measured the way layout measures: x from the parent's left edge,
    /// y from its top edge down to the rectangle's top, rounded to hundredths.
    /// </summary>
    public static Rect Box(RectTransform rect)
    {
        var parent = rect.ParentRectangle!.Rect;
        var scale = new Vector2(rect.LocalScale.X, rect.LocalScale.Y);
        var min = new Vector2(rect.LocalPosition.X, rect.LocalPosition.Y) + rect.Rect.Min * scale;
        var size = rect.Rect.Size * scale;
        return new Rect(Round(min.X - parent.X), Round(parent.YMax - min.Y - size.Y), Round(size.X), Round(size.Y));
    }

    public static Rect Box(Component component) => Box(component.GameObject.Rect());

    public void Dispose() => Test.Dispose();

    private static float Round(float value) => MathF.Round(value * 100f) / 100f;
}
