using Engine.Diagnostics;

namespace Engine.Assets;

/// <summary>Log lines gathered by work off the main thread, written to the host's log when the work is published.</summary>
internal sealed class LogBuffer
{
    private readonly List<(LogLevel Level, string Message)> lines = [];

    public void Info(string message) => lines.Add((LogLevel.Info, AssetSystem.LogPrefix + message));

    public void Warning(string message) => lines.Add((LogLevel.Warning, AssetSystem.LogPrefix + message));

    public void WriteTo(EngineLog log)
    {
        foreach (var (level, message) in lines)
        {
            log.Write(level, message);
        }
        lines.Clear();
    }
}
