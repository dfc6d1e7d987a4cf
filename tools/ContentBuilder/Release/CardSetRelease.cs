using ContentBuilder.Modifiers;
using Engine.Assets;

namespace ContentBuilder.Release;

/// <summary>How one card set is released: where its group lives, whether the adventure mode offers it, and its content modifier if any.</summary>
public sealed record CardSetRelease(AssetLocationKind Location, bool SupportsAdventureMode, ContentEffect? ContentModifier);
