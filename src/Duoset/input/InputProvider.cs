using System.Numerics;

namespace Brookmere.Duoset.Input;

/// <summary>Reads the pointers of one kind of hardware for the current frame.</summary>
public abstract class InputProvider
{
    public abstract bool GetPointerDown(int index);

    public abstract bool GetPointer(int index);

    public abstract bool GetPointerUp(int index);

    public abstract int GetPointerCount();

    /// <summary>Screen pixels from the bottom-left corner; z is 0.</summary>
    public abstract Vector3 GetPointerPosition(int index);
}
