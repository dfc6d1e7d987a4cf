using System.Collections;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.UI;
using Engine.Core;
using Engine.UI;
using Engine.UI.Theme;
using Engine.UI.Widgets;
using Oakhollow.Panelwise;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>
/// A game whose card set cannot be loaded never gets past its set-up: the cover it came in behind is cleared, a
/// pop-up over the empty table says the card set is not available, and its one button leads back to the menu. A
/// game the command line started ends the run instead (<see cref="CommandLineGame"/>).
/// </summary>
public sealed class CardSetFailurePopUp : Component
{
    public static readonly Identifier PanelID = new("CardSetFailure");

    private CardSetLoader? subscribed;

    /// <summary>Scene data: the loader whose failure opens the pop-up.</summary>
    public CardSetLoader? CardSetLoader { get; set; }

    /// <summary>Scene data: the button back to the menu.</summary>
    public Button? MenuButton { get; set; }

    /// <summary>The reason of the failure shown; null while the pop-up has not been asked for.</summary>
    public string? ShownReason { get; private set; }

    /// <summary>The pop-up on <paramref name="canvas"/>, closed until <paramref name="loader"/> fails.</summary>
    public static CardSetFailurePopUp Build(GameObject canvas, UiTheme theme, CardSetLoader loader)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(theme);
        ArgumentNullException.ThrowIfNull(loader);
        var widgets = new MenuWidgets(theme);
        Button? button = null;
        new PanelBuilder(PanelID).SlidesUpAsPopUp().SelectsOnFocus().Build(canvas, content =>
        {
            var card = widgets.PopUpCard(content, GameTextKeys.CardSetUnavailable, wideWidth: 1000f, tallWidth: 900f);
            var hint = widgets.Text(card, "Hint", 36f, widgets.Palette.Text, Alignment.UpperLeft, GameTextKeys.CardSetUnavailableHint);
            hint.Wrap = true;
            MenuWidgets.Size(hint.GameObject, 0f, 110f);
            var buttons = MenuWidgets.ButtonRow(card, 96f);
            button = widgets.Button(buttons, "Menu Button", GameTextKeys.MainMenu, widgets.Palette.Primary, widgets.Palette.TextOnPrimary);
        });
        var popUp = canvas.AddComponent<CardSetFailurePopUp>();
        popUp.CardSetLoader = loader;
        popUp.MenuButton = button;
        return popUp;
    }

    /// <summary>Scene data is set after the component is added; the loader's first failure comes after every start.</summary>
    protected override void Start()
    {
        MenuButton?.OnClick.AddListener(ReturnToMenu);
        if (CardSetLoader is { } loader)
        {
            loader.Failed += OnFailed;
            subscribed = loader;
        }
    }

    protected override void OnDestroy()
    {
        MenuButton?.OnClick.RemoveListener(ReturnToMenu);
        if (subscribed is not null)
        {
            subscribed.Failed -= OnFailed;
            subscribed = null;
        }
    }

    private static void ReturnToMenu() => GameNavigation.ReturnToMenu();

    private void OnFailed(string reason)
    {
        if (CommandLineGame.TryEnd(reason))
        {
            return;
        }
        ShownReason = reason;
        StartRoutine(ShowOverTheTable());
    }

    /// <summary>The load that brought the game may still be finishing; the cover is cleared once it has.</summary>
    private IEnumerator ShowOverTheTable()
    {
        if (Services.TryGet<SceneLoader>(out var sceneLoader))
        {
            while (sceneLoader.IsLoading)
            {
                yield return null;
            }
            sceneLoader.FadeToClear();
        }
        CustomDebug.Log($"[Card Set Failure] The player is told: {ShownReason}", this);
        PanelID.RequestShow();
    }
}
