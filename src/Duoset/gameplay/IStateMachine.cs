namespace Brookmere.Duoset.Gameplay;

/// <summary>What a state may ask of the machine that runs it.</summary>
public interface IStateMachine
{
    void AdvanceState();
}
