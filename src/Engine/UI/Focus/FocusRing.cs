using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI.Events;
using Engine.UI.Images;
using Engine.UI.Theme;
using Engine.UI.Widgets;

namespace Engine.UI.Focus;

/// <summary>
/// Draws the ring round the element keyboard input acts on, over the rest of its canvas and clipped as the element
/// is, while the player steers with the keys; canvases above (a pop-up's dimmer, a transition) cover it as they
/// cover the element. It hugs the element's drawn shape (its picture's shadow left outside) and
/// takes its two lines' colours from the element's fill and from what lies behind it.
/// </summary>
internal sealed class FocusRing(EngineHost host)
{
    private const string LogPrefix = "[Focus Ring] ";

    // Canvas units of each line at the element's scale; never thinner than two pixels.
    private const float LineUnits = 4f;

    private readonly Dictionary<(int Radius, int Width), Texture> bands = [];
    private GameObject? announced;
    private Rect announcedShape;
    private Rect lastShape;
    private Rect clip;
    private float alpha;
    private bool painted;
    private bool drawn;

    /// <summary>The element the ring goes round this frame, or null.</summary>
    public GameObject? Target { get; private set; }

    public void Begin()
    {
        Target = host.UiEvents is { FocusVisible: true, Selected: { } selected } && IsNavigable(selected) ? selected : null;
        painted = false;
        drawn = false;
    }

    /// <summary>Told as the target is painted: the part of the screen its masks leave open and its alpha.</summary>
    public void Seen(Rect visible, float groupAlpha)
    {
        clip = visible;
        alpha = groupAlpha;
        painted = true;
    }

