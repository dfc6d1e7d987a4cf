using System.Diagnostics;
using System.Globalization;
using Brookmere.Duoset.Gameplay;
using Engine.Core;

namespace Brookmere.Duoset.Desktop.Developer;

/// <summary>
/// The --bench run: once the board is set, turns one card over every half second of frames (as the bare
/// reference program does) unless the bot plays real turns, times every frame after a warm-up, prints one line of
/// figures and quits. The line ends with the bytes the main thread allocated per measured frame and how many frames
/// allocated at all.
/// </summary>
[ExecutionOrder(int.MinValue)]
public sealed class FrameBench : Component
{
    public const int WarmUpFrames = 60;
    private const int FramesPerFlip = 30;

    private long[] frameTicks = [];
    private int measuredFrames;
    private int frame = -1;
    private long lastTimestamp;
    private double startupMs;
    private int flipIndex;
    private bool msaa;
    private bool flipsCards;
    private long allocatedAtWarmUp;
    private long allocatedAtEnd;
    private long allocatedBefore;
    private int allocatingFrames;

    /// <summary>
    /// Adds the bench to the persistent scene; it waits for the game's set-up to finish. Without
    /// <paramref name="flipsCards"/> it leaves the cards to the bot, so the modifiers see whole turns.
    /// </summary>
    public static void Attach(EngineHost host, int frames, bool msaa, bool flipsCards)
    {
        ArgumentNullException.ThrowIfNull(host);
        var bench = host.Scenes.PersistentScene.CreateObject("Frame Bench").AddComponent<FrameBench>();
        bench.frameTicks = new long[frames];
        bench.msaa = msaa;
        bench.flipsCards = flipsCards;
    }

    protected override void Awake() => SetupCompleteState.SetupComplete += BeginTiming;

    protected override void OnDestroy() => SetupCompleteState.SetupComplete -= BeginTiming;

    protected override void Update()
    {
        if (frame < 0)
        {
            return;
        }
        var now = Stopwatch.GetTimestamp();
        if (frame == WarmUpFrames)
        {
            allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
        }
        if (frame >= WarmUpFrames && measuredFrames < frameTicks.Length)
        {
            frameTicks[measuredFrames++] = now - lastTimestamp;
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            if (frame > WarmUpFrames && allocated != allocatedBefore)
            {
                allocatingFrames++;
            }
            allocatedBefore = allocated;
        }
        lastTimestamp = now;
        if (flipsCards && frame % FramesPerFlip == 0)
        {
            FlipNextCard();
        }
        frame++;
        if (measuredFrames == frameTicks.Length)
        {
            allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
            Report();
            Host.Platform.Device.Quit();
            frame = -1;
        }
    }

    private void BeginTiming()
    {
        using var process = Process.GetCurrentProcess();
        startupMs = (DateTime.Now - process.StartTime).TotalMilliseconds;
        frame = 0;
        lastTimestamp = Stopwatch.GetTimestamp();
    }

    private void FlipNextCard()
    {
        if (Host.FindObjectOfType<CardSpawner>() is not { CurrentCardCount: > 0 } spawner)
        {
            return;
        }
        spawner.CardAt(flipIndex++ % spawner.CurrentCardCount).Flip(changeRotationType: true);
    }

    private void Report()
    {
        Array.Sort(frameTicks);
        var count = frameTicks.Length;
        var median = count % 2 == 1 ? Milliseconds(frameTicks[count / 2]) : (Milliseconds(frameTicks[count / 2 - 1]) + Milliseconds(frameTicks[count / 2])) / 2;
        var p95 = Milliseconds(frameTicks[Math.Max(0, (int)Math.Ceiling(0.95 * count) - 1)]);
        using var process = Process.GetCurrentProcess();
        var cards = Host.FindObjectOfType<CardSpawner>()?.OriginalCardCount ?? 0;
        Console.Out.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"cards={cards} frames={count} startup_ms={startupMs:F1} frame_median_ms={median:F3} frame_p95_ms={p95:F3} peak_ws_mb={process.PeakWorkingSet64 / (1024.0 * 1024.0):F1} msaa={(msaa ? 1 : 0)} alloc_bytes_per_frame={(allocatedAtEnd - allocatedAtWarmUp) / (double)count:F0} allocating_frames={allocatingFrames}"));
        Console.Out.Flush();
    }

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
