using System.Numerics;
using Engine.Physics;
using Engine.Rendering;

namespace Brookmere.Duoset.Gameplay;

/// <summary>An input behaviour that needs to know which card lies under a point of the screen.</summary>
public abstract class CardRaycastBehaviour : PlayerInputBehaviour
{
    /// <summary>The camera rays start from: the one tagged main, else the first drawn; null when there is none.</summary>
    protected Camera? MainCamera => Host.Rendering.MainCamera;

    /// <summary>
    /// The card under <paramref name="screenPosition"/> (pixels from the bottom-left), or null. Any user-interface
    /// element that takes ray-casts there hides what lies behind it, and so does a set being collected.
    /// </summary>
    public CardBehaviour? CardUnderPointerPosition(Vector2 screenPosition)
    {
        if (Host.UiEvents.Raycast(screenPosition) is not null || MainCamera is not { } camera)
        {
            return null;
        }
        var ray = camera.ScreenPointToRay(screenPosition);
        if (!Host.Physics.Raycast(ray, out var hit) || HiddenBySetBeingCollected(ray, hit.Distance))
        {
            return null;
        }
        return hit.Collider.GetComponent<CardBehaviour>();
    }

    /// <summary>The card under <paramref name="screenPosition"/>, a pointer position whose z is ignored.</summary>
    protected CardBehaviour? CardUnderPointerPosition(Vector3 screenPosition) =>
        CardUnderPointerPosition(new Vector2(screenPosition.X, screenPosition.Y));

    /// <summary>
    /// A set on its way to a player takes no clicks, yet a click on it is meant for it, not for the card it hides.
    /// Its boxes are tried where the cards are seen, which is where their flip has carried them.
    /// </summary>
    private static bool HiddenBySetBeingCollected(Ray ray, float distance)
    {
        if (!Services.TryGet<CollectAnimationSelector>(out var selector) || selector.Current is not { } collect)
        {
            return false;
        }
        var cards = collect.AnimatingCards;
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            if (card.IsDestroyed || !card.GameObject.ActiveInHierarchy || card.CardAnimation is not { } flip
                || card.GetComponent<BoxCollider>() is not { } box)
            {
                continue;
            }
            if (box.Raycast(ray, flip.Transform.WorldToLocal, out _, distance))
            {
                return true;
            }
        }
        return false;
    }
}
