using Engine.Core;

namespace Brookmere.Duoset.Gameplay;

/// <summary>Puts the cards on the table and keeps the list of cards still on the board.</summary>
public sealed class CardSpawner : GameState
{
    private readonly List<CardBehaviour> cards = [];
    private float longestDelay;
    private int count;

    /// <summary>Raised when the cards are on the table and laid out.</summary>
    public static event Action? CardsSpawned;

    public int CurrentCardCount => cards.Count;

    public int OriginalCardCount { get; private set; }

    /// <summary>Each card's drop-in tells the total delay before it shows.</summary>
    public void RecordSpawnDelay(float delay)
    {
        count++;
        longestDelay = MathF.Max(longestDelay, delay);
    }

    internal static void ResetForTests() => CardsSpawned = null;

    public override void Exit()
    {
        base.Exit();
        CardsSpawned?.Invoke();
    }
}
