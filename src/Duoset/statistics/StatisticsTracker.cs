using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.ScoreSystem;
using Engine.Core;

namespace Brookmere.Duoset.Statistics;

/// <summary>
/// Keeps the player's statistics in the save file as a game goes: the first player's avatar when play begins, the
/// first player's collected cards on each of their matches, and on a won game the played count and, for one
/// player in a free game, the high score of its card count.
/// </summary>
public sealed class StatisticsTracker : Component
{
    private const string LogPrefix = "[Statistics] ";

    private GameEvent? startedListenedTo;
    private IntGameEvent? matchesListenedTo;
    private TurnManager? winsListenedTo;

    /// <summary>Scene data: raised once, when play begins.</summary>
    public GameEvent? GameStarted { get; set; }

    /// <summary>Scene data: raised with the index of the matching player on every match.</summary>
    public IntGameEvent? CardTupleMatchedForPlayer { get; set; }

    /// <summary>Scene data: the turn manager whose wins count as finished games.</summary>
    public TurnManager? TurnManager { get; set; }

    /// <summary>Scene data: where the card set and its cards per match come from.</summary>
    public CardSetLoader? CardSetLoader { get; set; }

    /// <summary>Scene data: the calculator of the running game's score.</summary>
    public ScoreCalculatorProvider? ScoreCalculators { get; set; }

    /// <summary>Scene data: raised when a one-player free game beats the record of its card count.</summary>
    public GameEvent? OnSetNewHighscore { get; set; }

    protected override void Start()
    {
        startedListenedTo = GameStarted;
        startedListenedTo?.AddListener(CountAvatar);
        matchesListenedTo = CardTupleMatchedForPlayer;
        matchesListenedTo?.AddListener(CountCollectedCards);
        winsListenedTo = TurnManager;
        if (winsListenedTo is not null)
        {
            winsListenedTo.RecordingWin += RecordFinishedGame;
        }
    }

    protected override void OnDestroy()
    {
        startedListenedTo?.RemoveListener(CountAvatar);
        matchesListenedTo?.RemoveListener(CountCollectedCards);
        if (winsListenedTo is not null)
        {
            winsListenedTo.RecordingWin -= RecordFinishedGame;
        }
        (startedListenedTo, matchesListenedTo, winsListenedTo) = (null, null, null);
    }

    private void CountAvatar()
    {
        if (!Services.TryGet<SaveFile>(out var saveFile) || !Services.TryGet<PlayerManager>(out var players))
        {
            return;
        }
        if (players.GetPlayerAvatar(0) is not { } avatar)
        {
            CustomDebug.LogWarning($"{LogPrefix}The first player has no avatar yet; this game counts for no avatar.", this);
            return;
        }
        saveFile.CountAvatarPlaySession(avatar.ID);
    }

    private void CountCollectedCards()
    {
        if (matchesListenedTo is not { Value: 0 } || CardSetLoader?.CardSet is not { } cardSet || !Services.TryGet<SaveFile>(out var saveFile))
        {
            return;
        }
        saveFile.AddCollectedCards(cardSet.CardsPerMatch);
        saveFile.Save();
    }

    /// <summary>Called before the turn manager writes the file for the decided game, so that write carries these too.</summary>
    private void RecordFinishedGame()
    {
        if (!Services.TryGet<SaveFile>(out var saveFile) || !Services.TryGet<SessionInfo>(out var session))
        {
            return;
        }
        saveFile.CountPlayedMatch();
        if (session.IsAdventureMode || winsListenedTo?.PlayerTurns.Count != 1)
        {
            return;
        }
        var score = (ScoreCalculators?.Current() ?? new ScoreCalculator()).CalculatePlayerScore(0, out _);
        if (saveFile.RecordFreeGameHighscore(session.CardCount, session.CardSetID, score))
        {
            CustomDebug.Log($"{LogPrefix}New high score for {session.CardCount} cards: {score} on '{session.CardSetID}'.", this);
            OnSetNewHighscore?.Invoke();
        }
    }
}
