using System.Numerics;

namespace Engine.Input;

/// <summary>
/// What the player did this frame. The backend (or a test) feeds raw state once per frame; readers see
/// pointers with their phase, keys held, pressed and released, and the wheel. Escape is the back key.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)Key.Backquote + 1;

    private readonly bool[] keysDown = new bool[KeyCount];
    private readonly bool[] keysPressed = new bool[KeyCount];
    private readonly bool[] keysReleased = new bool[KeyCount];
    private readonly List<PointerState> pointers = [];
    private readonly List<PointerState> previous = [];

    public IReadOnlyList<PointerState> Pointers => pointers;

    /// <summary>Wheel notches this frame; positive scrolls up.</summary>
    public float WheelDelta { get; private set; }

    /// <summary>Where the mouse is, pixels from the bottom-left corner.</summary>
    public Vector2 MousePosition { get; private set; }

    public bool BackPressed => WasPressed(Key.Escape);

    /// <summary>The secondary (right) mouse button is down.</summary>
    public bool SecondaryButtonHeld { get; private set; }

    /// <summary>The secondary mouse button went down this frame.</summary>
    public bool SecondaryButtonPressed { get; private set; }

    /// <summary>The secondary mouse button went up this frame.</summary>
    public bool SecondaryButtonReleased { get; private set; }

    public bool IsDown(Key key) => keysDown[(int)key];

    public bool WasPressed(Key key) => keysPressed[(int)key];

    public bool WasReleased(Key key) => keysReleased[(int)key];

    public bool TryGetPointer(int id, out PointerState pointer)
    {
        foreach (var candidate in pointers)
        {
            if (candidate.Id == id)
            {
                pointer = candidate;
                return true;
            }
        }
        pointer = default;
        return false;
    }

    /// <summary>Starts a new frame of input: edges and the wheel clear, pointers remember where they were.</summary>
    public void BeginFrame()
    {
        Array.Clear(keysPressed);
        Array.Clear(keysReleased);
        WheelDelta = 0f;
        SecondaryButtonPressed = false;
        SecondaryButtonReleased = false;
        previous.Clear();
        foreach (var pointer in pointers)
        {
            if (pointer.Phase != PointerPhase.Ended)
            {
                previous.Add(pointer);
            }
        }
        pointers.Clear();
    }

    /// <summary>Reports a pointer's position and whether it is pressed this frame; the phase follows from last frame.</summary>
    public void SetPointer(int id, Vector2 position, bool pressed)
    {
        var hadPrevious = TryGetPrevious(id, out var last);
        var wasPressed = hadPrevious && last.IsPressed;
        var delta = hadPrevious ? position - last.Position : Vector2.Zero;
        var phase = (wasPressed, pressed) switch
        {
            (false, true) => PointerPhase.Began,
            (true, true) => delta == Vector2.Zero ? PointerPhase.Stationary : PointerPhase.Moved,
            (true, false) => PointerPhase.Ended,
            _ => PointerPhase.Hover,
        };
        RemoveCurrent(id);
        pointers.Add(new PointerState(id, position, delta, phase));
        if (id == 0)
        {
            MousePosition = position;
        }
    }

    /// <summary>A touch that lifted: reported once as ended at its last position.</summary>
    public void ReleasePointer(int id)
    {
        if (TryGetPrevious(id, out var last) && last.IsPressed)
        {
            RemoveCurrent(id);
            pointers.Add(last with { Delta = Vector2.Zero, Phase = PointerPhase.Ended });
        }
    }

    public void SetKey(Key key, bool down)
    {
        var index = (int)key;
        if (down && !keysDown[index])
        {
            keysPressed[index] = true;
        }
        else if (!down && keysDown[index])
        {
            keysReleased[index] = true;
        }
        keysDown[index] = down;
    }

    public void SetSecondaryButton(bool down)
    {
        if (down && !SecondaryButtonHeld)
        {
            SecondaryButtonPressed = true;
        }
        else if (!down && SecondaryButtonHeld)
        {
            SecondaryButtonReleased = true;
        }
        SecondaryButtonHeld = down;
    }

    public void AddWheel(float notches) => WheelDelta += notches;

    /// <summary>Keeps every pointer that is not reported again this frame where it was.</summary>
    public void CarryOverUnreportedPointers()
    {
        foreach (var last in previous)
        {
            if (!TryGetPointer(last.Id, out _))
            {
                pointers.Add(last with { Delta = Vector2.Zero, Phase = last.IsPressed ? PointerPhase.Stationary : PointerPhase.Hover });
            }
        }
    }

    private bool TryGetPrevious(int id, out PointerState pointer)
    {
        foreach (var candidate in previous)
        {
            if (candidate.Id == id)
            {
                pointer = candidate;
                return true;
            }
        }
        pointer = default;
        return false;
    }

    private void RemoveCurrent(int id)
    {
        for (var i = pointers.Count - 1; i >= 0; i--)
        {
            if (pointers[i].Id == id)
            {
                pointers.RemoveAt(i);
            }
        }
    }
}
