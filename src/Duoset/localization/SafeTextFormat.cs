using System.Globalization;
using Brookmere.Duoset;

namespace Oakhollow.TarnLocalization;

/// <summary>
/// Fills format items of texts that come from data. A translation with a stray brace or more items than
/// arguments is a data fault, so it is logged and shown as written rather than thrown.
/// </summary>
public static class SafeTextFormat
{
    private const string LogPrefix = "[Localization] ";

    public static string Format(string text, params object?[] args)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(args);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, args);
        }
        catch (FormatException)
        {
            CustomDebug.LogError($"{LogPrefix}The text '{text}' does not fit its {args.Length} format argument(s); it is shown as written.");
            return text;
        }
    }
}
