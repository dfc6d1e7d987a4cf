namespace Duoset.ScreenTests.Running;

/// <summary>How a run of the game ended: its exit status and what it printed to each stream.</summary>
public sealed record GameExit(int Code, string Output, string Errors);
