using Duoset.ScreenTests.Collect;
using Duoset.ScreenTests.Running;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Headless;
using Engine.RaylibBackend;
using Engine.Testing;
using Raylib_cs;

namespace Duoset.ScreenTests.Resizing;

/// <summary>
/// Behind a cover the screen stands still and keeps its last picture; a window resized meanwhile has no picture at
/// its new size to keep, so the next frame is drawn, at that size, and then the screen stands still again.
/// </summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class StillScreenResizeScreenTests
{
    [Fact]
    public void AWindowResizedWhileTheScreenStandsStillDrawsOneFrameAtItsNewSize()
    {
        using var directory = new TemporaryDirectory("duoset-still-resize");
        var log = new MemoryLogSink();
        var backend = new RaylibBackend(new RaylibBackendOptions { Width = 640, Height = 400 }, new RecordingAudioDevice());
        using var host = new EngineHost(backend, new EngineHostOptions { DataDirectory = directory.Path, LogLevel = LogLevel.Info, LogSinks = [log] });
        host.RunFrame();
        backend.ScreenStandsStill = true;
        host.RunFrame();
        Assert.False(backend.ShowsFrame);

        Raylib.SetWindowSize(720, 480);
        FrameLoop.RunUntil(host, () => backend.Screen.Width == 720 && backend.Screen.Height == 480, "the window to report its new size");
        Assert.True(backend.ShowsFrame, "the first frame at the new size is drawn though the screen stands still");
        host.RunFrame();
        Assert.False(backend.ShowsFrame, "once drawn at its size, the picture is kept again");
        Assert.True(log.Contains("[Screen] Window resized to 720x480"), "the new size is laid out and said");
    }
}
