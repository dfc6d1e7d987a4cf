using System.Collections;
using Brookmere.Duoset.DataLoading;
using Engine.Assets;
using Engine.Core;
using Engine.UI.Images;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Oakhollow.Panelwise;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>
/// A card set's detail view: its title, long description and picture, an overview of its cards, and the way
/// into a game: start playing, or continue the saved game and new game. It loads the card set before it opens;
/// a set not on the device shows that it must be downloaded first.
/// </summary>
public sealed class DetailViewPanel : DataLoadingPanel
{
    private const string LogPrefix = "[Detail View Panel] ";

    private AssetOperation<IReadOnlyList<CardSetDocument>>? cardSetLoad;

    /// <summary>Scene data.</summary>
    public Label? TitleDisplay { get; set; }

    /// <summary>Scene data.</summary>
    public Label? DescriptionDisplay { get; set; }

    /// <summary>Scene data: shows the signature pair.</summary>
    public Image? PictureDisplay { get; set; }

    /// <summary>Scene data.</summary>
    public CardSetOverview? CardSetOverview { get; set; }

    /// <summary>Scene data: the set's feature picture, shown where the cards go while they are not on the device.</summary>
    public Image? PreviewDisplay { get; set; }

    /// <summary>Scene data: hands out the detail-view colours at every opening.</summary>
    public CardSetColorSetProvider? ColorSetProvider { get; set; }

    /// <summary>Scene data: shown when no game of the set is saved.</summary>
    public Button? StartPlayingButton { get; set; }

    /// <summary>Scene data: shown while a game of the set is saved.</summary>
    public Button? ContinueButton { get; set; }

    /// <summary>Scene data: shown while a game of the set is saved.</summary>
    public Button? NewGameButton { get; set; }

    /// <summary>Scene data: shown for a set whose cards are not on the device.</summary>
    public GameObject? FullCardSetNote { get; set; }

    /// <summary>Scene data: scrolled back to the top at every opening.</summary>
    public ScrollView? ScrollView { get; set; }

    public CardSetUIData? LoadedUIData { get; private set; }

    public CardSetDocument? LoadedCardSet { get; private set; }

    public CardSetType LoadedCardSetType { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        CanvasGroup.Alpha = 0f;
    }

    /// <summary>Loads the current set's cards when they are on the device; a set that is not is shown as a preview.</summary>
    protected override IEnumerator LoadInternal()
    {
        ReleaseCardSet();
        LoadedUIData = SharedUIData.CurrentCardSetUIData;
        if (LoadedUIData is not { } data)
        {
            CustomDebug.LogError($"{LogPrefix}No card set is chosen.", this);
            OnLoadingComplete(LoadingResult.Failed);
            yield break;
        }
        (cardSetLoad, LoadedCardSetType) = UICardSetLoader.StartCardSetLoading(Host.Assets, data.CardSetID);
        if (cardSetLoad is not null)
        {
            yield return cardSetLoad;
            if (cardSetLoad.Status != AssetStatus.Succeeded || cardSetLoad.Result is not { Count: > 0 } found)
            {
                CustomDebug.LogError($"{LogPrefix}Loading of card set '{data.CardSetID}' failed! {cardSetLoad.Error}", this);
                OnLoadingComplete(LoadingResult.Failed);
                yield break;
            }
            if (found.Count > 1)
            {
                CustomDebug.LogError($"{LogPrefix}More than 1 card set found! Taking the first.", this);
            }
            LoadedCardSet = found[0];
        }
        OnLoadingComplete(LoadingResult.Succeeded);
    }

    protected override void OpenPanelInternal(bool informListeners)
    {
        base.OpenPanelInternal(informListeners);
        if (LoadedUIData is not { } data)
        {
            return;
        }
        if (TitleDisplay is not null)
        {
            TitleDisplay.RichText = true;
            TitleDisplay.Text = "<b>" + RichTextEscape.Escape(MenuText.Of(data.DisplayNameKey, data.CardSetID)) + "</b>";
        }
        SetText(DescriptionDisplay, data.LongDescriptionKey);
        if (PictureDisplay is not null)
        {
            PictureDisplay.Sprite = data.SignaturePicture;
        }
        ShowGameButtons(data.CardSetID);
        CardSetOverview?.Display(LoadedCardSet, data.CardOverviewDisplayType);
        if (PreviewDisplay is not null)
        {
            PreviewDisplay.Sprite = data.FeaturePicture;
            PreviewDisplay.Enabled = LoadedCardSet is null && data.FeaturePicture is not null;
        }
        ColorSetProvider?.ProvideColorSet();
        if (ScrollView is not null)
        {
            ScrollView.NormalizedPosition = new System.Numerics.Vector2(0f, 1f);
        }
        CanvasGroup.Alpha = 1f;
        StartRoutine(ReportLayout(data.CardSetID));
    }

    protected override void ClosePanelInternal(bool informListeners)
    {
        base.ClosePanelInternal(informListeners);
        CanvasGroup.Alpha = 0f;
    }

    protected override void OnDestroy()
    {
        ReleaseCardSet();
        base.OnDestroy();
    }

    private IEnumerator ReportLayout(string cardSetID)
    {
        yield return null;
        var line = new System.Text.StringBuilder($"{LogPrefix}Showing '{cardSetID}':");
        foreach (var button in (Button?[])[StartPlayingButton, ContinueButton, NewGameButton])
        {
            if (button is { GameObject.ActiveInHierarchy: true })
            {
                LayoutReport.Append(line, button.GameObject.Name.Replace(' ', '_'), button.GameObject, Host.Platform.Device.ScreenHeight);
            }
        }
        if (CardSetOverview?.CardParent is { } cards)
        {
            LayoutReport.Append(line, "Cards", cards.Transform.Parent!.GameObject, Host.Platform.Device.ScreenHeight);
        }
        CustomDebug.Log(line.ToString(), this);
    }

    private void ShowGameButtons(string cardSetID)
    {
        var onDevice = LoadedCardSetType == CardSetType.Full;
        var saved = onDevice && DisplayBlueprintSaveData.HasSavedFreeGame(cardSetID);
        StartPlayingButton?.GameObject.SetActive(onDevice && !saved);
        ContinueButton?.GameObject.SetActive(saved);
        NewGameButton?.GameObject.SetActive(saved);
        FullCardSetNote?.SetActive(!onDevice);
    }

    private void ReleaseCardSet()
    {
        if (cardSetLoad is { IsValid: true })
        {
            Host.Assets.Release(cardSetLoad);
        }
        cardSetLoad = null;
        LoadedCardSet = null;
        LoadedCardSetType = CardSetType.None;
    }

    private static void SetText(Label? label, string key)
    {
        if (label is not null)
        {
            label.Text = MenuText.Of(key);
        }
    }
}
