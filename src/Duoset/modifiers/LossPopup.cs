using System.Numerics;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SceneLoading;
using Engine.Core;
using Engine.UI;
using Engine.UI.Text;
using Engine.UI.Theme;
using Engine.UI.Widgets;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Tells the player a game is lost: the table dims, a card says why (the bomb went off, the turns ran out), and
/// one button deals the same game again, another leads to the main menu. A lost turn limit opens it by itself.
/// </summary>
public sealed class LossPopup : Component, ILossPopup
{
    public const string BombExplodedID = "BombExploded";
    public const string TurnLimitReachedID = "TurnLimitReached";

    private const float TextWidth = 700f;
    private const float ButtonWidth = 320f;
    private const float ButtonOffset = ButtonWidth / 2f + 12f;

    private static readonly Dictionary<string, string> MessageKeys = new(StringComparer.Ordinal)
    {
        [BombExplodedID] = GameTextKeys.BombExploded,
        [TurnLimitReachedID] = GameTextKeys.TurnLimitReached,
    };

    private TurnManager? subscribedTurns;

    /// <summary>Scene data: the dimmed overlay and its card, switched off until a loss.</summary>
    public GameObject? Overlay { get; set; }

    /// <summary>Scene data: the text saying why.</summary>
    public LocalizedText? Message { get; set; }

    /// <summary>Scene data: the button that deals a new game.</summary>
    public Button? NewGameButton { get; set; }

    /// <summary>Scene data: the button that leaves for the main menu.</summary>
    public Button? MenuButton { get; set; }

    /// <summary>Scene data: a lost turn limit opens the pop-up.</summary>
    public TurnManager? TurnManager { get; set; }

    /// <summary>The id of the pop-up showing; null while hidden.</summary>
    public string? ShownID { get; private set; }

    public static LossPopup Build(GameObject canvas, UiTheme theme)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(theme);
        var overlay = canvas.CreateUiChild("Loss Pop-up");
        overlay.Rect().Stretch();
        UiTheme.Paint(overlay, theme.FlatSprite, new Color(0f, 0f, 0f, 0.62f));
        var card = overlay.CreateUiChild("Card");
        var cardRect = card.Rect();
        cardRect.SizeDelta = new Vector2(760f, 420f);
        UiTheme.Paint(card, theme.PanelSprite, theme.Palette.Panel);
        Text(card, "Title", GameTextKeys.GameLost, 64f, theme.Palette.Text, new Vector2(0f, 120f), TextWidth);
        var message = Text(card, "Message", GameTextKeys.BombExploded, 40f, theme.Palette.Text, new Vector2(0f, 20f), TextWidth);
        var newGame = Button(card, "New Game", GameTextKeys.PlayAgain, theme.Palette.Primary, theme.Palette.TextOnPrimary, -ButtonOffset, theme);
        var menu = Button(card, "Main Menu", GameTextKeys.MainMenu, theme.Palette.PanelAlternate, theme.Palette.Text, ButtonOffset, theme);
        var popup = canvas.AddComponent<LossPopup>();
        popup.Overlay = overlay;
        popup.Message = message;
        popup.NewGameButton = newGame;
        popup.MenuButton = menu;
        overlay.SetActive(false);
        return popup;
    }

    public void Show(string popupID)
    {
        ArgumentNullException.ThrowIfNull(popupID);
        ShownID = popupID;
        if (Message is not null)
        {
            Message.Key = MessageKeys.GetValueOrDefault(popupID, GameTextKeys.GameLost);
        }
        Overlay?.SetActive(true);
        Overlay?.Transform.SetAsLastSibling();
        CustomDebug.Log($"[Loss Pop-up] '{popupID}' is shown.", this);
    }

    /// <summary>The same game dealt anew, with the same players.</summary>
    public void StartNewGame() => GameNavigation.Replay(Host);

    /// <summary>The lost game is already gone from the save file; only the menu is left to open.</summary>
    public void LeaveForMenu() => new SaveAndQuitRequest([]).Invoke();

    protected override void Start()
    {
        NewGameButton?.OnClick.AddListener(StartNewGame);
        MenuButton?.OnClick.AddListener(LeaveForMenu);
        if (TurnManager is { } turns)
        {
            turns.TurnLimitLost += OnTurnLimitLost;
            subscribedTurns = turns;
        }
    }

    protected override void OnDestroy()
    {
        NewGameButton?.OnClick.RemoveListener(StartNewGame);
        MenuButton?.OnClick.RemoveListener(LeaveForMenu);
        if (subscribedTurns is not null)
        {
            subscribedTurns.TurnLimitLost -= OnTurnLimitLost;
        }
    }

    private void OnTurnLimitLost() => Show(TurnLimitReachedID);

    private static Button Button(GameObject card, string name, string captionKey, Color color, Color captionColor, float x, UiTheme theme)
    {
        var buttonObject = card.CreateUiChild(name);
        buttonObject.Rect().SizeDelta = new Vector2(ButtonWidth, 96f);
        buttonObject.Rect().AnchoredPosition = new Vector2(x, -120f);
        var background = UiTheme.Paint(buttonObject, theme.ButtonSprite, Color.White);
        var button = buttonObject.AddComponent<Button>();
        button.TargetGraphic = background;
        button.Colors = UiTheme.ButtonColors(color);
        Text(buttonObject, "Caption", captionKey, 42f, captionColor, Vector2.Zero, ButtonWidth - 48f);
        return button;
    }

    private static LocalizedText Text(GameObject parent, string name, string key, float size, Color color, Vector2 position, float width)
    {
        var element = parent.CreateUiChild(name);
        var rect = element.Rect();
        rect.SizeDelta = new Vector2(width, size * 1.6f);
        rect.AnchoredPosition = position;
        var label = element.AddComponent<Label>();
        label.FontSize = size;
        label.Color = color;
        label.Alignment = Alignment.MiddleCenter;
        label.RaycastTarget = false;
        // One line in every language: a longer text shrinks rather than running over the card.
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = size * 0.6f;
        label.MaxFontSize = size;
        label.Overflow = TextOverflow.Truncate;
        return LocalizedTextUI.AddTo(element, key);
    }
}
