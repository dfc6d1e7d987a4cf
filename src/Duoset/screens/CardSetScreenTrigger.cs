using Engine.Core;
using Engine.UI.Widgets;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Makes a tile open its card set's detail view when pressed, and shows the tile's download badge while the
/// set's cards are not on this device.
/// </summary>
public sealed class CardSetScreenTrigger : Component
{
    /// <summary>Scene data: shown while the card set must be downloaded first.</summary>
    public GameObject? DownloadBadge { get; set; }

    public CardSetUIData? CardSet { get; private set; }

    /// <summary>Whether the set's cards must be downloaded before it can be played.</summary>
    public bool NeedsDownload { get; private set; }

    public void Initialize(CardSetUIData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        CardSet = data;
        NeedsDownload = !UICardSetLoader.IsOnDevice(Host.Assets, data.CardSetID);
        DownloadBadge?.SetActive(NeedsDownload);
    }

    /// <summary>Makes the set current and opens its detail view.</summary>
    public void ShowUIScreen()
    {
        if (CardSet is not null)
        {
            MenuPanels.ShowDetailView(CardSet);
        }
    }

    protected override void Awake() => GetComponent<Button>()?.OnClick.AddListener(ShowUIScreen);
}
