using System.Numerics;
using Brookmere.Duoset.Gameplay;
using Engine.Core;
using Engine.Rendering;

namespace Brookmere.Duoset;

/// <summary>
/// Once the cards are dealt, makes shadows reach just past the far corner of the visible board: casters further
/// from the camera than that cannot be seen, and nearer ones must never lose their shadow.
/// </summary>
public sealed class ControlShadowDistance : Component
{
    public const float DefaultOffset = 1f;

    /// <summary>Scene data: world units added beyond the far corner.</summary>
    public float Offset { get; set; } = DefaultOffset;

    /// <summary>Scene data: the board camera.</summary>
    public Camera? Cam { get; set; }

    /// <summary>Scene data: the board's root, which the cards lie under.</summary>
    public Transform? Board { get; set; }

    /// <summary>Sets the shadow distance for the board as it lies now; nothing without a camera and a board.</summary>
    public void UpdateShadowDistance()
    {
        if (Cam is null || Board is null || Board.IsDestroyed)
        {
            return;
        }
        var eye = Cam.Transform.Position;
        var depth = Vector3.Distance(eye, Board.Position);
        var farCorner = Cam.ViewportToWorldPoint(new Vector3(1f, 1f, depth));
        Host.Rendering.Shadows.Distance = Vector3.Distance(eye, farCorner) + Offset;
    }

    protected override void OnEnable() => CardSpawner.CardsSpawned += UpdateShadowDistance;

    protected override void OnDisable() => CardSpawner.CardsSpawned -= UpdateShadowDistance;
}
