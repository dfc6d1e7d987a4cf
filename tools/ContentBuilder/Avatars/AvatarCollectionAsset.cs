using Brookmere.Duoset.DataLoading;
using ContentBuilder.Packaging;
using Engine.Platform;

namespace ContentBuilder.Avatars;

/// <summary>The game's avatar collection record as the builder writes it, with the icons it names.</summary>
public sealed class AvatarCollectionAsset(AvatarCollectionDocument document) : IContentDocument
{
    public const string FileName = "avatars.json";

    public AvatarCollectionDocument Document { get; } = document;

    /// <summary>Written with the game's own settings, so the format is the one its reader expects.</summary>
    public byte[] Serialize() => BuilderJson.Serialize(Document, JsonDefaults.Indented);

    public IEnumerable<AssetReference> References() =>
        (Document.Avatars ?? []).SelectMany(avatar => new[] { avatar!.IconSmall!, avatar.IconLarge! }).Select(key => new AssetReference(key, AssetTypes.Texture));
}
