using Brookmere.Duoset.DataLoading;
using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>A row whose tiles show the set's signature pair, its name and, when one is saved, a marker for the saved game.</summary>
public abstract class DisplayRowSimpleData<TService> : DisplayRow<TService>
    where TService : class, ICardSetDataService
{
    protected override void AdjustDisplayInstance(GameObject tile, CardSetUIData data)
    {
        base.AdjustDisplayInstance(tile, data);
        tile.GetComponentInChildren<DisplayBlueprintSaveData>(includeInactive: true)?.Display(data);
    }
}
