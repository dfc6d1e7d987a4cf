using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.Scenes;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Events;
using Engine.UI.Images;
using Engine.UI.Widgets;

namespace Engine.Tests.UI.Events;

/// <summary>
/// A headless host whose screen matches the canvas reference resolution, so canvas units are pixels; elements are
/// placed by their rectangle from the parent's bottom-left, and widget events are written to <see cref="Log"/>.
/// </summary>
internal sealed class UiScene : IDisposable
{
    public UiScene(ExceptionPolicy exceptionPolicy = ExceptionPolicy.Rethrow)
    {
        Test = new TestHost(exceptionPolicy: exceptionPolicy);
        Test.Backend.Screen = new ScreenInfo(1920, 1080, 96f);
        Scene = Test.EmptyScene();
        Input = new UiInput(Test);
    }

    public TestHost Test { get; }

    public Scene Scene { get; }

    public UiInput Input { get; }

    public EventSystem Events => Test.Host.UiEvents;

    public List<string> Log { get; } = [];

    public GameObject Canvas(string name = "Canvas", int sortOrder = 0)
    {
        var root = Scene.CreateUiObject(name);
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        return root;
    }

    public static RectTransform Place(GameObject element, Rect rect)
    {
        var transform = element.Rect();
        transform.AnchorMin = Vector2.Zero;
        transform.AnchorMax = Vector2.Zero;
        transform.Pivot = Vector2.Zero;
        transform.AnchoredPosition = rect.Min;
        transform.SizeDelta = rect.Size;
        return transform;
    }

    /// <summary>A plain image: a ray-cast target with no handler of its own.</summary>
    public static Image Box(GameObject parent, string name, Rect rect)
    {
        var element = parent.CreateUiChild(name);
        Place(element, rect);
        return element.AddComponent<Image>();
    }

    public Button Button(GameObject parent, string name, Rect rect)
    {
        var button = Box(parent, name, rect).GameObject.AddComponent<Button>();
        button.OnClick.AddListener(() => Log.Add($"{name} clicked"));
        return button;
    }

    public EventRecorder Record(GameObject element)
    {
        var recorder = element.AddComponent<EventRecorder>();
        recorder.Log = Log;
        return recorder;
    }

    /// <summary>One frame, so canvases are fitted to the screen and newcomers have started.</summary>
    public void Ready() => Test.RunFrames(1);

    public void Dispose() => Test.Dispose();
}
