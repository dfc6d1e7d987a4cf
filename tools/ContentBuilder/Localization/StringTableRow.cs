using ContentBuilder.Content;

namespace ContentBuilder.Localization;

/// <summary>One key of a string table and its text in every language.</summary>
public sealed record StringTableRow(string Key, LocalizedText Text);
