using System.Globalization;
using Brookmere.Duoset.Gameplay;
using Engine.Core;
using Engine.UI.Text;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>
/// A player's turns and pairs, each a number with its word after it, singular for exactly one and plural
/// otherwise ("1 turn", "3 turns", "0 pairs"). It follows the player's turn count from the first reveal on; the
/// pairs are refreshed by whoever the scene binds to <see cref="UpdateDisplayValues"/>. The variants decide when
/// it shows and how a turn number is written.
/// </summary>
public abstract class HUDStatsDisplay : Component
{
    private GameEvent? listenedStart;
    private PlayerTurn? playerTurn;

    /// <summary>Scene data: whose turns and pairs are shown.</summary>
    public int DisplayedPlayerID { get; set; }

    /// <summary>Scene data: raised at the first reveal.</summary>
    public GameEvent? GameStartedEvent { get; set; }

    /// <summary>Scene data: what shows and hides; the numbers and words lie in it.</summary>
    public GameObject? Body { get; set; }

    public Label? TurnDisplay { get; set; }

    public LocalizedTextUI? TurnNameDisplay { get; set; }

    public string TurnNameKeySingular { get; set; } = GameTextKeys.TurnSingular;

    public string TurnNameKeyPlural { get; set; } = GameTextKeys.TurnPlural;

    public Label? PairDisplay { get; set; }

    public LocalizedTextUI? PairNameDisplay { get; set; }

    public string PairNameKeySingular { get; set; } = GameTextKeys.PairSingular;

    public string PairNameKeyPlural { get; set; } = GameTextKeys.PairPlural;

    /// <summary>Scene data, optional: a pair count shown elsewhere, hidden while this one shows.</summary>
    public GameObject? CardStackCounterDisplay { get; set; }

    public bool IsShown => Body is { ActiveSelf: true };

    /// <summary>Shows the player's turn count and pairs as they are now.</summary>
    public void UpdateDisplayValues()
    {
        ShowTurnCount(playerTurn?.TurnCount ?? 0);
        UpdateScoreDisplay();
    }

    /// <summary>The player's pairs, while shown; a player without a match has none.</summary>
    public void UpdateScoreDisplay()
    {
        if (!IsShown)
        {
            return;
        }
        var pairs = MultiplayerScoring.MatchedTuples.GetValueOrDefault(DisplayedPlayerID);
        ShowCount(PairDisplay, PairNameDisplay, pairs.ToString(CultureInfo.InvariantCulture), pairs == 1 ? PairNameKeySingular : PairNameKeyPlural);
    }

    /// <summary>The turn number as this variant writes it.</summary>
    protected abstract string FormatTurnNumber(int turnNumber);

    protected void SetShown(bool shown) => Body?.SetActive(shown);

    protected override void Start()
    {
        listenedStart = GameStartedEvent;
        listenedStart?.AddListener(InitializeDisplay);
    }

    protected override void OnDestroy()
    {
        listenedStart?.RemoveListener(InitializeDisplay);
        Follow(null);
    }

    /// <summary>At the first reveal: the turns of the player shown are followed, and a lone player sees the counters.</summary>
    private void InitializeDisplay()
    {
        Follow(TurnManager.GetPlayer(DisplayedPlayerID));
        if (Services.TryGet<PlayerManager>(out var players) && players.PlayerCount == 1)
        {
            SetShown(true);
            CardStackCounterDisplay?.SetActive(false);
        }
        UpdateDisplayValues();
    }

    private void Follow(PlayerTurn? turn)
    {
        if (playerTurn is not null)
        {
            playerTurn.TurnCountChanged -= ShowTurnCount;
        }
        playerTurn = turn;
        if (playerTurn is not null)
        {
            playerTurn.TurnCountChanged += ShowTurnCount;
        }
    }

    /// <summary>The turn being played counts, so the count reads at least 1.</summary>
    private void ShowTurnCount(int turnCount)
    {
        var turnNumber = Math.Max(1, turnCount);
        ShowCount(TurnDisplay, TurnNameDisplay, FormatTurnNumber(turnNumber), turnNumber == 1 ? TurnNameKeySingular : TurnNameKeyPlural);
    }

    private static void ShowCount(Label? number, LocalizedTextUI? name, string text, string key)
    {
        if (number is not null)
        {
            number.Text = text;
        }
        if (name is not null && name.Key != key)
        {
            name.Key = key;
            name.Refresh();
        }
    }
}
