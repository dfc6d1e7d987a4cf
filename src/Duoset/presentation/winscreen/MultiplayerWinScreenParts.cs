using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>What the builder made for one layout of the win screen of several players.</summary>
public sealed record MultiplayerWinScreenParts(
    WinScreenGratulationDisplay Gratulation,
    GameObject MultipleWinnerIconDisplay,
    PlayerIconDisplay SingleWinnerIconDisplay,
    PlayerDisplayMultiplayer PlayerDisplay,
    CardStackWinScreenSupervisor CardStackSupervisor);
