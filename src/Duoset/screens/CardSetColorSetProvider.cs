using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>Hands the current card set's colour set of one kind to every colour set handler on its object and below it, inactive ones included.</summary>
public sealed class CardSetColorSetProvider : Component
{
    private readonly List<Component> found = [];

    public ColorSetType ColorSetType { get; set; } = ColorSetType.DetailView;

    public void ProvideColorSet()
    {
        var colors = SharedUIData.CurrentCardSetUIData?.GetColorSet(ColorSetType) ?? new ColorSet();
        found.Clear();
        GameObject.GetComponentsInChildren(found, includeInactive: true);
        foreach (var component in found)
        {
            if (component is IColorSetHandler handler)
            {
                handler.HandleColorSet(colors);
            }
        }
        found.Clear();
    }

    protected override void Start() => ProvideColorSet();
}
