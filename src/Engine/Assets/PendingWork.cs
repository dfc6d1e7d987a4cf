namespace Engine.Assets;

/// <summary>
/// Work running off the main thread, with what to do on the main thread once it is finished. It is published
/// at the start of a frame later than the one it began in, so an operation never ends in the frame it was asked for.
/// </summary>
internal sealed class PendingWork
{
    private readonly Action publish;
    private readonly Action? eachFrame;

    private PendingWork(long startFrame, Task worker, Action publish, Action? eachFrame)
    {
        StartFrame = startFrame;
        Worker = worker;
        this.publish = publish;
        this.eachFrame = eachFrame;
    }

    public long StartFrame { get; }

    public Task Worker { get; }

    /// <param name="eachFrame">Runs at every poll before the end, to show progress.</param>
    public static PendingWork For<TOutcome>(long startFrame, Task<TOutcome> worker, Action<TOutcome> publish, Action? eachFrame = null) =>
        // A fault of the worker is a fault of our own code; it surfaces here, on the main thread, instead of being lost.
        new(startFrame, worker, () => publish(worker.GetAwaiter().GetResult()), eachFrame);

    /// <summary>Work that is already done: <paramref name="publish"/> runs at the next frame.</summary>
    public static PendingWork Deferred(long startFrame, Action publish) => new(startFrame, Task.CompletedTask, publish, null);

    /// <summary>Frame step 1: shows progress; true when the worker has finished and the work can be published.</summary>
    public bool Poll()
    {
        eachFrame?.Invoke();
        return Worker.IsCompleted;
    }

    public void Publish() => publish();
}
