namespace Brookmere.Duoset;

/// <summary>Something that runs for a while and says when it has finished.</summary>
public interface IAnimation
{
    event Action? Completed;

    bool IsDone { get; }
}
