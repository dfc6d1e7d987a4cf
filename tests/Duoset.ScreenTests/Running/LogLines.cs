using Engine.Diagnostics;

namespace Duoset.ScreenTests.Running;

/// <summary>What an in-process game has logged since the last <see cref="Clear"/>, so a test waits on what the game reports.</summary>
public sealed class LogLines : ILogSink
{
    private readonly List<string> lines = [];

    public void Write(LogLevel level, string message)
    {
        lock (lines)
        {
            lines.Add(message);
        }
    }

    public bool Contains(string text)
    {
        lock (lines)
        {
            return lines.Exists(line => line.Contains(text, StringComparison.Ordinal));
        }
    }

    public void Clear()
    {
        lock (lines)
        {
            lines.Clear();
        }
    }
}
