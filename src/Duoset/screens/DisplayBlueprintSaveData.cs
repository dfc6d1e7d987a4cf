using Brookmere.Duoset.SaveSystem;
using Engine.Core;
using Engine.UI.Images;
using Engine.UI.Text;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>A tile's face: the signature pair, the set's name in the current language, and a marker while a free game of the set is saved.</summary>
public sealed class DisplayBlueprintSaveData : Component
{
    private CardSetUIData? data;

    /// <summary>Scene data.</summary>
    public Image? SignaturePairDisplay { get; set; }

    /// <summary>Scene data.</summary>
    public Label? NameDisplay { get; set; }

    /// <summary>Scene data: shown while a free game of the set is saved.</summary>
    public GameObject? SaveIconDisplay { get; set; }

    public void Display(CardSetUIData cardSet)
    {
        ArgumentNullException.ThrowIfNull(cardSet);
        data = cardSet;
        if (SignaturePairDisplay is not null)
        {
            SignaturePairDisplay.Sprite = cardSet.SignaturePicture;
        }
        SaveIconDisplay?.SetActive(HasSavedFreeGame(cardSet.CardSetID));
        ShowName();
    }

    internal static bool HasSavedFreeGame(string cardSetID) =>
        Services.TryGet<SaveFile>(out var saveFile) && saveFile.HasSaveSession(cardSetID, adventureMode: false);

    protected override void OnEnable()
    {
        Localization.TableUpdated += ShowName;
        ShowName();
    }

    protected override void OnDisable() => Localization.TableUpdated -= ShowName;

    private void ShowName()
    {
        if (NameDisplay is not null && data is not null)
        {
            NameDisplay.Text = MenuText.Of(data.DisplayNameKey, data.CardSetID);
        }
    }
}
