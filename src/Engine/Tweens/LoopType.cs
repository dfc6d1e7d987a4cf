namespace Engine.Tweens;

/// <summary>What a tween does at the end of each loop but the last.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start and plays again.</summary>
    Restart,

    /// <summary>Plays backwards to the start, then forwards again.</summary>
    Yoyo,

    /// <summary>Carries on from where the loop ended by the same change again (value tweens only).</summary>
    Incremental,
}
