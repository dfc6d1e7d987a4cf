namespace Oakhollow.Panelwise;

/// <summary>Which way a pop-up moves: up into view, or down out of it.</summary>
public enum PopUpAnimationType
{
    In = 0,
    Out = 1,
}
