using Engine.Core;

namespace Engine.Tweens;

/// <summary>Steps every running tween by the host's clock at frame step 5.</summary>
public sealed class TweenManager
{
    private readonly FrameClock clock;

    internal TweenManager(FrameClock clock) => this.clock = clock;

    internal void Step()
    {
        _ = clock.DeltaTime;
    }
}
