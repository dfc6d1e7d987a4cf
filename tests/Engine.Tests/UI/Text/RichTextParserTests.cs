/*
 * Checks how rich text is split into styled spans. Each case parses a text and turns the spans
 * back into a compact notation with Describe, so one string shows the styles, the order and the
 * exact characters covered. Spans point into the source text by start and length, and tags that
 * were understood fall into the gaps between them.
 */
using System.Text;
using Engine.UI.Text;

namespace Engine.Tests.UI.Text;

public sealed class RichTextParserTests
{
    /// <summary>
    /// A tag without its closing partner stays literal, as does one with a bad value. Tags may
    /// close out of order: in "&lt;b&gt;a&lt;color=#FF0000&gt;b&lt;/b&gt;c&lt;/color&gt;" the "c"
    /// loses bold but keeps its colour. The edges of noparse start a new span even when the style
    /// stays the same.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        // Each span reads [flags]text: b for bold, its colour as #RRGGBBAA, s and its size.
        { "plain", "[]plain" },
        { "", "" },
        { "<b>Hi</b> there", "[b]Hi[] there" },
        { "<B>loud</B>", "[b]loud" },
        { "a<color=#FF0000>red</color>b", "[]a[#FF0000FF]red[]b" },
        { "<color=#00FF0080>half</color>", "[#00FF0080]half" },
        { "<size=20>big</size> and <size=12.5>less</size>", "[s20]big[] and [s12.5]less" },
        { "<b>a<color=#0000FF>b<size=12>c</size></color></b>", "[b]a[b#0000FFFF]b[b#0000FFFFs12]c" },
        { "<size=10>a<size=20>b</size>c</size>", "[s10]a[s20]b[s10]c" },
        { "<b>a<color=#FF0000>b</b>c</color>", "[b]a[b#FF0000FF]b[#FF0000FF]c" },
        { "<b></b>", "" },
        { "<b>open", "[]<b>open" },
        { "<b>one</b> <b>two", "[b]one[] <b>two" },
        { "x</b>y", "[]x</b>y" },
        { "<i>it</i>", "[]<i>it</i>" },
        { "<color=red>x</color>", "[]<color=red>x</color>" },
        { "<color=#12345>x</color>", "[]<color=#12345>x</color>" },
        { "<size=-3>x</size>", "[]<size=-3>x</size>" },
        { "<b=1>x</b>", "[]<b=1>x</b>" },
        { "a < b > c", "[]a < b > c" },
        { "<<b>x</b>", "[]<[b]x" },
        { "1 < 2 <b>bold</b>", "[]1 < 2 [b]bold" },
        { "<b>a<noparse><color=#FF0000>x</color></noparse>b</b>", "[b]a[b]<color=#FF0000>x</color>[b]b" },
        { "<NoParse></b></NOPARSE>", "[]</b>" },
        { "<noparse><</noparse>/noparse>", "[]<[]/noparse>" },
        { "<noparse><b>x</b>", "[]<noparse>[b]x" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TagsStyleTheirTextAndAnythingElseStaysLiteral(string text, string expected)
    {
        var spans = new List<StyledSpan>();
        new RichTextParser().Parse(text, spans);
        Assert.Equal(expected, Describe(text, spans));
    }

    [Fact]
    public void AParserReusedForAnotherTextForgetsTheFirst()
    {
        var parser = new RichTextParser();
        var spans = new List<StyledSpan>();
        parser.Parse("<b><color=#FF0000><size=30>styled", spans);
        // The list still holds the first text's spans, so Parse has to clear it as well as forget
        // the three tags left open.
        parser.Parse("<b>x</b>y", spans);
        Assert.Equal("[b]x[]y", Describe("<b>x</b>y", spans));
    }

    private static string Describe(string text, List<StyledSpan> spans)
    {
        var description = new StringBuilder();
        foreach (var span in spans)
        {
            description.Append('[');
            if (span.Bold)
            {
                description.Append('b');
            }
            if (span.Color is { } color)
            {
                description.Append($"#{color.RByte:X2}{color.GByte:X2}{color.BByte:X2}{color.AByte:X2}");
            }
            // A size of zero means the span sets none of its own.
            if (span.Size > 0f)
            {
                // The invariant culture keeps 12.5 from being written with a comma on some
                // machines.
                description.Append(System.FormattableString.Invariant($"s{span.Size}"));
            }
            description.Append(']').Append(text, span.Start, span.Length);
        }
        return description.ToString();
    }
}
