using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Desktop.Demo;
using Brookmere.Duoset.Desktop.Developer;
using Brookmere.Duoset.Developer;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.SceneLoading;
using Brookmere.Duoset.Scenes;
using Engine.Backends;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Headless;
using Engine.RaylibBackend;
using Engine.UI.Text;
using Oakhollow;

namespace Brookmere.Duoset.Desktop;

/// <summary>Reads the command line, picks the backend, builds the host and runs the game until it quits.</summary>
internal static class DesktopLauncher
{
    private const int DefaultBenchFrames = 600;
    private const int DefaultBenchCards = 48;

    /// <summary>The window's title; tools find the running game's window by it.</summary>
    private const string WindowTitle = "Duoset";

    public static int Run(string[] args)
    {
        var output = new LossTolerantWriter(Console.Out);
        var errors = new LossTolerantWriter(Console.Error);
        Console.SetOut(output);
        Console.SetError(errors);
        var status = Launch(args);
        if (output.Failure is { } lost)
        {
            Console.Error.WriteLine($"Duoset: standard output could not be written ({lost}); what the game printed there is lost");
        }
        // Whatever was lost, the run that printed it did not do all it was asked.
        return status == 0 && (output.Failure ?? errors.Failure) is not null ? 1 : status;
    }

    private static int Launch(string[] args)
    {
        if (!LaunchOptionsParser.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"Duoset: {error}");
            Console.Error.WriteLine(LaunchOptionsParser.Usage);
            return 2;
        }
        InputScript? script = null;
        if (options.ScriptPath is { } scriptPath)
        {
            try
            {
                script = InputScript.Parse(File.ReadAllText(scriptPath), Environment.CurrentDirectory);
            }
            catch (Exception exception) when (exception is IOException or FormatException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Duoset: cannot use the script '{scriptPath}': {exception.Message}");
                return 2;
            }
        }
        var dataDirectory = options.SaveStressCount is null ? options.ResolveDataDirectory() : SaveStress.DataDirectoryIn(options.ResolveDataDirectory());
        if (LaunchChecks.Prepare(options, script, dataDirectory, options.ResolveContentDirectory()) is { } problem)
        {
            Console.Error.WriteLine($"Duoset: {problem}");
            return 2;
        }
        // While the window opens the processor is mostly idle; the JSON reader learns the start-up documents then.
        _ = StartupJsonWarmUp.Start();
        var fonts = InterfaceFontSettings.OnThisMachine();
        var window = options.Headless ? null : RaylibBackend.ToOpen(WindowOptions(options));
        var screen = window ?? (IBackend)new HeadlessBackend();
        var scripted = script is null ? null : new ScriptedBackend(screen, script);
        var backend = WithBot(scripted ?? screen, options);
        EngineHost? made = null;
        EngineHost Host() => made ??= CreateHost(backend, window, options, dataDirectory, fonts, scripted?.LogWatch);
        try
        {
            // The game is set up and starts while the window opens: the boot, the menu's scenes and their loads need no window.
            window?.OpenWindow(() =>
            {
                var early = Host();
                early.RunFrame();
                return !early.QuitRequested;
            });
            var host = Host();
            host.Run(options.Bench ? long.MaxValue : options.Frames ?? long.MaxValue);
            if (RunFailure(host, scripted, options) is { } failure)
            {
                Console.Error.WriteLine($"Duoset: {failure}");
                return 1;
            }
        }
        catch (InvalidOperationException exception) when (window is { IsWindowOpen: false })
        {
            Console.Error.WriteLine($"Duoset: {exception.Message}");
            return 1;
        }
        finally
        {
            if (made is null)
            {
                backend.Dispose();
            }
            else
            {
                made.Dispose();
            }
        }
        return options.SaveStressCount is null || SaveStress.RemoveDataDirectory(dataDirectory) ? 0 : 1;
    }

    /// <summary>Why the run did not do all it was asked: its game could not be played, a screenshot not written, or the script was left waiting.</summary>
    private static string? RunFailure(EngineHost host, ScriptedBackend? scripted, LaunchOptions options)
    {
        if (Services.TryGet<CommandLineGame>(out var game) && game.FailureReason is { } reason)
        {
            return reason;
        }
        if (scripted?.ScreenshotFailure is { } failure)
        {
            return failure;
        }
        if (scripted?.OpenWait is { } awaited)
        {
            return $"the script still waits for '{awaited}'";
        }
        return options.ScreenshotPath is { } screenshot ? SaveLastFrame(host, Path.GetFullPath(screenshot)) : null;
    }

    /// <summary>Why the last frame is not in <paramref name="path"/> as a picture; null once it is.</summary>
    private static string? SaveLastFrame(EngineHost host, string path)
    {
        try
        {
            host.Backend.SaveScreenshot(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return exception.Message;
        }
        return File.Exists(path) ? null : $"the screenshot '{path}' was not written";
    }

    /// <summary>The host with the game's scenes, its developer tools as asked for, and its first scene on the way.</summary>
    private static EngineHost CreateHost(IBackend backend, RaylibBackend? window, LaunchOptions options, string dataDirectory, FontSources fonts, ILogSink? scriptWatch)
    {
        var host = new EngineHost(backend, new EngineHostOptions
        {
            DataDirectory = dataDirectory,
            FontSources = fonts,
            Seed = options.Seed,
            LogLevel = options.LogLevel ?? (options.Autoplay ? LogLevel.Info : LogLevel.Warning),
            // The script's waits hear the log from its first line on.
            LogSinks = scriptWatch is null ? [new ConsoleLogSink()] : [new ConsoleLogSink(), scriptWatch],
            ShippedContentDirectory = options.ResolveContentDirectory(),
            ContentHost = options.ContentHost,
            ContentAssetsPath = ContentServerLayout.AssetsPath,
        });
        if (window is not null)
        {
            window.Log = host.Log;
        }
        WireGameStatics(host, quietAfterStartUp: options.LogLevel is null && !options.Autoplay);
        UiSampleDemo.Register(host);
        GameplayScene.Register(host);
        MainMenuScene.Register(host);
        if (options.Bench)
        {
            FrameBench.Attach(host, (int)Math.Min(options.Frames ?? DefaultBenchFrames, int.MaxValue), options.Msaa, flipsCards: !options.Autoplay);
        }
        if (options.BenchStartup)
        {
            StartupBench.Attach(host);
        }
        if (options.Autoplay && host.Backend is IPointerInjector pointer)
        {
            var bot = host.Scenes.PersistentScene.CreateObject("Autoplay").AddComponent<AutoplayBot>();
            bot.Configure(pointer, options.Players, options.Seed ?? 0);
            // Under the bench the bench decides when to quit, after its frames.
            bot.QuitWhenDecided = !options.Bench;
            // A whole loop unattended: the game, its win screen, a replay and the second game.
            bot.ReplaysLeft = options.Bench ? 0 : 1;
        }
        if (FirstScene(host, options) is { } firstScene)
        {
            host.Scenes.LoadAsync(firstScene);
        }
        return host;
    }

    /// <summary>
    /// The UI demo or the save check when asked for; otherwise the boot, which opens the main menu, or the game
    /// the command line asks for through the scene loader; null when an adventure level opens the boot itself.
    /// </summary>
    private static string? FirstScene(EngineHost host, LaunchOptions options)
    {
        if (options.SaveStressCount is { } saves)
        {
            var saveManager = host.Scenes.PersistentScene.CreateObject("Save Manager");
            saveManager.AddComponent<SaveManager>();
            SaveStress.Attach(saveManager, saves);
        }
        if (options.Demo is not null || options.SaveStressCount is not null)
        {
            return UiSampleDemo.SceneName;
        }
        if (options.ModifierIDs is { } modifierIDs)
        {
            Services.Register(new DemoModifierSelection(modifierIDs));
        }
        if (options.PlayCardSetID is { } cardSetID)
        {
            Services.Register(SessionInfo.Create(cardSetID, options.CardCount ?? 0, loadFromDisk: false, assistEnabled: false));
        }
        else if (options.Bench || options.CardCount is not null)
        {
            Services.Register(SessionInfo.Create(GameplayScene.FallbackCardSetID, options.CardCount ?? DefaultBenchCards, loadFromDisk: false, assistEnabled: false));
        }
        if (options.StartsInGame)
        {
            CommandLineGame.Start(host);
        }
        StartupScenes.Register(host, options.StartsInGame ? SceneGroups.Gameplay : SceneGroups.Menu);
        if (options.AdventureCardSetID is { } adventure)
        {
            // The level's session needs its template read first; the boot follows once it is registered.
            var starter = host.Scenes.PersistentScene.CreateObject("Adventure Start").AddComponent<AdventureLevelStarter>();
            starter.Configure(adventure, options.AdventureLevel - 1);
            starter.SceneToLoad = StartupScenes.BootSceneName;
            return null;
        }
        // Asked for beside the boot scene, the splash is up a frame sooner; boot sees it coming and leaves it be.
        host.Scenes.LoadAsync(PersistentScene.Name);
        return StartupScenes.BootSceneName;
    }

    /// <summary>The bench measures frames as fast as they come, on the reference program's window size.</summary>
    private static RaylibBackendOptions WindowOptions(LaunchOptions options) => options.Bench
        ? new RaylibBackendOptions { Title = WindowTitle, Width = 1280, Height = 720, VSync = false, Msaa4x = options.Msaa }
        : new RaylibBackendOptions { Title = WindowTitle, Width = options.WindowWidth, Height = options.WindowHeight, VSync = true, Msaa4x = options.Msaa };

    /// <summary>The bot's clicks come last, so they win over a script's resting pointer.</summary>
    private static IBackend WithBot(IBackend backend, LaunchOptions options) =>
        options.Autoplay && backend is not IPointerInjector ? new PointerInjectionBackend(backend) : backend;

    /// <summary>The game's shared helpers log through this host and draw from its seeded random generator.</summary>
    private static void WireGameStatics(EngineHost host, bool quietAfterStartUp)
    {
        CustomDebug.Target = host.Log;
        if (quietAfterStartUp)
        {
            CustomDebug.RegisterStartupHook(host);
        }
        EngineRandom.Generator = host.Random;
        if (host.Options.Seed is { } seed)
        {
            FisherYatesShuffle.RandomGenerator = new Random(seed);
        }
    }
}
