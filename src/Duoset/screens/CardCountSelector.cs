using Engine.Core;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Brookmere.Duoset.UI;

/// <summary>One card count to choose: a toggle of the selection's group that stores its count for the card set when switched on.</summary>
public sealed class CardCountSelector : Component
{
    private bool listening;
    private bool? shownOn;

    /// <summary>Scene data.</summary>
    public Toggle? Toggle { get; set; }

    /// <summary>Scene data: shows the count.</summary>
    public Label? Display { get; set; }

    /// <summary>Scene data: the count's colour while chosen, on the chosen background.</summary>
    public Color OnTextColor { get; set; } = Color.White;

    /// <summary>Scene data: the count's colour otherwise.</summary>
    public Color OffTextColor { get; set; } = Color.Black;

    public int CardCount { get; private set; }

    public string CardSetID { get; private set; } = "";

    public bool IsOn => Toggle?.IsOn ?? false;

    public void Initialize(int count, string cardSetID)
    {
        ArgumentNullException.ThrowIfNull(cardSetID);
        CardCount = count;
        CardSetID = cardSetID;
        if (Display is not null)
        {
            Display.Text = count.ToString(System.Globalization.CultureInfo.CurrentCulture);
        }
        if (!listening && Toggle is not null)
        {
            Toggle.OnValueChanged.AddListener(OnToggleChanged);
            listening = true;
        }
    }

    /// <summary>Switches the toggle without telling its listeners; a selector left on stores its count.</summary>
    public void SetIsOn(bool on)
    {
        Toggle?.SetIsOnWithoutNotify(on);
        if (IsOn)
        {
            Store();
        }
    }

    /// <summary>The group switches the others off without a word, so the colour follows the state itself.</summary>
    protected override void LateUpdate()
    {
        if (Display is not null && shownOn != IsOn)
        {
            shownOn = IsOn;
            Display.Color = IsOn ? OnTextColor : OffTextColor;
        }
    }

    private void OnToggleChanged(bool on)
    {
        if (on)
        {
            Store();
        }
    }

    private void Store() => CardCountSelectionUtility.SaveCardCount(Host.Platform.Preferences, CardSetID, CardCount);
}
