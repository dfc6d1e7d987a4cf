using Engine.Core;

namespace Duoset.Benchmarks.Engine;

/// <summary>A component that only reads in LateUpdate, like a label following its card.</summary>
public sealed class Follower : Component
{
    public float LastHeight { get; private set; }

    protected override void LateUpdate() => LastHeight = Transform.Position.Y;
}
