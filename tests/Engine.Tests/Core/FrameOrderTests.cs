/*
 * Runs one frame with a hook in each of several engine steps and compares the lines they write
 * with the expected order. Routers, layout passes, components, routines, tweens and scene loading
 * share one EventLog, and a line's leading number is the step it belongs to. The setup frame comes
 * first and its lines are cleared, so the log holds the second frame alone.
 */
using System.Collections;
using Engine.Core;
using Engine.Input;
using Engine.Routines;
using Engine.Testing;
using Engine.Tweens;

namespace Engine.Tests.Core;

/// <summary>Pins the order of one frame as the engine's README writes it down.</summary>
public sealed class FrameOrderTests
{
    private sealed class Router(EventLog log) : IInputRouter
    {
        public void Route(InputState input) => log.Add("2 route input");
    }

    private sealed class Layout(EventLog log, TestHost test) : ILayoutPass
    {
        /// <summary>
        /// The count of drawn frames tells on which side of the drawing the layout runs: it still
        /// shows the old count, and the count is one higher when the frame is over.
        /// </summary>
        public void Rebuild() => log.Add($"9 layout (frames drawn {test.Backend.FramesDrawn})");
    }

    private sealed class Stepper : Component
    {
        public EventLog Log { get; set; } = null!;

        protected override void Update() => Log.Add("3 update");

        protected override void LateUpdate() => Log.Add("6 late update");
    }

    private sealed class Doomed : Component
    {
        public EventLog Log { get; set; } = null!;

        protected override void OnDestroy() => Log.Add("8 destroyed");
    }

    [Fact]
    public void OneFrameRunsItsStepsInTheWrittenOrder()
    {
        using var test = new TestHost();
        var log = new EventLog();
        var scene = test.EmptyScene();
        var stepper = scene.CreateObject("stepper").AddComponent<Stepper>();
        stepper.Log = log;
        var doomed = scene.CreateObject("doomed").AddComponent<Doomed>();
        doomed.Log = log;
        test.Host.Scenes.Register("Later", _ => log.Add("8 scene built"));
        test.Host.InputRouters.Add(new Router(log));
        test.Host.LayoutPasses.Add(new Layout(log, test));
        // Input has no callback of its own here, so the function that supplies held input doubles
        // as the marker for the moment of polling.
        test.Backend.HeldInput = _ => log.Add($"1 poll input (frames drawn {test.Backend.FramesDrawn})");
        test.RunFrames(1);

        IEnumerator NextFrame()
        {
            yield return null;
            log.Add("4 routine");
        }
        IEnumerator EndOfFrame()
        {
            yield return WaitForEndOfFrame.Instance;
            log.Add("8 end-of-frame routine");
        }
        // Both routines write after a yield, so their lines appear when the measured frame resumes
        // them and not when they are started.
        stepper.StartRoutine(NextFrame());
        stepper.StartRoutine(EndOfFrame());
        stepper.CallAfter(0f, () => log.Add("4 delayed call"));
        var value = 0f;
        // The tween lasts a full second, so it is still running in the measured frame and reports
        // one update.
        test.Host.Tweens.To(() => value, v => value = v, 1f, 1f).OnUpdate(() => log.Add("5 tween"));
        doomed.GameObject.Destroy();
        test.Host.Scenes.LoadAsync("Later");
        // Must come after the setup and right before the measured frame, or lines from the first
        // frame would be compared too.
        log.Clear();
        var drawn = test.Backend.FramesDrawn;

        test.RunFrames(1);
        Assert.Equal(
        [
            $"1 poll input (frames drawn {drawn})",
            "2 route input",
            "3 update",
            "4 routine",
            "4 delayed call",
            "5 tween",
            "6 late update",
            "8 end-of-frame routine",
            "8 destroyed",
            "8 scene built",
            $"9 layout (frames drawn {drawn})",
        ], log.Lines);
        Assert.Equal(drawn + 1, test.Backend.FramesDrawn);
    }
}
