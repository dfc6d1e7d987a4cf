using System.Numerics;
using Engine.Core;

namespace Engine.UI.Events;

/// <summary>
/// Picks where keyboard navigation goes: the next or previous navigable element in tree order (canvases in sort
/// order), or the nearest one in a direction, judged by screen rectangles.
/// </summary>
internal sealed class NavigationFinder(UiSystem ui)
{
    private readonly List<GameObject> candidates = [];

    public GameObject? First()
    {
        Collect();
        return candidates.Count > 0 ? candidates[0] : null;
    }

    /// <summary>The element after <paramref name="current"/> in tree order (before it when <paramref name="backwards"/>), wrapping round.</summary>
    public GameObject? Next(GameObject? current, bool backwards)
    {
        Collect();
        if (candidates.Count == 0)
        {
            return null;
        }
        var index = current is null ? -1 : candidates.IndexOf(current);
        if (index < 0)
        {
            return backwards ? candidates[^1] : candidates[0];
        }
        var step = backwards ? candidates.Count - 1 : 1;
        return candidates[(index + step) % candidates.Count];
    }

    /// <summary>
    /// The element whose centre lies most squarely and closely beyond the edge of <paramref name="current"/>
    /// facing <paramref name="direction"/>, or null when nothing lies that way.
    /// </summary>
    public GameObject? InDirection(GameObject current, MoveDirection direction)
    {
        Collect();
        var from = current.Rect().ScreenRect;
        var heading = Heading(direction);
        var origin = from.Center + heading * from.Size / 2f;
        GameObject? best = null;
        var bestScore = 0f;
        foreach (var candidate in candidates)
        {
            if (candidate == current)
            {
                continue;
            }
            var toCandidate = candidate.Rect().ScreenRect.Center - origin;
            var along = Vector2.Dot(heading, toCandidate);
            if (along <= 0f)
            {
                continue;
            }
            // Favours elements straight ahead over those off to the side, and near ones over far ones.
            var score = along / toCandidate.LengthSquared();
            if (score > bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        return best;
    }

    private static Vector2 Heading(MoveDirection direction) => direction switch
    {
        MoveDirection.Left => -Vector2.UnitX,
        MoveDirection.Right => Vector2.UnitX,
        MoveDirection.Up => Vector2.UnitY,
        _ => -Vector2.UnitY,
    };

    private void Collect()
    {
        candidates.Clear();
        var canvases = ui.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            CollectBranch(canvases[i].GameObject);
        }
    }

    private void CollectBranch(GameObject node)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is INavigable { IsNavigable: true } && components[i].IsActiveAndEnabled)
            {
                candidates.Add(node);
                break;
            }
        }
        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectBranch(children[i].GameObject);
        }
    }
}
