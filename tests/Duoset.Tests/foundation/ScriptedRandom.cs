namespace Duoset.Tests.Foundation;

/// <summary>A generator that answers from a script and records what it was asked for.</summary>
internal sealed class ScriptedRandom(params int[] answers) : Random
{
    private int next;

    public List<int> RequestedBounds { get; } = [];

    public override int Next(int maxValue)
    {
        RequestedBounds.Add(maxValue);
        return answers[next++];
    }

    public override int Next() => answers[next++];
}
