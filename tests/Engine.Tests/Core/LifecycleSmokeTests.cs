/*
 * Follows one component from creation to destruction and checks the full list of its callbacks.
 * The recorder creates its list with itself, so even Awake, which runs inside AddComponent, is
 * caught.
 */
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class LifecycleSmokeTests
{
    private sealed class Recorder : Component
    {
        public List<string> Events { get; } = [];

        protected override void Awake() => Events.Add("Awake");

        protected override void OnEnable() => Events.Add("OnEnable");

        protected override void Start() => Events.Add("Start");

        protected override void Update() => Events.Add("Update");

        protected override void LateUpdate() => Events.Add("LateUpdate");

        protected override void OnDisable() => Events.Add("OnDisable");

        protected override void OnDestroy() => Events.Add("OnDestroy");
    }

    [Fact]
    public void AComponentLivesItsWholeLifeInOrder()
    {
        using var test = new TestHost();
        var scene = test.EmptyScene();
        var recorder = scene.CreateObject("a").AddComponent<Recorder>();
        test.RunFrames(1);
        recorder.GameObject.Destroy();
        test.RunFrames(1);
        // Awake and OnEnable come before any frame. The second Update and LateUpdate belong to the
        // frame after Destroy was called, as the object lives until that frame's end.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy"], recorder.Events);
    }
}
