using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>Texts of content keys: a key the content left empty shows nothing instead of a warning.</summary>
public static class MenuText
{
    public static string Of(string? key, string fallback = "") =>
        string.IsNullOrEmpty(key) ? fallback : Localization.GetString(key) ?? fallback;
}
