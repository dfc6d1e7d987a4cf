using System.Numerics;
using Engine.Core;

namespace Engine.UI.Images;

/// <summary>
/// A sprite, or a plain colour without one, tinted by <see cref="Graphic.Color"/>: stretched, nine-sliced, or
/// filled part-way (across, up, or round the centre). Simple and filled images may keep the sprite's aspect,
/// fitting inside the rectangle and placed by its pivot.
/// </summary>
public sealed class Image : Graphic
{
    private static readonly Rect FullUv = new(0f, 0f, 1f, 1f);

    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    /// <summary>Whether a sliced image draws its centre; off leaves a frame.</summary>
    public bool FillCenter { get; set; } = true;

    public FillMethod FillMethod { get; set; }

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    /// <summary>Which way a radial fill turns from its origin.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's native size in canvas units.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null)
        {
            return;
        }
        var size = Sprite.NativeSize;
        Rect.SetSize(0, size.X);
        Rect.SetSize(1, size.Y);
    }

    protected internal override void Paint(UiPaintContext context)
    {
        var color = PaintColor;
        var rect = Rect.Rect;
        // An image draws inside its rectangle: one out of sight, such as a tile scrolled out of its row, costs
        // no draw, and its picture no upload until it comes into view.
        if (color.A <= 0f || rect.Width <= 0f || rect.Height <= 0f || !Rect.ScreenRect.Overlaps(context.Visible))
        {
            return;
        }
        var texture = Sprite?.Texture;
        var uv = Sprite?.UvWindow ?? FullUv;
        switch (Type)
        {
            case ImageType.Sliced when Sprite is { Border.IsEmpty: false } sprite:
                SlicedImage.Paint(context, Rect, sprite, rect, color, FillCenter);
                break;
            case ImageType.Filled:
                PaintFilled(context, new UvMap(AspectFitted(rect), uv), color);
                break;
            default:
                context.DrawRect(Rect, AspectFitted(rect), texture, color, uv);
                break;
        }
    }

    private void PaintFilled(UiPaintContext context, UvMap map, Color color)
    {
        if (fillAmount <= 0f)
        {
            return;
        }
        var drawn = map.Drawn;
        var texture = Sprite?.Texture;
        switch (FillMethod)
        {
            case FillMethod.Radial360:
                RadialFill.Paint(new PolygonWriter(context, Rect, texture, color, map), drawn, fillAmount, FillOrigin, FillClockwise);
                return;
            case FillMethod.Vertical:
                var height = drawn.Height * fillAmount;
                var y = FillOrigin == FillOrigin.Top ? drawn.YMax - height : drawn.Y;
                var column = new Rect(drawn.X, y, drawn.Width, height);
                context.DrawRect(Rect, column, texture, color, map.Of(column));
                return;
            default:
                var width = drawn.Width * fillAmount;
                var x = FillOrigin == FillOrigin.Right ? drawn.XMax - width : drawn.X;
                var row = new Rect(x, drawn.Y, width, drawn.Height);
                context.DrawRect(Rect, row, texture, color, map.Of(row));
                return;
        }
    }

    /// <summary>The largest rectangle of the sprite's aspect inside <paramref name="rect"/>, placed by the pivot.</summary>
    private Rect AspectFitted(Rect rect)
    {
        if (!PreserveAspect || Sprite is null)
        {
            return rect;
        }
        var aspect = Sprite.AspectRatio;
        var size = rect.Width / rect.Height > aspect
            ? new Vector2(rect.Height * aspect, rect.Height)
            : new Vector2(rect.Width, rect.Width / aspect);
        var corner = rect.Min + (rect.Size - size) * Rect.Pivot;
        return new Rect(corner.X, corner.Y, size.X, size.Y);
    }
}
