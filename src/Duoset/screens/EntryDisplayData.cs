namespace Brookmere.Duoset.UI;

/// <summary>What the entry that selects no modifier shows: its name and description keys.</summary>
public sealed record EntryDisplayData(string NameKey, string DescriptionKey);
