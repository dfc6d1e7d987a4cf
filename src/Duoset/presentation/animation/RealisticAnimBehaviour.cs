namespace Brookmere.Duoset;

/// <summary>Turns a card as a hand would: the motif shows however the roll leaves it, sideways or upside down.</summary>
public sealed class RealisticAnimBehaviour : AnimationBehaviour
{
    public override RotationType UpdateRotationType(CardSide side) => RandomRotationType();
}
