using System.Numerics;
using Engine.Core;
using Oakhollow;

namespace Brookmere.Duoset;

/// <summary>Decides how a card turns over and what its pictures do about it; one is active per card.</summary>
public abstract class AnimationBehaviour : Component
{
    private const int FlipCount = (int)RotationType.Invalid;

    /// <summary>The way the card rolls for its next flip, away from <paramref name="side"/>.</summary>
    public abstract RotationType UpdateRotationType(CardSide side);

    /// <summary>Called whenever a flip is prepared, with the side the card shows now and where it will end.</summary>
    public virtual void UpdateMotif(CardSide side, Quaternion targetRotation)
    {
    }

    /// <summary>Lines the back picture up with the card's resting turn, for a close look.</summary>
    public virtual void RotateCardBackground(Quaternion targetRotation)
    {
    }

    /// <summary>One of the eight flips, each as likely.</summary>
    public static RotationType RandomRotationType() => (RotationType)EngineRandom.Generator.Next(FlipCount);
}
