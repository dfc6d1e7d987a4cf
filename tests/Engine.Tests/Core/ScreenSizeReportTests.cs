/*
 * Changes the headless screen's size frame by frame and checks which resize lines the host logs,
 * and where in the log they stand. A layout pass writes to the same log as the host, so the order
 * of lines shows the order of work within a frame.
 */
using Engine.Backends;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Testing;

namespace Engine.Tests.Core;

/// <summary>The line scripts wait on after a resize: once per new size, after that frame's layout, never for the opening size.</summary>
public sealed class ScreenSizeReportTests
{
    /// <summary>
    /// Logs the size it sees at the moment of layout, which the test later pairs with the size in
    /// the resize line.
    /// </summary>
    private sealed class RecordingLayout(TestHost test) : ILayoutPass
    {
        public void Rebuild() => test.Host.Log.Info($"laid out at {test.Backend.Screen.Width}x{test.Backend.Screen.Height}");
    }

    public static TheoryData<(int Width, int Height)[], string[]> Resizes => new()
    {
        { [(1280, 800), (1280, 800)], [] },
        { [(900, 1000), (900, 1000), (900, 1000)], ["900x1000"] },
        { [(900, 1000), (1600, 600), (800, 1200)], ["900x1000", "1600x600", "800x1200"] },
        // Back to a size seen before is a change all the same; the same size again is none.
        { [(900, 1000), (1280, 800), (1280, 800), (900, 1000)], ["900x1000", "1280x800", "900x1000"] },
        { [(0, 0), (1280, 800)], ["0x0", "1280x800"] },
    };

    [Theory]
    [MemberData(nameof(Resizes))]
    public void EachChangeOfSizeIsReportedOnceAfterLayout((int Width, int Height)[] sizesByFrame, string[] reported)
    {
        using var test = new TestHost();
        test.Backend.Screen = new ScreenInfo(1280, 800, 96f);
        test.Host.LayoutPasses.Add(new RecordingLayout(test));
        // One frame at 1280x800 sets the size that later ones are compared with; its lines are
        // then cleared.
        test.RunFrames(1);
        test.LogLines.Clear();
        foreach (var (width, height) in sizesByFrame)
        {
            test.Backend.Screen = new ScreenInfo(width, height, 96f);
            test.RunFrames(1);
        }

        var lines = test.LogLines.Lines.Select(static line => line.Message).ToList();
        var resizes = lines.Where(static line => line.StartsWith("[Screen] Window resized to ", StringComparison.Ordinal)).ToList();
        Assert.Equal(reported.Select(static size => $"[Screen] Window resized to {size}"), resizes);
        for (var i = 0; i < lines.Count; i++)
        {
            if (lines[i].StartsWith("[Screen] Window resized to ", StringComparison.Ordinal))
            {
                // Cutting the prefix off leaves the size, such as 900x1000, and the line directly
                // before must be the layout at that same size.
                Assert.Equal($"laid out at {lines[i]["[Screen] Window resized to ".Length..]}", lines[i - 1]);
            }
        }
        Assert.All(test.LogLines.Lines.Where(static line => line.Message.StartsWith("[Screen]", StringComparison.Ordinal)), static line => Assert.Equal(LogLevel.Info, line.Level));
    }
}
