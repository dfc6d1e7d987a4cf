namespace Oakhollow.TarnLocalization;

/// <summary>A device language (as the platform names it, for example "de") and the game's code for it.</summary>
public sealed record LookupTuple(string SystemLanguage, string LanguageCode);
