using Oakhollow;

namespace Duoset.Tests.Foundation;

/// <summary>Answers ranges from a script and records each (min, max) asked for.</summary>
internal sealed class ScriptedRangeProvider(params int[] answers) : IRandomRangeProvider
{
    private int next;

    public List<(int Min, int Max)> Requests { get; } = [];

    public int Range(int min, int max)
    {
        Requests.Add((min, max));
        return answers[next++];
    }
}
