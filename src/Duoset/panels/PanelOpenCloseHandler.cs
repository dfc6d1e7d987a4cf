using Engine.Core;
using Engine.UI.Widgets;

namespace Oakhollow.Panelwise;

/// <summary>Raises scene-wired events as its panel opens and closes.</summary>
public sealed class PanelOpenCloseHandler : Component, IPanelOpenCloseHandler
{
    public UiEvent OnPanelOpened { get; } = new();

    public UiEvent OnPanelClosed { get; } = new();

    public void OnPanelOpen() => OnPanelOpened.Invoke();

    public void OnPanelClose() => OnPanelClosed.Invoke();
}
