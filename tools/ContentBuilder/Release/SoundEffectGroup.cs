using ContentBuilder.Content;
using ContentBuilder.Packaging;
using Engine.Assets;

namespace ContentBuilder.Release;

/// <summary>The game's own sound effects, shipped in one group; each key is the group name and the effect's name.</summary>
public static class SoundEffectGroup
{
    public const string Name = "duoset-sounds";

    public static string KeyOf(string effect) => $"{Name}_{effect}";

    public static PackageGroup Build(IReadOnlyList<GeneratedAsset> effects) => new(
        Name,
        AssetLocationKind.Shipped,
        [.. effects.Select(effect => new PackageEntry(KeyOf(Path.GetFileNameWithoutExtension(effect.Name)), [], AssetTypes.OfMedia(effect.Name), effect.Name, effect.Bytes))]);
}
