using Engine.Assets;

namespace ContentBuilder.Release;

/// <summary>How one card set is released: where its group lives and whether the adventure mode offers it.</summary>
public sealed record CardSetRelease(AssetLocationKind Location, bool SupportsAdventureMode);
