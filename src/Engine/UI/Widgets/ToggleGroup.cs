using Engine.Core;

namespace Engine.UI.Widgets;

/// <summary>
/// Keeps at most one of its toggles on. Without <see cref="AllowSwitchOff"/> exactly one stays on: the first
/// registered is turned on at start if none is, and the one that is on cannot be switched off by itself.
/// </summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> toggles = [];
    private bool allowSwitchOff;

    public bool AllowSwitchOff
    {
        get => allowSwitchOff;
        set
        {
            allowSwitchOff = value;
            if (!value && IsActiveAndEnabled)
            {
                EnsureOneOn();
            }
        }
    }

    /// <summary>The toggles in effect in this group, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => toggles;

    public Toggle? ActiveToggle
    {
        get
        {
            foreach (var toggle in toggles)
            {
                if (toggle.IsOn)
                {
                    return toggle;
                }
            }
            return null;
        }
    }

    public bool AnyTogglesOn => ActiveToggle is not null;

    /// <summary>Turns every toggle off, even where switching off is not allowed (a reset before a new choice).</summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        var allowed = allowSwitchOff;
        allowSwitchOff = true;
        try
        {
            for (var i = 0; i < toggles.Count; i++)
            {
                toggles[i].Set(false, notify);
            }
        }
        finally
        {
            allowSwitchOff = allowed;
        }
    }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
        {
            toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);

    internal bool AnyOtherOn(Toggle toggle)
    {
        foreach (var other in toggles)
        {
            if (other != toggle && other.IsOn)
            {
                return true;
            }
        }
        return false;
    }

    internal void NotifyToggleOn(Toggle toggle, bool notify)
    {
        // Index loop: a listener told of a switch-off may change the group.
        for (var i = 0; i < toggles.Count; i++)
        {
            if (toggles[i] != toggle)
            {
                toggles[i].Set(false, notify);
            }
        }
    }

    protected override void Start() => EnsureOneOn();

    private void EnsureOneOn()
    {
        if (ActiveToggle is { } on)
        {
            NotifyToggleOn(on, notify: true);
        }
        else if (!allowSwitchOff && toggles.Count > 0)
        {
            toggles[0].IsOn = true;
        }
    }
}
