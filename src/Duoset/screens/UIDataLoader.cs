using System.Collections;
using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>A part of a screen that loads display data; it registers with the nearest loading manager above it.</summary>
public abstract class UIDataLoader : Component
{
    public bool LoadingFinished { get; protected set; }

    protected UIDataLoadingManager? LoadingManager { get; private set; }

    /// <summary>A routine body: loads and shows the data, then reports whether it succeeded.</summary>
    public abstract IEnumerator Load(Action<bool> onComplete);

    protected override void Awake()
    {
        LoadingManager = GetComponentInParent<UIDataLoadingManager>(includeInactive: true);
        LoadingManager?.Register(this);
    }

    protected override void OnDestroy() => LoadingManager?.Deregister(this);
}
