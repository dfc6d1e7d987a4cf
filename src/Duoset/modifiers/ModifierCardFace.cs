namespace Brookmere.Duoset;

/// <summary>
/// The face of a card a rule modifier adds: which kind of card it is, its picture's asset key and its name keys.
/// The gameplay scene turns it into card data with the card object of its kind and the loaded picture.
/// </summary>
public sealed record ModifierCardFace(ModifierCardKind Kind, string MotifKey, string DisplayNameKey)
{
    public string PairNameKey { get; init; } = "";
}
