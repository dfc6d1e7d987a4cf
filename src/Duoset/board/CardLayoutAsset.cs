namespace Brookmere.Duoset.CardLayout;

/// <summary>
/// An authored grid mask: a custom layout from the content's asset groups (label "CardLayout"), or the layout
/// an adventure level brings.
/// </summary>
public sealed class CardLayoutAsset
{
    /// <summary>A new asset: one slot, set.</summary>
    public CardLayoutAsset()
        : this(new CardLayout(1, 1, true))
    {
    }

    public CardLayoutAsset(CardLayout cardLayout)
    {
        ArgumentNullException.ThrowIfNull(cardLayout);
        CardLayout = cardLayout;
    }

    public CardLayout CardLayout { get; }

    public static implicit operator CardLayout?(CardLayoutAsset? asset) => asset?.CardLayout;

    public override string ToString() => CardLayout.ToString();
}
