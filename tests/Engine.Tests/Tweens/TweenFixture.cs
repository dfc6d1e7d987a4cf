using Engine.Core;
using Engine.Testing;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

/// <summary>A headless host, a float to animate and a log of what tweens report, stamped with the frame.</summary>
internal sealed class TweenFixture : IDisposable
{
    public TweenFixture(ExceptionPolicy exceptionPolicy = ExceptionPolicy.Rethrow) => Test = new TestHost(exceptionPolicy: exceptionPolicy);

    public TestHost Test { get; }

    public EngineHost Host => Test.Host;

    public TweenManager Tweens => Host.Tweens;

    public float Value { get; set; }

    public List<string> Events { get; } = [];

    public ValueTween<float> Tween(float endValue, float duration) => Tweens.To(() => Value, value => Value = value, endValue, duration);

    /// <summary>Logs "name start", "name complete" and "name kill" with the frame each happened on.</summary>
    public T Record<T>(T tween, string name)
        where T : Tween =>
        tween.OnStart(Note($"{name} start")).OnComplete(Note($"{name} complete")).OnKill(Note($"{name} kill"));

    public Action Note(string what) => () => Events.Add($"{what} @{Host.Time.FrameCount}");

    public void Steps(int count) => Test.RunFrames(count);

    public void Dispose() => Test.Dispose();
}
