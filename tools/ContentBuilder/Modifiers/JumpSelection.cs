namespace ContentBuilder.Modifiers;

/// <summary>Which cards jump: corner cards with others, or random pairs.</summary>
public enum JumpSelection
{
    Corner,
    Random,
}
