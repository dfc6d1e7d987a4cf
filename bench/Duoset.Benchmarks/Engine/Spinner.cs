using System.Numerics;
using Engine.Core;

namespace Duoset.Benchmarks.Engine;

/// <summary>A component with a little per-frame work, like a card bobbing on the table.</summary>
public sealed class Spinner : Component
{
    private float angle;

    protected override void Update()
    {
        angle += Host.Time.DeltaTime * 30f;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * (MathF.PI / 180f));
    }
}
