using Brookmere.Duoset.Gameplay;

namespace Brookmere.Duoset;

/// <summary>A modifier that changes what a match is or when a game ends, by processing the loaded card set.</summary>
public abstract class RuleModifier : Modifier
{
    protected RuleModifier(string id)
        : base(id)
    {
    }

    public virtual void Apply(CardSetLoader cardSetLoader)
    {
    }

    /// <summary>Undoes <see cref="Apply"/>; the card set processing is removed only when a loader is given.</summary>
    public virtual void RemoveEvents(CardSetLoader? cardSetLoader)
    {
    }
}
