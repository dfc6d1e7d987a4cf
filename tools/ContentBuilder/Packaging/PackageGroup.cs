using Engine.Assets;

namespace ContentBuilder.Packaging;

/// <summary>An asset group: its name (also its folder and a label of every entry), where it lives, and its entries in catalog order.</summary>
public sealed record PackageGroup(string Name, AssetLocationKind Location, IReadOnlyList<PackageEntry> Entries);
