using System.Collections;
using Engine.Core;
using Engine.Testing;

namespace Duoset.Tests.Content;

/// <summary>Runs one routine from its start and says when it has ended.</summary>
internal sealed class RoutineRunner : Component
{
    public IEnumerator? Body { get; set; }

    public bool Done { get; private set; }

    /// <summary>Runs <paramref name="body"/> on a new object of the persistent scene until it has ended.</summary>
    public static void Run(TestHost test, IEnumerator body, string what)
    {
        var runner = test.Host.Scenes.PersistentScene.CreateObject("Routine Runner").AddComponent<RoutineRunner>();
        runner.Body = body;
        RealTime.RunUntil(test, () => runner.Done, what);
    }

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        yield return Body;
        Done = true;
    }
}
