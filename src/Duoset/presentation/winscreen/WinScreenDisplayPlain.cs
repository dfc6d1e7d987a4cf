namespace Brookmere.Duoset.UI;

/// <summary>A win screen that only congratulates and offers the replay and the way back.</summary>
public sealed class WinScreenDisplayPlain : WinScreenDisplay
{
    public override string Kind => "plain";
}
