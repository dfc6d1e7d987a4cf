using Engine.Core;

namespace Brookmere.Duoset;

/// <summary>Gives the card's flip the realistic or the upright-motif behaviour, following the player's option.</summary>
[ExecutionOrder(-10)]
public sealed class AnimationBehaviourSelector : Component
{
    private BoolSaveKey? subscribedKey;

    /// <summary>Scene data: the realistic-mode option.</summary>
    public BoolSaveKey? SaveKeyRealisticMode { get; set; }

    /// <summary>Ahead of ordinary components, so that the card's flip has its behaviour before it first moves.</summary>
    protected override void Start()
    {
        subscribedKey = SaveKeyRealisticMode;
        if (subscribedKey is not null)
        {
            subscribedKey.OnValueChanged += Select;
        }
        Select();
    }

    protected override void OnDestroy()
    {
        if (subscribedKey is not null)
        {
            subscribedKey.OnValueChanged -= Select;
        }
    }

    protected override void OnCloned(Component original) => subscribedKey = null;

    private void Select()
    {
        var cardAnimation = GetComponent<CardAnimation>();
        var realistic = GetComponent<RealisticAnimBehaviour>();
        var upright = GetComponent<FakeMotifUprightAnimBehaviour>();
        if (cardAnimation is null || realistic is null || upright is null)
        {
            return;
        }
        if (SaveKeyRealisticMode?.GetValue(Host.Platform.Preferences) ?? false)
        {
            cardAnimation.AnimationBehaviour = realistic;
            upright.ResetPictureRotations();
        }
        else
        {
            cardAnimation.AnimationBehaviour = upright;
        }
    }
}
