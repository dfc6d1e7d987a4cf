using Engine.Core;

namespace Engine.UI;

/// <summary>What the canvas groups above an element add up to.</summary>
public readonly record struct CanvasGroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static readonly CanvasGroupState Open = new(1f, true, true);

    /// <summary>Combines every enabled group from <paramref name="element"/> up to its root.</summary>
    public static CanvasGroupState Of(GameObject element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var state = Open;
        for (var node = element.Transform; node is not null; node = node.Parent)
        {
            var group = node.GameObject.GetComponent<CanvasGroup>();
            if (group is null || !group.Enabled)
            {
                continue;
            }
            state = state.Under(group);
            if (group.IgnoreParentGroups)
            {
                break;
            }
        }
        return state;
    }

    /// <summary>This state inside one more group.</summary>
    public CanvasGroupState Under(CanvasGroup group) =>
        new(Alpha * group.Alpha, Interactable && group.Interactable, BlocksRaycasts && group.BlocksRaycasts);
}
