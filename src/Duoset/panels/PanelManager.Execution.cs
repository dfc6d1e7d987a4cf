/*
 * Carries out the queued open, close and initial-open requests, which Update runs through the
 * delegates stored with each one. A request is checked before openPanels changes, so a refused one
 * returns false and leaves the list as it was; that result goes to the request's callback. After a
 * change to the list, UpdateFocus brings the panels' focus in line with its order.
 */
using Brookmere.Duoset;

namespace Oakhollow.Panelwise;

public sealed partial class PanelManager
{
    private static bool ExecuteOpen(Identifier identifier, object? argument)
    {
        CustomDebug.Log($"{Utilitys.LogPrefix}Executing open '{identifier.Name}'.");
        if (openPanels.Contains(identifier))
        {
            CustomDebug.LogError($"{Utilitys.LogPrefix}Opening a already open panel is not supported! ('{identifier.Name}')");
            return false;
        }
        if (!availablePanels.TryGetValue(identifier, out var panel))
        {
            CustomDebug.LogError($"{Utilitys.LogPrefix}Requested panel is not available! ('{identifier.Name}')");
            return false;
        }
        CustomDebug.Log($"{Utilitys.LogPrefix}Opening '{identifier.Name}'.");
        if (!panel.CanBeOpened)
        {
            CustomDebug.Log($"{Utilitys.LogPrefix}Requested panel is available but can't be opened! ('{identifier.Name}')");
            return false;
        }
        // The identifier must be listed before UpdateFocus runs: with A open, adding B gives [A,
        // B], so A loses focus and B gains it.
        openPanels.Add(identifier);
        panel.OpenPanel(argument);
        UpdateFocus();
        return true;
    }

    private static bool ExecuteClose(Identifier identifier)
    {
        CustomDebug.Log($"{Utilitys.LogPrefix}Executing close '{identifier.Name}'.");
        var position = openPanels.IndexOf(identifier);
        if (position < 0)
        {
            CustomDebug.LogError($"{Utilitys.LogPrefix}Can't close panel that is not open. ('{identifier.Name}')");
            return false;
        }
        if (!availablePanels.TryGetValue(identifier, out var panel) || panel.State == PanelState.Closed)
        {
            CustomDebug.LogError($"{Utilitys.LogPrefix}Panel is available but can't be closed. ('{identifier.Name}')");
            return false;
        }
        CustomDebug.Log($"{Utilitys.LogPrefix}Closing '{identifier.Name}'.");
        openPanels.RemoveAt(position);
        // UpdateFocus reaches only listed panels, so this one, just removed, has to give up its
        // focus here.
        if (panel.HasFocus)
        {
            panel.RemoveFocus();
        }
        panel.ClosePanel();
        // Closing B in [A, B] leaves A last and hands it focus; closing A leaves B on top with the
        // focus it had.
        UpdateFocus();
        return true;
    }

    /// <summary>
    /// Only lists the panel and settles focus; OpenPanel is not called, since the panel began open.
    /// </summary>
    private static bool ExecutePanelInitialOpen(Identifier identifier)
    {
        if (!availablePanels.TryGetValue(identifier, out var panel))
        {
            return false;
        }
        // The panel may have been destroyed while its request waited; dropping the entry frees the
        // identifier, which TryAdd would otherwise refuse.
        if (panel.IsDestroyed)
        {
            availablePanels.Remove(identifier);
            return false;
        }
        // A panel that was opened or closed by a request before this one ran keeps what that request did.
        if (openPanels.Contains(identifier) || panel.State == PanelState.Closed)
        {
            CustomDebug.LogWarning($"{Utilitys.LogPrefix}'{identifier.Name}' is no longer in its initial state; not accepted as open.");
            return false;
        }
        CustomDebug.Log($"{Utilitys.LogPrefix}Accepting '{identifier.Name}' as open and currently in focus.");
        openPanels.Add(identifier);
        UpdateFocus();
        return true;
    }

    private static void UpdateFocus()
    {
        // Focus is taken away before it is given, so PanelSelection can remember the lower panel's
        // selected control before the new top panel selects its own.
        RemoveBackgroundPanelFocus();
        AddForegroundPanelFocus();
    }

    private static void RemoveBackgroundPanelFocus()
    {
        // Starts just below the top panel; with one or no open panel the index is negative and
        // nothing runs.
        for (var i = openPanels.Count - 2; i >= 0; i--)
        {
            var identifier = openPanels[i];
            if (!availablePanels.TryGetValue(identifier, out var panel) || !panel.HasFocus)
            {
                continue;
            }
            CustomDebug.Log($"{Utilitys.LogPrefix}Removing focus from '{identifier.Name}'.");
            if (panel.CanLoseFocus)
            {
                panel.RemoveFocus();
            }
            else
            {
                CustomDebug.LogError($"{Utilitys.LogPrefix}Unable to remove focus! ('{identifier.Name}')");
            }
        }
    }

    private static void AddForegroundPanelFocus()
    {
        // A top panel that already has focus is skipped, so calling this again does not add focus
        // twice.
        if (TopMostPanel is not { } identifier || !availablePanels.TryGetValue(identifier, out var panel) || panel.HasFocus)
        {
            return;
        }
        CustomDebug.Log($"{Utilitys.LogPrefix}Adding focus to '{identifier.Name}'.");
        if (panel.CanGainFocus)
        {
            panel.AddFocus();
        }
        else
        {
            CustomDebug.LogError($"{Utilitys.LogPrefix}Unable to add focus! ('{identifier.Name}')");
        }
    }
}
