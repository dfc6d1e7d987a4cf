namespace Oakhollow.Panelwise;

/// <summary>What a panel tells its companions once the scene has started: the state it began in.</summary>
public readonly record struct PanelInitializedArgs(InitialPanelState InitialPanelState);
