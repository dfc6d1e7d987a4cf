using ContentBuilder.Content;

namespace ContentBuilder.Generation;

/// <summary>A built set, and its contact sheet when one was asked for.</summary>
public sealed record BuildResult(CardSetContent Content, ReadOnlyMemory<byte>? ContactSheet);
