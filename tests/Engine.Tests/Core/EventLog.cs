namespace Engine.Tests.Core;

/// <summary>A shared list that test components write "name:Event" lines into, in call order.</summary>
public sealed class EventLog
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;

    public void Add(string line) => lines.Add(line);

    public void Clear() => lines.Clear();

    public string[] Take()
    {
        var taken = lines.ToArray();
        lines.Clear();
        return taken;
    }
}
