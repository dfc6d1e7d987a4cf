/*
 * Checks how routines and delayed calls advance with the frames of a test host: which frame each
 * kind of yield resumes on, what stops a routine, and how failures are contained. Each test builds
 * its own TestHost, puts a RoutineHost on an object in an empty scene, starts local iterator
 * functions on it and then steps frames by hand. The iterators write to captured locals, and the
 * assertions read those once the frames have run. Frame counts follow from a step of 1/60 s, so
 * 0.1 s is 6 frames.
 */
using System.Collections;
using Engine.Core;
using Engine.Routines;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Routines;

public sealed class RoutineTests
{
    /// <summary>
    /// A condition the test completes by hand, so the wait ends on a frame the test picks rather
    /// than after some time.
    /// </summary>
    private sealed class Flag : IWaitCondition
    {
        public bool IsComplete { get; set; }
    }

    /// <summary>Runs a routine that records the host frame after each yield of <paramref name="wait"/>.</summary>
    private static List<long> FramesAfter(TestHost test, Func<RoutineHost, object?> wait, int frames)
    {
        // Gets one entry before the yield and one after it. A list of length 1 therefore means the
        // wait did not end within the given frames.
        var resumed = new List<long>();
        var owner = test.EmptyScene().CreateObject("owner").AddComponent<RoutineHost>();
        IEnumerator Body()
        {
            resumed.Add(test.Host.Time.FrameCount);
            // The wait object is built here, when the routine reaches the yield, so a timed wait
            // is created on the frame that was just recorded.
            yield return wait(owner);
            resumed.Add(test.Host.Time.FrameCount);
        }
        owner.StartRoutine(Body());
        test.RunFrames(frames);
        return resumed;
    }

    /// <summary>
    /// The number is the difference between the two recorded frames, not an absolute frame.
    /// Realtime 0.1 s gives 6 at 60 steps a second, and the nested enumerator gives 2 for its two
    /// nulls, so entering and leaving it costs no extra frame.
    /// </summary>
    public static TheoryData<string, Func<RoutineHost, object?>, long> Yields => new()
    {
        { "null waits one frame", _ => null, 1 },
        { "seconds wait scaled time (0.25 s = 15 frames)", _ => new WaitForSeconds(0.25f), 15 },
        { "realtime seconds", _ => new WaitForSecondsRealtime(0.1f), 6 },
        { "an already complete condition goes on at once", _ => new WaitUntil(() => true), 0 },
        { "a nested enumerator runs to its end first", _ => TwoFrames(), 2 },
        { "end of frame, asked between frames, goes on at the end of the next", _ => WaitForEndOfFrame.Instance, 1 },
    };

    private static IEnumerator TwoFrames()
    {
        yield return null;
        yield return null;
    }

    [Theory]
    [MemberData(nameof(Yields))]
    public void EachKindOfYieldResumesOnTheRightFrame(string caseName, Func<RoutineHost, object?> wait, long framesLater)
    {
        using var test = new TestHost();
        var resumed = FramesAfter(test, wait, 30);
        // Checked before the subtraction, because resumed[1] exists only if the wait ended. The 30
        // frames are twice the longest expected wait of 15.
        Assert.True(resumed.Count == 2, caseName);
        Assert.Equal(framesLater, resumed[1] - resumed[0]);
    }

    [Fact]
    public void RoutineWaitsForAConditionAndForAnotherRoutine()
    {
        using var test = new TestHost();
        var owner = test.EmptyScene().CreateObject("owner").AddComponent<RoutineHost>();
        var flag = new Flag();
        var steps = new List<string>();
        IEnumerator Inner()
        {
            yield return flag;
            steps.Add("inner done");
        }
        // StartRoutine hands back the running routine. Outer yields that handle, so it waits for a
        // routine that already advances by itself instead of running the enumerator as a nested
        // one.
        var inner = owner.StartRoutine(Inner());
        IEnumerator Outer()
        {
            yield return inner;
            steps.Add("outer done");
        }
        owner.StartRoutine(Outer());
        // With the flag still false neither routine may pass its yield, however many frames go by.
        test.RunFrames(5);
        Assert.Empty(steps);
        flag.IsComplete = true;
        test.RunFrames(1);
        // The waiting routine goes on in the same step its inner routine ends.
        Assert.Equal(["inner done", "outer done"], steps);
        Assert.False(inner.IsRunning);
    }

    [Fact]
    public void RoutineWaitsForAnAsyncSceneLoad()
    {
        using var test = new TestHost();
        test.Host.Scenes.Register("Other", scene => scene.CreateObject("built"));
        // The owner lives in the empty scene, so the load must leave that scene in place. If it
        // were unloaded, the routine would stop with its object and never set seen.
        var owner = test.EmptyScene().CreateObject("owner").AddComponent<RoutineHost>();
        Scene? seen = null;
        IEnumerator Body()
        {
            yield return test.Host.Scenes.LoadAsync("Other");
            seen = test.Host.Scenes.GetLoaded("Other");
        }
        owner.StartRoutine(Body());
        test.RunUntil(() => seen is not null, 5, "the routine to see the loaded scene");
        Assert.Equal("built", seen!.RootObjects[0].Name);
    }

