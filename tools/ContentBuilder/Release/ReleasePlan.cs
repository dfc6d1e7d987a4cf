using ContentBuilder.Modifiers;
using Engine.Assets;

namespace ContentBuilder.Release;

/// <summary>How each card set is released: most live on the content server; a few come with the game so that it plays offline.</summary>
public static class ReleasePlan
{
    /// <summary>Two picture sets and one sound set.</summary>
    public static IReadOnlyList<string> ShippedSets { get; } = ["cardset.shapes.10001.0", "cardset.ocean.10006.0", "cardset.animalsounds.20001.0"];

    /// <summary>Cards that move about would make the notes hard to tell apart by ear, so this set stays out of the adventure mode.</summary>
    public const string SetWithoutAdventure = "cardset.notes.20002.0";

    /// <summary>Picture sets whose adventure levels change how some of their cards are drawn.</summary>
    public static IReadOnlyDictionary<string, ContentEffect> ContentModifiers { get; } = new Dictionary<string, ContentEffect>(StringComparer.Ordinal)
    {
        ["cardset.shapes.10001.0"] = ContentEffect.Mirror,
        ["cardset.ocean.10006.0"] = ContentEffect.ColourShift,
        ["cardset.garden.10004.0"] = ContentEffect.Silhouette,
        ["cardset.space.10007.0"] = ContentEffect.Whirl,
    };

    public static CardSetRelease For(string cardSetId) => new(
        ShippedSets.Contains(cardSetId, StringComparer.Ordinal) ? AssetLocationKind.Shipped : AssetLocationKind.Remote,
        SupportsAdventureMode: cardSetId != SetWithoutAdventure,
        ContentModifiers.GetValueOrDefault(cardSetId));
}
