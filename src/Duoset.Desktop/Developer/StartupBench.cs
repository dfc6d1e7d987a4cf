using System.Diagnostics;
using System.Globalization;
using Brookmere.Duoset.SceneLoading;
using Brookmere.Duoset.Scenes;
using Engine.Core;

namespace Brookmere.Duoset.Desktop.Developer;

/// <summary>
/// The --bench-startup run: the time from the process start to the first frame, and to the first frame of a main
/// menu that takes input (loaded, nothing loading, no cover left on it); prints both and quits.
/// </summary>
[ExecutionOrder(int.MinValue)]
public sealed class StartupBench : Component
{
    private readonly List<TransitionAnimation> covers = [];
    private double firstFrameMs = double.NaN;

    public static void Attach(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.PersistentScene.CreateObject("Startup Bench").AddComponent<StartupBench>();
    }

    protected override void Update()
    {
        // Frames made while the window opens show nothing; the first frame is the first one shown.
        if (double.IsNaN(firstFrameMs) && Host.Backend.ShowsFrame)
        {
            firstFrameMs = SinceProcessStart();
        }
        if (!MenuTakesInput())
        {
            return;
        }
        Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first_frame_ms={firstFrameMs:F1} startup_ms={SinceProcessStart():F1}"));
        Console.Out.Flush();
        Host.Platform.Device.Quit();
        Enabled = false;
    }

    private bool MenuTakesInput()
    {
        if (Host.Scenes.GetLoaded(MainMenuScene.SceneName) is null || !Services.TryGet<SceneLoader>(out var loader) || loader.IsLoading)
        {
            return false;
        }
        loader.GameObject.GetComponentsInChildren(covers);
        foreach (var cover in covers)
        {
            if (cover.IsCovering)
            {
                return false;
            }
        }
        return true;
    }

    private static double SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }
}
