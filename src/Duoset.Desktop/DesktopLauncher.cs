using Brookmere.Duoset;
using Brookmere.Duoset.Desktop.Demo;
using Brookmere.Duoset.Desktop.Developer;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.SceneLoading;
using Engine.Backends;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Headless;
using Engine.RaylibBackend;
using Oakhollow;

namespace Brookmere.Duoset.Desktop;

/// <summary>Reads the command line, picks the backend, builds the host and runs the game until it quits.</summary>
internal static class DesktopLauncher
{
    public static int Run(string[] args)
    {
        if (!LaunchOptionsParser.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"Duoset: {error}");
            Console.Error.WriteLine(LaunchOptionsParser.Usage);
            return 2;
        }
        if (options.Headless && options.ScreenshotPath is not null)
        {
            Console.Error.WriteLine("Duoset: --screenshot needs a window; leave out --headless");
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
        var dataDirectory = options.ResolveDataDirectory();
        Directory.CreateDirectory(dataDirectory);
        var console = new ConsoleLogSink();
        using var host = new EngineHost(CreateBackend(options, script), new EngineHostOptions
        {
            DataDirectory = dataDirectory,
            Seed = options.Seed,
            LogLevel = options.LogLevel ?? LogLevel.Warning,
            LogSinks = [console],
            ShippedContentDirectory = options.ResolveContentDirectory(),
            ContentHost = options.ContentHost,
        });
        if (host.Backend is RaylibBackend raylib)
        {
            raylib.Log = host.Log;
        }
        WireGameStatics(host, quietAfterStartUp: options.LogLevel is null);
        // The save file lives for the whole run; it is written on focus loss and at quit.
        var saveManager = host.Scenes.PersistentScene.CreateObject("Save Manager");
        saveManager.AddComponent<SaveManager>();
        if (options.SaveStressCount is { } saves)
        {
            SaveStress.Attach(saveManager, saves);
        }
        CardTableDemo.Register(host);
        UiSampleDemo.Register(host);
        host.Scenes.LoadAsync(options.Demo == "ui" ? UiSampleDemo.SceneName : CardTableDemo.SceneName);
        host.Run(options.Frames ?? long.MaxValue);
        if (options.ScreenshotPath is { } screenshot)
        {
            host.Backend.SaveScreenshot(screenshot);
        }
        return 0;
    }

    private static IBackend CreateBackend(LaunchOptions options, InputScript? script)
    {
        IBackend backend = options.Headless ? new HeadlessBackend() : new RaylibBackend(new RaylibBackendOptions { VSync = true, Msaa4x = true });
        return script is null ? backend : new ScriptedBackend(backend, script);
    }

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
