/*
 * Opens an EngineHost in this process, builds an open screen and a closed pop-up with Build, and
 * saves pictures at five moments of opening and closing. RunWhile steps frames until a state is
 * reached, Frames adds a fixed few, and Save writes the picture. The window is closed before the
 * pictures are loaded and single pixels compared with the expected colours through IsNear. The
 * order matters, because each wait relies on the state the one before it left.
 */
using System.Numerics;
using Brookmere.Duoset;
using Duoset.ScreenTests.Collect;
using Duoset.ScreenTests.Imaging;
using Engine.Core;
using Engine.Headless;
using Engine.RaylibBackend;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Images;
using Oakhollow.Panelwise;

namespace Duoset.ScreenTests.Panels;

/// <summary>
/// A screen with a pop-up over it in a real window: the pop-up slides up from below the screen over a dimmer,
/// which darkens the screen behind it, and closing it brings the screen back as it was.
/// </summary>
[Collection(InProcessWindowCollection.Name)]
public sealed class PopUpScreenTests
{
    private const int Width = 1280;
    private const int Height = 800;
    private const float DimmerAlpha = 0.6f;
    /// <summary>
    /// With the frame step capped at 1/60 s, a slide of 3 s takes at least 180 frames, so there is
    /// time to picture it partway. RunWhile's time limit is also derived from this value.
    /// </summary>
    private const float SlideSeconds = 3f;
    private static readonly Color Paper = new(0.93f, 0.87f, 0.72f);
    private static readonly Color Teal = new(0.1f, 0.55f, 0.55f);

    [Fact]
    public void APopUpSlidesUpOverADimmedScreenAndClosingItUncoversTheScreen()
    {
        using var directory = new TemporaryDirectory("duoset-pop-up");
        var shots = new[] { "screen.png", "sliding.png", "rising.png", "pop-up.png", "closed.png" };
        using (var host = new EngineHost(
            new RaylibBackend(new RaylibBackendOptions { Width = Width, Height = Height, Resizable = false }, new RecordingAudioDevice()),
            new EngineHostOptions { DataDirectory = directory.Path }))
        {
            // A busy machine's slow frames would move the slide in big steps, past the moments the shots are taken for.
            host.Time.MaximumDeltaTime = 1f / 60f;
            CustomDebug.Target = host.Log;
            Panel? popUp = null;
            // The scene's build callback hands the pop-up out to the test; until the scene has
            // been built the variable stays null.
            host.Scenes.Register("Panels", scene => popUp = Build(scene));
            host.Scenes.LoadAsync("Panels");
            // The negated pattern also holds for null, so this one wait covers the scene loading,
            // the manager taking the panel on and the panel settling as closed.
            RunWhile(host, () => popUp is not { IsManaged: true, State: PanelState.Closed }, "the pop-up waits closed in its manager");
            Frames(host, 2);
            Save(host, directory, shots[0]);

            popUp!.RequestOpen();
            // The condition is what must stop being true: frames run as long as the slide has not
            // begun.
            RunWhile(host, () => !popUp.IsInTransition, "the pop-up starts its slide");
            Frames(host, 2);
            Save(host, directory, shots[1]);
            var content = popUp.GetComponent<PopUpPanelAnimator>()!.AnimationRectTransform!;
            var height = popUp.GameObject.Rect().Size.Y;
            // The box's offset is negative while it is below its resting place. With a height of
            // 800 the wait ends at -320. Taking one unit as one pixel, the 420 high box then
            // reaches from about row 510 down past the bottom edge, so it covers row 740 but not
            // the middle at 400.
            RunWhile(host, () => content.AnchoredPosition.Y < -0.4f * height, "the box rises past the lower part of the screen");
            Save(host, directory, shots[2]);
            RunWhile(host, () => popUp.IsInTransition, "the slide ends");
            Frames(host, 2);
            Save(host, directory, shots[3]);

            popUp.RequestClose();
            // The start of the slide has to be seen first. Waiting straight away for the
            // transition to end could succeed before it had begun, and the last picture would
            // still show the pop-up.
            RunWhile(host, () => !popUp.IsInTransition, "the pop-up starts sliding away");
            RunWhile(host, () => popUp.IsInTransition, "the slide away ends");
            Frames(host, 2);
            Save(host, directory, shots[4]);
        }
        var screen = Screenshot.Load(Path.Combine(directory.Path, shots[0]));
        var sliding = Screenshot.Load(Path.Combine(directory.Path, shots[1]));
        var rising = Screenshot.Load(Path.Combine(directory.Path, shots[2]));
        var shown = Screenshot.Load(Path.Combine(directory.Path, shots[3]));
        var closed = Screenshot.Load(Path.Combine(directory.Path, shots[4]));
        var centre = (Width / 2, Height / 2);
        // The box is 700 wide around the middle of a 1280 window, from 290 to 990, so this point
        // stays outside it and shows only the screen and the dimmer.
        var corner = (60, 60);

        Assert.True(IsNear(screen[corner.Item1, corner.Item2], Paper, 12), $"the screen shows its paper, got {screen[corner.Item1, corner.Item2]}");
        Assert.True(IsNear(screen[centre.Item1, centre.Item2], Paper, 12), "nothing of the closed pop-up shows");
        Assert.False(IsNear(sliding[centre.Item1, centre.Item2], Teal, 30), "early in the slide the box is still below the middle");
        Assert.True(IsNear(rising[centre.Item1, Height - 60], Teal, 12), $"partway up, the box shows near the bottom, got {rising[centre.Item1, Height - 60]}");
        Assert.False(IsNear(rising[centre.Item1, centre.Item2], Teal, 30), "but has not reached the middle yet");
        Assert.True(IsNear(shown[centre.Item1, centre.Item2], Teal, 12), $"the box has arrived in the middle, got {shown[centre.Item1, centre.Item2]}");
        // A black dimmer at 0.6 leaves 40 percent of the paper: about 95, 89 and 73 of 255 for
        // red, green and blue, against 237, 222 and 184 undimmed.
        Assert.True(IsNear(shown[corner.Item1, corner.Item2], new Color(Paper.R * (1f - DimmerAlpha), Paper.G * (1f - DimmerAlpha), Paper.B * (1f - DimmerAlpha)), 14), $"the screen behind is dimmed, got {shown[corner.Item1, corner.Item2]}");
        Assert.True(IsNear(closed[centre.Item1, centre.Item2], Paper, 12), "once closed the pop-up is gone");
        Assert.True(IsNear(closed[corner.Item1, corner.Item2], Paper, 12), "and the dimmer with it");
    }

