/*
 * Guards the rule that stepping running tweens allocates no memory. It sets up 200 endless tweens
 * of mixed kinds, runs them for two seconds so that first-time work is over, then measures 100
 * direct calls to Step. The count of active tweens is checked before and after, so the measured
 * load is known not to have shrunk.
 */
using System.Numerics;
using Engine.Testing;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class TweenAllocationTests
{
    [Fact]
    public void SteadySteppingOfTwoHundredTweensAllocatesNothing()
    {
        using var fixture = new TweenFixture();
        var tweens = fixture.Tweens;
        var scene = fixture.Test.EmptyScene();
        var values = new float[200];
        var callbacks = 0;
        for (var i = 0; i < 100; i++)
        {
            // A for loop has a single variable shared by the lambdas made in it, so each tween
            // needs its own copy to keep its own slot.
            var index = i;
            // Durations run from 0.5 to 1.49 s, so loops end on different frames. The casts walk
            // through ease values 0 to 30 and loop types 0 to 2.
            tweens.To(() => values[index], value => values[index] = value, 1f, 0.5f + i * 0.01f)
                .SetEase((Ease)(i % 31))
                .SetLoops(-1, (LoopType)(i % 3))
                .OnUpdate(() => callbacks++);
        }
        var curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        for (var i = 0; i < 30; i++)
        {
            var card = scene.CreateObject($"card {i}").Transform;
            card.MoveTo(new Vector3(i, 0f, 1f), 0.7f).SetEase(curve).SetLoops(-1, LoopType.Yoyo);
            card.JumpLocalTo(new Vector3(0f, 0f, i), 1f, 2, 0.9f).SetLoops(-1);
        }
        for (var i = 0; i < 40; i++)
        {
            var index = 100 + i;
            tweens.Sequence()
                .Append(tweens.To(() => values[index], value => values[index] = value, 1f, 0.3f))
                .AppendCallback(() => callbacks++)
                .Join(tweens.To(() => values[index + 40], value => values[index + 40] = value, -1f, 0.2f).SetLoops(2, LoopType.Yoyo))
                .InsertCallback(0.1f, () => callbacks++)
                .AppendInterval(0.1f)
                .SetLoops(-1, i % 2 == 0 ? LoopType.Restart : LoopType.Yoyo);
        }
        // 100 value tweens, 30 * 2 card tweens and 40 sequences make 200. The tweens inside a
        // sequence are not counted on their own.
        Assert.Equal(200, tweens.ActiveCount);
        // 120 frames are 2 s, longer than the longest single pass of 1.49 s, so the value and card
        // tweens have looped before measuring starts.
        fixture.Steps(120);

        Assert.Equal(0, Allocations.Fewest(() =>
        {
            for (var frame = 0; frame < 100; frame++)
            {
                // Stepping the manager directly keeps the rest of the frame out of the
                // measurement.
                tweens.Step();
            }
        }));
        Assert.Equal(200, tweens.ActiveCount);
        Assert.True(callbacks > 0);
    }
}
