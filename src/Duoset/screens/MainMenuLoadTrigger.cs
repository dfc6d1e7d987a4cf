using Engine.Core;
using Oakhollow.Panelwise;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Once the main menu has filled its rows, opens again the screens a game was left from, each over the one
/// before, so the player comes back where the game was started; then tells that the first screens are up.
/// </summary>
public sealed class MainMenuLoadTrigger : Component
{
    private const string LogPrefix = "[Main Menu Load Trigger] ";

    private int currentMenuToSkipIndex;
    private bool listening;

    /// <summary>Scene data: the main menu, shown first.</summary>
    public MainMenu? Menu { get; set; }

    /// <summary>Raised once the main menu and the screens reopened over it are loaded and asked to show.</summary>
    public event Action? UILoaded;

    protected override void Start()
    {
        if (Menu is null)
        {
            throw new InvalidOperationException("The main menu load trigger has no main menu.");
        }
        if (Menu.IsLoaded)
        {
            OpenMenusToSkip();
            return;
        }
        Menu.Loaded += OnMenuLoaded;
        listening = true;
    }

    protected override void OnDestroy() => StopListening();

    private void OnMenuLoaded()
    {
        StopListening();
        OpenMenusToSkip();
    }

    private void StopListening()
    {
        if (listening)
        {
            Menu!.Loaded -= OnMenuLoaded;
            listening = false;
        }
    }

    private void OpenMenusToSkip()
    {
        currentMenuToSkipIndex = 0;
        OpenNextMenuToSkip();
    }

    private void OpenNextMenuToSkip()
    {
        if (IsDestroyed)
        {
            return;
        }
        if (SharedUIData.MenusToSkip is not { } screens || currentMenuToSkipIndex >= screens.Count)
        {
            if (currentMenuToSkipIndex > 0)
            {
                CustomDebug.Log($"{LogPrefix}Reopened {string.Join(", ", SharedUIData.MenusToSkip!)} over the main menu.", this);
            }
            Finish();
            return;
        }
        var screen = screens[currentMenuToSkipIndex];
        screen.RequestLoadData(result =>
        {
            if (result == LoadingResult.Failed)
            {
                // Kept, the list would reopen a screen that cannot load at every later visit to the menu.
                CustomDebug.LogWarning($"{LogPrefix}The screen '{screen}' could not load its data; the menu stays at the screen before it.", this);
                Finish();
                return;
            }
            screen.RequestShow();
            currentMenuToSkipIndex++;
            OpenNextMenuToSkip();
        });
    }

    private void Finish()
    {
        SharedUIData.MenusToSkip = null;
        UILoaded?.Invoke();
    }
}
