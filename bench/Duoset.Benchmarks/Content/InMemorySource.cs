using System.Collections;
using Brookmere.Duoset;

namespace Duoset.Benchmarks.Content;

/// <summary>A metadata source that delivers a fixed text at once, so a load measures parsing, not I/O.</summary>
internal sealed class InMemorySource(string text) : TextFileSource
{
    public override IEnumerator Load()
    {
        Reset();
        Deliver(text);
        yield break;
    }
}
