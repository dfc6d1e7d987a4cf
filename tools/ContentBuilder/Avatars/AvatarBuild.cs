using ContentBuilder.Packaging;

namespace ContentBuilder.Avatars;

/// <summary>The built avatar group, and its contact sheet when one was asked for.</summary>
public sealed record AvatarBuild(PackageGroup Group, ReadOnlyMemory<byte>? ContactSheet);
