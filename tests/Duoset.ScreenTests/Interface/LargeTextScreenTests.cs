using Duoset.ScreenTests.Collect;
using Duoset.ScreenTests.Imaging;
using Engine.Core;
using Engine.Headless;
using Engine.RaylibBackend;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Text;

namespace Duoset.ScreenTests.Interface;

/// <summary>
/// A large text size holds only the letters drawn at it so far: letters that come later, accents and all, must
/// look exactly as they do when the size draws them from its first frame.
/// </summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class LargeTextScreenTests
{
    private const int Width = 1280;
    private const int Height = 800;
    private const string LateLetters = "Été Œuf Łódź";

    [Fact]
    public void LettersFirstDrawnLaterAtALargeSizeLookAsTheyDoWhenDrawnFromTheStart()
    {
        using var directory = new TemporaryDirectory("duoset-large-text");
        var grown = Render(directory, "grown.png", first: "Duoset");
        var fresh = Render(directory, "fresh.png", first: LateLetters);

        var differing = ScreenshotAnalysis.Differing(grown, fresh, threshold: 8);
        var ink = ScreenshotAnalysis.Count(fresh, pixel => pixel.R > 128);
        Assert.True(ink > 20_000, $"the letters are drawn large, in white on black; {ink} pixels of ink");
        Assert.True(differing < 50, $"{differing} pixels differ between the letters drawn late and from the start");
    }

    /// <summary>Shows <paramref name="first"/> for a few frames, then the late letters, and saves the last frame.</summary>
    private static Screenshot Render(TemporaryDirectory directory, string name, string first)
    {
        using (var host = new EngineHost(
            new RaylibBackend(new RaylibBackendOptions { Width = Width, Height = Height, Resizable = false }, new RecordingAudioDevice()),
            new EngineHostOptions { DataDirectory = directory.Path }))
        {
            Label? label = null;
            host.Scenes.Register("Text", scene => label = Build(scene, first));
            host.Scenes.LoadAsync("Text");
            Frames(host, 4);
            label!.Text = LateLetters;
            Frames(host, 3);
            ((RaylibBackend)host.Backend).SaveScreenshot(Path.Combine(directory.Path, name));
        }
        return Screenshot.Load(Path.Combine(directory.Path, name));
    }

    private static Label Build(Engine.Scenes.Scene scene, string text) =>
        WhiteOnBlack.Line(WhiteOnBlack.Canvas(scene), text, 200f, Alignment.MiddleCenter);

    private static void Frames(EngineHost host, int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            host.RunFrame();
        }
    }
}
