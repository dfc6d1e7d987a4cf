namespace Brookmere.Duoset.UI;

/// <summary>The ways on from a won adventure level; which of them its win screen offers depends on the level.</summary>
[Flags]
public enum AdventureWinButtons
{
    None = 0,
    BackToMain = 1,
    NextLevel = 2,
    CurrentStageLevelSelect = 4,
    StageSelect = 8,
    OpenFinalWinscreen = 16,
}
