namespace Brookmere.Duoset.Input;

/// <summary>
/// A map the input manager knows and who holds it switched off. The map is on only while nobody blocks it, so
/// one owner releasing its block cannot switch play back on while another still holds the map off.
/// </summary>
public sealed class InputMapState
{
    private readonly HashSet<object> blockers = new(ReferenceEqualityComparer.Instance);

    public InputMapState(InputMap inputMap, bool enabled = true)
    {
        ArgumentNullException.ThrowIfNull(inputMap);
        InputMap = inputMap;
        if (!enabled)
        {
            blockers.Add(InputMap.SwitchOwner);
        }
    }

    public InputMap InputMap { get; }

    public bool Enabled => blockers.Count == 0;

    internal void Block(object owner) => blockers.Add(owner);

    internal void Unblock(object owner) => blockers.Remove(owner);
}
