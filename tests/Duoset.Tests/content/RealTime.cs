using Engine.Testing;

namespace Duoset.Tests.Content;

/// <summary>
/// Waits for work that the engine does off the main thread (web answers, catalog reads, asset loads): frames
/// run instantly in a headless host, so the limit is one of real time, not of frames.
/// </summary>
internal static class RealTime
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);

    public static void RunUntil(TestHost test, Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + Limit;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"Gave up waiting for {what} after {Limit.TotalSeconds} s (host frame {test.Host.Time.FrameCount}).");
            }
            Thread.Sleep(1);
            test.RunFrames(1);
        }
    }
}
