using System.Numerics;
using Engine.Core;

namespace Engine.UI.Events;

/// <summary>
/// Finds the graphics under a screen point the way they are drawn, topmost first: canvases from the highest
/// sort order down, and within a canvas later children before earlier ones and children before their parent.
/// A graphic counts when it is a ray-cast target, active and enabled, its canvas groups block ray-casts, and
/// the point lies inside every mask above it.
/// </summary>
internal sealed class UiRaycaster(UiSystem ui)
{
    /// <summary>The topmost graphic under <paramref name="screenPoint"/>, or null.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        var canvases = ui.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var hit = Walk(canvases[i].GameObject, screenPoint, blocks: true, results: null);
            if (hit is not null)
            {
                return hit;
            }
        }
        return null;
    }

    /// <summary>Every graphic under <paramref name="screenPoint"/>, topmost first, added to <paramref name="results"/>.</summary>
    public void RaycastAll(Vector2 screenPoint, List<Graphic> results)
    {
        var canvases = ui.Canvases;
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            Walk(canvases[i].GameObject, screenPoint, blocks: true, results);
        }
    }

    /// <summary>Walks a branch in reverse drawing order; without a result list it stops at the first hit and returns it.</summary>
    private static Graphic? Walk(GameObject node, Vector2 point, bool blocks, List<Graphic>? results)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case CanvasGroup { Enabled: true } group:
                    blocks = (blocks || group.IgnoreParentGroups) && group.BlocksRaycasts;
                    break;
                case RectMask { Enabled: true } when !node.Rect().ScreenRect.Contains(point):
                    return null;
            }
        }
        var children = node.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = Walk(children[i].GameObject, point, blocks, results);
            if (hit is not null)
            {
                return hit;
            }
        }
        if (!blocks)
        {
            return null;
        }
        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic && graphic.IsHitAt(point))
            {
                if (results is null)
                {
                    return graphic;
                }
                results.Add(graphic);
            }
        }
        return null;
    }
}
