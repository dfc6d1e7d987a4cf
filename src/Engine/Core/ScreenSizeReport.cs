using Engine.Backends;
using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// Says once per change of the window's size that the frame's layout has been done at the new size, so scripts
/// and tests can wait for the picture at that size rather than count frames.
/// </summary>
internal sealed class ScreenSizeReport(IBackend backend, EngineLog log)
{
    private (int Width, int Height)? laidOut;

    /// <summary>Called after the layout step; the first size seen is the one the window opened at, not a resize.</summary>
    public void AfterLayout()
    {
        var screen = backend.Screen;
        var size = (screen.Width, screen.Height);
        if (laidOut is { } previous && previous != size)
        {
            log.Info($"[Screen] Window resized to {size.Width}x{size.Height}");
        }
        laidOut = size;
    }
}
