/*
 * Finds the nearest panel at or above its object, switched-off ones included, and sends the close
 * through that panel's identifier to the panel manager.
 */
using Brookmere.Duoset;
using Engine.Core;

namespace Oakhollow.Panelwise;

/// <summary>Closes the panel it sits in; for close buttons wired in scene data.</summary>
public sealed class CloseParentPanel : Component
{
    public void ClosePanel()
    {
        var panel = GetComponentInParent<Panel>(includeInactive: true);
        if (panel is null)
        {
            CustomDebug.LogError($"{Utilitys.LogPrefix}Unable to close because parent panel wasn't found.", this);
            return;
        }
        // The request goes through the identifier, so without one there is nothing to ask with.
        if (panel.ID is null)
        {
            CustomDebug.LogError($"{Utilitys.LogPrefix}Unable to close because panel ID was not set.", this);
            return;
        }
        panel.ID.RequestClose();
    }
}