    /// <summary>Draws the ring once its target has been painted: called after each canvas.</summary>
    public void PaintIfSeen(IOverlayCanvas canvas)
    {
        if (Target is not { } target || !painted || drawn)
        {
            return;
        }
        drawn = true;
        var (outline, shape, radius, scale) = Shape(target);
        if (shape.Width <= 0f || shape.Height <= 0f)
        {
            return;
        }
        var line = MathF.Max(2f, MathF.Round(LineUnits * scale));
        var colors = FocusRingColors.For(FillOf(target, shape), BackgroundOf(outline, shape));
        canvas.PushClip(new ViewportRect(clip.X, clip.Y, clip.Width, clip.Height));
        DrawBand(canvas, Expand(shape, line), radius + line, line, colors.Inner.WithAlpha(alpha));
        DrawBand(canvas, Expand(shape, line * 2f), radius + line * 2f, line, colors.Outer.WithAlpha(alpha));
        canvas.PopClip();
        // Told once the ring stands still, and again wherever it settles next, so a sliding panel's ring is reported where it stays.
        var settled = shape == lastShape;
        lastShape = shape;
        if (settled && (announced != target || announcedShape != shape))
        {
            announced = target;
            announcedShape = shape;
            var top = canvas.Height - shape.YMax;
            host.Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"{LogPrefix}Focus on {target.Name.Replace(' ', '_')}@{shape.X:0},{top:0},{shape.Width:0},{shape.Height:0}"));
        }
    }

    /// <summary>Called after the last canvas: a ring not drawn this frame is reported again when it comes back.</summary>
    public void End()
    {
        if (!drawn)
        {
            announced = null;
        }
    }

    private static bool IsNavigable(GameObject element)
    {
        var components = element.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is INavigable { IsNavigable: true } && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The graphic that shows the element, the screen rectangle (whole pixels from the bottom-left) of the shape it
    /// draws, that shape's corner radius in pixels, and screen pixels per canvas unit there.
    /// </summary>
    private static (RectTransform Outline, Rect Shape, float Radius, float Scale) Shape(GameObject element)
    {
        var graphic = element.GetComponent<Selectable>()?.TargetGraphic ?? element.GetComponent<Graphic>();
        var rect = graphic?.Rect ?? element.Rect();
        var screen = rect.ScreenRect;
        var scale = rect.Rect.Width > 0f ? screen.Width / rect.Rect.Width : 1f;
        var (inset, radius) = graphic is Image { Type: ImageType.Sliced, Sprite: { } sprite }
            ? (sprite.ShapeInset / sprite.PixelsPerUnit * scale, sprite.CornerRadius / sprite.PixelsPerUnit * scale)
            : (0f, 0f);
        var min = new Vector2(MathF.Round(screen.X + inset), MathF.Round(screen.Y + inset));
        var max = new Vector2(MathF.Round(screen.XMax - inset), MathF.Round(screen.YMax - inset));
        return (rect, Rect.FromMinMax(min, Vector2.Max(min, max)), radius, scale);
    }

    /// <summary>The plain colour the element shows at its edge: the topmost flat picture on it or a child that covers its shape.</summary>
    private static Color? FillOf(GameObject element, Rect shape)
    {
        var fill = FlatColorOn(element, shape, null);
        var children = element.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].GameObject.ActiveInHierarchy)
            {
                fill = FlatColorOn(children[i].GameObject, shape, fill);
            }
        }
        return fill;
    }

    /// <summary>The colour behind the element: the nearest flat picture above it in the tree that covers the ring, else the camera's clear colour.</summary>
    private Color? BackgroundOf(RectTransform outline, Rect shape)
    {
        var reach = Expand(shape, shape.Width * 0.02f + 8f);
        for (var node = outline.Transform.Parent; node is not null; node = node.Parent)
        {
            if (FlatColorOn(node.GameObject, reach, null) is { A: >= 1f } opaque)
            {
                return opaque;
            }
        }
        return host.Rendering.MainCamera is { ClearMode: CameraClearMode.SolidColor } camera ? camera.ClearColor : null;
    }

    /// <summary><paramref name="under"/> with the flat pictures of <paramref name="node"/> that cover <paramref name="area"/> laid over it.</summary>
    private static Color? FlatColorOn(GameObject node, Rect area, Color? under)
    {
        var color = under;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Image { IsActiveAndEnabled: true } image || image.PaintColor.A <= 0f ||
                !(image.Sprite is null || image.Type == ImageType.Sliced) || !Covers(image, area))
            {
                continue;
            }
            var paint = image.PaintColor;
            color = color is { } below ? Color.Lerp(below, paint, paint.A).WithAlpha(MathF.Max(below.A, paint.A)) : paint;
        }
        return color;
    }

    private static bool Covers(Image image, Rect area)
    {
        var (_, shape, _, _) = Shape(image.GameObject);
        const float Slack = 2f;
        return shape.X <= area.X + Slack && shape.Y <= area.Y + Slack && shape.XMax >= area.XMax - Slack && shape.YMax >= area.YMax - Slack;
    }

    private static Rect Expand(Rect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + by * 2f, rect.Height + by * 2f);

    /// <summary>A band <paramref name="width"/> pixels wide inside the edge of <paramref name="outer"/>, nine-sliced from a ring picture.</summary>
    private void DrawBand(IOverlayCanvas canvas, Rect outer, float radius, float width, Color color)
    {
        var lineWidth = Math.Max(1, (int)MathF.Round(width));
        var corner = Math.Max(lineWidth, (int)MathF.Round(MathF.Min(radius, MathF.Min(outer.Width, outer.Height) / 2f)));
        var texture = Band(corner, lineWidth);
        float size = texture.Width;
        Span<float> xs = [outer.X, outer.X + corner, outer.XMax - corner, outer.XMax];
        Span<float> ys = [outer.Y, outer.Y + corner, outer.YMax - corner, outer.YMax];
        Span<float> us = [0f, corner / size, (size - corner) / size, 1f];
        // v runs down from the picture's top; listed bottom to top to pair with ys.
        Span<float> vs = [1f, (size - corner) / size, corner / size, 0f];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (row == 1 && column == 1)
                {
                    continue;
                }
                var (x0, x1, y0, y1) = (xs[column], xs[column + 1], ys[row], ys[row + 1]);
                if (x1 <= x0 || y1 <= y0)
                {
                    continue;
                }
                var (u0, u1, vBottom, vTop) = (us[column], us[column + 1], vs[row], vs[row + 1]);
                var quad = new OverlayQuad(
                    new Vector2(x0, y0), new Vector2(x0, y1), new Vector2(x1, y1), new Vector2(x1, y0),
                    new Vector2(u0, vBottom), new Vector2(u0, vTop), new Vector2(u1, vTop), new Vector2(u1, vBottom));
                canvas.DrawQuad(texture, quad, color);
            }
        }
    }

    private Texture Band(int radius, int width)
    {
        if (!bands.TryGetValue((radius, width), out var texture))
        {
            texture = PanelTextures.RoundedRing($"focus ring {radius}/{width}", radius, width);
            bands[(radius, width)] = texture;
        }
        return texture;
    }
}
