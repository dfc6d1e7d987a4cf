using System.Globalization;
using Engine.Core;

namespace Engine.UI.Text;

/// <summary>
/// Splits text into styled spans by the tags &lt;b&gt;, &lt;color=#RRGGBB[AA]&gt; and &lt;size=N&gt;, each closed by
/// its &lt;/name&gt;. A closing tag pairs with the latest open tag of its kind, so tags nest. Tags that are not closed,
/// closing tags with nothing to close and anything else in angle brackets stay in the text as written.
/// Between &lt;noparse&gt; and &lt;/noparse&gt; nothing is a tag, which is how data is put into markup safely.
/// </summary>
public sealed class RichTextParser
{
    private readonly List<Tag> tags = [];
    private readonly List<int> open = [];
    private readonly List<Tag> inEffect = [];

    private const string NoParseOpening = "<noparse>";
    private const string NoParseClosing = "</noparse>";

    private enum TagKind
    {
        Bold,
        Color,
        Size,
        NoParse,
    }

    /// <summary>Fills <paramref name="spans"/> with the styled stretches of <paramref name="text"/>, in order.</summary>
    public void Parse(string text, List<StyledSpan> spans)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(spans);
        spans.Clear();
        FindTags(text);
        PairTags(TagKind.Bold);
        PairTags(TagKind.Color);
        PairTags(TagKind.Size);
        inEffect.Clear();
        var position = 0;
        foreach (var tag in tags)
        {
            if (!tag.Paired)
            {
                continue;
            }
            Emit(spans, position, tag.Start);
            position = tag.End;
            if (tag.Kind == TagKind.NoParse)
            {
                continue;
            }
            if (tag.Closing)
            {
                inEffect.RemoveAt(LatestInEffect(tag.Kind));
            }
            else
            {
                inEffect.Add(tag);
            }
        }
        Emit(spans, position, text.Length);
    }

    private void Emit(List<StyledSpan> spans, int start, int end)
    {
        if (end <= start)
        {
            return;
        }
        var bold = LatestInEffect(TagKind.Bold) >= 0;
        var size = LatestInEffect(TagKind.Size) is var s and >= 0 ? inEffect[s].Size : 0f;
        Color? color = LatestInEffect(TagKind.Color) is var c and >= 0 ? inEffect[c].Color : null;
        spans.Add(new StyledSpan(start, end - start, bold, size, color));
    }

    /// <summary>The innermost open tag of <paramref name="kind"/> around the current position, or -1.</summary>
    private int LatestInEffect(TagKind kind)
    {
        for (var i = inEffect.Count - 1; i >= 0; i--)
        {
            if (inEffect[i].Kind == kind)
            {
                return i;
            }
        }
        return -1;
    }

    private void FindTags(string text)
    {
        tags.Clear();
        var start = text.IndexOf('<');
        while (start >= 0)
        {
            var next = text.AsSpan(start + 1).IndexOfAny('<', '>');
            if (next < 0)
            {
                return;
            }
            var end = start + 1 + next;
            if (text[end] == '<')
            {
                start = end;
                continue;
            }
            if (TryReadLiteralStretch(text, start, out var literalEnd))
            {
                start = text.IndexOf('<', literalEnd);
                continue;
            }
            if (TryReadTag(text.AsSpan(start + 1, end - start - 1), out var tag))
            {
                tags.Add(tag with { Start = start, End = end + 1 });
            }
            start = text.IndexOf('<', end + 1);
        }
    }

    /// <summary>A &lt;noparse&gt; at <paramref name="start"/> that is closed later hides every tag up to its closing.</summary>
    private bool TryReadLiteralStretch(string text, int start, out int end)
    {
        end = start;
        if (string.Compare(text, start, NoParseOpening, 0, NoParseOpening.Length, StringComparison.OrdinalIgnoreCase) != 0)
        {
            return false;
        }
        var closing = text.IndexOf(NoParseClosing, start + NoParseOpening.Length, StringComparison.OrdinalIgnoreCase);
        if (closing < 0)
        {
            return false;
        }
        end = closing + NoParseClosing.Length;
        tags.Add(new Tag(TagKind.NoParse, false) { Start = start, End = start + NoParseOpening.Length, Paired = true });
        tags.Add(new Tag(TagKind.NoParse, true) { Start = closing, End = end, Paired = true });
        return true;
    }

    /// <summary>Marks as paired each closing tag of <paramref name="kind"/> and the open tag it closes.</summary>
    private void PairTags(TagKind kind)
    {
        open.Clear();
        for (var i = 0; i < tags.Count; i++)
        {
            var tag = tags[i];
            if (tag.Kind != kind)
            {
                continue;
            }
            if (!tag.Closing)
            {
                open.Add(i);
            }
            else if (open.Count > 0)
            {
                var opening = open[^1];
                open.RemoveAt(open.Count - 1);
                tags[opening] = tags[opening] with { Paired = true };
                tags[i] = tag with { Paired = true };
            }
        }
    }

    private static bool TryReadTag(ReadOnlySpan<char> body, out Tag tag)
    {
        tag = default;
        var closing = body.StartsWith('/');
        var name = closing ? body[1..] : body;
        var equals = name.IndexOf('=');
        var value = equals >= 0 ? name[(equals + 1)..] : [];
        if (equals >= 0)
        {
            name = name[..equals];
        }
        if (closing && equals >= 0)
        {
            return false;
        }
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase) && equals < 0)
        {
            tag = new Tag(TagKind.Bold, closing);
            return true;
        }
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            if (closing)
            {
                tag = new Tag(TagKind.Color, true);
                return true;
            }
            if (value.StartsWith('#') && Color.TryFromHex(value, out var color))
            {
                tag = new Tag(TagKind.Color, false) { Color = color };
                return true;
            }
            return false;
        }
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            if (closing)
            {
                tag = new Tag(TagKind.Size, true);
                return true;
            }
            if (float.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var size) && size > 0f)
            {
                tag = new Tag(TagKind.Size, false) { Size = size };
                return true;
            }
        }
        return false;
    }

    private readonly record struct Tag(TagKind Kind, bool Closing)
    {
        public int Start { get; init; }

        public int End { get; init; }

        public Color Color { get; init; }

        public float Size { get; init; }

        public bool Paired { get; init; }
    }
}
