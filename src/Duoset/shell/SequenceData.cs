namespace Brookmere.Duoset.SceneLoading;

/// <summary>One fade of a splash sequence: which handler, when it starts after the sequence does, and how long it takes.</summary>
public sealed record SequenceData(TransitionHandler Handler, float StartTime, float Duration);
