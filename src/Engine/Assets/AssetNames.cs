using System.Buffers;

namespace Engine.Assets;

/// <summary>
/// What names from a catalog may look like. Group names and file parts become folder and file names on disk
/// and parts of addresses, so they are kept to letters, digits, '.', '_' and '-', never "." or "..".
/// </summary>
internal static class AssetNames
{
    public const int MaxNameLength = 128;
    public const int MaxKeyLength = 256;
    public const int MaxFileParts = 8;

    private static readonly SearchValues<char> NameCharacters =
        SearchValues.Create("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789._-");

    private static readonly SearchValues<char> LowerHexDigits = SearchValues.Create("0123456789abcdef");

    /// <summary>A plain name: starts with a letter or digit, so it is never "." or ".." or hidden.</summary>
    public static bool IsPlainName(string text) =>
        text.Length is > 0 and <= MaxNameLength
        && char.IsAsciiLetterOrDigit(text[0])
        && !text.AsSpan().ContainsAnyExcept(NameCharacters);

    /// <summary>Why <paramref name="file"/> is not a relative path of plain names joined by '/', or null when it is.</summary>
    public static string? FileRejection(string file)
    {
        if (file.Length == 0)
        {
            return "the file is empty";
        }
        if (file[0] == '/' || file.Contains('\\') || file.Contains(':'))
        {
            return "the file must be a relative path with '/' between plain names";
        }
        var parts = file.Split('/');
        if (parts.Length > MaxFileParts)
        {
            return $"the file has more than {MaxFileParts} parts";
        }
        foreach (var part in parts)
        {
            if (!IsPlainName(part))
            {
                return $"'{Printable(part)}' is not a plain file or folder name";
            }
        }
        return null;
    }

    /// <summary>A key or label: non-empty, bounded, and without control characters, so it prints safely in logs.</summary>
    public static bool IsKeyText(string text, int maxLength) =>
        text.Length > 0 && text.Length <= maxLength && !text.Any(char.IsControl);

    /// <summary>A SHA-256 digest as 64 lower-case hex digits; cache files are named by it.</summary>
    public static bool IsSha256(string text) => text.Length == 64 && !text.AsSpan().ContainsAnyExcept(LowerHexDigits);

    /// <summary>Outside text shortened and stripped of control characters for a log line.</summary>
    public static string Printable(string text)
    {
        var shown = text.Length > 40 ? text[..40] + "…" : text;
        return string.Concat(shown.Select(static c => char.IsControl(c) ? '?' : c));
    }
}
