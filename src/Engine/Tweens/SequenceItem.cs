namespace Engine.Tweens;

/// <summary>A tween or a callback placed on a sequence's timeline; <see cref="Order"/> breaks ties between equal starts.</summary>
internal readonly record struct SequenceItem(double Start, int Order, Tween? Tween, Action? Callback);
