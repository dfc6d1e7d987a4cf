using Brookmere.Duoset.DataLoading;
using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>The row of the newest card sets, shown as wide feature tiles in each set's own colours.</summary>
public sealed class NewsDisplayRow : DisplayRow<IWhatsNewService>
{
    protected override void AdjustDisplayInstance(GameObject tile, CardSetUIData data)
    {
        base.AdjustDisplayInstance(tile, data);
        tile.GetComponentInChildren<NewsDisplay>(includeInactive: true)?.Display(data);
    }
}
