using System.Numerics;
using Engine.Core;
using Engine.Tweens;

namespace Brookmere.Duoset.Desktop.Demo;

/// <summary>A card of the demo table: turns over in an arc when asked, lifting off the table and rolling about its long side.</summary>
public sealed class DemoCard : Component
{
    private const float FlipSeconds = 0.55f;
    private const float LiftHeight = 0.9f;

    private Tween? flip;
    private float restingHeight;
    private float yaw;
    private float roll;

    public bool FaceUp { get; private set; }

    public bool IsTurning => flip is { IsActive: true };

    /// <summary>Places the card face down at rest; called once when the table is laid.</summary>
    public void Lay(float height, float yawDegrees)
    {
        restingHeight = height;
        yaw = yawDegrees;
        roll = 180f;
        FaceUp = false;
        ApplyPose(0f);
    }

    public void TurnOver()
    {
        if (IsTurning)
        {
            return;
        }
        var from = roll;
        var to = FaceUp ? 180f : 0f;
        FaceUp = !FaceUp;
        var progress = 0f;
        flip = Host.Tweens.To(() => progress, value =>
            {
                progress = value;
                roll = from + (to - from) * value;
                ApplyPose(value);
            }, 1f, FlipSeconds, Ease.InOutSine)
            .SetLink(GameObject);
    }

    private void ApplyPose(float progress)
    {
        var lift = LiftHeight * MathF.Sin(MathF.PI * progress);
        var position = Transform.LocalPosition;
        Transform.SetLocalPositionAndRotation(
            new Vector3(position.X, restingHeight + lift, position.Z),
            EulerAngles.ToQuaternion(new Vector3(0f, yaw, roll)));
    }
}
