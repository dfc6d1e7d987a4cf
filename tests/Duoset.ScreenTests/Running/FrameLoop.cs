using Engine.Core;

namespace Duoset.ScreenTests.Running;

/// <summary>
/// Frames of a host with a real window, run until the game reports what a step waits for. A busy machine draws
/// fewer frames a second and background work (catalog, pictures) takes longer, so no step counts frames: the
/// only limit is how much of the game's own time may pass before the test gives up.
/// </summary>
public static class FrameLoop
{
    private const double PatienceSeconds = 30.0;

    public static void RunUntil(EngineHost host, Func<bool> condition, string what)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(condition);
        var giveUpAt = host.Time.UnscaledTime + PatienceSeconds;
        while (!condition())
        {
            Assert.True(host.Time.UnscaledTime < giveUpAt, $"gave up waiting for {what} after {PatienceSeconds} s of game time, at frame {host.Time.FrameCount}");
            host.RunFrame();
        }
    }
}
