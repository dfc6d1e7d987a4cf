/*
 * Carries the settings of different layout modifier kinds in one flat record that checks no values
 * itself; a nullable member left out of the JSON stays null.
 */
using Brookmere.Duoset.DataLoading;

namespace Brookmere.Duoset.LayoutModifier;

/// <summary>A layout modifier document as its JSON gives it; members a kind does not use stay at their defaults.</summary>
public sealed record LayoutModifierFile : LayoutModifierAsset
{
    /// <summary>
    /// LayoutModifierBase treats 0 like 1 and throws on a negative delay.
    /// </summary>
    public int TurnDelay { get; init; } = 1;

    public string? SoundEffect { get; init; }

    public string? Dimension { get; init; }

    public float MovementDuration { get; init; } = 1f;

    public string? MovementEaseCurve { get; init; }

    public string? BorderMovementFirstEaseCurve { get; init; }

    public string? BorderMovementSecondEaseCurve { get; init; }

    public string? BorderSoundEffect { get; init; }

    public int? AffectedRowOrColumnCount { get; init; }

    public string? JumpEaseCurve { get; init; }

    /// <summary>
    /// In seconds; LayoutModifierJump throws unless it is positive and finite.
    /// </summary>
    public float JumpDuration { get; init; } = 2f;

    /// <summary>
    /// LayoutModifierJump needs 0 &lt;= lowest &lt;= highest, so 6 here with the default highest of
    /// 5 would be rejected.
    /// </summary>
    public float MinJumpHeight { get; init; } = 3f;

    public float MaxJumpHeight { get; init; } = 5f;

    public int? JumpingCornerNumber { get; init; }

    public int? NumberOfJumpingPairs { get; init; }
}
