using Brookmere.Duoset.Gameplay;

namespace Duoset.Tests.Gameplay;

/// <summary>A state that writes its enters, executes and exits to a shared trace, and can advance on enter or after some frames.</summary>
internal sealed class TracingState : GameState
{
    private int executes;

    public List<string> Trace { get; set; } = [];

    public bool AdvanceOnEnter { get; set; }

    /// <summary>Frames of execution after which it advances; never when null.</summary>
    public int? AdvanceAfterFrames { get; set; }

    public override void Enter()
    {
        base.Enter();
        executes = 0;
        Trace.Add($"enter {GameObject.Name}");
        if (AdvanceOnEnter)
        {
            Advance();
        }
        Trace.Add($"entered {GameObject.Name}");
    }

    public override void Execute()
    {
        Trace.Add($"execute {GameObject.Name}");
        if (++executes == AdvanceAfterFrames)
        {
            Advance();
        }
    }

    public override void Exit()
    {
        base.Exit();
        Trace.Add($"exit {GameObject.Name}");
    }
}
