namespace ContentBuilder.Content;

/// <summary>One text in each of the game's five languages.</summary>
public sealed record LocalizedText(string English, string French, string Italian, string German, string Spanish)
{
    /// <summary>The language codes, in the order of <see cref="InLanguageOrder"/>.</summary>
    public static IReadOnlyList<string> LanguageCodes { get; } = ["en", "fr", "it", "de", "es"];

    public IReadOnlyList<string> InLanguageOrder => [English, French, Italian, German, Spanish];

    /// <summary>Each language's text changed by <paramref name="change"/>, given the text and the language's index.</summary>
    public LocalizedText Select(Func<string, int, string> change)
    {
        var texts = InLanguageOrder.Select(change).ToArray();
        return new LocalizedText(texts[0], texts[1], texts[2], texts[3], texts[4]);
    }
}
