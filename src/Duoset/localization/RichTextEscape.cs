namespace Oakhollow.TarnLocalization;

/// <summary>
/// Makes data (a player's name, a card set's text) safe to place inside rich text: every opening angle bracket is
/// shut in its own literal stretch, so the data shows as written and can never open a tag or end the stretch.
/// </summary>
public static class RichTextEscape
{
    private const char TagOpening = '<';
    private const string LiteralTagOpening = "<noparse><</noparse>";

    public static string Escape(string? text) =>
        string.IsNullOrEmpty(text) || !text.Contains(TagOpening, StringComparison.Ordinal)
            ? text ?? string.Empty
            : text.Replace(TagOpening.ToString(), LiteralTagOpening, StringComparison.Ordinal);
}
