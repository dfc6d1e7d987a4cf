using System.Numerics;

namespace Engine.UI.Text;

/// <summary>
/// Text laid out in a rectangle: lines broken, sized (best fit), cut to fit (truncate, ellipsis) and aligned,
/// as runs ready to draw. Build it again only when the text, settings, rectangle size or scale change; the
/// lists inside are reused, so rebuilding a layout of the same length allocates nothing.
/// </summary>
public sealed class TextLayout
{
    private const string Ellipsis = "…";
    private const string PlainEllipsis = "...";

    private readonly TextLines lines;
    private readonly List<TextRun> runs = [];

    public TextLayout(ITextService service)
    {
        ArgumentNullException.ThrowIfNull(service);
        lines = new TextLines(service);
    }

    public IReadOnlyList<TextRun> Runs => runs;

    /// <summary>The widest line and the height of all lines shown, in units.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The size the text was laid out at: the settings' own, or best fit's pick.</summary>
    public float FontSize { get; private set; }

    public int LineCount => lines.Lines.Count;

    /// <summary>Whether truncation or an ellipsis left some of the text out.</summary>
    public bool IsTruncated { get; private set; }

    /// <param name="box">The rectangle's size in units.</param>
    /// <param name="scale">Screen pixels per unit: glyphs are measured at the size they are drawn.</param>
    public void Build(string text, in TextLayoutSettings settings, Vector2 box, float scale)
    {
        ArgumentNullException.ThrowIfNull(text);
        lines.Parse(text, settings.RichText);
        FontSize = settings.BestFit ? FitSize(text, settings, box, scale) : settings.FontSize;
        lines.Measure(text, settings.Faces, FontSize, settings.FontSize, scale);
        lines.Break(box.X, settings.Wrap, settings.LineSpacing);
        IsTruncated = settings.Overflow != TextOverflow.Overflow && Truncate(box, settings.Overflow == TextOverflow.Ellipsis);
        Place(text, box, settings.Alignment);
    }

    /// <summary>The largest whole size in the range at which the text fits; the smallest when none does.</summary>
    private float FitSize(string text, in TextLayoutSettings settings, Vector2 box, float scale)
    {
        var low = Math.Max(1, (int)MathF.Ceiling(settings.MinFontSize));
        var high = Math.Max(low, (int)MathF.Floor(settings.MaxFontSize));
        var best = low;
        while (low <= high)
        {
            var size = low + (high - low) / 2;
            lines.Measure(text, settings.Faces, size, settings.FontSize, scale);
            lines.Break(box.X, settings.Wrap, settings.LineSpacing);
            if (lines.Fit(box.X, box.Y))
            {
                best = size;
                low = size + 1;
            }
            else
            {
                high = size - 1;
            }
        }
        return best;
    }

    /// <summary>Leaves out lines below the rectangle (keeping the first) and letters past its right edge.</summary>
    private bool Truncate(Vector2 box, bool ellipsis)
    {
        var list = lines.Lines;
        var truncated = false;
        var keep = list.Count;
        while (keep > 1 && list[keep - 1].Bottom > box.Y + TextLines.Slack)
        {
            keep--;
        }
        if (keep < list.Count)
        {
            list.RemoveRange(keep, list.Count - keep);
            truncated = true;
            if (ellipsis)
            {
                list[^1] = EndWithEllipsis(list[^1], box.X);
            }
        }
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Width > box.X + TextLines.Slack)
            {
                list[i] = ellipsis ? EndWithEllipsis(list[i], box.X) : lines.Cut(list[i], box.X, 0f);
                truncated = true;
            }
        }
        return truncated;
    }

    private TextLine EndWithEllipsis(TextLine line, float width)
    {
        var style = lines.StyleAtEnd(line);
        var mark = lines.HasGlyph(style, Ellipsis[0]) ? Ellipsis : PlainEllipsis;
        var markWidth = lines.Width(style, mark);
        var cut = lines.Cut(line, width, markWidth);
        return cut with { Width = cut.Width + markWidth, Ellipsis = mark, EllipsisStyle = style, EllipsisWidth = markWidth };
    }

    private void Place(string text, Vector2 box, Alignment alignment)
    {
        runs.Clear();
        var horizontal = (int)alignment % 3 * 0.5f;
        var vertical = (int)alignment / 3 * 0.5f;
        var height = lines.Height;
        var top = (box.Y - height) * vertical;
        var widest = 0f;
        var list = lines.Lines;
        for (var l = 0; l < list.Count; l++)
        {
            var line = list[l];
            widest = MathF.Max(widest, line.Width);
            var left = (box.X - line.Width) * horizontal;
            var baseline = top + line.Top + line.Metrics.Ascent;
            var pen = PlaceLine(text, line, l, left, baseline);
            if (line.Ellipsis is { } mark)
            {
                AddRun(mark, 0, mark.Length, l, lines.Styles[line.EllipsisStyle], new Vector2(left + pen, baseline), line.EllipsisWidth);
            }
        }
        Size = new Vector2(widest, height);
    }

    /// <summary>Adds the line's runs, one per stretch of one style, and returns the pen's distance from the line's left.</summary>
    private float PlaceLine(string text, TextLine line, int index, float left, float baseline)
    {
        var glyphs = lines.Glyphs;
        var pen = 0f;
        var runStart = -1;
        var runEnd = 0;
        var runStyle = 0;
        var runLeft = 0f;
        for (var g = line.Start; g < line.End; g++)
        {
            var glyph = glyphs[g];
            var continues = runStart >= 0 && glyph.Style == runStyle && glyph.Source == runEnd && glyph.Kind != GlyphKind.Skip;
            if (!continues && runStart >= 0)
            {
                AddRun(text, runStart, runEnd - runStart, index, lines.Styles[runStyle], new Vector2(left + runLeft, baseline), pen - runLeft);
                runStart = -1;
            }
            if (glyph.Kind != GlyphKind.Skip && runStart < 0)
            {
                runStart = glyph.Source;
                runStyle = glyph.Style;
                runLeft = pen;
            }
            runEnd = glyph.Source + glyph.Length;
            pen += glyph.Advance;
        }
        if (runStart >= 0)
        {
            AddRun(text, runStart, runEnd - runStart, index, lines.Styles[runStyle], new Vector2(left + runLeft, baseline), pen - runLeft);
        }
        return pen;
    }

    private void AddRun(string source, int start, int length, int line, SpanStyle style, Vector2 baselineLeft, float width) =>
        runs.Add(new TextRun(source, start, length, line, style.Face, style.Size, style.PixelSize,
            baselineLeft with { Y = baselineLeft.Y - style.Metrics.Ascent }, width, style.Color));
}
