namespace ContentBuilder.Modifiers;

/// <summary>
/// A change to how image cards' motifs are drawn: its material replaces the card's own on one or both cards of
/// every tuple, so that the cards of a pair no longer look alike. The shader also gets "_RandomNumberPerTuple"
/// and "_CardID" from the game to vary its effect per tuple and per card.
/// </summary>
public sealed record ContentModifierDocument : ModifierDocument
{
    public const string Label = "ContentModifier";

    public const string FileName = "content-modifier.json";

    public required MaterialDocument Material { get; init; }

    /// <summary>The material of the icon in menus, so the icon shows the effect.</summary>
    public required MaterialDocument UiIconMaterial { get; init; }
}
