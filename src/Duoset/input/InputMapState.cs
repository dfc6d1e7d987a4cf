namespace Brookmere.Duoset.Input;

/// <summary>A map the input manager knows and whether it is switched on.</summary>
public sealed class InputMapState
{
    public InputMapState(InputMap inputMap, bool enabled = true)
    {
        ArgumentNullException.ThrowIfNull(inputMap);
        InputMap = inputMap;
        Enabled = enabled;
    }

    public InputMap InputMap { get; }

    public bool Enabled { get; internal set; }
}
