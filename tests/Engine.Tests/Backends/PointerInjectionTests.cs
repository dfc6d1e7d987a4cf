/*
 * Runs a real host on a PointerInjectionBackend wrapped around a headless one, and checks the two
 * things the wrapper changes: the pointer and the frame time. Injected steps are queued up front
 * and read back through a component that notes the pointer in each Update. The frame time is read
 * from the host's clock after three frames.
 */
using System.Numerics;
using Engine.Backends;
using Engine.Core;
using Engine.Headless;
using Engine.Input;

namespace Engine.Tests.Backends;

public sealed class PointerInjectionTests
{
    private sealed class PhaseProbe : Component
    {
        public List<string> Seen { get; } = [];

        protected override void Update()
        {
            if (Host.Input.TryGetPointer(0, out var pointer))
            {
                Seen.Add($"{pointer.Phase} {pointer.Position.X},{pointer.Position.Y}");
            }
        }
    }

    [Fact]
    public void InjectedStepsArriveOneAFrameAsAClickOnTheWrappedBackend()
    {
        var backend = new PointerInjectionBackend(new HeadlessBackend(640, 480));
        using var host = new EngineHost(backend, new EngineHostOptions { DataDirectory = Path.GetTempPath(), ExceptionPolicy = ExceptionPolicy.Rethrow });
        host.Scenes.Register("Probe", scene => scene.CreateObject("probe").AddComponent<PhaseProbe>());
        host.Scenes.LoadAsync("Probe");
        host.RunFrame();
        var probe = host.FindObjectOfType<PhaseProbe>()!;
        // Drops whatever the probe noted in the frame that loaded the scene, so the list holds
        // just the injected steps.
        probe.Seen.Clear();

        var point = new Vector2(120f, 40f);
        backend.InjectPointer(point, pressed: false);
        backend.InjectPointer(point, pressed: true);
        backend.InjectPointer(point, pressed: false);
        // Three steps were queued before any frame ran; one frame takes one step, so press and
        // release are never merged.
        for (var i = 0; i < 3; i++)
        {
            host.RunFrame();
        }

        Assert.Equal(["Hover 120,40", "Began 120,40", "Ended 120,40"], probe.Seen);
    }

    /// <summary>
    /// Null leaves the wrapped 0.05 in force, 3 x 0.05 = 0.15; a value of 0.01 replaces it, 3 x
    /// 0.01 = 0.03.
    /// </summary>
    [Theory]
    [InlineData(null, 0.15)]
    [InlineData(0.01f, 0.03)]
    public void AFixedFrameDeltaIsWhatTheHostsClockAdvancesByWhateverTheWrappedBackendMeasures(float? fixedDelta, double afterThreeFrames)
    {
        var backend = new PointerInjectionBackend(new HeadlessBackend(640, 480) { FixedDeltaTime = 0.05f }) { FixedFrameDelta = fixedDelta };
        using var host = new EngineHost(backend, new EngineHostOptions { DataDirectory = Path.GetTempPath(), ExceptionPolicy = ExceptionPolicy.Rethrow });

        for (var i = 0; i < 3; i++)
        {
            host.RunFrame();
        }

        Assert.Equal(afterThreeFrames, host.Time.UnscaledTime, 5);
    }
}
