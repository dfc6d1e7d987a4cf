using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Engine.UI.Text;

namespace Brookmere.Duoset.UI;

/// <summary>One player's badge in the top band: the avatar, the number of sets collected, and the turn highlight.</summary>
public sealed class HUDPlayerDisplay : Component
{
    private int pairCount;

    /// <summary>Scene data: the avatar picture.</summary>
    public PlayerIconDisplay? IconDisplay { get; set; }

    /// <summary>Scene data: the turn highlight.</summary>
    public HUDPlayerIconSelection? IconSelection { get; set; }

    /// <summary>Scene data: the pop as a set arrives.</summary>
    public MatchGainedEffect? MatchGainedEffect { get; set; }

    /// <summary>Scene data: the number of collected sets.</summary>
    public Label? PairCountLabel { get; set; }

    /// <summary>Scene data: the rectangle collected cards fly into; this object's own when unset.</summary>
    public RectTransform? TargetRect { get; set; }

    /// <summary>The player shown, or -1 while the display is empty.</summary>
    public int DisplayedPlayerID { get; private set; } = -1;

    public int PairCount => pairCount;

    /// <summary>Where collected cards aim, in screen pixels from the bottom-left: the centre of the badge.</summary>
    public System.Numerics.Vector2 ScreenCenter => (TargetRect ?? GameObject.Rect()).ScreenRect.Center;

    public void ShowPlayer(int playerID, Texture? icon)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(playerID);
        DisplayedPlayerID = playerID;
        GameObject.SetActive(true);
        IconDisplay?.Display(icon);
    }

    /// <summary>A display without a player is not shown at all.</summary>
    public void ClearDisplay()
    {
        DisplayedPlayerID = -1;
        GameObject.SetActive(false);
    }

    public void SetPairCount(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        pairCount = count;
        if (PairCountLabel is { } label)
        {
            label.Text = count.ToString(CultureInfo.InvariantCulture);
        }
    }
}
