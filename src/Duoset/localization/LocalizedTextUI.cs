namespace Oakhollow.TarnLocalization;

/// <summary>A localised text in a plain label: shown exactly as written, angle brackets and all.</summary>
public sealed class LocalizedTextUI() : LocalizedLabelText(richText: false);
