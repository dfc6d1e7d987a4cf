namespace Engine.UI.Events;

/// <summary>Told at the press when this element would take a drag, before any movement (a scroll view stops coasting here).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
