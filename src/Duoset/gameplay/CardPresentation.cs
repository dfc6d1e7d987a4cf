using System.Diagnostics.CodeAnalysis;
using Engine.Core;

namespace Brookmere.Duoset;

/// <summary>One way a card shows itself (its picture, its sound, its model); a card carries one or more.</summary>
public abstract class CardPresentation : Component
{
    /// <summary>The card this presentation shows; null until the card is dealt.</summary>
    public CardData? CardData { get; private set; }

    public void Initialize(CardData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        CardData = data;
        OnInitialize(data);
    }

    /// <summary>Called as the card turns face up.</summary>
    public virtual void OnReveal()
    {
    }

    /// <summary>Called as the card turns face down.</summary>
    public virtual void OnConceil()
    {
    }

    protected abstract void OnInitialize(CardData data);

    /// <summary>Whether the card data offers <typeparamref name="M"/>; a presentation shows nothing of what it lacks.</summary>
    protected static bool TryResolveType<M>(CardData data, [NotNullWhen(true)] out M? typed) where M : class
    {
        ArgumentNullException.ThrowIfNull(data);
        typed = data.Cast<M>();
        return typed is not null;
    }
}
