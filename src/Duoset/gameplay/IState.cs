namespace Brookmere.Duoset.Gameplay;

/// <summary>Marks a state of a state machine.</summary>
public interface IState;
