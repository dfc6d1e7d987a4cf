using System.Numerics;
using Engine.Rendering;

namespace Brookmere.Duoset.Gameplay;

/// <summary>An input behaviour that needs to know which card lies under a point of the screen.</summary>
public abstract class CardRaycastBehaviour : PlayerInputBehaviour
{
    /// <summary>The camera rays start from: the one tagged main, else the first drawn; null when there is none.</summary>
    protected Camera? MainCamera => Host.Rendering.MainCamera;

    /// <summary>
    /// The card under <paramref name="screenPosition"/> (pixels from the bottom-left), or null. Any user-interface
    /// element that takes ray-casts there hides what lies behind it.
    /// </summary>
    public CardBehaviour? CardUnderPointerPosition(Vector2 screenPosition)
    {
        if (Host.UiEvents.Raycast(screenPosition) is not null || MainCamera is not { } camera)
        {
            return null;
        }
        return Host.Physics.Raycast(camera.ScreenPointToRay(screenPosition), out var hit)
            ? hit.Collider.GetComponent<CardBehaviour>()
            : null;
    }

    /// <summary>The card under <paramref name="screenPosition"/>, a pointer position whose z is ignored.</summary>
    protected CardBehaviour? CardUnderPointerPosition(Vector3 screenPosition) =>
        CardUnderPointerPosition(new Vector2(screenPosition.X, screenPosition.Y));
}
