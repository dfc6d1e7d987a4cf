using Engine.Core;
using Engine.UI.Widgets;

namespace Oakhollow.Panelwise;

/// <summary>
/// Keeps keyboard navigation on the panel in focus: selects its first control as it opens or comes to the front,
/// or the one that was selected when it went behind another, and lets go of the selection when it closes.
/// </summary>
public sealed class PanelSelection : PanelCompanion, IPanelInitializedHandler, IPanelOpenCloseHandler, IPanelFocusChangedHandler
{
    private readonly List<Selectable> candidates = [];

    /// <summary>Scene data: what is selected first; the first control that can be navigated to when unset.</summary>
    public GameObject? InitialSelected { get; set; }

    /// <summary>What was selected on the panel when it last lost focus.</summary>
    public GameObject? LastSelected { get; private set; }

    public void OnPanelInitialized(PanelInitializedArgs args)
    {
        if (args.InitialPanelState == InitialPanelState.Open)
        {
            Select(InitialOrFirst());
        }
        else
        {
            LastSelected = null;
        }
    }

    /// <summary>
    /// A fresh open starts from the first control, selected as focus arrives: selecting here already would take
    /// the selection from the panel below before it could remember it.
    /// </summary>
    public void OnPanelOpen() => LastSelected = null;

    public void OnPanelClose()
    {
        LastSelected = null;
        if (Host.UiEvents.Selected is { } selected && IsOnPanel(selected))
        {
            Host.UiEvents.SetSelected(null);
        }
    }

    public void OnPanelFocusLost()
    {
        var selected = Host.UiEvents.Selected;
        LastSelected = selected is not null && IsOnPanel(selected) ? selected : null;
    }

    public void OnPanelFocusGained()
    {
        var last = LastSelected is { IsDestroyed: false, ActiveInHierarchy: true } ? LastSelected : null;
        Select(last ?? InitialOrFirst());
    }

    private GameObject? InitialOrFirst()
    {
        if (InitialSelected is { IsDestroyed: false } initial)
        {
            return initial;
        }
        candidates.Clear();
        (Panel?.GameObject ?? GameObject).GetComponentsInChildren(candidates);
        foreach (var candidate in candidates)
        {
            if (candidate.Enabled && candidate.Navigable && candidate.Interactable)
            {
                return candidate.GameObject;
            }
        }
        return null;
    }

    private void Select(GameObject? element)
    {
        if (element is not null)
        {
            Host.UiEvents.SetSelected(element);
        }
    }

    private bool IsOnPanel(GameObject element)
    {
        var root = (Panel?.GameObject ?? GameObject).Transform;
        for (var node = element.Transform; node is not null; node = node.Parent)
        {
            if (node == root)
            {
                return true;
            }
        }
        return false;
    }
}
