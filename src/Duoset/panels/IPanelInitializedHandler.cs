namespace Oakhollow.Panelwise;

/// <summary>A component on a panel or below it that sets its first look from the state the panel starts in.</summary>
public interface IPanelInitializedHandler
{
    void OnPanelInitialized(PanelInitializedArgs args);
}
