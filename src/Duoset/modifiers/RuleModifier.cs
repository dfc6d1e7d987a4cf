using Brookmere.Duoset.Gameplay;

namespace Brookmere.Duoset;

/// <summary>A modifier that changes what a match is or when a game ends, by processing the loaded card set.</summary>
public abstract class RuleModifier : Modifier
{
    private Func<CardSet, CardSet>? processor;

    protected RuleModifier(ModifierDescription description)
        : base(description)
    {
    }

    /// <summary>The faces of the cards this modifier adds; the scene makes card data for each before it applies.</summary>
    public abstract IReadOnlyList<ModifierCardFace> CardFaces { get; }

    /// <summary>The bomb rules this modifier plays with; null without bombs.</summary>
    public virtual BomberCardRuleModifier? BombRules => null;

    /// <summary>Set by the gameplay scene before <see cref="Apply"/>; null while no scene uses the modifier.</summary>
    public RuleModifierScene? Scene { get; set; }

    /// <summary>Adds this modifier's processing of the card set to the loader's.</summary>
    public virtual void Apply(CardSetLoader cardSetLoader)
    {
        ArgumentNullException.ThrowIfNull(cardSetLoader);
        cardSetLoader.CardSetProcessor += processor ??= ProcessCardSet;
    }

    /// <summary>Undoes <see cref="Apply"/>; the card set processing is removed only when a loader is given.</summary>
    public virtual void RemoveEvents(CardSetLoader? cardSetLoader)
    {
        if (cardSetLoader is not null && processor is not null)
        {
            cardSetLoader.CardSetProcessor -= processor;
        }
    }

    /// <summary>
    /// A copy of <paramref name="template"/> with the back and mesh of the set's first card, so the added card looks
    /// like the set's others from behind.
    /// </summary>
    public static ImageCardData SetupModifierCard(CardSet cardSet, ImageCardData template)
    {
        ArgumentNullException.ThrowIfNull(cardSet);
        ArgumentNullException.ThrowIfNull(template);
        var first = cardSet.TupleCount > 0 && cardSet.TupleAt(0).CardCount > 0 ? cardSet.TupleAt(0).CardAt(0) : null;
        return new ImageCardData
        {
            Prefab = template.Prefab,
            UIPrefab = template.UIPrefab,
            CardMesh = first?.CardMesh ?? template.CardMesh,
            BacksideTexture = first?.BacksideTexture ?? template.BacksideTexture,
            DisplayNameKey = template.DisplayNameKey,
            PairNameKey = template.PairNameKey,
            Motif = template.Motif,
        };
    }

    /// <summary>Changes the loaded card set (the loader's own copy) for this modifier's rules and returns it.</summary>
    protected abstract CardSet ProcessCardSet(CardSet cardSet);

    protected RuleModifierScene RequireScene() =>
        Scene ?? throw new InvalidOperationException($"[Rule Modifier System] '{ID}' is applied without a scene.");

    /// <summary>Whether <paramref name="card"/> was made from <paramref name="face"/>.</summary>
    protected static bool IsCardOf(CardBehaviour card, ModifierCardFace face) => card.CardData?.DisplayNameKey == face.DisplayNameKey;
}
