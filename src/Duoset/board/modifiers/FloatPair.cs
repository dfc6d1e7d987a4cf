namespace Brookmere.Duoset.LayoutModifier;

/// <summary>The arc heights of the two cards of a jumping pair, in world units.</summary>
public readonly record struct FloatPair(float A, float B);
