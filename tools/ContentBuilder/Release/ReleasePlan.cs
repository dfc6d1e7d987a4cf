using Engine.Assets;

namespace ContentBuilder.Release;

/// <summary>Which card sets come with the game, so that it plays offline; every other set is on the content server.</summary>
public static class ReleasePlan
{
    /// <summary>Two picture sets and one sound set.</summary>
    public static IReadOnlyList<string> ShippedSets { get; } = ["cardset.shapes.10001.0", "cardset.ocean.10006.0", "cardset.animalsounds.20001.0"];

    public static AssetLocationKind LocationOf(string cardSetId) =>
        ShippedSets.Contains(cardSetId, StringComparer.Ordinal) ? AssetLocationKind.Shipped : AssetLocationKind.Remote;
}
