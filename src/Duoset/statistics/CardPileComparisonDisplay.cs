using Brookmere.Duoset.UI;
using Engine.UI.Text;

namespace Brookmere.Duoset.Statistics;

/// <summary>Says how high the collected cards would stack, as a comparison from its table.</summary>
public sealed class CardPileComparisonDisplay
{
    public const float ThinnestCard = 0.001f;

    private float cardThickness = 1f;

    public Label? Label { get; set; }

    public CardPileComparisonTable LookupTable { get; set; } = new();

    /// <summary>In millimetres; never below <see cref="ThinnestCard"/>.</summary>
    public float CardThickness
    {
        get => cardThickness;
        set => cardThickness = Math.Max(ThinnestCard, value);
    }

    public void Display(int collectedCardsCount)
    {
        if (Label is not null)
        {
            Label.Text = collectedCardsCount > 0 ? MenuText.Of(LookupTable.GetLocalizationKey(PileHeight(collectedCardsCount))) : "";
        }
    }

    /// <summary>Whole millimetres, a half to the even neighbour.</summary>
    public int PileHeight(int collectedCardsCount) => (int)Math.Round((double)CardThickness * collectedCardsCount, MidpointRounding.ToEven);
}
