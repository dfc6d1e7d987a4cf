using Engine.Core;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>How a circle transition covers the screen: its colour, and whether it grows from the centre instead of the last touch.</summary>
public sealed record CircleTransitionPreset : TransitionPreset
{
    public Color Color { get; init; } = new(0f, 0f, 1f, 1f);

    public bool AnimateFromCenter { get; init; }
}
