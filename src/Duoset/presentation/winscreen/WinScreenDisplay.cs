using Engine.Core;
using Engine.UI;

namespace Brookmere.Duoset.UI;

/// <summary>
/// One layout of a win screen, tall or wide. Every layout offers a replay and the way back to the main menu; a
/// layout with a <see cref="WinScreenScoreSetter"/> fills its score lines when shown.
/// </summary>
public abstract class WinScreenDisplay : Component
{
    /// <summary>Scene data: at creation the layout fills its parent, wherever it was placed.</summary>
    public bool ResetPositionAtCreation { get; set; } = true;

    /// <summary>Scene data: the button that deals the same game again.</summary>
    public GameObject? ReplayButton { get; set; }

    /// <summary>Scene data: the button back to the main menu.</summary>
    public GameObject? MainMenuButton { get; set; }

    /// <summary>Whether the layout is still playing what it shows in; a player, or the bot, may press at any time.</summary>
    public virtual bool IsAnimating => false;

    /// <summary>What the log calls this kind of screen.</summary>
    public abstract string Kind { get; }

    public virtual void Display()
    {
        ReplayButton?.SetActive(true);
        MainMenuButton?.SetActive(true);
        GetComponentInChildren<WinScreenScoreSetter>(includeInactive: true)?.DisplayPlayerScore();
    }

    protected override void Awake()
    {
        if (ResetPositionAtCreation)
        {
            GameObject.Rect().Stretch();
        }
    }
}
