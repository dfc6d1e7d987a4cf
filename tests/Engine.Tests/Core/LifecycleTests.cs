/*
 * Pins when lifecycle callbacks run and in what order. Recorders write into an EventLog, a test
 * changes objects between or during frames, and the lines are compared with the expected sequence.
 * Three rules underlie the expectations: Awake and OnEnable run at once on activation, Start waits
 * for the next frame's updates, and destruction waits for the end of a frame.
 */
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class LifecycleTests
{
    /// <summary>
    /// The bar is written by the test after activation and parts the callbacks of activation from
    /// those that follow the tested action.
    /// </summary>
    private static readonly string[] Born = ["c:Awake", "c:OnEnable", "|"];

    /// <summary>
    /// Rows hold a name, an action and the expected lines after two frames. Where the action runs a
    /// frame of its own with the component off, that frame adds no line and Start comes after the
    /// second OnEnable. Where the object goes away, one round of updates appears instead of two.
    /// </summary>
    public static TheoryData<string, Action<TestHost, GameObject, LifecycleRecorder>, string[]> ObjectEvents => new()
    {
        {
            "created active: awake and enable at once, start before the first update",
            (_, _, _) => { },
            [.. Born, "c:Start", "c:Update", "c:LateUpdate", "c:Update", "c:LateUpdate"]
        },
        {
            "disabled component: disable now, no updates, enable again, then start",
            (test, _, c) => { c.Enabled = false; test.RunFrames(1); c.Enabled = true; },
            [.. Born, "c:OnDisable", "c:OnEnable", "c:Start", "c:Update", "c:LateUpdate", "c:Update", "c:LateUpdate"]
        },
        {
            "deactivated object: disable, then enable on reactivation",
            (test, o, _) => { o.SetActive(false); test.RunFrames(1); o.SetActive(true); },
            [.. Born, "c:OnDisable", "c:OnEnable", "c:Start", "c:Update", "c:LateUpdate", "c:Update", "c:LateUpdate"]
        },
        {
            "destroyed object: still runs this frame, then disable and destroy at the frame's end",
            (_, o, _) => o.Destroy(),
            [.. Born, "c:Start", "c:Update", "c:LateUpdate", "c:OnDisable", "c:OnDestroy"]
        },
        {
            "component destroyed alone",
            (_, _, c) => c.Destroy(),
            [.. Born, "c:Start", "c:Update", "c:LateUpdate", "c:OnDisable", "c:OnDestroy"]
        },
        {
            "scene unloaded: disable and destroy when the unload finishes at the end of the next frame",
            (test, o, _) => test.Host.Scenes.UnloadAsync(o.Scene),
            [.. Born, "c:Start", "c:Update", "c:LateUpdate", "c:OnDisable", "c:OnDestroy"]
        },
    };

    [Theory]
    [MemberData(nameof(ObjectEvents))]
    public void ObjectEventsRunCallbacksInOrder(string caseName, Action<TestHost, GameObject, LifecycleRecorder> act, string[] expected)
    {
        using var test = new TestHost();
        var log = new EventLog();
        var obj = test.EmptyScene().CreateObject("a");
        // The object is inactive until the recorder has its log, otherwise Awake and OnEnable
        // would be missing from the lines.
        obj.SetActive(false);
        var recorder = obj.AddComponent<LifecycleRecorder>();
        recorder.Log = log;
        obj.SetActive(true);
        log.Add("|");
        act(test, obj, recorder);
        test.RunFrames(2);
        // Compares by hand so that a failure shows the case's name and the lines actually written.
        Assert.True(expected.SequenceEqual(log.Lines), $"{caseName}: {string.Join(", ", log.Lines)}");
    }

    [Fact]
    public void InactiveObjectWakesOnlyWhenActivated()
    {
        using var test = new TestHost();
        var log = new EventLog();
        var parent = test.EmptyScene().CreateObject("parent");
        parent.SetActive(false);
        // The child is not switched off itself. It is held back by its parent, so activating the
        // parent is enough to wake it.
        var child = parent.CreateChild("child");
        var recorder = child.AddComponent<LifecycleRecorder>();
        recorder.Log = log;
        test.RunFrames(2);
        Assert.Empty(log.Lines);
        Assert.False(child.ActiveInHierarchy);
        parent.SetActive(true);
        // Both callbacks have run before SetActive returns, without a frame. Start follows in the
        // next one.
        Assert.Equal(["c:Awake", "c:OnEnable"], log.Take());
        test.RunFrames(1);
        Assert.Equal(["c:Start", "c:Update", "c:LateUpdate"], log.Take());
    }

    /// <summary>
    /// OnDisable and OnDestroy answer an earlier OnEnable and Awake. An object that never woke gets
    /// neither, yet still ends up destroyed.
    /// </summary>
    [Fact]
    public void DestroyingAnInactiveNeverAwokenObjectCallsNothing()
    {
        using var test = new TestHost();
        var log = new EventLog();
        var obj = test.EmptyScene().CreateObject("a");
        obj.SetActive(false);
        obj.AddComponent<LifecycleRecorder>().Log = log;
        obj.Destroy();
        test.RunFrames(1);
        Assert.Empty(log.Lines);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void UpdatesFollowExecutionOrderThenCreationOrder()
    {
        using var test = new TestHost();
        var log = new EventLog();
        var scene = test.EmptyScene();
        // Created in an order that differs from the expected one: late comes first and early last,
        // so creation order alone would fail. First and second share the default order and fall
        // back on creation order.
        var late = scene.CreateObject("late").AddComponent<LateRecorder>();
        var first = scene.CreateObject("first").AddComponent<LifecycleRecorder>();
        var second = scene.CreateObject("second").AddComponent<LifecycleRecorder>();
        var early = scene.CreateObject("early").AddComponent<EarlyRecorder>();
        foreach (var (recorder, label) in new (LifecycleRecorder, string)[] { (late, "late"), (first, "first"), (second, "second"), (early, "early") })
        {
            recorder.Log = log;
            recorder.Label = label;
        }
        // Uses up the Start lines, so the compared frame holds updates alone. All Updates finish
        // before the first LateUpdate.
        test.RunFrames(1);
        log.Clear();
        test.RunFrames(1);
        Assert.Equal(
            ["early:Update", "first:Update", "second:Update", "late:Update", "early:LateUpdate", "first:LateUpdate", "second:LateUpdate", "late:LateUpdate"],
            log.Lines);
    }

    [Fact]
    public void ChangesMadeDuringUpdateApplyAtOnePoint()
    {
        using var test = new TestHost();
        var log = new EventLog();
        var scene = test.EmptyScene();
        var victim = scene.CreateObject("victim").AddComponent<LifecycleRecorder>();
        victim.Log = log;
        victim.Label = "victim";
        LifecycleRecorder? spawned = null;
        var actor = scene.CreateObject("actor").AddComponent<LifecycleRecorder>();
        actor.Log = log;
        actor.Label = "actor";
        test.RunFrames(1);
        log.Clear();
        actor.OnUpdateDo = self =>
        {
            // Clears itself so that the destroying and spawning happen in one frame only and the
            // next frame shows the plain result.
            self.OnUpdateDo = null;
            victim.GameObject.Destroy();
            // The new component wakes here, before its log is set, so no Awake line is expected
            // for it.
            spawned = scene.CreateObject("spawned").AddComponent<LifecycleRecorder>();
            spawned.Log = log;
            spawned.Label = "spawned";
            log.Add("spawned:created");
        };
        test.RunFrames(1);
        // The victim was queued before the actor's update: it still lives out this frame.
        Assert.Equal(
            ["victim:Update", "actor:Update", "spawned:created", "victim:LateUpdate", "actor:LateUpdate", "victim:OnDisable", "victim:OnDestroy"],
            log.Take());
        test.RunFrames(1);
        // The spawned component sat out the frame it was created in. Its Start now comes before
        // every Update of this frame, even that of the older actor.
        Assert.Equal(["spawned:Start", "actor:Update", "spawned:Update", "actor:LateUpdate", "spawned:LateUpdate"], log.Take());
        Assert.True(victim.GameObject.IsDestroyed);
        Assert.Null(test.Host.Find("victim"));
    }

    [Fact]
    public void DestroyWithDelayWaitsForScaledTime()
    {
        using var test = new TestHost();
        var obj = test.EmptyScene().CreateObject("a");
        obj.Destroy(0.5f);
        // The two checks lie at 0.45 s and 0.55 s, on either side of the 0.5 s delay and far
        // enough from it that frame rounding does not matter.
        test.RunSeconds(0.45f);
        Assert.False(obj.IsDestroyed);
        test.RunSeconds(0.1f);
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void ChildrenAreDestroyedWithTheirParentChildrenFirst()
    {
        using var test = new TestHost();
        var log = new EventLog();
        var parent = test.EmptyScene().CreateObject("parent");
        var child = parent.CreateChild("child");
        foreach (var (owner, label) in new[] { (parent, "parent"), (child, "child") })
        {
            var recorder = owner.AddComponent<LifecycleRecorder>();
            recorder.Log = log;
            recorder.Label = label;
        }
        test.RunFrames(1);
        log.Clear();
        parent.Destroy();
        test.RunFrames(1);
        // Updates go parent first, in creation order, but destruction goes child first. The child
        // gets both OnDisable and OnDestroy before the parent's begin, so a parent is still whole
        // while its children are torn down.
        Assert.Equal(
            ["parent:Update", "child:Update", "parent:LateUpdate", "child:LateUpdate", "child:OnDisable", "child:OnDestroy", "parent:OnDisable", "parent:OnDestroy"],
            log.Lines);
        Assert.True(child.IsDestroyed);
        Assert.Empty(parent.Scene.RootObjects);
    }

    [Fact]
    public void ExceptionsInCallbacksAreLoggedAndTheFrameGoesOnUnderTheLogPolicy()
    {
        // The policy is asked for explicitly, as the test depends on the exception being logged
        // and not thrown out of RunFrames.
        using var test = new TestHost(exceptionPolicy: ExceptionPolicy.Log);
        var log = new EventLog();
        var scene = test.EmptyScene();
        // Created before the other recorder, so it throws first and the later Update line proves
        // that the frame went on. It has no log, so its own lines do not appear.
        var thrower = scene.CreateObject("thrower").AddComponent<LifecycleRecorder>();
        thrower.OnUpdateDo = _ => throw new InvalidOperationException("boom");
        var after = scene.CreateObject("after").AddComponent<LifecycleRecorder>();
        after.Log = log;
        after.Label = "after";
        test.RunFrames(1);
        Assert.Contains("after:Update", log.Lines);
        Assert.True(test.LogLines.Contains("boom"));
    }
}
