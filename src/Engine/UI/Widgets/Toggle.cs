using Engine.Core;
using Engine.UI.Events;

namespace Engine.UI.Widgets;

/// <summary>
/// An on/off switch: a click or submit flips it, its check mark shows while it is on, and
/// <see cref="OnValueChanged"/> tells each change. In a <see cref="ToggleGroup"/> turning one on turns the others off.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private UiEvent<bool> onValueChanged = new();
    private ToggleGroup? group;
    private Graphic? checkMark;
    private bool isOn;

    public UiEvent<bool> OnValueChanged => onValueChanged;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>The graphic shown while the toggle is on.</summary>
    public Graphic? CheckMark
    {
        get => checkMark;
        set
        {
            checkMark = value;
            ShowCheckMark();
        }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
            {
                return;
            }
            group?.Unregister(this);
            group = value;
            if (IsActiveAndEnabled && group is not null)
            {
                group.Register(this);
                if (isOn)
                {
                    group.NotifyToggleOn(this, notify: true);
                }
            }
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData) => Flip();

    public void OnSubmit(UiEventData eventData) => Flip();

    /// <summary>Sets the value; a group that allows no switching off keeps its last toggle on.</summary>
    internal void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }
        var activeGroup = group is { IsActiveAndEnabled: true } && IsActiveAndEnabled ? group : null;
        if (!value && activeGroup is { AllowSwitchOff: false } && !activeGroup.AnyOtherOn(this))
        {
            return;
        }
        isOn = value;
        ShowCheckMark();
        if (value)
        {
            activeGroup?.NotifyToggleOn(this, notify);
        }
        if (notify)
        {
            onValueChanged.Invoke(isOn);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        group?.Register(this);
        ShowCheckMark();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        group?.Unregister(this);
    }

    protected internal override void OnCloned(Component original) => onValueChanged = onValueChanged.Copy();

    private void Flip()
    {
        if (IsActiveAndEnabled && IsInteractable)
        {
            IsOn = !isOn;
        }
    }

    private void ShowCheckMark()
    {
        if (checkMark is not null)
        {
            checkMark.Enabled = isOn;
        }
    }
}
