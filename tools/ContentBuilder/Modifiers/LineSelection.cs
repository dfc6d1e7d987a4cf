namespace ContentBuilder.Modifiers;

/// <summary>Which rows or columns shift: every second one, the outermost occupied ones, or a few chosen at random.</summary>
public enum LineSelection
{
    Alternate,
    Border,
    Random,
}
