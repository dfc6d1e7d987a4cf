using Engine.Core;

namespace Brookmere.Duoset;

/// <summary>
/// Picks the collect animation for the player's fast-play setting, from the two variants on its own object.
/// Registered in <see cref="Services"/> while alive, so a card can ask whether it is being collected.
/// </summary>
public sealed class CollectAnimationSelector : Component
{
    /// <summary>Scene data: the fast-play option; relaxed play while unset.</summary>
    public BoolSaveKey? SaveKey { get; set; }

    /// <summary>Scene data: the relaxed variant; the close-up on this object when unset.</summary>
    public CollectAnimation? Relaxed { get; set; }

    /// <summary>Scene data: the fast variant; the flight to the player on this object when unset.</summary>
    public CollectAnimation? Fast { get; set; }

    /// <summary>The variant to use now; null, with an error logged, when one of them is missing.</summary>
    public CollectAnimation? Current
    {
        get
        {
            var closeUp = Relaxed ?? GetComponent<CollectAnimationCloseUp>();
            var toUi = Fast ?? GetComponent<CollectAnimationToUI>();
            if (closeUp is null || toUi is null)
            {
                CustomDebug.LogError("[Collect Animation Selector] Collect animations are missing.", this);
                return null;
            }
            return SaveKey?.GetValue(Host.Platform.Preferences) == true ? toUi : closeUp;
        }
    }

    protected override void Awake() => Services.Register(this);

    protected override void OnDestroy() => Services.Deregister(typeof(CollectAnimationSelector), this);
}
