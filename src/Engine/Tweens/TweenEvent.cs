namespace Engine.Tweens;

/// <summary>The moments of a tween's life a callback can be added to.</summary>
internal enum TweenEvent
{
    Start,
    Update,
    Complete,
    Kill,
}
