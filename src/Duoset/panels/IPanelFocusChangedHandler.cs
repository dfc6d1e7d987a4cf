namespace Oakhollow.Panelwise;

/// <summary>A component on a panel or below it that is told when the panel comes to the front or goes behind another.</summary>
public interface IPanelFocusChangedHandler
{
    void OnPanelFocusLost();

    void OnPanelFocusGained();
}
