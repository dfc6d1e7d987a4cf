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
/// render world into it, then the overlay painters in 2D. The window may open after the backend is made (see
/// <see cref="ToOpen"/>): until then the backend reports the window it will open, reads no input and draws nothing.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    private const int FallbackRefreshRate = 60;
    private const float BaseDpi = 96f;
    private const string NoWindow = "[Renderer] The window did not open; is there a display (run under xvfb-run without one)?";
    private const string SecondWindow = "[Renderer] A window is already open in this process; raylib drives one at a time.";

    // raylib keeps one window's state for the whole process: a second window would overwrite the first's, and
    // closing either would unload the graphics driver under the other.
    private static int windowsOpen;

    private readonly RaylibBackendOptions options;
    private readonly RaylibTextService text;
    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    private readonly ManualResetEventSlim windowInitialised = new();
    private readonly CancellationTokenSource windowFailed = new();
    private readonly RasterisingOverlayCanvas rasterising;
    private WindowDrawing? drawing;
    private RenderWorld? lastWorld;
    private int targetFrameRate;
    private bool presentedAny;
    private (int Width, int Height) presentedSize;
    private TimeSpan lastFrameStart = TimeSpan.MinValue;
    private bool disposed;

    /// <summary>Opens the window at once, on the calling thread, which then draws every frame.</summary>
    public RaylibBackend(RaylibBackendOptions? options = null, IAudioDevice? audio = null)
        : this(options, audio, openNow: true)
    {
    }

    private RaylibBackend(RaylibBackendOptions? options, IAudioDevice? audio, bool openNow)
    {
        this.options = options ?? new RaylibBackendOptions();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The built-in font exists once raylib has opened the window; a face that cannot be read waits for it.
        text = new RaylibTextService(message => Log.Warning(message), () =>
        {
            windowInitialised.Wait(windowFailed.Token);
            return SizedFont.BuiltIn();
        });
        rasterising = new RasterisingOverlayCanvas(text, this.options.Width, this.options.Height);
        Audio = audio ?? new RaylibAudioDevice();
        if (!openNow)
        {
            return;
        }
        try
        {
            OpenWindow();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public string Name => "raylib";

    /// <summary>Until the window is open, the size it opens at, at the base resolution.</summary>
    public ScreenInfo Screen => drawing is null
        ? new(options.Width, options.Height, BaseDpi)
        : new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.GetWindowScaleDPI().X * BaseDpi);

    public bool CloseRequested => drawing is not null && Raylib.WindowShouldClose();

    public bool HasFocus => drawing is null || Raylib.IsWindowFocused();

    /// <summary>True once <see cref="OpenWindow"/> has opened the window.</summary>
    public bool IsWindowOpen => drawing is not null;

    public int TargetFrameRate
    {
        get => targetFrameRate;
        set
        {
            targetFrameRate = Math.Max(0, value);
            if (drawing is not null)
            {
                Raylib.SetTargetFPS(targetFrameRate);
            }
        }
    }

    /// <summary>
    /// The window's first frame is shown even while the screen stands still, and so is the first after a resize:
    /// until then there is no picture at the window's size to keep.
    /// </summary>
    public bool ShowsFrame => drawing is not null && (!ScreenStandsStill || !presentedAny || PresentedSizeIsOld);

    /// <summary>While set, frames neither present nor wait: raylib paces and swaps only when a frame is drawn.</summary>
    public bool ScreenStandsStill { get; set; }

    public IAudioDevice Audio { get; }

    public ITextService Text => text;

    public Func<string, byte[], Texture>? TextureDecoder { get; } = PngDecoder.Decode;

    /// <summary>Where the backend reports trouble; point it at the host's log once the host exists.</summary>
    public EngineLog Log { get; set; } = ConsoleLog();

    /// <summary>A backend whose window opens later, through <see cref="OpenWindow"/>.</summary>
    public static RaylibBackend ToOpen(RaylibBackendOptions? options = null, IAudioDevice? audio = null) =>
        new(options, audio, openNow: false);

    /// <summary>
    /// Opens the window on the calling thread, which then draws every frame. Opening takes the display a good
    /// part of the start; meanwhile <paramref name="frameWhileOpening"/>, when given, is called again and again on
    /// a worker, as long as it returns true, so the program's first frames need not wait for the window. Those
    /// frames see no window: they draw nothing and read no input. They have ended when this returns.
    /// </summary>
    public void OpenWindow(Func<bool>? frameWhileOpening = null)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (drawing is not null)
        {
            throw new InvalidOperationException("[Renderer] The window is open already.");
        }
        var opened = 0;
        var early = frameWhileOpening is null ? null : Task.Factory.StartNew(() =>
        {
            while (Volatile.Read(ref opened) == 0 && frameWhileOpening())
            {
                // Nothing is drawn, so a frame a millisecond is plenty; the display's work needs the processors more.
                Thread.Sleep(1);
            }
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        WindowDrawing window;
        try
        {
            window = InitWindow();
        }
        catch
        {
            // The window's trouble is the one to report; the early frames stop however they can.
            windowFailed.Cancel();
            Volatile.Write(ref opened, 1);
            early?.ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
            throw;
        }
        Volatile.Write(ref opened, 1);
        try
        {
            early?.GetAwaiter().GetResult();
        }
        finally
        {
            // Only now, with the early frames over, does drawing start; the window stays usable when one failed.
            drawing = window;
            Raylib.SetTargetFPS(targetFrameRate);
        }
    }

    /// <summary>
    /// Measured here, not by raylib, which only times frames it presents. No time passes before the window shows its
    /// first picture: nothing animated until then could be seen.
    /// </summary>
    public float MeasureFrameDelta()
    {
        var now = clock.Elapsed;
        var delta = lastFrameStart == TimeSpan.MinValue || !presentedAny ? 0f : (float)(now - lastFrameStart).TotalSeconds;
        lastFrameStart = now;
        return delta;
    }

    public void PollInput(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (drawing is null)
        {
            return;
        }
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
        if (drawing is not { } window)
        {
            // Before the window opens, only the letters the overlays draw are rasterised.
            PaintOverlays(world, rasterising);
            return;
        }
        lastWorld = world;
        text.BeginFrame();
        if (!ShowsFrame)
        {
            Prepare(window, world);
            Raylib.PollInputEvents();
            return;
        }
        var screen = Screen;
        presentedSize = (screen.Width, screen.Height);
        Raylib.BeginDrawing();
        Render(window, world);
        Raylib.EndDrawing();
        if (!presentedAny)
        {
            // Time starts with the first picture: the frame that put it up, however long it took, was not seen.
            presentedAny = true;
            lastFrameStart = clock.Elapsed;
        }
    }

    /// <summary>
    /// Draws the last frame's world again into the back buffer and writes it as a PNG at <paramref name="path"/>
    /// (relative paths from the working directory); the file appears whole. Nothing is presented, so input and
    /// timing are untouched.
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
        Render(drawing!, world);
        Rlgl.DrawRenderBatchActive();
        // Written beside and then moved into place, so whoever waits for the file never reads half a picture.
        var partial = fullPath + ".partial" + Path.GetExtension(fullPath);
        var image = Raylib.LoadImageFromScreen();
        var written = Raylib.ExportImage(image, partial);
        Raylib.UnloadImage(image);
        if (!written)
        {
            File.Delete(partial);
            throw new IOException($"[Renderer] The screenshot could not be written to '{fullPath}'.");
        }
        File.Move(partial, fullPath, overwrite: true);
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
        windowInitialised.Dispose();
        windowFailed.Dispose();
        if (drawing is not null)
        {
            drawing.Renderer.Dispose();
            Raylib.CloseWindow();
            Volatile.Write(ref windowsOpen, 0);
        }
    }

    private bool PresentedSizeIsOld
    {
        get
        {
            var screen = Screen;
            return (screen.Width, screen.Height) != presentedSize;
        }
    }

    private WindowDrawing InitWindow()
    {
        Raylib.SetConfigFlags(
            (options.Resizable ? ConfigFlags.ResizableWindow : 0) |
            (options.VSync ? ConfigFlags.VSyncHint : 0) |
            (options.Msaa4x ? ConfigFlags.Msaa4xHint : 0));
        // raylib's window library takes the whole process down when there is no display to open on.
        if (OperatingSystem.IsLinux() && !X11Socket.Answers(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            throw new InvalidOperationException(NoWindow);
        }
        if (Interlocked.CompareExchange(ref windowsOpen, 1, 0) != 0)
        {
            throw new InvalidOperationException(SecondWindow);
        }
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            Volatile.Write(ref windowsOpen, 0);
            throw new InvalidOperationException(NoWindow);
        }
        windowInitialised.Set();
        // Escape is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.VSync)
        {
            // Not every display honours the swap interval (a virtual one never does): pace frames to its rate as well.
            var refreshRate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            targetFrameRate = refreshRate > 0 ? refreshRate : FallbackRefreshRate;
        }
        var renderer = new WorldRenderer(message => Log.Error(message));
        var overlay = new OverlayCanvas(renderer, text);
        return new WindowDrawing(renderer, overlay, new PreparingOverlayCanvas(overlay, renderer, text));
    }

    private void Render(WindowDrawing window, RenderWorld world)
    {
        var screen = Screen;
        var scale = screen.Width > 0 ? Raylib.GetRenderWidth() / (float)screen.Width : 1f;
        window.Renderer.Draw(world, scale);
        window.Overlay.Resize(screen.Width, screen.Height);
        PaintOverlays(world, window.Overlay);
    }

    /// <summary>Goes through the frame as <see cref="Render"/> does, uploading and rasterising what it needs, and draws nothing.</summary>
    private void Prepare(WindowDrawing window, RenderWorld world)
    {
        window.Renderer.Prepare(world);
        var screen = Screen;
        window.Overlay.Resize(screen.Width, screen.Height);
        PaintOverlays(world, window.Preparing);
    }

    private static void PaintOverlays(RenderWorld world, IOverlayCanvas canvas)
    {
        for (var i = 0; i < world.Overlays.Count; i++)
        {
            world.Overlays[i].Paint(canvas);
        }
    }

    private static EngineLog ConsoleLog()
    {
        var log = new EngineLog(LogLevel.Warning);
        log.AddSink(new ConsoleLogSink());
        return log;
    }

    /// <summary>What draws into the window, made once it is open.</summary>
    private sealed record WindowDrawing(WorldRenderer Renderer, OverlayCanvas Overlay, PreparingOverlayCanvas Preparing);
}
