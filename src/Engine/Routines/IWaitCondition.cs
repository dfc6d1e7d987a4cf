namespace Engine.Routines;

/// <summary>Anything a routine can yield to wait for: it resumes on the first frame the condition is complete.</summary>
public interface IWaitCondition
{
    bool IsComplete { get; }
}