    /// <summary>
    /// Builds both panels on one canvas that carries the PanelManager. Only the pop-up's Panel is
    /// returned, since the test never drives the screen, which starts open.
    /// </summary>
    private static Panel Build(Engine.Scenes.Scene scene)
    {
        var canvas = scene.CreateUiObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<PanelManager>();
        new PanelBuilder(new Identifier("Screen")).StartsOpen().Build(canvas, content =>
        {
            var paper = content.CreateUiChild("Paper");
            paper.Rect().Stretch();
            paper.AddComponent<Image>().Color = Paper;
        });
        return new PanelBuilder(new Identifier("Pop-up")).SlidesUpAsPopUp(SlideSeconds, DimmerAlpha).Build(canvas, content =>
        {
            var box = content.CreateUiChild("Box");
            // Smaller than the window on purpose: paper has to stay visible around the box for the
            // dimming to be measured.
            box.Rect().SizeDelta = new Vector2(700f, 420f);
            box.AddComponent<Image>().Color = Teal;
        });
    }

    /// <summary>Frames one by one: the host's own run quits when it ends.</summary>
    private static void Frames(EngineHost host, int count)
    {
        for (var frame = 0; frame < count; frame++)
        {
            host.RunFrame();
        }
    }

    /// <summary>
    /// Frames while <paramref name="condition"/> holds, until <paramref name="what"/> has happened, bounded by the
    /// host's clock rather than a frame count: this window is not paced, so frames may come far faster than the display's rate.
    /// </summary>
    private static void RunWhile(EngineHost host, Func<bool> condition, string what)
    {
        // Allows three slide lengths, 9 s, on the unscaled clock. Each call sets its own deadline,
        // so earlier waits do not use up later ones.
        var deadline = host.Time.UnscaledTime + SlideSeconds * 3;
        while (condition() && host.Time.UnscaledTime < deadline)
        {
            host.RunFrame();
        }
        // Asks the condition again, because the loop also ends at the deadline. The condition may
        // therefore run once more after the last frame and must not change anything.
        Assert.False(condition(), $"gave up waiting {SlideSeconds * 3} s for {what} (frame {host.Time.FrameCount})");
    }

    /// <summary>
    /// Must be called while the host is open, since the picture comes from its window. When the
    /// environment variable is set, a copy goes to that folder, which must already exist because
    /// File.Copy does not create it; an older copy is overwritten.
    /// </summary>
    private static void Save(EngineHost host, TemporaryDirectory directory, string name)
    {
        var path = Path.Combine(directory.Path, name);
        ((RaylibBackend)host.Backend).SaveScreenshot(path);
        if (Environment.GetEnvironmentVariable("DUOSET_KEEP_SCREENSHOTS") is { } keep)
        {
            File.Copy(path, Path.Combine(keep, name), overwrite: true);
        }
    }

    /// <summary>
    /// The pixel's channels run from 0 to 255 and the colour's from 0 to 1, hence the scaling.
    /// Paper's red of 0.93 becomes 237.15, so a tolerance of 12 accepts 226 to 249. Alpha is not
    /// compared.
    /// </summary>
    private static bool IsNear(Rgba pixel, Color expected, int tolerance) =>
        Math.Abs(pixel.R - expected.R * 255f) <= tolerance
        && Math.Abs(pixel.G - expected.G * 255f) <= tolerance
        && Math.Abs(pixel.B - expected.B * 255f) <= tolerance;
}
