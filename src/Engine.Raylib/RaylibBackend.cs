using System.Numerics;
using Engine.Audio;
using Engine.Backends;
using Engine.Diagnostics;
using Engine.Input;
using Engine.RaylibBackend.Audio;
using Engine.RaylibBackend.Text;
using Engine.Rendering;
using Engine.UI.Text;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The real window: raylib opens it, measures the frame, reads mouse and keys, and the world renderer draws the
/// render world into it, then the overlay painters in 2D.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    private readonly WorldRenderer renderer;
    private readonly OverlayCanvas overlay;
    private readonly RaylibTextService text;
    private RenderWorld? lastWorld;
    private readonly bool vSync;
    private int targetFrameRate;
    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    private readonly PreparingOverlayCanvas preparing;
    private TimeSpan lastFrameStart = TimeSpan.MinValue;
    private const int FallbackRefreshRate = 60;

    private bool disposed;

    public RaylibBackend(RaylibBackendOptions? options = null, IAudioDevice? audio = null)
    {
        options ??= new RaylibBackendOptions();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(
            (options.Resizable ? ConfigFlags.ResizableWindow : 0) |
            (options.VSync ? ConfigFlags.VSyncHint : 0) |
            (options.Msaa4x ? ConfigFlags.Msaa4xHint : 0));
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("[Renderer] The window did not open; is there a display (run under xvfb-run without one)?");
        }
        // Escape is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        vSync = options.VSync;
        if (options.VSync)
        {
            // Not every display honours the swap interval (a virtual one never does): pace frames to its rate as well.
            var refreshRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            TargetFrameRate = refreshRate > 0 ? refreshRate : FallbackRefreshRate;
        }
        renderer = new WorldRenderer(message => Log.Error(message));
        text = new RaylibTextService(message => Log.Warning(message));
        overlay = new OverlayCanvas(renderer, text);
        preparing = new PreparingOverlayCanvas(overlay, renderer, text);
        Audio = audio ?? new RaylibAudioDevice();
    }

    public string Name => "raylib";

    public ScreenInfo Screen => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetWindowScaleDPI().X * 96f);

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool HasFocus => Raylib.IsWindowFocused();

    public int TargetFrameRate
    {
        get => targetFrameRate;
        set
        {
            targetFrameRate = Math.Max(0, value);
            Raylib.SetTargetFPS(targetFrameRate);
        }
    }

    /// <summary>While set, frames neither present nor wait: raylib paces and swaps only when a frame is drawn.</summary>
    public bool ScreenStandsStill { get; set; }

    public IAudioDevice Audio { get; }

    public ITextService Text => text;

    public Func<string, byte[], Texture>? TextureDecoder { get; } = PngDecoder.Decode;

    /// <summary>Where the backend reports trouble; point it at the host's log once the host exists.</summary>
    public EngineLog Log { get; set; } = ConsoleLog();

    /// <summary>Measured here, not by raylib, which only times frames it presents.</summary>
    public float MeasureFrameDelta()
    {
        var now = clock.Elapsed;
        var delta = lastFrameStart == TimeSpan.MinValue ? 0f : (float)(now - lastFrameStart).TotalSeconds;
        lastFrameStart = now;
        return delta;
    }

    public void PollInput(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var mouse = Raylib.GetMousePosition();
        input.SetPointer(0, new Vector2(mouse.X, Raylib.GetScreenHeight() - mouse.Y), Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetSecondaryButton(Raylib.IsMouseButtonDown(MouseButton.Right));
        input.AddWheel(Raylib.GetMouseWheelMove());
        foreach (var (key, code) in KeyMap.Pairs)
        {
            input.SetKey(key, Raylib.IsKeyDown(code));
        }
    }

    public void DrawFrame(RenderWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        lastWorld = world;
        text.BeginFrame();
        if (ScreenStandsStill)
        {
            Prepare(world);
            Raylib.PollInputEvents();
            return;
        }
        Raylib.BeginDrawing();
        Render(world);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Draws the last frame's world again into the back buffer and writes it as a PNG at <paramref name="path"/>
    /// (relative paths from the working directory). Nothing is presented, so input and timing are untouched.
    /// </summary>
    public void SaveScreenshot(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var world = lastWorld ?? throw new InvalidOperationException("[Renderer] No frame has been drawn yet to save.");
        var fullPath = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(fullPath);
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }
        Render(world);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var written = Raylib.ExportImage(image, fullPath);
        Raylib.UnloadImage(image);
        if (!written)
        {
            throw new IOException($"[Renderer] The screenshot could not be written to '{fullPath}'.");
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        (Audio as IDisposable)?.Dispose();
        text.Dispose();
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    private void Render(RenderWorld world)
    {
        var screen = Screen;
        var scale = screen.Width > 0 ? Raylib.GetRenderWidth() / (float)screen.Width : 1f;
        renderer.Draw(world, scale);
        overlay.Resize(screen.Width, screen.Height);
        for (var i = 0; i < world.Overlays.Count; i++)
        {
            world.Overlays[i].Paint(overlay);
        }
    }

    /// <summary>Goes through the frame as <see cref="Render"/> does, uploading and rasterising what it needs, and draws nothing.</summary>
    private void Prepare(RenderWorld world)
    {
        renderer.Prepare(world);
        var screen = Screen;
        overlay.Resize(screen.Width, screen.Height);
        for (var i = 0; i < world.Overlays.Count; i++)
        {
            world.Overlays[i].Paint(preparing);
        }
    }

    private static EngineLog ConsoleLog()
    {
        var log = new EngineLog(LogLevel.Warning);
        log.AddSink(new ConsoleLogSink());
        return log;
    }
}
