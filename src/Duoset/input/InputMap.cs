using System.Numerics;

namespace Brookmere.Duoset.Input;

/// <summary>
/// One channel of pointer input that can be switched off as a whole (the board, the menus). Maps are told apart
/// by identity; the name is only for log lines. Every operation asks the registered <see cref="InputManager"/>.
/// A map is on while no owner blocks it; <see cref="SetEnabled"/> is the block of one shared owner.
/// </summary>
public sealed class InputMap
{
    public InputMap(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>How many pointers this map reports this frame; 0 while it is switched off.</summary>
    public int PointerCount => InputManager.GetPointerCount(this);

    /// <summary>The owner whose block <see cref="SetEnabled"/> sets and lifts.</summary>
    public static object SwitchOwner { get; } = new();

    /// <summary>Blocks or unblocks the map for <see cref="SwitchOwner"/>; other owners' blocks stay.</summary>
    public void SetEnabled(bool enabled) => InputManager.SetInputMapEnabled(this, enabled);

    /// <summary>Holds the map off until <paramref name="owner"/> unblocks it; blocking twice counts once.</summary>
    public void Block(object owner) => InputManager.BlockInputMap(this, owner);

    /// <summary>Lifts <paramref name="owner"/>'s block; the map is on again only when no other owner blocks it.</summary>
    public void Unblock(object owner) => InputManager.UnblockInputMap(this, owner);

    public bool IsEnabled() => InputManager.IsInputMapEnabled(this);

    public bool GetPointerDown(int index) => InputManager.GetPointerDown(this, index);

    public bool GetPointer(int index) => InputManager.GetPointer(this, index);

    public bool GetPointerUp(int index) => InputManager.GetPointerUp(this, index);

    /// <summary>Screen pixels from the bottom-left corner; z is 0.</summary>
    public Vector3 GetPointerPosition(int index) => InputManager.GetPointerPosition(this, index);

    public override string ToString() => Name;
}
