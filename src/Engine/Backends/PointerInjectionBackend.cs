using System.Numerics;
using Engine.Audio;
using Engine.Input;
using Engine.Rendering;
using Engine.UI.Text;

namespace Engine.Backends;

/// <summary>Wraps a backend so code can move and press its mouse; injected steps win over the real mouse on their frames.</summary>
public sealed class PointerInjectionBackend(IBackend inner) : IBackend, IPointerInjector
{
    private readonly IBackend inner = inner ?? throw new ArgumentNullException(nameof(inner));
    private readonly PointerQueue queue = new();

    public string Name => inner.Name;

    public ScreenInfo Screen => inner.Screen;

    public bool CloseRequested => inner.CloseRequested;

    public bool HasFocus => inner.HasFocus;

    public int TargetFrameRate
    {
        get => inner.TargetFrameRate;
        set => inner.TargetFrameRate = value;
    }

    public bool ScreenStandsStill
    {
        get => inner.ScreenStandsStill;
        set => inner.ScreenStandsStill = value;
    }

    public bool ShowsFrame => inner.ShowsFrame;

    public IAudioDevice Audio => inner.Audio;

    public ITextService Text => inner.Text;

    public Func<string, byte[], Texture>? TextureDecoder => inner.TextureDecoder;

    /// <summary>
    /// Seconds every frame reports instead of the measured ones, or null for the measured: a test whose pointer is
    /// driven by code then plays the same game however busy the machine is.
    /// </summary>
    public float? FixedFrameDelta { get; init; }

    public void InjectPointer(Vector2 screenPosition, bool pressed) => queue.Enqueue(screenPosition, pressed);

    public float MeasureFrameDelta()
    {
        var measured = inner.MeasureFrameDelta();
        return FixedFrameDelta ?? measured;
    }

    public void PollInput(InputState input)
    {
        inner.PollInput(input);
        queue.ApplyNext(input);
    }

    public void DrawFrame(RenderWorld world) => inner.DrawFrame(world);

    public void SaveScreenshot(string path) => inner.SaveScreenshot(path);

    public void Dispose() => inner.Dispose();
}
