namespace Brookmere.Duoset;

/// <summary>
/// The modifiers a free game is played with for testing, by the ids of their assets in the adventure group;
/// registered by the command line before the gameplay scene loads.
/// </summary>
public sealed class DemoModifierSelection
{
    public DemoModifierSelection(IReadOnlyList<string> modifierIDs)
    {
        ArgumentNullException.ThrowIfNull(modifierIDs);
        ModifierIDs = modifierIDs;
    }

    public IReadOnlyList<string> ModifierIDs { get; }
}
