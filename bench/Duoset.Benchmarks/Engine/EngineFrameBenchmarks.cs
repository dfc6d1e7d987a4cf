/*
 * Times a single host frame over a scene whose load stays constant. SetUp builds the objects, runs
 * ten frames to get past start-up work and checks the number of running tweens before SteadyFrame
 * is measured.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Testing;
using Engine.Tweens;

namespace Duoset.Benchmarks.Engine;

/// <summary>
/// One engine frame of a busy scene: 500 objects with 1,000 components besides their transforms and 200 running
/// tweens, nothing drawn.
/// </summary>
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
        // Each pass adds a card and its label with two components apiece: 250 × 2 = 500 objects
        // and 1,000 components.
        for (var i = 0; i < 250; i++)
        {
            var card = scene.CreateObject($"card {i}");
            card.AddComponent<Spinner>();
            card.AddComponent<Follower>();
            var label = card.CreateChild("label");
            label.AddComponent<Spinner>();
            label.AddComponent<Follower>();
            if (i < 200)
            {
                // Endless loops hold the count at 200, and lengths from 0.8 to 0.999 keep the
                // tweens out of step.
                label.Transform.MoveLocalTo(new Vector3(0f, 0.5f, 0f), 0.8f + i * 0.001f, Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            }
        }
        test.RunFrames(10);
        if (test.Host.Tweens.ActiveCount != 200)
        {
            throw new InvalidOperationException($"expected 200 running tweens, found {test.Host.Tweens.ActiveCount}");
        }
    }

    [GlobalCleanup]
    public void TearDown() => test.Dispose();

    [Benchmark]
    public void SteadyFrame() => test.Host.RunFrame();
}
