using Engine.Core;
using Engine.UI.Images;
using Engine.UI.Text;

namespace Brookmere.Duoset.UI;

/// <summary>One card of the detail view's overview: where its picture and its name go.</summary>
public sealed class OverviewCard : Component
{
    /// <summary>Scene data.</summary>
    public Image? Picture { get; set; }

    /// <summary>Scene data.</summary>
    public Label? NameDisplay { get; set; }
}
