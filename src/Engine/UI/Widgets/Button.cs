using Engine.Core;
using Engine.UI.Events;

namespace Engine.UI.Widgets;

/// <summary>Raises <see cref="OnClick"/> when clicked (released over it) or submitted with the keyboard, while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    private UiEvent onClick = new();

    public UiEvent OnClick => onClick;

    public void OnPointerClick(PointerEventData eventData) => Press();

    public void OnSubmit(UiEventData eventData) => Press();

    protected internal override void OnCloned(Component original) => onClick = onClick.Copy();

    private void Press()
    {
        if (IsActiveAndEnabled && IsInteractable)
        {
            onClick.Invoke();
        }
    }
}
