using System.Runtime.ExceptionServices;
using Engine.Assets;
using Engine.Audio;
using Engine.Backends;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Events;

namespace Engine.Core;

/// <summary>
/// Owns one running engine: its clock, scenes, objects, routines, tweens, input, audio, render model and
/// platform services. Nothing in the engine is static; components reach all of this through their object.
/// One call to <see cref="RunFrame"/> is one frame, in the order written in the engine's README.
/// </summary>
public sealed partial class EngineHost : IDisposable
{
    private readonly List<Action> startupHooks = [];
    private readonly ScreenSizeReport screenSize;
    private long sequence;
    private bool startupHooksRan;
    private bool hadFocus = true;
    private bool disposed;

    public EngineHost(IBackend backend, EngineHostOptions options)
    {
        ArgumentNullException.ThrowIfNull(backend);
        ArgumentNullException.ThrowIfNull(options);
        Backend = backend;
        Options = options;
        Log = new EngineLog(options.LogLevel);
        foreach (var sink in options.LogSinks)
        {
            Log.AddSink(sink);
        }
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Time = new FrameClock();
        Callbacks = new CallbackInvoker(this);
        Runner = new ComponentRunner(this);
        Destruction = new DestructionQueue(this);
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCallScheduler(this);
        Tweens = new TweenManager(this);
        Input = new InputState();
        Audio = new AudioSystem(backend.Audio, Time, Log);
        Rendering = new RenderWorld();
        Physics = new PhysicsWorld();
        Ui = new UiSystem(this);
        Rendering.Overlays.Add(Ui);
        LayoutPasses.Add(Ui);
        UiEvents = new EventSystem(this);
        InputRouters.Add(UiEvents);
        Platform = new PlatformServices(this);
        Assets = new AssetSystem(this);
        if (backend.TextureDecoder is { } decodeTexture)
        {
            Assets.Loaders.Register("texture", decodeTexture);
        }
        Scenes = new SceneManager(this);
        Scenes.Loaded += RunStartupHooksOnce;
        hadFocus = backend.HasFocus;
        screenSize = new ScreenSizeReport(backend, Log);
    }

    /// <summary>Raised once when the host is asked to stop, before the last frame ends; save here.</summary>
    public event Action? Quitting;

    /// <summary>Raised when the window gains (true) or loses (false) focus.</summary>
    public event Action<bool>? FocusChanged;

    public IBackend Backend { get; }

    public EngineHostOptions Options { get; }

    public EngineLog Log { get; }

    /// <summary>The engine's random generator, seeded from the options.</summary>
    public Random Random { get; }

    public FrameClock Time { get; }

    public SceneManager Scenes { get; }

    public RoutineScheduler Routines { get; }

    public DelayedCallScheduler DelayedCalls { get; }

    public TweenManager Tweens { get; }

    public InputState Input { get; }

    public AudioSystem Audio { get; }

    public RenderWorld Rendering { get; }

    /// <summary>The canvases of the user interface, laid out at step 9 and painted over the world.</summary>
    public UiSystem Ui { get; }

    /// <summary>The user interface's input router, first at step 2: pointer events, selection, keyboard navigation.</summary>
    public EventSystem UiEvents { get; }

    /// <summary>The colliders in effect and ray-casts against them.</summary>
    public PhysicsWorld Physics { get; }

    public PlatformServices Platform { get; }

    /// <summary>The content's asset groups: catalogs, downloads into the cache, and loads.</summary>
    public AssetSystem Assets { get; }

    /// <summary>Step 2 of the frame, in the order added.</summary>
    public IList<IInputRouter> InputRouters { get; } = new List<IInputRouter>();

    /// <summary>Step 9 of the frame, in the order added.</summary>
    public IList<ILayoutPass> LayoutPasses { get; } = new List<ILayoutPass>();

    public bool QuitRequested { get; private set; }

    /// <summary>When false, frames run without drawing (benchmarks of the logic alone).</summary>
    public bool DrawingEnabled { get; set; } = true;

    internal CallbackInvoker Callbacks { get; }

    internal ComponentRunner Runner { get; }

    internal DestructionQueue Destruction { get; }

    /// <summary>Runs <paramref name="hook"/> once, right after the first scene has loaded.</summary>
    public void AddStartupHook(Action hook)
    {
        ArgumentNullException.ThrowIfNull(hook);
        if (startupHooksRan)
        {
            hook();
            return;
        }
        startupHooks.Add(hook);
    }

    /// <summary>Asks the host to stop after the current frame; <see cref="Quitting"/> is raised once.</summary>
    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }
        QuitRequested = true;
        Quitting?.Invoke();
    }

    /// <summary>
    /// Runs frames until quit, the window closes, or <paramref name="maxFrames"/> frames have been shown. Frames the
    /// screen stands still in come as fast as they are made and show nothing new, so they do not count.
    /// </summary>
    public void Run(long maxFrames = long.MaxValue)
    {
        for (long shown = 0; shown < maxFrames && !QuitRequested;)
        {
            var showsFrame = Backend.ShowsFrame;
            RunFrame();
            if (showsFrame)
            {
                shown++;
            }
            if (Backend.CloseRequested)
            {
                Quit();
            }
        }
        Quit();
    }

    public void RunFrame()
    {
        Time.BeginFrame(Backend.MeasureFrameDelta());

        // 1. input, focus, finished web requests and asset operations
        Input.BeginFrame();
        Backend.PollInput(Input);
        Platform.Poll();
        Assets.Poll();
        NoticeFocusChange();

        // 2. event routing: UI first, then the world
        for (var i = 0; i < InputRouters.Count; i++)
        {
            InputRouters[i].Route(Input);
        }

        // 3. Start for newcomers, then Update in execution order
        Runner.ApplyChanges();
        Runner.RunStarts();
        Runner.RunUpdates();

        // 4. routines and delayed calls
        Routines.StepFrame();
        DelayedCalls.Step();

        // 5. tweens
        Tweens.Step();

        // 6. LateUpdate
        Runner.ApplyChanges();
        Runner.RunLateUpdates();

        // 7. the sounds asked for this frame
        Audio.EndFrame();

        // 8. end-of-frame routines, destruction, scene loads
        Routines.StepEndOfFrame();
        Destruction.Process();
        Scenes.Advance();
        Destruction.Process();

        // 9. layout
        for (var i = 0; i < LayoutPasses.Count; i++)
        {
            LayoutPasses[i].Rebuild();
        }
        screenSize.AfterLayout();

        // 10, 11. draw and present
        if (DrawingEnabled)
        {
            Backend.DrawFrame(Rendering);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        Quit();
        Assets.Dispose();
        Platform.Dispose();
        Backend.Dispose();
    }

    internal long NextSequence() => ++sequence;

    internal void ReportCallbackException(Exception exception, string where)
    {
        if (Options.ExceptionPolicy == ExceptionPolicy.Rethrow)
        {
            ExceptionDispatchInfo.Capture(exception).Throw();
        }
        Log.Exception(exception, where);
    }

    private void NoticeFocusChange()
    {
        var focus = Backend.HasFocus;
        if (focus != hadFocus)
        {
            hadFocus = focus;
            FocusChanged?.Invoke(focus);
        }
    }

    private void RunStartupHooksOnce(Scene scene)
    {
        if (startupHooksRan)
        {
            return;
        }
        startupHooksRan = true;
        foreach (var hook in startupHooks)
        {
            hook();
        }
        startupHooks.Clear();
    }
}
