using Brookmere.Duoset.Gameplay;
using Engine.Input;

namespace Brookmere.Duoset.Input;

/// <summary>
/// Lights the face-down card under the mouse while the board takes input, so the player sees what a click will
/// turn. The light goes out in any frame this behaviour is not run (another state, another owner of the pointer).
/// </summary>
public sealed class CardHoverBehaviour : CardRaycastBehaviour
{
    private const int MouseId = 0;

    private CardHighlighter? highlighter;
    private long lastRunFrame = -1;

    /// <summary>The highlight, once the mouse has rested on a card.</summary>
    public CardHighlight? Highlight => highlighter?.Highlight;

    public override void ProcessInput(InputMap inputMap)
    {
        ArgumentNullException.ThrowIfNull(inputMap);
        lastRunFrame = Host.Time.FrameCount;
        var card = inputMap.IsEnabled() && Host.Input.TryGetPointer(MouseId, out var mouse) && mouse.Phase != PointerPhase.Ended
            ? CardUnderPointerPosition(mouse.Position)
            : null;
        Highlighter.Show(card is { Side: CardSide.Back, IsAnimating: false } ? card : null);
    }

    public override void CancelInput() => Highlighter.Show(null);

    protected override void LateUpdate()
    {
        if (lastRunFrame != Host.Time.FrameCount)
        {
            highlighter?.Show(null);
        }
    }

    protected override void OnDestroy() => highlighter?.Remove();

    private CardHighlighter Highlighter => highlighter ??= new CardHighlighter(this, "Card Hover Highlight", new HoverGlowStyle());
}
