namespace Brookmere.Duoset;

/// <summary>The cards that belong together; a card's index here is its card ID.</summary>
public sealed class CardTuple
{
    private CardData[] cards;

    public CardTuple(CardData[]? cards = null) => this.cards = cards ?? [];

    public int CardCount => cards.Length;

    public IReadOnlyList<CardData> Cards => cards;

    public CardData CardAt(int index) => cards[index];

    public void AddCard(CardData card)
    {
        ArgumentNullException.ThrowIfNull(card);
        cards = [.. cards, card];
    }
}
