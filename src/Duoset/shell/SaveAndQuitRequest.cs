using Brookmere.Duoset.UI;
using Oakhollow.Panelwise;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>
/// Leaving a game that can be continued: the game is written, and the menu opens again at the screens the game
/// was started from. The menu registers one with every game it starts.
/// </summary>
public sealed class SaveAndQuitRequest
{
    private const string LogPrefix = "[Save And Quit] ";

    public SaveAndQuitRequest(IReadOnlyList<Identifier> screensToSkip)
    {
        ArgumentNullException.ThrowIfNull(screensToSkip);
        ScreensToSkip = [.. screensToSkip];
    }

    /// <summary>The screens opened over the main menu on the way back, in order; empty for the main menu alone.</summary>
    public IReadOnlyList<Identifier> ScreensToSkip { get; }

    /// <summary>The request of the game being played; a game the menu did not start goes back to the main menu.</summary>
    public static SaveAndQuitRequest Current =>
        Services.TryGet<SaveAndQuitRequest>(out var registered) ? registered : new SaveAndQuitRequest([]);

    /// <returns>False when the menu could not be loaded; the game goes on and nothing is left for the menu.</returns>
    public bool Invoke()
    {
        SharedUIData.MenusToSkip = ScreensToSkip.Count > 0 ? ScreensToSkip : null;
        if (GameNavigation.ReturnToMenu())
        {
            CustomDebug.Log($"{LogPrefix}The game is saved; the menu opens at {(ScreensToSkip.Count > 0 ? string.Join(", ", ScreensToSkip) : "the main menu")}.");
            return true;
        }
        SharedUIData.MenusToSkip = null;
        return false;
    }
}
