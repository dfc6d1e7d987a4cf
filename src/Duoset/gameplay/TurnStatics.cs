namespace Brookmere.Duoset.Gameplay;

/// <summary>
/// The turns' process-wide lists and events. They belong to one game, so they are emptied when its scene goes,
/// and a second game in the same run starts as clean as the first.
/// </summary>
internal static class TurnStatics
{
    internal static void Clear()
    {
        TurnManager.ClearInstances();
        RevealCardsState.ClearListeners();
        PlayWinAnimationState.ClearListeners();
        MultiplayerScoring.ResetStatics();
    }
}
