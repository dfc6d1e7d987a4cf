using System.Numerics;
using Engine.Core;
using Engine.UI.Layout;

namespace Engine.UI.Text;

/// <summary>
/// Text on a canvas, laid out in its rectangle: font (the interface font unless set), size, alignment, wrapping,
/// overflow, best fit, line spacing and, with <see cref="RichText"/>, the tags &lt;b&gt;, &lt;color=#RRGGBB[AA]&gt; and
/// &lt;size=N&gt;. The layout is kept until the text, a setting, the rectangle's size or the canvas scale changes.
/// Text is drawn upright; a rotated rectangle moves it but does not turn it.
/// </summary>
public sealed class Label : Graphic, ILayoutElement
{
    private string text = "";
    private Font? font;
    private TextLayoutSettings settings = new() { Wrap = true, RichText = true };
    private FontFaces faces;
    private bool facesResolved;
    private TextLayout? layout;
    private bool layoutStale = true;
    private Vector2 laidOutBox;
    private float laidOutScale;
    private TextMeasurer? measurer;
    private bool preferredStale = true;
    private float measuredScale;
    private float preferredWidth;
    private float preferredHeight;
    private float heightMeasuredAt = float.NaN;
    private Vector2 reportedPreferred;

    /// <summary>Labels let the pointer through to what they sit on unless told otherwise.</summary>
    public Label() => RaycastTarget = false;

    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (text != value)
            {
                text = value;
                LayoutInputChanged();
            }
        }
    }

    /// <summary>The font to draw in; null for the host's interface font.</summary>
    public Font? Font
    {
        get => font;
        set
        {
            if (!ReferenceEquals(font, value))
            {
                font = value;
                facesResolved = false;
                LayoutInputChanged();
            }
        }
    }

    /// <summary>The em size in canvas units.</summary>
    public float FontSize
    {
        get => settings.FontSize;
        set => Change(settings with { FontSize = Positive(value) });
    }

    public Alignment Alignment
    {
        get => settings.Alignment;
        set => Change(settings with { Alignment = value });
    }

    public bool Wrap
    {
        get => settings.Wrap;
        set => Change(settings with { Wrap = value });
    }

    public TextOverflow Overflow
    {
        get => settings.Overflow;
        set => Change(settings with { Overflow = value });
    }

    /// <summary>The distance between lines as a multiple of the font's own.</summary>
    public float LineSpacing
    {
        get => settings.LineSpacing;
        set => Change(settings with { LineSpacing = Positive(value) });
    }

    public bool RichText
    {
        get => settings.RichText;
        set => Change(settings with { RichText = value });
    }

    /// <summary>Shrinks or grows the text to the largest whole size from <see cref="MinFontSize"/> to <see cref="MaxFontSize"/> that fits.</summary>
    public bool BestFit
    {
        get => settings.BestFit;
        set => Change(settings with { BestFit = value });
    }

    public float MinFontSize
    {
        get => settings.MinFontSize;
        set => Change(settings with { MinFontSize = Positive(value) });
    }

    public float MaxFontSize
    {
        get => settings.MaxFontSize;
        set => Change(settings with { MaxFontSize = Positive(value) });
    }

    /// <summary>The text as laid out in the rectangle now.</summary>
    public TextLayout Layout => LayoutFor(CanvasScale());

    public float MinWidth => 0f;

    /// <summary>The width of the text unwrapped.</summary>
    public float PreferredWidth => MeasurePreferred().X;

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    /// <summary>The height of the text wrapped (when it wraps) at the rectangle's width.</summary>
    public float PreferredHeight => MeasurePreferred().Y;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    private FontFaces Faces
    {
        get
        {
            if (!facesResolved)
            {
                faces = Host.Ui.Fonts.Resolve(font);
                facesResolved = true;
            }
            return faces;
        }
    }

    protected internal override void Paint(UiPaintContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (text.Length == 0)
        {
            return;
        }
        var runs = LayoutFor(context.Scale).Runs;
        var element = Rect;
        var matrix = element.LocalToWorld;
        var rect = element.Rect;
        // Glyphs are measured at the canvas's scale; an element scaled on top of it (a pulse, say) magnifies them.
        var magnification = new Vector2(matrix.M11, matrix.M12).Length() / context.Scale;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            var corner = Vector3.Transform(new Vector3(rect.X + run.Position.X, rect.YMax - run.Position.Y, 0f), matrix);
            var paint = PaintColor;
            var color = run.Color is { } tag ? (tag * StateTint) with { A = tag.A * paint.A } : paint;
            context.Canvas.DrawText(run.Chars, run.Face, run.PixelSize, new Vector2(corner.X, corner.Y), color.WithAlpha(color.A * context.Alpha), magnification);
        }
    }

    protected internal override void OnCloned(Component original)
    {
        // The copy lays out on its own; sharing the original's layout would let each overwrite the other's.
        layout = null;
        measurer = null;
        layoutStale = true;
        preferredStale = true;
    }

    private static float Positive(float value) => value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Sizes and spacing are above zero.");

    private void Change(in TextLayoutSettings changed)
    {
        if (changed != settings)
        {
            settings = changed;
            LayoutInputChanged();
        }
    }

    private void LayoutInputChanged()
    {
        layoutStale = true;
        preferredStale = true;
        if (GameObject is null || IsDestroyed)
        {
            return;
        }
        var preferred = MeasurePreferred();
        if (preferred != reportedPreferred)
        {
            reportedPreferred = preferred;
            Host.Ui.MarkLayoutDirty(Rect);
        }
    }

    private TextLayout LayoutFor(float scale)
    {
        layout ??= new TextLayout(Host.Backend.Text);
        var box = Rect.Size;
        if (layoutStale || box != laidOutBox || scale != laidOutScale)
        {
            layout.Build(text, settings with { Faces = Faces }, box, scale);
            layoutStale = false;
            laidOutBox = box;
            laidOutScale = scale;
        }
        return layout;
    }

    private Vector2 MeasurePreferred()
    {
        measurer ??= new TextMeasurer(Host.Backend.Text);
        var scale = CanvasScale();
        var measured = settings with
        {
            Faces = Faces,
            FontSize = settings.BestFit ? settings.MaxFontSize : settings.FontSize,
            Wrap = false,
        };
        if (preferredStale || scale != measuredScale)
        {
            preferredWidth = measurer.Measure(text, measured, float.PositiveInfinity, scale).X;
            measuredScale = scale;
            heightMeasuredAt = float.NaN;
            preferredStale = false;
        }
        var width = Rect.Size.X;
        if (width != heightMeasuredAt)
        {
            preferredHeight = measurer.Measure(text, measured with { Wrap = settings.Wrap }, width, scale).Y;
            heightMeasuredAt = width;
        }
        return new Vector2(preferredWidth, preferredHeight);
    }

    /// <summary>The scale of the canvas at the root of this element's tree (1 when there is none).</summary>
    private float CanvasScale()
    {
        var root = Transform;
        while (root.Parent is { } parent)
        {
            root = parent;
        }
        return root.GameObject.GetComponent<Canvas>()?.ScaleFactor ?? 1f;
    }
}
