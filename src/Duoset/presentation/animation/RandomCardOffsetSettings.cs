namespace Brookmere.Duoset;

/// <summary>How far a card may lie askew in its cell: a little when dealt, more after each flip.</summary>
public sealed class RandomCardOffsetSettings
{
    /// <summary>Largest shift along each table axis when the card is dealt, world units.</summary>
    public float MaxPositionOffsetStart { get; init; } = 0.01f;

    /// <summary>Largest shift along each table axis after a flip, world units.</summary>
    public float MaxPositionOffset { get; init; } = 0.05f;

    /// <summary>Largest turn about the vertical axis when the card is dealt, degrees.</summary>
    public float MaxRotationOffsetStart { get; init; } = 0.5f;

    /// <summary>Largest turn about the vertical axis after a flip, degrees.</summary>
    public float MaxRotationOffset { get; init; } = 3.5f;

    /// <summary>The game's scatter: neat when dealt, a little untidier once played.</summary>
    public static RandomCardOffsetSettings CreateStandard() => new();
}
