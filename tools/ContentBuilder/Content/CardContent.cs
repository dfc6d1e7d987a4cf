namespace ContentBuilder.Content;

/// <summary>
/// One card face of a set: its key, its name, the asset name of its face picture and, for audio cards,
/// of its sound. Audio cards of a set share one icon so the picture never gives a pair away.
/// </summary>
public sealed record CardContent(string Key, LocalizedText Name, string MotifAsset, string? SoundAsset);
