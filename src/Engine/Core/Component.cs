using Engine.Routines;

namespace Engine.Core;

/// <summary>
/// Base of everything attached to a <see cref="GameObject"/>. The lifecycle is written once here:
/// Awake when the object is first active, OnEnable / OnDisable as the component comes into and out of
/// effect, Start before its first Update, Update and LateUpdate each frame, OnDestroy at the end of the
/// frame it was destroyed in. Callbacks are only ever called by the host.
/// </summary>
public abstract partial class Component
{
    private bool enabled = true;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public EngineHost Host => GameObject.Host;

    /// <summary>Whether the component wants to run; it only does while its object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            if (GameObject is not null && !IsDestroyed)
            {
                GameObject.RefreshComponent(this);
            }
        }
    }

    /// <summary>True between OnEnable and OnDisable.</summary>
    public bool IsActiveAndEnabled => InEffect;

    /// <summary>True once the host has run OnDestroy for this component.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool Awoken { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    internal bool InEffect { get; set; }

    internal bool InUpdateList { get; set; }

    internal bool InLateUpdateList { get; set; }

    internal bool DestroyQueued { get; set; }

    /// <summary>Creation order across the whole host; breaks ties between equal execution orders.</summary>
    internal long Sequence { get; set; }

    /// <summary>Clears the engine's bookkeeping on a fresh copy so it lives its own life.</summary>
    internal void ResetLifecycle()
    {
        Awoken = false;
        Started = false;
        StartQueued = false;
        InEffect = false;
        InUpdateList = false;
        InLateUpdateList = false;
        DestroyQueued = false;
        IsDestroyed = false;
    }

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Called on the copy after <see cref="GameObject.Instantiate"/>, before it is awoken; fields are already remapped.</summary>
    protected internal virtual void OnCloned(Component original)
    {
    }

    internal void InvokeAwake() => Awake();

    internal void InvokeOnEnable() => OnEnable();

    internal void InvokeStart() => Start();

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    internal void InvokeOnDisable() => OnDisable();

    internal void InvokeOnDestroy() => OnDestroy();

    /// <summary>Destroys this component at the end of the frame, or after <paramref name="delaySeconds"/> of scaled time.</summary>
    public void Destroy(float delaySeconds = 0f) => Host.Destruction.Enqueue(this, delaySeconds);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInParent<T>(includeInactive);

    /// <summary>
    /// Runs <paramref name="routine"/> at once up to its first yield, then once per frame as its yields allow.
    /// The routine stops when this component is disabled, its object deactivated, or it is destroyed.
    /// </summary>
    public Routine StartRoutine(System.Collections.IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        if (!InEffect)
        {
            throw new InvalidOperationException(
                $"Routine cannot start on '{GameObject.Name}': {GetType().Name} is not active and enabled.");
        }
        return Host.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine routine) => routine?.Stop();

    public void StopAllRoutines() => Host.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delaySeconds"/> of scaled time, unless this component stops first.</summary>
    public DelayedCall CallAfter(float delaySeconds, Action action, bool unscaledTime = false)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Host.DelayedCalls.Schedule(this, delaySeconds, action, unscaledTime);
    }

    public override string ToString() => $"{GameObject?.Name ?? "(detached)"} ({GetType().Name})";
}
