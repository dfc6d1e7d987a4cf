using ContentBuilder.Content;

namespace ContentBuilder.Themes;

/// <summary>One sound of an audio set: a stable key, its name, and the synthesiser that makes its mono samples.</summary>
public sealed record SoundMotif(string Key, LocalizedText Name, Func<float[]> Synthesize);
