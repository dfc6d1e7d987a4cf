namespace Oakhollow.Panelwise;

/// <summary>A component on a panel or below it that is told when the panel opens and closes.</summary>
public interface IPanelOpenCloseHandler
{
    void OnPanelOpen();

    void OnPanelClose();
}
