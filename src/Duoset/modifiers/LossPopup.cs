using System.Numerics;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.Scenes;
using Engine.Core;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Text;
using Engine.UI.Theme;
using Engine.UI.Widgets;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Tells the player a game is lost: the table dims, a card says why (the bomb went off, the turns ran out), and
/// one button deals a new game of the same kind. A lost turn limit opens it by itself.
/// </summary>
public sealed class LossPopup : Component, ILossPopup
{
    public const string BombExplodedID = "BombExploded";
    public const string TurnLimitReachedID = "TurnLimitReached";

    private const float TextWidth = 700f;
    private const float ButtonWidth = 420f;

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
        var buttonObject = card.CreateUiChild("New Game");
        buttonObject.Rect().SizeDelta = new Vector2(ButtonWidth, 96f);
        buttonObject.Rect().AnchoredPosition = new Vector2(0f, -120f);
        var background = UiTheme.Paint(buttonObject, theme.ButtonSprite, Color.White);
        var button = buttonObject.AddComponent<Button>();
        button.TargetGraphic = background;
        button.Colors = UiTheme.ButtonColors(theme.Palette.Primary);
        Text(buttonObject, "Caption", GameTextKeys.PlayAgain, 42f, theme.Palette.TextOnPrimary, Vector2.Zero, ButtonWidth - 48f);
        var popup = canvas.AddComponent<LossPopup>();
        popup.Overlay = overlay;
        popup.Message = message;
        popup.NewGameButton = button;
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

    /// <summary>The same game anew: the session is kept, but dealt fresh rather than resumed.</summary>
    public void StartNewGame()
    {
        if (Services.TryGet<SessionInfo>(out var session))
        {
            session.LoadFromDisk = false;
        }
        Host.Scenes.LoadAsync(GameplayScene.SceneName, LoadSceneMode.Single);
    }

    protected override void Start()
    {
        NewGameButton?.OnClick.AddListener(StartNewGame);
        if (TurnManager is { } turns)
        {
            turns.TurnLimitLost += OnTurnLimitLost;
            subscribedTurns = turns;
        }
    }

    protected override void OnDestroy()
    {
        NewGameButton?.OnClick.RemoveListener(StartNewGame);
        if (subscribedTurns is not null)
        {
            subscribedTurns.TurnLimitLost -= OnTurnLimitLost;
        }
    }

    private void OnTurnLimitLost() => Show(TurnLimitReachedID);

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
