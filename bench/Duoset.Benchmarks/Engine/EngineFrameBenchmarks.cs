using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Testing;

namespace Duoset.Benchmarks.Engine;

/// <summary>One engine frame of a busy scene: 500 objects with 1,000 components besides their transforms, nothing drawn.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private TestHost test = null!;

    [GlobalSetup]
    public void SetUp()
    {
        test = new TestHost();
        test.Host.DrawingEnabled = false;
        var scene = test.EmptyScene("Bench");
        for (var i = 0; i < 250; i++)
        {
            var card = scene.CreateObject($"card {i}");
            card.AddComponent<Spinner>();
            card.AddComponent<Follower>();
            var label = card.CreateChild("label");
            label.AddComponent<Spinner>();
            label.AddComponent<Follower>();
        }
        test.RunFrames(10);
    }

    [GlobalCleanup]
    public void TearDown() => test.Dispose();

    [Benchmark]
    public void SteadyFrame() => test.Host.RunFrame();
}
