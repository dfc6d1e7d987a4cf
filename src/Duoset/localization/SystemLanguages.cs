namespace Oakhollow.TarnLocalization;

/// <summary>Which game language each device language is shown in.</summary>
public sealed class SystemLanguages
{
    public SystemLanguages(IReadOnlyList<LookupTuple>? languages = null) =>
        Languages = languages ?? [new("en", "en"), new("fr", "fr"), new("it", "it"), new("de", "de"), new("es", "es")];

    public IReadOnlyList<LookupTuple> Languages { get; }

    public int TupleCount => Languages.Count;

    public LookupTuple TupleAt(int index) => Languages[index];

    /// <summary>The code of the first tuple for the device language, or null when none names it.</summary>
    public string? LanguageCode(string? systemLanguage)
    {
        foreach (var tuple in Languages)
        {
            if (string.Equals(tuple.SystemLanguage, systemLanguage, StringComparison.Ordinal))
            {
                return tuple.LanguageCode;
            }
        }
        return null;
    }
}
