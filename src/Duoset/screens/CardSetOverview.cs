using System.Collections;
using Brookmere.Duoset.DataLoading;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.UI.Images;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>
/// The detail view's overview of a card set's cards: one small card per chosen card of every tuple, with its
/// picture and name. Pictures load in the background; those that fail stay blank.
/// </summary>
public sealed class CardSetOverview : Component
{
    private readonly List<GameObject> displayInstances = [];
    private readonly List<AssetOperation<Texture>> pictureLoads = [];
    private readonly HashSet<string> mainAssetCache = new(StringComparer.Ordinal);
    private Routine? showing;

    /// <summary>Scene data: where the cards are placed.</summary>
    public GameObject? CardParent { get; set; }

    /// <summary>Scene data: the card template, a child of <see cref="CardParent"/> with an <see cref="OverviewCard"/>.</summary>
    public GameObject? CardBlueprint { get; set; }

    public IReadOnlyList<GameObject> DisplayInstances => displayInstances;

    /// <summary>Shows the cards of <paramref name="cardSet"/>; none shows an empty overview.</summary>
    public void Display(CardSetDocument? cardSet, CardOverviewDisplayType displayType)
    {
        Clear();
        if (cardSet is null || CardParent is null || CardBlueprint is null)
        {
            return;
        }
        foreach (var tuple in cardSet.Tuples)
        {
            mainAssetCache.Clear();
            for (var i = 0; i < tuple.Cards.Count; i++)
            {
                var card = tuple.Cards[i];
                if (displayType == CardOverviewDisplayType.AudioCards && i > 0)
                {
                    break;
                }
                if (displayType == CardOverviewDisplayType.UniqueCards && !mainAssetCache.Add(card.Audio ?? card.Motif ?? ""))
                {
                    continue;
                }
                Spawn(card);
            }
        }
        showing = StartRoutine(ShowPictures());
    }

    protected override void Awake() => CardBlueprint?.SetActive(false);

    protected override void OnDestroy() => Clear();

    private void Spawn(CardDocument card)
    {
        var display = CardBlueprint!.Instantiate(CardParent!.Transform);
        display.Name = "Display-" + (card.DisplayNameKey ?? card.Motif);
        display.SetActive(true);
        if (display.GetComponent<OverviewCard>()?.NameDisplay is { } name)
        {
            name.Text = MenuText.Of(card.DisplayNameKey);
        }
        displayInstances.Add(display);
        pictureLoads.Add(Host.Assets.Load<Texture>(card.Motif ?? ""));
    }

    private IEnumerator ShowPictures()
    {
        for (var i = 0; i < pictureLoads.Count; i++)
        {
            yield return pictureLoads[i];
            if (pictureLoads[i] is { Status: AssetStatus.Succeeded, Result: { } texture }
                && displayInstances[i].GetComponent<OverviewCard>()?.Picture is { } picture)
            {
                picture.Sprite = Sprite.FromTexture(texture);
                picture.Enabled = true;
            }
        }
    }

    private void Clear()
    {
        showing?.Stop();
        showing = null;
        foreach (var display in displayInstances)
        {
            display.SetActive(false);
            display.Destroy();
        }
        displayInstances.Clear();
        foreach (var load in pictureLoads)
        {
            if (load.IsValid)
            {
                Host.Assets.Release(load);
            }
        }
        pictureLoads.Clear();
    }
}
