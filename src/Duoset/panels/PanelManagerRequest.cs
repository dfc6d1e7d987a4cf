namespace Oakhollow.Panelwise;

/// <summary>
/// One queued panel request: the manager operation to run on the identifier with the argument, and who wants to
/// hear whether it went through.
/// </summary>
public sealed record PanelManagerRequest(
    Identifier PanelIdentifier,
    Func<Identifier, object?, bool> Functionality,
    Action<bool>? OnRequestExecuted,
    object? Argument);
