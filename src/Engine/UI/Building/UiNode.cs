using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.UI.Layout;

namespace Engine.UI.Building;

/// <summary>
/// A user-interface element written as a tree: where it sits, its layout components, any other components and
/// its children, all made by one <see cref="Build(GameObject)"/>. The layout components given here are the very
/// ones attached, so a node builds once; copy the built object with Instantiate for more.
/// </summary>
/// <example>
/// <code>
/// new UiNode("Menu")
/// {
///     Anchors = Anchors.Stretch,
///     Margins = Padding.All(24),
///     Layout = new VerticalLayoutGroup { Spacing = 16, ChildAlignment = Alignment.UpperCenter },
///     Children =
///     {
///         new UiNode("Title") { Element = new LayoutElement { PreferredHeight = 120 } }.With&lt;Backdrop&gt;(b => b.Color = Color.Black),
///         new UiNode("Rows") { Layout = new VerticalLayoutGroup { Spacing = 8 } },
///     },
/// }.Build(canvas);
/// </code>
/// </example>
public sealed class UiNode
{
    private readonly List<Action<GameObject>> setups = [];
    private bool built;

    public UiNode(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>Where the element is anchored in its parent, with a pivot to match; centred by default.</summary>
    public AnchorPreset Anchors { get; init; } = Building.Anchors.Center;

    /// <summary>Replaces the preset's pivot.</summary>
    public Vector2? Pivot { get; init; }

    /// <summary>How far the pivot sits from where the anchors and margins put it.</summary>
    public Vector2 Position { get; init; }

    /// <summary>The width where the anchors meet horizontally; where they span, the margins decide it.</summary>
    public float Width { get; init; } = 100f;

    /// <summary>The height where the anchors meet vertically; where they span, the margins decide it.</summary>
    public float Height { get; init; } = 100f;

    /// <summary>Insets from the span of the anchors, on the axes where they span.</summary>
    public Padding Margins { get; init; }

    public LayoutGroup? Layout { get; init; }

    public LayoutElement? Element { get; init; }

    public ContentSizeFitter? Fitter { get; init; }

    /// <summary>False builds the element switched off (a template to copy, say).</summary>
    public bool Active { get; init; } = true;

    public IList<UiNode> Children { get; } = new List<UiNode>();

    /// <summary>Adds a component of type <typeparamref name="T"/> at build time and then hands it to <paramref name="configure"/>.</summary>
    public UiNode With<T>(Action<T>? configure = null)
        where T : Component, new()
    {
        setups.Add(element =>
        {
            var component = element.AddComponent<T>();
            configure?.Invoke(component);
        });
        return this;
    }

    /// <summary>Builds the element and its children under <paramref name="parent"/>.</summary>
    public GameObject Build(GameObject parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Claim();
        return Fill(parent.CreateUiChild(Name));
    }

    /// <summary>Builds the element as a root of <paramref name="scene"/> (give it a canvas to make a screen).</summary>
    public GameObject Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Claim();
        return Fill(scene.CreateUiObject(Name));
    }

    /// <summary>Checks, before anything is made, that this node and its layout components have not been used.</summary>
    private void Claim()
    {
        if (built)
        {
            throw new InvalidOperationException($"'{Name}' has been built already; copy the built object instead.");
        }
        ThrowIfAttached(Fitter);
        ThrowIfAttached(Layout);
        ThrowIfAttached(Element);
        built = true;
    }

    private void ThrowIfAttached(Component? component)
    {
        if (component?.GameObject is { } owner)
        {
            throw new InvalidOperationException($"The {component.GetType().Name} given to '{Name}' belongs to '{owner.Name}' already.");
        }
    }

    private GameObject Fill(GameObject element)
    {
        Place(element.Rect());
        Attach(element, Fitter);
        Attach(element, Layout);
        Attach(element, Element);
        foreach (var setup in setups)
        {
            setup(element);
        }
        foreach (var child in Children)
        {
            child.Build(element);
        }
        if (!Active)
        {
            element.SetActive(false);
        }
        return element;
    }

    private void Place(RectTransform rect)
    {
        rect.AnchorMin = Anchors.Min;
        rect.AnchorMax = Anchors.Max;
        rect.Pivot = Pivot ?? Anchors.Pivot;
        var pivot = rect.Pivot;
        var (width, x) = Along(0, Width, Margins.Left, Margins.Right, pivot.X);
        var (height, y) = Along(1, Height, Margins.Bottom, Margins.Top, pivot.Y);
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = Position + new Vector2(x, y);
    }

    /// <summary>Size delta and pivot offset along one axis: the size where the anchors meet, the margins where they span.</summary>
    private (float SizeDelta, float Offset) Along(int axis, float size, float lowMargin, float highMargin, float pivot)
    {
        if (!Anchors.Spans(axis))
        {
            return (size, 0f);
        }
        var sizeDelta = -(lowMargin + highMargin);
        return (sizeDelta, lowMargin + sizeDelta * pivot);
    }

    private static void Attach(GameObject element, Component? component)
    {
        if (component is not null)
        {
            element.Attach(component);
        }
    }
}
