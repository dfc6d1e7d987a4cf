namespace Oakhollow.Panelwise;

/// <summary>Where a panel is in its life: not yet set up, open, open with focus, open behind another, or closed.</summary>
public enum PanelState
{
    None = 0,
    Open = 1,
    Foreground = 2,
    Background = 3,
    Closed = 4,
}
