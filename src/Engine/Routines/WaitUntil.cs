namespace Engine.Routines;

/// <summary>Resumes the routine on the first frame the predicate answers true.</summary>
public sealed class WaitUntil(Func<bool> predicate) : IWaitCondition
{
    public bool IsComplete => predicate();
}
