using System.Text.Json.Serialization;
using ContentBuilder.Packaging;
using Engine.Tweens;

namespace ContentBuilder.Modifiers;

/// <summary>Shifts whole rows or columns by one cell, the card at the end wrapping round to the other side.</summary>
public sealed record RowsAndColumnsModifierDocument : LayoutModifierDocument
{
    [JsonIgnore]
    public LineSelection Selection { get; init; }

    [JsonPropertyOrder(-2)]
    public override string Kind => "LayoutModifierRowsAndColumns" + Selection;

    public required LineDimension Dimension { get; init; }

    /// <summary>Seconds for one shift.</summary>
    public float MovementDuration { get; init; } = 1f;

    [JsonConverter(typeof(JsonStringEnumConverter<Ease>))]
    public Ease MovementEaseCurve { get; init; } = Ease.Linear;

    /// <summary>The wrapping card's way off the screen.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<Ease>))]
    public Ease BorderMovementFirstEaseCurve { get; init; } = Ease.InQuad;

    /// <summary>Its way back on from the other edge.</summary>
    [JsonConverter(typeof(JsonStringEnumConverter<Ease>))]
    public Ease BorderMovementSecondEaseCurve { get; init; } = Ease.OutQuad;

    /// <summary>The key of the sound played for every card that wraps round; none when null.</summary>
    public string? BorderSoundEffect { get; init; }

    /// <summary>How many lines the random selection picks; only it has one.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? AffectedRowOrColumnCount { get; init; }

    public override IEnumerable<AssetReference> References() =>
        BorderSoundEffect is { } sound ? base.References().Append(new AssetReference(sound, AssetTypes.Audio)) : base.References();

    public override IEnumerable<string> Problems(IContentLookup content)
    {
        foreach (var problem in base.Problems(content))
        {
            yield return problem;
        }
        if (MovementDuration <= 0f)
        {
            yield return "a shift must take some time";
        }
        if ((Selection == LineSelection.Random) != (AffectedRowOrColumnCount is not null) || AffectedRowOrColumnCount < 1)
        {
            yield return "the random selection, and only it, picks at least one line";
        }
    }
}
