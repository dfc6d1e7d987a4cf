namespace Oakhollow.Panelwise;

/// <summary>Whether a panel starts the scene closed or already open and in focus.</summary>
public enum InitialPanelState
{
    Closed = 0,
    Open = 1,
}
