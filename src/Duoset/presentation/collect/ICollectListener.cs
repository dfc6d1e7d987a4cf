namespace Brookmere.Duoset;

/// <summary>
/// Whoever keeps the score of collected sets, registered in <see cref="Services"/> under this interface
/// (<c>Services.Register(typeof(ICollectListener), this)</c>); the collect animations tell it when a set has arrived.
/// </summary>
public interface ICollectListener
{
    /// <summary>A collected set has reached its player's display and its cards are gone.</summary>
    void OnCardAddedToHUD();
}
