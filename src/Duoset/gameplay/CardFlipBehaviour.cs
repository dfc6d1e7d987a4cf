using Brookmere.Duoset.Input;

namespace Brookmere.Duoset.Gameplay;

/// <summary>
/// A tap on a face-down card asks the turn to reveal it. The press and the release must both be on that card,
/// with no other pointer joining in between.
/// </summary>
public sealed class CardFlipBehaviour : CardRaycastBehaviour
{
    private CardBehaviour? onDownCard;

    public override void ProcessInput(InputMap inputMap)
    {
        ArgumentNullException.ThrowIfNull(inputMap);
        if (inputMap.PointerCount != 1)
        {
            onDownCard = null;
            return;
        }
        if (inputMap.GetPointerDown(0))
        {
            // Every press starts afresh, so a press beside the cards cannot complete an older press on one.
            var pressed = CardUnderPointerPosition(inputMap.GetPointerPosition(0));
            onDownCard = pressed is { Side: CardSide.Back } ? pressed : null;
        }
        if (inputMap.GetPointerUp(0))
        {
            var pressed = onDownCard;
            onDownCard = null;
            if (pressed is not null && CardUnderPointerPosition(inputMap.GetPointerPosition(0)) == pressed)
            {
                Reveal(pressed);
            }
        }
    }

    private void Reveal(CardBehaviour card)
    {
        if (ActivePlayerTurn is not { } turn || !RequestActivation())
        {
            return;
        }
        turn.RequestCardReveal(card, CardInputSource.Click, changeRotationType: true);
        ReleaseActivation();
    }
}
