using Engine.UI;

namespace Oakhollow.Panelwise;

/// <summary>Shows a panel at once while it has focus and hides it at once when it goes behind another or closes.</summary>
public sealed class PanelVisibility : PanelCompanion, IPanelInitializedHandler, IPanelFocusChangedHandler
{
    /// <summary>Scene data: the group shown and hidden; the panel's own when unset.</summary>
    public CanvasGroup? CanvasGroup { get; set; }

    public void OnPanelInitialized(PanelInitializedArgs args) => Show(args.InitialPanelState == InitialPanelState.Open);

    public void OnPanelFocusGained() => Show(true);

    public void OnPanelFocusLost() => Show(false);

    protected override void Awake()
    {
        if (Panel is { } panel)
        {
            Show(panel.InitialState == InitialPanelState.Open);
        }
    }

    private void Show(bool shown)
    {
        if ((CanvasGroup ??= Panel?.CanvasGroup) is { } group)
        {
            group.Alpha = shown ? 1f : 0f;
        }
    }
}
