namespace Brookmere.Duoset;

/// <summary>A card's shadow that can fade out while the card is lifted off the table, and back in.</summary>
public interface ICardShadow
{
    void DisableShadow();

    void EnableShadow();
}
