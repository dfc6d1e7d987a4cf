/*
 * Checks that an AnimationTask can complete more than once, and that an AnimationHandle passes
 * state and callbacks through to its task, or stays inert without one. The tests share a task and
 * a counter raised by CountCompletion; xUnit builds a new instance for each test, so both start
 * fresh. The last two tests run a Waiter's routine in a TestHost to see when a yielded handle lets
 * it go on.
 */
using System.Collections;
using Brookmere.Duoset;
using Engine.Core;
using Engine.Testing;

namespace Duoset.Tests.Foundation;

public sealed class AnimationHandleTests
{
    private readonly AnimationTask task = new();
    private int completions;

    private void CountCompletion() => completions++;

    /// <summary>
    /// Resumed is set only behind the yield, so it tells whether the routine got past the handle.
    /// </summary>
    private sealed class Waiter : Component
    {
        public bool Resumed { get; private set; }

        public void WaitFor(AnimationHandle handle) => StartRoutine(Wait(handle));

        private IEnumerator Wait(AnimationHandle handle)
        {
            yield return handle;
            Resumed = true;
        }
    }

    [Fact]
    public void CompletingATaskMarksItDoneAndCallsBackEachTime()
    {
        task.Completed += CountCompletion;

        task.Complete();
        Assert.True(task.IsDone);
        Assert.Equal(1, completions);

        task.Complete();
        Assert.Equal(2, completions);
    }

    [Fact]
    public void ACallbackAddedAfterCompletionIsNotCalledUntilTheNextCompletion()
    {
        task.Complete();

        // The task is already done here, and subscribing must not replay that completion: the
        // count stays 0 until the next Complete.
        task.Completed += CountCompletion;
        Assert.Equal(0, completions);

        task.Complete();
        Assert.Equal(1, completions);
    }

    [Fact]
    public void ResetDropsCallbacksAndMakesTheTaskPending()
    {
        task.Completed += CountCompletion;
        task.Complete();

        task.Reset();
        Assert.False(task.IsDone);

        // Had Reset kept the callback, this second completion would raise the count to 2.
        task.Complete();
        Assert.Equal(1, completions);
    }

    [Fact]
    public void AHandleForwardsToItsAnimation()
    {
        var handle = new AnimationHandle(task);
        handle.Completed += CountCompletion;

        Assert.True(handle.IsValid());
        Assert.False(handle.IsDone);
        task.Complete();
        Assert.True(handle.IsDone);
        Assert.Equal(1, completions);

        // Removal through the handle has to reach the task's own event, or the next completion
        // would count again.
        handle.Completed -= CountCompletion;
        task.Complete();
        Assert.Equal(1, completions);
    }

    [Fact]
    public void AnInvalidHandleIsNeverDoneAndIgnoresCallbacks()
    {
        var handle = AnimationHandle.Invalid;

        handle.Completed += CountCompletion;
        handle.Completed -= CountCompletion;

        Assert.False(handle.IsValid());
        Assert.False(handle.IsDone);
        Assert.False(new AnimationHandle(null).IsValid());
    }

    [Fact]
    public void ARoutineYieldingAHandleResumesOnTheFrameAfterCompletion()
    {
        using var test = new TestHost();
        var waiter = test.EmptyScene().CreateObject("waiter").AddComponent<Waiter>();
        waiter.WaitFor(new AnimationHandle(task));

        // Three frames pass while the task is pending, which shows that the handle holds the
        // routine back and not just a one-frame wait.
        test.RunFrames(3);
        Assert.False(waiter.Resumed);

        task.Complete();
        test.RunFrames(1);
        Assert.True(waiter.Resumed);
    }

    [Fact]
    public void ARoutineYieldingAnInvalidHandleNeverResumes()
    {
        using var test = new TestHost();
        var waiter = test.EmptyScene().CreateObject("waiter").AddComponent<Waiter>();

        waiter.WaitFor(AnimationHandle.Invalid);
        test.RunFrames(30);

        Assert.False(waiter.Resumed);
    }
}
