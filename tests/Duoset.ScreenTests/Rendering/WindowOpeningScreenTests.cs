/*
 * Tests a RaylibBackend whose window is opened later, by OpenWindow, while a callback runs game
 * frames on another thread. RaylibBackend.ToOpen gives such a backend, whereas the constructor
 * opens the window at once. The tests cover what the early frames see, how they stop or fail, and
 * the refusal of a second window. Render and Build draw the same text both ways so the pictures
 * can be compared. Only one window may be open in the process, so each test closes one before it
 * opens the next.
 */
using System.Collections.Concurrent;
using Duoset.ScreenTests.Collect;
using Duoset.ScreenTests.Imaging;
using Duoset.ScreenTests.Interface;
using Engine.Backends;
using Engine.Core;
using Engine.Headless;
using Engine.RaylibBackend;
using Engine.Testing;
using Engine.UI;

namespace Duoset.ScreenTests.Rendering;

/// <summary>
/// A window opened while the game's first frames run on a worker: those frames see the window to come, no time
/// passes in them, drawing starts only once they are over, and the letters they rasterised draw as usual.
/// </summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class WindowOpeningScreenTests
{
    private const int Width = 640;
    private const int Height = 400;

    private static RaylibBackendOptions Options => new() { Width = Width, Height = Height, Resizable = false };

    [Fact]
    public void FramesWhileTheWindowOpensRunOnAWorkerSeeTheWindowToComeAndEndBeforeItIsShown()
    {
        using var directory = new TemporaryDirectory("duoset-window-opening");
        using var host = new EngineHost(RaylibBackend.ToOpen(Options, new RecordingAudioDevice()), new EngineHostOptions { DataDirectory = directory.Path });
        var backend = (RaylibBackend)host.Backend;
        // Filled on the worker and read on the test's thread, hence a concurrent collection.
        // Values are recorded there and asserted later, on the test's own thread.
        var early = new ConcurrentQueue<(int Thread, ScreenInfo Screen, bool Shown, float Delta)>();

        // The callback returns true each time, so it never asks to stop; the early frames end
        // because the window has opened.
        backend.OpenWindow(() =>
        {
            host.RunFrame();
            early.Enqueue((Environment.CurrentManagedThreadId, host.Backend.Screen, host.Backend.ShowsFrame, host.Time.UnscaledDeltaTime));
            return true;
        });
        var framesWhenOpen = early.Count;

        Assert.NotEmpty(early);
        Assert.All(early, frame =>
        {
            // OpenWindow was called on this thread, so a different number shows that the frame ran
            // elsewhere.
            Assert.NotEqual(Environment.CurrentManagedThreadId, frame.Thread);
            Assert.Equal(new ScreenInfo(Width, Height, 96f), frame.Screen);
            Assert.False(frame.Shown);
            Assert.Equal(0f, frame.Delta);
        });
        Thread.Sleep(50);
        // An unchanged count after a pause shows that no early frame was still running when
        // OpenWindow returned.
        Assert.Equal(framesWhenOpen, early.Count);

        // The window's first picture is drawn even behind a cover; after that the cover keeps it up.
        backend.ScreenStandsStill = true;
        Assert.True(backend.ShowsFrame);
        host.RunFrame();
        Assert.False(backend.ShowsFrame);
    }

    [Fact]
    public void ASecondWindowWhileOneIsOpenIsRefusedAndOneOpensAgainOnceTheFirstIsClosed()
    {
        // The block closes the first window before the last part of the test. The second backend
        // is disposed before the first, as it is declared inside.
        using (var first = new RaylibBackend(Options, new RecordingAudioDevice()))
        {
            using var second = RaylibBackend.ToOpen(Options, new RecordingAudioDevice());
            var refused = Assert.Throws<InvalidOperationException>(() => second.OpenWindow());
            Assert.Contains("A window is already open in this process", refused.Message);
            // The refusal must leave the window that is already open able to draw.
            Assert.True(first.ShowsFrame);
        }
        using var again = new RaylibBackend(Options, new RecordingAudioDevice());
        Assert.True(again.IsWindowOpen);
    }

    [Fact]
    public void EarlyFramesStopWhenTheyAskToAndOneThatThrowsFailsTheOpeningWithItsOwnError()
    {
        using (var stopping = RaylibBackend.ToOpen(Options, new RecordingAudioDevice()))
        {
            var calls = 0;
            // Returns true for calls 1 and 2 and false for call 3, so exactly three calls show
            // that a false result stops the frames.
            stopping.OpenWindow(() => ++calls < 3);
            Assert.Equal(3, calls);
        }
        using var failing = RaylibBackend.ToOpen(Options, new RecordingAudioDevice());
        // Assert.Throws accepts only this exact type, so the worker's error has to reach the
        // caller without being wrapped in another exception.
        var error = Assert.Throws<InvalidOperationException>(() => failing.OpenWindow(() => throw new InvalidOperationException("an early frame broke")));
        Assert.Equal("an early frame broke", error.Message);
        // The window itself opened and draws.
        Assert.True(failing.ShowsFrame);
    }

    [Fact]
    public void LettersRasterisedBeforeTheWindowOpenedLookAsThoseRasterisedInAnOpenWindow()
    {
        using var directory = new TemporaryDirectory("duoset-window-opening-text");
        var early = Render(directory, "early.png", RaylibBackend.ToOpen(Options, new RecordingAudioDevice()), opensLater: true);
        // The backend is created only after the first Render has returned and disposed its host. A
        // window still open at this point would make the constructor fail.
        var usual = Render(directory, "usual.png", new RaylibBackend(Options, new RecordingAudioDevice()), opensLater: false);

        var differing = ScreenshotAnalysis.Differing(early, usual, threshold: 8);
        // Guards the comparison: two blank pictures would also match. The text is white on black,
        // so the red channel alone is enough to tell ink from background.
        var ink = ScreenshotAnalysis.Count(early, pixel => pixel.R > 128);
        Assert.True(ink > 5_000, $"the letters are drawn, in white on black; {ink} pixels of ink");
        // Fewer than 30 of the 256,000 pixels may differ by the threshold, which leaves room for
        // tiny differences but not for a missing or misplaced letter.
        Assert.True(differing < 30, $"{differing} pixels differ between letters rasterised before and after the window opened");
    }

    /// <summary>Runs the text scene's first four frames before the window opens when it opens later, then three more, and saves the last.</summary>
    private static Screenshot Render(TemporaryDirectory directory, string name, RaylibBackend backend, bool opensLater)
    {
        // Disposing the host also closes the backend's window, so callers pass a new backend each
        // time and do not dispose it themselves.
        using (var host = new EngineHost(backend, new EngineHostOptions { DataDirectory = directory.Path }))
        {
            host.Scenes.Register("Text", Build);
            host.Scenes.LoadAsync("Text");
            if (opensLater)
            {
                var early = 0;
                backend.OpenWindow(() =>
                {
                    host.RunFrame();
                    // Gives true three times and false on the fourth call, so at most four frames
                    // run before the window is open.
                    return ++early < 4;
                });
            }
            for (var frame = 0; frame < 3; frame++)
            {
                host.RunFrame();
            }
            backend.SaveScreenshot(Path.Combine(directory.Path, name));
        }
        return Screenshot.Load(Path.Combine(directory.Path, name));
    }

    /// <summary>
    /// Uses a very large line and a smaller one with accented letters and a ligature, so the
    /// comparison covers different sizes and glyphs beyond plain ASCII.
    /// </summary>
    private static void Build(Engine.Scenes.Scene scene)
    {
        var canvas = WhiteOnBlack.Canvas(scene);
        WhiteOnBlack.Line(canvas, "Duoset", 320f, Alignment.UpperCenter);
        WhiteOnBlack.Line(canvas, "Été, Œuf, Łódź: find the pairs!", 72f, Alignment.LowerCenter);
    }
}
