using Brookmere.Duoset.Gameplay;
using Engine.Core;
using Oakhollow.Panelwise;

namespace Brookmere.Duoset.UI;

/// <summary>Hides controls that make no sense in an adventure level (such as changing the card count) as its panel opens.</summary>
public sealed class DisableInAdventure : Component, IPanelOpenCloseHandler
{
    /// <summary>Scene data: what is hidden in an adventure game and shown otherwise.</summary>
    public IList<GameObject> ObjectsToDisable { get; } = new List<GameObject>();

    public void OnPanelOpen()
    {
        var adventure = Services.TryGet<SessionInfo>(out var session) && session.IsAdventureMode;
        foreach (var element in ObjectsToDisable)
        {
            element.SetActive(!adventure);
        }
    }

    public void OnPanelClose()
    {
    }
}
