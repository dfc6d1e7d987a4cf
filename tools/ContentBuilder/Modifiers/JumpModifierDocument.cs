using System.Text.Json.Serialization;
using ContentBuilder.Packaging;
using Engine.Tweens;

namespace ContentBuilder.Modifiers;

/// <summary>Swaps pairs of face-down cards, which leap over the board in arcs of different heights.</summary>
public sealed record JumpModifierDocument : LayoutModifierDocument
{
    [JsonIgnore]
    public JumpSelection Selection { get; init; }

    [JsonPropertyOrder(-2)]
    public override string Kind => "LayoutModifierJump" + Selection;

    /// <summary>The easing of the whole jump.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<Ease>))]
    public Ease JumpEaseCurve { get; init; } = Ease.InOutSine;

    /// <summary>Seconds per jump.</summary>
    public float JumpDuration { get; init; } = 2f;

    public float MaxJumpHeight { get; init; } = 5f;

    public float MinJumpHeight { get; init; } = 3f;

    /// <summary>The most corner cards that jump at once; only the corner selection has it.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? JumpingCornerNumber { get; init; }

    /// <summary>How many random pairs jump at once; only the random selection has it.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? NumberOfJumpingPairs { get; init; }

    public override IEnumerable<string> Problems(IContentLookup content)
    {
        foreach (var problem in base.Problems(content))
        {
            yield return problem;
        }
        if (JumpDuration <= 0f || MinJumpHeight > MaxJumpHeight)
        {
            yield return "a jump must take some time and its lowest arc must not be above its highest";
        }
        var count = Selection == JumpSelection.Corner ? JumpingCornerNumber : NumberOfJumpingPairs;
        var other = Selection == JumpSelection.Corner ? NumberOfJumpingPairs : JumpingCornerNumber;
        if (count is not >= 1 || other is not null)
        {
            yield return $"the {Selection} selection needs its own count of jumping cards, at least one, and no other";
        }
    }
}
