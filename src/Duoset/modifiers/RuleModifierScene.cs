using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.Input;

namespace Brookmere.Duoset;

/// <summary>
/// What a rule modifier works with in the gameplay scene it is applied to: the turn manager, the two input maps,
/// the loss pop-up, and the card data of the cards it adds, made by the scene from each face.
/// </summary>
public sealed class RuleModifierScene
{
    private readonly Dictionary<ModifierCardFace, ImageCardData> cards = [];

    public TurnManager? TurnManager { get; init; }

    public InputMap? GameplayInput { get; init; }

    public InputMap? UiInput { get; init; }

    public ILossPopup? LossPopup { get; init; }

    public void AddCard(ModifierCardFace face, ImageCardData card)
    {
        ArgumentNullException.ThrowIfNull(face);
        ArgumentNullException.ThrowIfNull(card);
        cards[face] = card;
    }

    /// <summary>The card data the scene made for <paramref name="face"/>.</summary>
    public ImageCardData CardFor(ModifierCardFace face) =>
        cards.TryGetValue(face, out var card) ? card : throw new InvalidOperationException($"[Rule Modifier System] No card was made for the face '{face.MotifKey}'.");
}
