using Duoset.ScreenTests.Collect;
using Engine.Headless;
using Engine.RaylibBackend;
using Engine.Rendering;

namespace Duoset.ScreenTests.Rendering;

/// <summary>The window's picture decoder, which the asset workers call: pixels come out exact, off the main thread.</summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class PngDecoderScreenTests
{
    // 2 × 1, RGBA: opaque red, then half-transparent blue.
    private static readonly byte[] TwoPixels = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAIAAAABCAYAAAD0In+KAAAADklEQVR4nGP4z8AAQg0AD3oDfnfpf5cAAAAASUVORK5CYII=");

    // Synchronous on purpose: after an await the test would go on, and close the window, on a pool thread, while the
    // window library must be shut down on the thread that opened it.
    [Fact]
    public void APngDecodesToItsPixelsOnAWorkerAndADamagedOneStaysEncodedForTheUploadToReport()
    {
        using var backend = new RaylibBackend(new RaylibBackendOptions { Width = 64, Height = 64, Resizable = false }, new RecordingAudioDevice());
        var decode = backend.TextureDecoder!;
        var damaged = TwoPixels.ToArray();
        damaged.AsSpan(41, 10).Fill(0xEE);

        (Texture Picture, Texture Broken)? decoded = null;
        var worker = new Thread(() => decoded = (decode("two", TwoPixels), decode("broken", damaged)));
        worker.Start();
        worker.Join();
        var (picture, broken) = decoded!.Value;

        Assert.Equal((2, 1), (picture.Width, picture.Height));
        Assert.Equal([255, 0, 0, 255, 0, 0, 255, 128], picture.Pixels.ToArray());
        Assert.True(broken.Pixels.IsEmpty);
        Assert.Equal(damaged, broken.EncodedPng.ToArray());
    }
}
