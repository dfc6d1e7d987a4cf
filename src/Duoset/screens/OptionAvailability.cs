using Engine.Core;
using Engine.UI;
using Engine.UI.Text;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Marks an option row as having no effect in the current choice: its control fades and takes neither presses
/// nor keyboard focus, its caption turns muted and its hint says why. Made available again, the row looks as built.
/// </summary>
public sealed class OptionAvailability : Component
{
    public const float DefaultUnavailableAlpha = 0.4f;

    /// <summary>Scene data: the group over the row's control.</summary>
    public CanvasGroup? Control { get; set; }

    /// <summary>Scene data.</summary>
    public Label? Caption { get; set; }

    /// <summary>Scene data: the line under the caption.</summary>
    public LocalizedLabelText? Hint { get; set; }

    /// <summary>Scene data: what the hint says while the option has an effect.</summary>
    public string HintKey { get; set; } = "";

    /// <summary>Scene data: why the option has no effect.</summary>
    public string UnavailableHintKey { get; set; } = "";

    /// <summary>Scene data.</summary>
    public Color CaptionColor { get; set; } = Color.Black;

    /// <summary>Scene data.</summary>
    public Color UnavailableCaptionColor { get; set; } = new(0.45f, 0.45f, 0.45f);

    public float UnavailableAlpha { get; set; } = DefaultUnavailableAlpha;

    public bool IsAvailable { get; private set; } = true;

    public void SetAvailable(bool available)
    {
        IsAvailable = available;
        if (Control is not null)
        {
            Control.Alpha = available ? 1f : UnavailableAlpha;
            Control.Interactable = available;
        }
        if (Caption is not null)
        {
            Caption.Color = available ? CaptionColor : UnavailableCaptionColor;
        }
        if (Hint is not null)
        {
            Hint.Key = available ? HintKey : UnavailableHintKey;
            Hint.Refresh();
        }
    }
}
