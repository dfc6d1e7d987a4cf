namespace Engine.Routines;

/// <summary>Yielded by a routine to resume at the end of this frame, after LateUpdate and the sounds.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();

    private WaitForEndOfFrame()
    {
    }
}
