namespace ContentBuilder.Content;

/// <summary>One text in each of the game's five languages.</summary>
public sealed record LocalizedText(string English, string French, string Italian, string German, string Spanish)
{
    /// <summary>The language codes, in the order of <see cref="InLanguageOrder"/>.</summary>
    public static IReadOnlyList<string> LanguageCodes { get; } = ["en", "fr", "it", "de", "es"];

    public IReadOnlyList<string> InLanguageOrder => [English, French, Italian, German, Spanish];
}
