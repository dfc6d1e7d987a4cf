namespace Brookmere.Duoset;

/// <summary>Which face of a card is up.</summary>
public enum CardSide
{
    Motif = 0,
    Back = 1,
}
