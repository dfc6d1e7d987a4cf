/*
 * Puts static state back by calling each holder's own reset in turn, so a static that gains no
 * call here carries its value from one test into the next.
 */
using Brookmere.Duoset.Gameplay;
using Kestrel;
using Oakhollow;

namespace Brookmere.Duoset;

/// <summary>The game's process-wide state, gathered so that tests can start each case from a clean slate.</summary>
internal static class GameStatics
{
    internal static void ResetForTests()
    {
        // Swaps in empty tables, so callbacks still waiting for a service are dropped uncalled
        // along with the registered services.
        Services.Reset();
        // Runs the tracked reset actions but keeps their list, so a singleton type tracked once is
        // covered by later resets too.
        SingletonInstances.ResetAll();
        CustomDebug.Reset();
        EngineRandom.Reset();
        FisherYatesShuffle.Reset();
        SavedGameSession.ResetHooks();
        SetupCompleteState.ResetForTests();
        CardSpawner.ResetForTests();
        PlayerManager.ResetForTests();
        TurnStatics.Clear();
        BombCard.ResetForTests();
        Oakhollow.TarnLocalization.Localization.ResetForTests();
        Oakhollow.TarnLocalization.SafeTextFormat.ResetForTests();
        UI.SharedUIData.ResetForTests();
        DataLoading.CardSetDataRepository.ResetForTests();
        Oakhollow.Panelwise.PanelManager.ResetForTests();
        // Assigned directly, since a true left by one test would otherwise still hold in the next.
        Oakhollow.Panelwise.BackButtonHandler.DisableGlobally = false;
        UI.CardStackWinScreenCreator.ResetForTests();
    }
}
