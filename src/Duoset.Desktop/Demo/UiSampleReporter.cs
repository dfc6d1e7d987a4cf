using Engine.Core;
using Engine.UI;

namespace Brookmere.Duoset.Desktop.Demo;

/// <summary>Logs where the sample's key elements landed on screen, once laid out, so a screen test can find them.</summary>
public sealed class UiSampleReporter : Component
{
    private static readonly string[] Reported = ["Title", "Plain Words", "Accented Words", "List Viewport"];

    private bool reported;

    protected override void Update()
    {
        if (reported || Host.Time.FrameCount < 3)
        {
            return;
        }
        reported = true;
        var screenHeight = Host.Backend.Screen.Height;
        foreach (var name in Reported)
        {
            if (Host.Find(name) is { } element)
            {
                var rect = element.Rect().ScreenRect;
                // Top-left pixels, as in a screenshot.
                Host.Log.Info($"[UI Sample] {name} at {rect.X:0} {screenHeight - rect.YMax:0} {rect.Width:0} {rect.Height:0}");
            }
        }
    }
}
