namespace ContentBuilder.Content;

/// <summary>A generated file: its path inside the set's folder (e.g. "motifs/03-tulip.png") and its bytes.</summary>
public sealed record GeneratedAsset(string Name, ReadOnlyMemory<byte> Bytes);
