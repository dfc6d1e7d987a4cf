/*
 * Casts a ray through pointer 0 in the frame its press begins and turns over the DemoCard found on
 * the hit collider or one of its parents.
 */
using Engine.Core;
using Engine.Input;
using Engine.Physics;

namespace Brookmere.Duoset.Desktop.Demo;

/// <summary>Turns over the card under the pointer when the player presses on it.</summary>
public sealed class DemoPointerFlipper : Component
{
    protected override void Update()
    {
        var camera = Host.Rendering.MainCamera;
        // Later phases are ignored, so holding the pointer down does not flip the card again.
        if (camera is null || !Host.Input.TryGetPointer(0, out var pointer) || pointer.Phase != PointerPhase.Began)
        {
            return;
        }
        var ray = camera.ScreenPointToRay(pointer.Position);
        if (Host.Physics.Raycast(ray, out var hit) && hit.Collider.GetComponentInParent<DemoCard>() is { } card)
        {
            card.TurnOver();
        }
    }
}
