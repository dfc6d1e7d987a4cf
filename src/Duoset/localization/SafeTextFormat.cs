using System.Globalization;
using System.Text;
using Brookmere.Duoset;

namespace Oakhollow.TarnLocalization;

/// <summary>
/// Fills format items of texts that come from data. A translation with a stray brace or more items than
/// arguments is a data fault, so it is logged and shown as written rather than thrown. An item asking for a
/// width or precision no screen could show (such as {0:D999999999}, gigabytes of digits) is shown as written
/// too, while the other items of the text are filled. Each faulty text is logged once, since texts are
/// formatted again at every table change.
/// </summary>
public static class SafeTextFormat
{
    /// <summary>The widest an item may be padded; far more than a line of any screen holds.</summary>
    public const int MaxWidth = 256;

    /// <summary>The most digits an item may ask for; far more than any number the game shows.</summary>
    public const int MaxPrecision = 64;

    private const string LogPrefix = "[Localization] ";

    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

    public static string Format(string text, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(args);
        var format = WithOversizedItemsAsWritten(text);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, format, args);
        }
        catch (FormatException)
        {
            ReportOnce($"The text '{text}' does not fit its {args.Length} format argument(s); it is shown as written.");
            return text;
        }
    }

    internal static void ResetForTests() => Reported.Clear();

    /// <summary>The text with the braces of every oversized item doubled, so formatting prints the item as it stands.</summary>
    private static string WithOversizedItemsAsWritten(string text)
    {
        StringBuilder? escaped = null;
        var copied = 0;
        for (var at = 0; at < text.Length; at++)
        {
            if (text[at] != '{')
            {
                continue;
            }
            if (at + 1 < text.Length && text[at + 1] == '{')
            {
                at++;
                continue;
            }
            // An item ends at the first closing brace; one without is left for the formatter to refuse.
            var end = text.IndexOf('}', at + 1);
            if (end < 0)
            {
                break;
            }
            var item = text.AsSpan(at + 1, end - at - 1);
            if (IsOversized(item))
            {
                ReportOnce($"The text '{text}' asks for more than {MaxWidth} characters of width or {MaxPrecision} digits of precision; '{{{item}}}' is shown as written.");
                escaped ??= new StringBuilder(text.Length + 8);
                escaped.Append(text, copied, at - copied).Append("{{").Append(item).Append("}}");
                copied = end + 1;
            }
            at = end;
        }
        return escaped is null ? text : escaped.Append(text, copied, text.Length - copied).ToString();
    }

    /// <summary>Whether the item (index, then ",width" and ":format", each optional) pads or prints beyond the bounds.</summary>
    private static bool IsOversized(ReadOnlySpan<char> item)
    {
        var formatStart = item.IndexOf(':');
        var head = formatStart < 0 ? item : item[..formatStart];
        var comma = head.IndexOf(',');
        if (comma >= 0 && IsBeyond(head[(comma + 1)..].Trim().TrimStart('-').Trim(), MaxWidth))
        {
            return true;
        }
        // A standard format is one letter and its precision; every other format prints about its own length.
        var format = formatStart < 0 ? [] : item[(formatStart + 1)..];
        return format.Length > 1 && char.IsAsciiLetter(format[0]) && IsBeyond(format[1..], MaxPrecision);
    }

    /// <summary>Whether <paramref name="digits"/> is a decimal number larger than <paramref name="bound"/>.</summary>
    private static bool IsBeyond(ReadOnlySpan<char> digits, int bound)
    {
        if (digits.IsEmpty || digits.ContainsAnyExcept("0123456789"))
        {
            return false;
        }
        return !int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number > bound;
    }

    private static void ReportOnce(string message)
    {
        if (Reported.Add(message))
        {
            CustomDebug.LogError(LogPrefix + message);
        }
    }
}
