namespace Oakhollow.Panelwise;

/// <summary>
/// Names one panel. Panels are found by the identity of this object, never by its name; the name is for the log.
/// Its operations take at most one argument, so buttons can be wired to them directly.
/// </summary>
public sealed class Identifier
{
    public Identifier(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    public void RequestShow() => PanelManager.RequestOpen(this, null);

    public void RequestShow(object? argument) => PanelManager.RequestOpen(this, argument);

    public void RequestClose() => PanelManager.RequestClose(this);

    public void RequestLoadData() => PanelManager.RequestLoad(this, null);

    public void RequestLoadData(Action<LoadingResult>? onLoadingComplete) => PanelManager.RequestLoad(this, onLoadingComplete);

    public override string ToString() => Name;
}
