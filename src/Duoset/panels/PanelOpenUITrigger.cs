using Brookmere.Duoset.SaveSystem;
using Engine.Core;
using Oakhollow.Panelwise;

namespace Brookmere.Duoset.UI;

/// <summary>Shows another panel as its own opens: a hint or tutorial pop-up, by default only the first time ever.</summary>
public sealed class PanelOpenUITrigger : Component, IPanelOpenCloseHandler
{
    /// <summary>Scene data: the panel to show.</summary>
    public Identifier? Id { get; set; }

    public bool OnlyOnce { get; set; } = true;

    public bool Disabled { get; set; }

    /// <summary>Scene data: the name the save file remembers the showing under.</summary>
    public string SaveKey { get; set; } = "";

    /// <summary>
    /// Shows <paramref name="id"/> unless the save file records <paramref name="saveKey"/> as shown, and records it.
    /// Without a save file the panel is shown, since nothing can tell it was seen before.
    /// </summary>
    public static void ShowPanelIfNotYetShown(Identifier id, string saveKey)
    {
        ArgumentNullException.ThrowIfNull(id);
        ArgumentException.ThrowIfNullOrEmpty(saveKey);
        if (!Services.TryGet<SaveFile>(out var saveFile))
        {
            CustomDebug.LogWarning($"{Utilitys.LogPrefix}No save file to remember '{saveKey}' in; showing '{id.Name}'.");
            id.RequestShow();
            return;
        }
        if (saveFile.WasTutorialShown(saveKey))
        {
            return;
        }
        id.RequestShow();
        saveFile.RecordShownTutorial(saveKey);
    }

    public void OnPanelOpen()
    {
        if (Id is null || Disabled)
        {
            return;
        }
        if (OnlyOnce)
        {
            ShowPanelIfNotYetShown(Id, SaveKey);
        }
        else
        {
            Id.RequestShow();
        }
    }

    public void OnPanelClose()
    {
    }
}
