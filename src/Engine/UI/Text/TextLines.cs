using System.Text;

namespace Engine.UI.Text;

/// <summary>
/// What laying out and measuring share: the text's styled spans, its glyphs measured at one size through the
/// backend's text service, and the lines they break into. Sizes are canvas units; glyphs are measured at the
/// pixel size they are drawn at, so what fits here fits on screen.
/// </summary>
internal sealed class TextLines
{
    public const float Slack = 0.001f;

    private readonly ITextService service;
    private readonly RichTextParser parser = new();
    private readonly List<StyledSpan> spans = [];
    private float scale = 1f;

    public TextLines(ITextService service) => this.service = service;

    public List<SpanStyle> Styles { get; } = [];

    public List<Glyph> Glyphs { get; } = [];

    public List<TextLine> Lines { get; } = [];

    public float Widest { get; private set; }

    public float Height => Lines.Count == 0 ? 0f : Lines[^1].Bottom;

    public void Parse(string text, bool rich)
    {
        if (rich)
        {
            parser.Parse(text, spans);
            return;
        }
        spans.Clear();
        if (text.Length > 0)
        {
            spans.Add(new StyledSpan(0, text.Length, false, 0f, null));
        }
    }

    /// <summary>Measures every glyph at <paramref name="size"/>; rich-text sizes scale by its ratio to <paramref name="baseSize"/>.</summary>
    public void Measure(string text, FontFaces faces, float size, float baseSize, float pixelsPerUnit)
    {
        scale = pixelsPerUnit > 0f ? pixelsPerUnit : 1f;
        var ratio = baseSize > 0f ? size / baseSize : 1f;
        Styles.Clear();
        Glyphs.Clear();
        for (var s = 0; s < spans.Count; s++)
        {
            var span = spans[s];
            var face = faces.For(span.Bold);
            var units = span.Size > 0f ? span.Size * ratio : size;
            var pixels = units * scale;
            Styles.Add(new SpanStyle(face, units, pixels, service.Metrics(face, pixels).Scaled(1f / scale), span.Color));
            var end = span.Start + span.Length;
            for (var i = span.Start; i < end;)
            {
                Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out var rune, out var length);
                var kind = KindOf(rune.Value);
                var advance = kind is GlyphKind.Newline or GlyphKind.Skip ? 0f : service.Advance(face, rune.Value, pixels) / scale;
                Glyphs.Add(new Glyph(i, length, s, advance, kind));
                i += length;
            }
        }
    }

    /// <summary>Breaks the glyphs into lines at newlines and, with <paramref name="wrap"/>, to keep within <paramref name="width"/>.</summary>
    public void Break(float width, bool wrap, float lineSpacing)
    {
        Lines.Clear();
        Widest = 0f;
        if (spans.Count == 0)
        {
            return;
        }
        var count = Glyphs.Count;
        var start = 0;
        var top = 0f;
        while (start <= count)
        {
            var i = start;
            var pen = 0f;
            var breakAt = -1;
            var content = false;
            for (; i < count && Glyphs[i].Kind != GlyphKind.Newline; i++)
            {
                var glyph = Glyphs[i];
                if (glyph.Kind == GlyphKind.Space)
                {
                    if (content && Glyphs[i - 1].Kind != GlyphKind.Space)
                    {
                        breakAt = i;
                    }
                }
                else if (glyph.Kind == GlyphKind.Letter)
                {
                    if (wrap && content && pen + glyph.Advance > width + Slack)
                    {
                        break;
                    }
                    content = true;
                }
                pen += glyph.Advance;
            }
            int end;
            int next;
            var brokeWord = false;
            if (i == count || Glyphs[i].Kind == GlyphKind.Newline)
            {
                end = i;
                next = i + 1;
            }
            else if (breakAt >= 0)
            {
                // The word that did not fit starts the next line; the spaces before it go.
                end = breakAt;
                next = breakAt;
                while (Glyphs[next].Kind == GlyphKind.Space)
                {
                    next++;
                }
            }
            else
            {
                end = i;
                next = i;
                brokeWord = true;
            }
            var line = MakeLine(start, end, top, brokeWord);
            Lines.Add(line);
            Widest = MathF.Max(Widest, line.Width);
            top += (line.Metrics.Height + line.Metrics.LineGap) * lineSpacing;
            start = next;
        }
    }

    /// <summary>Whether every line keeps within the width and all of them within the height, no word broken.</summary>
    public bool Fit(float width, float height)
    {
        if (Widest > width + Slack || Height > height + Slack)
        {
            return false;
        }
        foreach (var line in Lines)
        {
            if (line.BrokeWord)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Drops glyphs from the end of <paramref name="line"/> until it and <paramref name="reserve"/> fit <paramref name="width"/>.</summary>
    public TextLine Cut(TextLine line, float width, float reserve)
    {
        var end = line.End;
        var lineWidth = line.Width;
        while (end > line.Start && (lineWidth + reserve > width + Slack || Glyphs[end - 1].Kind is GlyphKind.Space or GlyphKind.Skip))
        {
            end--;
            lineWidth -= Glyphs[end].Advance;
        }
        return line with { End = end, Width = lineWidth };
    }

    /// <summary>The style at the end of <paramref name="line"/>, which an ellipsis added there takes.</summary>
    public int StyleAtEnd(TextLine line) => line.End > line.Start ? Glyphs[line.End - 1].Style : StyleNear(line.Start);

    public bool HasGlyph(int style, int codePoint) => service.HasGlyph(Styles[style].Face, codePoint);

    public float Width(int style, string text)
    {
        var face = Styles[style];
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += service.Advance(face.Face, rune.Value, face.PixelSize) / scale;
        }
        return width;
    }

    private static GlyphKind KindOf(int codePoint) => codePoint switch
    {
        '\n' => GlyphKind.Newline,
        '\r' => GlyphKind.Skip,
        ' ' or '\t' => GlyphKind.Space,
        _ => GlyphKind.Letter,
    };

    private TextLine MakeLine(int start, int end, float top, bool brokeWord)
    {
        while (end > start && Glyphs[end - 1].Kind is GlyphKind.Space or GlyphKind.Skip)
        {
            end--;
        }
        var width = 0f;
        var ascent = 0f;
        var descent = 0f;
        var gap = 0f;
        var lastStyle = -1;
        for (var i = start; i < end; i++)
        {
            var glyph = Glyphs[i];
            width += glyph.Advance;
            if (glyph.Style != lastStyle)
            {
                lastStyle = glyph.Style;
                var metrics = Styles[lastStyle].Metrics;
                ascent = MathF.Max(ascent, metrics.Ascent);
                descent = MathF.Max(descent, metrics.Descent);
                gap = MathF.Max(gap, metrics.LineGap);
            }
        }
        // A line with nothing on it is as tall as the style it sits in.
        var lineMetrics = lastStyle < 0 ? Styles[StyleNear(start)].Metrics : new LineMetrics(ascent, descent, gap);
        return new TextLine(start, end, width, top, lineMetrics, brokeWord);
    }

    private int StyleNear(int glyph) => Glyphs[Math.Min(glyph, Glyphs.Count - 1)].Style;
}
