using System.Text.Json.Serialization;

namespace Brookmere.Duoset.DataLoading;

/// <summary>
/// The avatar collection as the content builder writes it: an asset of catalog type "avatarcollection" in the
/// shipped avatar group, labelled "AvatarCollection", listing the avatars in authored order.
/// </summary>
public sealed record AvatarCollectionDocument
{
    public const string AssetType = "avatarcollection";

    public const string Label = "AvatarCollection";

    /// <summary>The key the game loads the collection by.</summary>
    public const string Key = "duoset-avatars_AvatarCollection";

    [JsonPropertyName("avatars")]
    public IReadOnlyList<AvatarDocument?>? Avatars { get; init; }
}
