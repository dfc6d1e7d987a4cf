namespace Brookmere.Duoset;

/// <summary>The cards rule modifiers add; each kind has its own card object in the gameplay scene.</summary>
public enum ModifierCardKind
{
    Bomb = 0,
    Joker = 1,
}
