namespace Brookmere.Duoset.SaveSystem;

/// <summary>
/// What the loaded content offers. Saved games that no longer fit it (a card set or modifier that is gone, a level
/// or layout that no longer exists) are not offered for resuming.
/// </summary>
public interface IKnownContent
{
    bool HasCardSet(string cardSetID);

    bool HasContentModifier(string modifierID);

    int AdventureLevelCount { get; }

    /// <summary>Whether the adventure level at <paramref name="levelIndex"/> has a layout in slot <paramref name="layoutIndex"/>.</summary>
    bool HasLayout(int levelIndex, int layoutIndex);
}
