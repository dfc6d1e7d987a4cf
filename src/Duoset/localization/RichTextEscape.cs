namespace Oakhollow.TarnLocalization;

/// <summary>
/// Makes data (a player's name, a card set's text) safe to place inside rich text. The labels' markup has no
/// escape sequence, so an opening angle bracket becomes the single guillemet, which looks alike and can never
/// open a tag; the name then keeps its look instead of restyling the text around it.
/// </summary>
public static class RichTextEscape
{
    private const char TagOpening = '<';
    private const char LookAlike = '\u2039';

    public static string Escape(string? text) =>
        string.IsNullOrEmpty(text) || !text.Contains(TagOpening, StringComparison.Ordinal)
            ? text ?? string.Empty
            : text.Replace(TagOpening, LookAlike);
}
