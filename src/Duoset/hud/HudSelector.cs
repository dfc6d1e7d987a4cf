using Brookmere.Duoset.Gameplay;
using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>Switches on the HUD variant of the game being played: the adventure one in adventures, the regular one otherwise.</summary>
public sealed class HudSelector : Component
{
    /// <summary>Scene data: the variant of free games; built switched off.</summary>
    public GameObject? RegularHUD { get; set; }

    /// <summary>Scene data: the variant of adventure levels; built switched off.</summary>
    public GameObject? AdventureHUD { get; set; }

    /// <summary>The variant switched on; null until a session is known.</summary>
    public GameObject? ActiveHUD { get; private set; }

    protected override void Start()
    {
        if (RegularHUD is null || AdventureHUD is null || !Services.TryGet<SessionInfo>(out var session))
        {
            return;
        }
        var adventure = session.IsAdventureMode;
        ActiveHUD = adventure ? AdventureHUD : RegularHUD;
        (adventure ? RegularHUD : AdventureHUD).SetActive(false);
        ActiveHUD.SetActive(true);
    }
}
