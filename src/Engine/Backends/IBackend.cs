using Engine.Audio;
using Engine.Input;
using Engine.Rendering;
using Engine.UI.Text;

namespace Engine.Backends;

/// <summary>
/// The narrow seam between the engine and a platform: a window (or none), its input, its clock,
/// drawing one frame of the render model, and sound. Everything above it runs the same on every backend.
/// </summary>
public interface IBackend : IDisposable
{
    string Name { get; }

    ScreenInfo Screen { get; }

    /// <summary>True once the player asked to close the window.</summary>
    bool CloseRequested { get; }

    bool HasFocus { get; }

    /// <summary>Frames per second to aim for; 0 or less means as fast as the display allows.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>
    /// False (the default) while every frame is drawn and held to <see cref="TargetFrameRate"/> and the display's
    /// refresh. True while nothing on the screen moves, as behind a full cover while work goes on: frames come as
    /// fast as they are made, the last picture stays up, and each frame only gets ready what the next drawn one
    /// needs (pictures uploaded, letters rasterised), so that one comes without a hitch.
    /// </summary>
    bool ScreenStandsStill { get; set; }

    /// <summary>
    /// Whether the frame now being made will be put on the screen: not while the screen stands still, nor before
    /// a window has opened. Frame counts (scripts, a run of so many frames) count these frames only.
    /// </summary>
    bool ShowsFrame { get; }

    /// <summary>The audio output; a silent one when there is no device.</summary>
    IAudioDevice Audio { get; }

    /// <summary>Reads font files and measures glyphs exactly as this backend draws them.</summary>
    ITextService Text { get; }

    /// <summary>
    /// Turns a PNG file into a texture of raw pixels, safe to call from the asset workers, so that the first draw
    /// of a picture only uploads it; null when textures keep their encoded PNG until they are drawn.
    /// </summary>
    Func<string, byte[], Texture>? TextureDecoder { get; }

    /// <summary>Seconds since the previous call (a fixed step on the headless backend).</summary>
    float MeasureFrameDelta();

    /// <summary>Feeds this frame's raw input; called once per frame after <see cref="InputState.BeginFrame"/>.</summary>
    void PollInput(InputState input);

    /// <summary>Draws the world, then the overlays, and presents the frame.</summary>
    void DrawFrame(RenderWorld world);

    /// <summary>Writes the last presented frame as a PNG.</summary>
    void SaveScreenshot(string path);
}
