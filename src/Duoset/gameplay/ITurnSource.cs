namespace Brookmere.Duoset.Gameplay;

/// <summary>
/// Whatever runs the turns, registered in <see cref="Services"/> under this interface
/// (<c>Services.Register(typeof(ITurnSource), this)</c>): the input behaviours ask it for the turn being played.
/// </summary>
public interface ITurnSource
{
    /// <summary>The turn of the player whose move it is; null before play begins.</summary>
    IPlayerTurnInput? ActivePlayerTurn { get; }
}
