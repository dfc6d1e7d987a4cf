namespace Brookmere.Duoset.Gameplay;

/// <summary>What the turn states of one player see of the turn they resolve.</summary>
public interface IPlayerTurn
{
    /// <summary>The cards revealed in the current attempt, in reveal order.</summary>
    List<CardBehaviour> RevealedCards { get; }

    /// <summary>The collect animation taking the current match away.</summary>
    CollectAnimation? CollectAnimation { get; set; }

    /// <summary>The card set whose rule decides whether the revealed cards match.</summary>
    CardSet MatchEvaluator { get; }

    CardSpawner Spawner { get; }

    /// <summary>The game has been won or lost; nothing more is played.</summary>
    bool IsGameDecided { get; }

    void ChangeState(PlayerTurnState? state);

    void SignalTurnEnd();

    void SignalMatch();
}
