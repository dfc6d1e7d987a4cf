using Engine.Core;

namespace Oakhollow.Panelwise;

/// <summary>Base of the companions that follow one panel: finds it once, above or on their own object.</summary>
public abstract class PanelCompanion : Component
{
    private Panel? panel;

    /// <summary>The nearest panel on this object or above it, or null.</summary>
    protected Panel? Panel => panel ??= GetComponentInParent<Panel>(includeInactive: true);
}
