namespace Brookmere.Duoset.LayoutModifier;

/// <summary>Rearranges the face-down cards on the board between turns, so remembered places stop being safe.</summary>
public abstract class LayoutModifierBase : Modifier
{
    protected LayoutModifierBase(string id)
        : base(id)
    {
    }
}
