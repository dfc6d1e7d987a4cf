using Engine.Core;
using Engine.UI.Images;
using Engine.UI.Widgets;

namespace Brookmere.Duoset.UI;

/// <summary>One avatar to press: its icon, darkened and not pressable while another player has it.</summary>
public sealed class AvatarSelector : Component
{
    public static readonly Color DarkenedColor = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Scene data.</summary>
    public Image? IconDisplay { get; set; }

    /// <summary>Scene data.</summary>
    public Button? Button { get; set; }

    public AvatarData? DisplayedAvatar { get; private set; }

    public void Show(AvatarData avatar, bool takenByOther)
    {
        ArgumentNullException.ThrowIfNull(avatar);
        DisplayedAvatar = avatar;
        if (IconDisplay is not null)
        {
            IconDisplay.Sprite = avatar.IconLarge;
            IconDisplay.Color = takenByOther ? DarkenedColor : Color.White;
            IconDisplay.Enabled = true;
        }
        if (Button is not null)
        {
            Button.Interactable = !takenByOther;
        }
    }

    /// <summary>An empty place of the page: no icon, nothing to press.</summary>
    public void Clear()
    {
        DisplayedAvatar = null;
        if (IconDisplay is not null)
        {
            IconDisplay.Enabled = false;
        }
        if (Button is not null)
        {
            Button.Interactable = false;
        }
    }
}
