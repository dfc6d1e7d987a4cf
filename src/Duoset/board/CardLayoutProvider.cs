using System.Collections;
using Engine.Assets;
using Engine.Core;

namespace Brookmere.Duoset.CardLayout;

/// <summary>
/// Chooses the board's grid for a number of cards and the board area's shape: the candidate, among the built-in
/// layouts and the content's custom ones holding exactly that many slots, whose width over height is closest to
/// the area's. Custom layouts are loaded once and kept; one that cannot be read is logged and left out.
/// </summary>
public sealed class CardLayoutProvider : Component
{
    /// <summary>The label of custom layout assets in the content's asset groups.</summary>
    public const string DefaultCardLayoutTag = "CardLayout";

    private const string LogPrefix = "[CardLayoutProvider] ";

    private readonly List<CardLayout> possibleLayoutsCache = new(20);
    private List<CardLayout>? customLayouts;
    private bool customLayoutsLoaded;

    /// <summary>The layout chosen by the last calculation; null before the first has ended.</summary>
    public CardLayout? Result { get; private set; }

    /// <summary>The custom layouts loaded from content, in catalog order; empty before the first calculation.</summary>
    public IReadOnlyList<CardLayout> CustomLayouts => customLayouts ?? (IReadOnlyList<CardLayout>)[];

    /// <summary>A routine: loads the custom layouts on first use, then sets <see cref="Result"/> and waits a frame.</summary>
    public IEnumerator CalculateLayout(int cardCount, float aspectRatio)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cardCount);
        if (!(aspectRatio > 0f) || !float.IsFinite(aspectRatio))
        {
            throw new ArgumentOutOfRangeException(nameof(aspectRatio), aspectRatio, "The board area's aspect ratio must be positive.");
        }
        if (LevelLayout(cardCount) is { } levelLayout)
        {
            Result = levelLayout;
            yield return null;
            yield break;
        }
        possibleLayoutsCache.Clear();
        GetFallbackLayouts(cardCount, possibleLayoutsCache);
        yield return LoadCustomLayouts();
        if (CustomLayoutsAvailable())
        {
            GetCustomLayoutsForCount(cardCount, possibleLayoutsCache);
        }
        Result = GetLayoutForAspectRatio(possibleLayoutsCache, aspectRatio);
        yield return null;
    }

    /// <summary>
    /// For every width w from 1 to n: the full w × (n ÷ w) grid where w divides n, and the w × h grid missing its
    /// top-left and bottom-right corners where w divides n + 2 and h = (n + 2) ÷ w is at most n.
    /// </summary>
    public static void GetFallbackLayouts(int cardCount, List<CardLayout> candidates)
    {
        for (var width = 1; width <= cardCount; width++)
        {
            if (cardCount % width == 0)
            {
                candidates.Add(new CardLayout(width, cardCount / width, true));
            }
            var height = (cardCount + 2) / width;
            if ((cardCount + 2) % width == 0 && height <= cardCount)
            {
                var withoutCorners = new CardLayout(width, height, true);
                withoutCorners.SetElement(0, height - 1, false);
                withoutCorners.SetElement(width - 1, 0, false);
                candidates.Add(withoutCorners);
            }
        }
    }

    /// <summary>The first candidate with the smallest difference in aspect: earlier ones win ties.</summary>
    public static CardLayout GetLayoutForAspectRatio(List<CardLayout> candidates, float aspectRatio)
    {
        var best = candidates[0];
        var bestDifference = MathF.Abs(best.AspectRatio - aspectRatio);
        for (var i = 1; i < candidates.Count; i++)
        {
            var difference = MathF.Abs(candidates[i].AspectRatio - aspectRatio);
            if (difference < bestDifference)
            {
                best = candidates[i];
                bestDifference = difference;
            }
        }
        return best;
    }

    /// <summary>The running adventure level's layout when it holds the cards dealt; a level's layout wins over the choice by shape.</summary>
    private CardLayout? LevelLayout(int cardCount)
    {
        if (!Services.TryGet<Gameplay.SessionInfo>(out var session) || session.TemplateLevel?.Layout is not { } asset)
        {
            return null;
        }
        if (asset.CardLayout.GetSetCardCount() == cardCount)
        {
            return asset.CardLayout;
        }
        LogError($"The level's layout holds {asset.CardLayout.GetSetCardCount()} cards, not the {cardCount} dealt; the layout is chosen by shape.");
        return null;
    }

    protected override void Awake() => CardLayoutAssetReader.Register(Host.Assets.Loaders);

    private bool CustomLayoutsAvailable() => customLayouts is { Count: > 0 };

    private void GetCustomLayoutsForCount(int cardCount, List<CardLayout> candidates)
    {
        foreach (var layout in customLayouts!)
        {
            if (layout.GetSetCardCount() == cardCount)
            {
                candidates.Add(layout);
            }
        }
    }

    /// <summary>Each asset loads on its own, so one damaged file costs only its own layout.</summary>
    private IEnumerator LoadCustomLayouts()
    {
        if (customLayoutsLoaded)
        {
            yield break;
        }
        yield return Host.Assets.Initialize();
        var locations = Host.Assets.FindByLabel(DefaultCardLayoutTag);
        var loads = new List<AssetOperation<CardLayoutAsset>>(locations.Count);
        foreach (var location in locations)
        {
            if (location.IsLocal)
            {
                loads.Add(Host.Assets.Load<CardLayoutAsset>(location.Key));
            }
            else
            {
                CustomDebug.Log($"{LogPrefix}Custom layout '{location.Key}' is not on this device; it is left out.", this);
            }
        }
        foreach (var load in loads)
        {
            yield return load;
        }
        customLayouts ??= new List<CardLayout>(loads.Count);
        foreach (var load in loads)
        {
            if (load.Status == AssetStatus.Succeeded && load.Result is { } asset)
            {
                customLayouts.Add(asset.CardLayout);
            }
            else
            {
                LogError($"Custom layout loading failed. {load.Error ?? load.ToString()} It is left out.");
            }
            Host.Assets.Release(load);
        }
        customLayoutsLoaded = true;
    }

    private void LogError(string message) => CustomDebug.LogError(LogPrefix + message, this);
}
