using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A screen of user interface drawn over the world. Its object's rectangle covers the window; canvas units are
/// scaled from a reference resolution, matching width and height in between (0 = width, 1 = height).
/// Canvases draw in ascending <see cref="SortOrder"/>, and the topmost gets pointer input first.
/// </summary>
public sealed class Canvas : Component
{
    private float matchWidthOrHeight = 0.5f;

    public int SortOrder { get; set; }

    public Vector2 ReferenceResolution { get; set; } = new(1920f, 1080f);

    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Canvas pixels per canvas unit, as of the last layout pass.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform Rect => GameObject.Rect();

    /// <summary>The scale that fits the reference resolution to a screen of this size.</summary>
    public float ScaleFor(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0)
        {
            return 1f;
        }
        var widthScale = MathF.Log2(screenWidth / ReferenceResolution.X);
        var heightScale = MathF.Log2(screenHeight / ReferenceResolution.Y);
        return MathF.Pow(2f, widthScale + (heightScale - widthScale) * matchWidthOrHeight);
    }

    /// <summary>Fits the canvas rectangle to the screen; the UI system calls it before each layout pass.</summary>
    internal void FitToScreen(int screenWidth, int screenHeight)
    {
        ScaleFactor = ScaleFor(screenWidth, screenHeight);
        Rect.PlaceAsRoot(new Vector2(screenWidth, screenHeight) / ScaleFactor, ScaleFactor);
    }

    protected override void Awake()
    {
        if (GameObject.Transform is not RectTransform || GameObject.Transform.Parent is not null)
        {
            throw new InvalidOperationException($"A canvas belongs on a root user-interface object; '{GameObject.Name}' is not one.");
        }
    }

    protected override void OnEnable() => Host.Ui.Add(this);

    protected override void OnDisable() => Host.Ui.Remove(this);
}
