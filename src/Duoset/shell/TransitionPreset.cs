namespace Brookmere.Duoset.SceneLoading;

/// <summary>Settings a caller hands to one transition; each kind of transition reads the kind of preset it knows.</summary>
public abstract record TransitionPreset;
