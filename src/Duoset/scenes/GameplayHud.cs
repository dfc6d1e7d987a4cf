using Brookmere.Duoset.UI;

namespace Brookmere.Duoset.Scenes;

/// <summary>The parts of the gameplay canvas the game's states talk to.</summary>
public sealed record GameplayHud(HUDPlayerDisplayManager Displays, ActivePlayerIndicator Indicator, TurnCounterDisplay TurnCounter);
