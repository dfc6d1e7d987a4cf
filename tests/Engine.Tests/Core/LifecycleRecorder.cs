/*
 * Turns lifecycle callbacks into "label:callback" lines in a shared EventLog, so tests can compare
 * the order across several components. Two subclasses add nothing but an execution order, to run
 * before and after the plain recorder.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Writes every lifecycle callback it receives into an <see cref="EventLog"/>.</summary>
public class LifecycleRecorder : Component
{
    public EventLog? Log { get; set; }

    public string Label { get; set; } = "c";

    public Action<LifecycleRecorder>? OnUpdateDo { get; set; }

    protected override void Awake() => Write("Awake");

    protected override void OnEnable() => Write("OnEnable");

    protected override void Start() => Write("Start");

    protected override void Update()
    {
        Write("Update");
        // Runs after the Update line is written, so whatever the action logs follows it.
        OnUpdateDo?.Invoke(this);
    }

    protected override void LateUpdate() => Write("LateUpdate");

    protected override void OnDisable() => Write("OnDisable");

    protected override void OnDestroy() => Write("OnDestroy");

    /// <summary>
    /// Writes nothing while Log is unset. On an active object Awake and OnEnable run inside
    /// AddComponent, before a log can be assigned, and so go unrecorded.
    /// </summary>
    private void Write(string what) => Log?.Add($"{Label}:{what}");
}

[ExecutionOrder(-100)]
public sealed class EarlyRecorder : LifecycleRecorder
{
}

[ExecutionOrder(100)]
public sealed class LateRecorder : LifecycleRecorder
{
}
