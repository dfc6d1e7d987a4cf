namespace Engine.UI.Events;

/// <summary>A component keyboard navigation may select: Tab walks them in tree order, arrows go to the nearest one.</summary>
public interface INavigable
{
    /// <summary>Whether the element can take the selection now (interactable, navigation not turned off).</summary>
    bool IsNavigable { get; }
}