    [Fact]
    public void TimeScaleZeroHoldsScaledWaitsButNotRealtimeOnes()
    {
        using var test = new TestHost();
        var owner = test.EmptyScene().CreateObject("owner").AddComponent<RoutineHost>();
        var done = new List<string>();
        IEnumerator Wait(object wait, string name)
        {
            yield return wait;
            done.Add(name);
        }
        // Set before the routines start, so no scaled time passes for the first wait.
        test.Host.Time.TimeScale = 0f;
        owner.StartRoutine(Wait(new WaitForSeconds(0.1f), "scaled"));
        owner.StartRoutine(Wait(new WaitForSecondsRealtime(0.1f), "realtime"));
        // Realtime 0.1 s needs 6 frames, so 20 are ample for it, while the scaled wait has still
        // counted nothing.
        test.RunFrames(20);
        Assert.Equal(["realtime"], done);
        test.Host.Time.TimeScale = 1f;
        // The scaled wait starts counting from zero now and needs 6 frames for its 0.1 s; the
        // seventh is slack.
        test.RunFrames(7);
        Assert.Equal(["realtime", "scaled"], done);
    }

    /// <summary>
    /// Three ways for a component to stop being active; each must end its routines and its pending
    /// delayed calls alike.
    /// </summary>
    public static TheoryData<string, Action<RoutineHost>> Stoppers => new()
    {
        { "component disabled", owner => owner.Enabled = false },
        { "object deactivated", owner => owner.GameObject.SetActive(false) },
        { "object destroyed", owner => owner.GameObject.Destroy() },
    };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void RoutinesAndDelayedCallsStopWithTheirComponent(string caseName, Action<RoutineHost> stop)
    {
        using var test = new TestHost();
        var owner = test.EmptyScene().CreateObject("owner").AddComponent<RoutineHost>();
        var ticks = 0;
        var called = false;
        IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var routine = owner.StartRoutine(Tick());
        var call = owner.CallAfter(0.5f, () => called = true);
        test.RunFrames(2);
        stop(owner);
        // Destroying an object takes effect during a later frame, so one frame runs before the
        // tick count is taken as final.
        test.RunFrames(1);
        var ticksAtStop = ticks;
        // One second goes well past the 0.5 s delay, so a call that had survived the stop would
        // have run by now.
        test.RunSeconds(1f);
        Assert.True(ticks == ticksAtStop, caseName);
        Assert.False(routine.IsRunning, caseName);
        Assert.False(called, caseName);
        Assert.False(call.IsPending, caseName);
    }

    [Fact]
    public void DelayedCallsRunOnceInDueOrderAndCanBeCancelled()
    {
        using var test = new TestHost();
        var owner = test.EmptyScene().CreateObject("owner").AddComponent<RoutineHost>();
        var calls = new List<string>();
        owner.CallAfter(0.2f, () => calls.Add("b"));
        owner.CallAfter(0.1f, () => calls.Add("a"));
        // Due at 0.15 s, between the other two, so it would show up between "a" and "b" if
        // cancelling failed.
        owner.CallAfter(0.15f, () => calls.Add("cancelled")).Cancel();
        // Six frames are exactly 0.1 s: "a" is due, while "b", though scheduled first, has to wait
        // until frame 12.
        test.RunFrames(6);
        Assert.Equal(["a"], calls);
        test.RunSeconds(1f);
        Assert.Equal(["a", "b"], calls);
    }

    [Fact]
    public void EndOfFrameRoutinesRunAfterLateUpdateOfTheSameFrame()
    {
        using var test = new TestHost();
        var owner = test.EmptyScene().CreateObject("owner").AddComponent<RoutineHost>();
        var frames = new List<long>();
        IEnumerator EveryEndOfFrame()
        {
            while (true)
            {
                yield return WaitForEndOfFrame.Instance;
                frames.Add(test.Host.Time.FrameCount);
            }
        }
        owner.StartRoutine(EveryEndOfFrame());
        // Read between frames, so the first frame to end is start + 1. One entry per frame shows
        // that yielding again at the end of a frame waits for the next frame's end.
        var start = test.Host.Time.FrameCount;
        test.RunFrames(3);
        Assert.Equal([start + 1, start + 2, start + 3], frames);
    }

    [Fact]
    public void StartingARoutineOnADisabledComponentFails()
    {
        using var test = new TestHost();
        var owner = test.EmptyScene().CreateObject("owner").AddComponent<RoutineHost>();
        owner.Enabled = false;
        // Calling TwoFrames() runs none of its body, so the exception can come only from
        // StartRoutine.
        Assert.Throws<InvalidOperationException>(() => owner.StartRoutine(TwoFrames()));
    }

    [Fact]
    public void AFailingRoutineOrDelayedCallIsLoggedAndStoppedWhileTheOthersGoOn()
    {
        using var test = new TestHost(exceptionPolicy: ExceptionPolicy.Log);
        var owner = test.EmptyScene().CreateObject("owner").AddComponent<RoutineHost>();
        var steps = 0;
        IEnumerator Failing()
        {
            // Yielding first moves the throw to a later resume, inside a frame, where the host's
            // exception policy handles it.
            yield return null;
            throw new InvalidOperationException("routine broke");
        }
        IEnumerator Counting()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
        var failing = owner.StartRoutine(Failing());
        owner.StartRoutine(Counting());
        owner.CallAfter(0f, () => throw new InvalidOperationException("call broke"));

        test.RunFrames(4);

        Assert.False(failing.IsRunning);
        Assert.True(steps >= 4);
        Assert.True(test.LogLines.Contains("routine broke"));
        Assert.True(test.LogLines.Contains("call broke"));
    }
}
