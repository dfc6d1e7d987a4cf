using Engine.Routines;

namespace Brookmere.Duoset.Gameplay;

/// <summary>The menus' display data of card sets, as far as the card set loader needs it.</summary>
public interface ICardSetDisplayData
{
    /// <summary>
    /// When no card set's display data is current (the gameplay scene was started without the menu): loads and
    /// caches that of <paramref name="cardSetID"/>, makes it current and lets the scene's colour set providers apply
    /// its colours. The result completes when that is done, at once when nothing had to be done.
    /// </summary>
    IWaitCondition EnsureCurrent(string cardSetID);
}
