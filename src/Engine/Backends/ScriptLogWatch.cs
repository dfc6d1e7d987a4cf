using Engine.Diagnostics;

namespace Engine.Backends;

/// <summary>
/// Hears the host's log for a script's "wait" steps: remembers which of their texts a line has carried, so a
/// step reached after its line was written goes on at once. Lines come from worker threads too.
/// </summary>
public sealed class ScriptLogWatch : ILogSink
{
    private readonly HashSet<string> awaited;
    private readonly HashSet<string> heard = [];
    private readonly Lock guard = new();

    public ScriptLogWatch(IEnumerable<string> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        awaited = [.. texts];
    }

    public bool HasHeard(string text)
    {
        lock (guard)
        {
            return heard.Contains(text);
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (guard)
        {
            foreach (var text in awaited)
            {
                if (message.Contains(text, StringComparison.Ordinal))
                {
                    heard.Add(text);
                }
            }
            awaited.ExceptWith(heard);
        }
    }
}
