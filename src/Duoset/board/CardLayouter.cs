using System.Collections;
using System.Numerics;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Engine.Core;
using Engine.Rendering;

namespace Brookmere.Duoset.CardLayout;

/// <summary>
/// Lives on the board root, the parent of every card. Lays the dealt cards out on the grid its provider chooses,
/// moves the root so that the grid fills the board area, stretches the background behind it, and keeps the grid of
/// card objects, indexed [column, row], for the rest of the game. Every change of the arrangement is recorded in the
/// saved game. When the window is resized the board moves to the new best fit; its grid stays as it is.
/// </summary>
public sealed class CardLayouter : Component, ILayoutPass
{
    private const string LogPrefix = "[Card Layouter] ";

    /// <summary>How far the background reaches beyond the camera's view, so no edge shows while cards move.</summary>
    private const float BackgroundOverscan = 1.5f;

    private readonly List<GameObject?> slotEntries = [];
    private float minCameraDistance = 1f;
    private float maxCameraDistance = 50f;
    private float spacingBetweenCards = 1f;
    private WorldLayoutScreenRect? screenLayoutRect;
    private GameObject?[,]? layoutedCards;
    private CardLayout? displayedLayout;
    private float currentCardSize;
    private CardLayoutProvider? layoutProvider;
    private bool layouting;
    private Rect fittedArea;
    private ViewportRect fittedView;

    /// <summary>Scene data: the nearest camera distance tried when fitting the board.</summary>
    public float MinCameraDistance
    {
        get => minCameraDistance;
        set => minCameraDistance = Positive(value, nameof(value));
    }

    /// <summary>Scene data: the farthest camera distance tried; the board is shown there when it fits nowhere nearer.</summary>
    public float MaxCameraDistance
    {
        get => maxCameraDistance;
        set => maxCameraDistance = Positive(value, nameof(value));
    }

    /// <summary>Scene data: the gap between neighbouring cards, in world units.</summary>
    public float SpacingBetweenCards
    {
        get => spacingBetweenCards;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The spacing between cards cannot be negative.");
            }
            spacingBetweenCards = value;
        }
    }

    /// <summary>Scene data, optional: a flat background lying under the board (a unit plane in its local X and Z).</summary>
    public GameObject? BackgroundPlane { get; set; }

    /// <summary>True once the first layout has finished; stays true.</summary>
    public bool CardsLayoutComplete { get; private set; }

    /// <summary>The cards by [column, row]; null in a cell without a card. Null before the first layout.</summary>
    public GameObject?[,]? LayoutedCards => layoutedCards;

    /// <summary>The layout in use; null before the first layout.</summary>
    public CardLayout? DisplayedLayout => displayedLayout;

    /// <summary>Columns of the grid; cards only move between existing cells, so it stays for the game.</summary>
    public int InitialLayoutWidth => displayedLayout?.Width ?? 0;

    public int InitialLayoutHeight => displayedLayout?.Height ?? 0;

    /// <summary>
    /// Lays <paramref name="cards"/> out in the board area; entries may be null (cards of a resumed game that are
    /// gone). Ignored while a layout runs. <paramref name="onCardsLayouted"/> is called once the cards are placed
    /// and the arrangement is recorded.
    /// </summary>
    public void LayoutCards(IReadOnlyList<GameObject?> cards, WorldLayoutScreenRect layoutRect, float cardSize, Action? onCardsLayouted)
    {
        if (layouting)
        {
            return;
        }
        CheckInputValues(cards, layoutRect, cardSize);
        // The list is the caller's; the layout reads it frames later.
        var dealt = new GameObject?[cards.Count];
        for (var i = 0; i < dealt.Length; i++)
        {
            dealt[i] = cards[i];
        }
        CleanUpCardInstances(dealt);
        currentCardSize = cardSize;
        screenLayoutRect = layoutRect;
        layouting = true;
        StartRoutine(Layout(dealt, onCardsLayouted));
    }

    /// <summary>The card in a cell; null before the first layout has completed.</summary>
    public GameObject? CardAt(int x, int y) => CardsLayoutComplete && layoutedCards is { } grid ? grid[x, y] : null;

    /// <summary>Where a card in cell (x, y) lies relative to the board root: the grid is centred on the root.</summary>
    public Vector3 GetCardLocalPosition(int xCoord, int yCoord)
    {
        var layout = displayedLayout ?? throw new InvalidOperationException("The board has no layout yet.");
        return CellPosition(xCoord, yCoord, layout.Width, layout.Height);
    }

    public Vector3 GetCardLocalPosition(Vector2Int coord) => GetCardLocalPosition(coord.X, coord.Y);

    /// <summary>Columns and rows spanned by the cells that still hold a card; (0, 0) before the first layout.</summary>
    public Vector2Int GetLayoutExtends() =>
        layoutedCards is { } grid ? CardLayoutUtility.GetLayoutExtends(grid) : Vector2Int.Zero;

    /// <summary>The board root position at which the occupied part of the grid fills the board area; false when it fits nowhere.</summary>
    public bool GetOptimalLayoutPos(out Vector3 position)
    {
        var extends = GetLayoutExtends();
        if (extends.X == 0 || screenLayoutRect is not { } area)
        {
            position = Vector3.Zero;
            return false;
        }
        return WorldLayoutUtility.FindBestFittingWorldSpacePos(
            GetTotalLayoutSize(extends.X, extends.Y), area, minCameraDistance, maxCameraDistance, out position);
    }

    /// <summary>The center of the drawn bounds of the cards still on the board.</summary>
    public Vector3 GetLayoutCenter() =>
        CardLayoutUtility.GetLayoutCenter(layoutedCards ?? throw new InvalidOperationException("The board has no cards laid out yet."));

    /// <summary>Empties the cell of a collected card and records the arrangement; a card not on the board is logged.</summary>
    public void RemoveCard(GameObject cardRoot)
    {
        ArgumentNullException.ThrowIfNull(cardRoot);
        if (layoutedCards is { } grid)
        {
            for (var x = 0; x < grid.GetLength(0); x++)
            {
                for (var y = 0; y < grid.GetLength(1); y++)
                {
                    if (ReferenceEquals(grid[x, y], cardRoot))
                    {
                        grid[x, y] = null;
                        SaveCurrentCardLayout();
                        return;
                    }
                }
            }
        }
        CustomDebug.LogError($"{LogPrefix}Could not find card you want to remove.", this);
    }

    /// <summary>
    /// Hands the saved game of the current card set one entry per slot of the layout, rows from the bottom and
    /// columns from the left, null where no card lies; without a saved game nothing happens. Writing the file is
    /// left to others.
    /// </summary>
    public void SaveCurrentCardLayout()
    {
        if (displayedLayout is not { } layout || layoutedCards is not { } grid)
        {
            return;
        }
        var saveFile = Services.Get<SaveManager>().SaveFile
            ?? throw new InvalidOperationException("The save file has not been loaded yet.");
        if (!saveFile.TryGetCurrentSaveGameSession(Services.Get<SessionInfo>().CardSetID, out var savedGame))
        {
            return;
        }
        slotEntries.Clear();
        for (var y = 0; y < layout.Height; y++)
        {
            for (var x = 0; x < layout.Width; x++)
            {
                if (layout.GetElement(x, y))
                {
                    slotEntries.Add(grid[x, y]);
                }
            }
        }
        savedGame.RecordCardLayout(slotEntries);
    }

    /// <summary>
    /// Fills the set slots row by row with the list's entries in order. A layout with more slots than entries (a
    /// level that deals fewer cards) leaves the last slots empty; entries beyond the last slot are logged.
    /// </summary>
    internal void PositionCardsInLayout(CardLayout layout, IReadOnlyList<GameObject?> cards)
    {
        displayedLayout = layout;
        var grid = new GameObject?[layout.Width, layout.Height];
        var next = 0;
        for (var y = 0; y < layout.Height; y++)
        {
            for (var x = 0; x < layout.Width; x++)
            {
                if (!layout.GetElement(x, y) || next >= cards.Count)
                {
                    continue;
                }
                var card = cards[next++];
                if (card is not null)
                {
                    if (card.Transform.Parent != Transform)
                    {
                        card.Transform.SetParent(Transform, worldPositionStays: false);
                    }
                    card.Transform.LocalPosition = CellPosition(x, y, layout.Width, layout.Height);
                }
                grid[x, y] = card;
            }
        }
        if (next < cards.Count)
        {
            CustomDebug.LogError($"{LogPrefix}The {layout} layout has no slot for {cards.Count - next} of {cards.Count} cards.", this);
        }
        layoutedCards = grid;
    }

    /// <summary>
    /// A resized window changes the board area: once the first layout is done the board follows it. This runs in
    /// the frame's layout step, after the canvases have been fitted to the new screen, so the area is current.
    /// </summary>
    void ILayoutPass.Rebuild()
    {
        if (!CardsLayoutComplete || layouting || screenLayoutRect is not { } area || displayedLayout is null)
        {
            return;
        }
        if (area.GetScreenRect() == fittedArea && area.GetCameraPixelRect() == fittedView)
        {
            return;
        }
        if (area.HasScreenArea())
        {
            FitBoard();
            ScaleBackground();
        }
    }

    protected override void Awake() => layoutProvider = GetComponent<CardLayoutProvider>();

    protected override void OnEnable() => Host.LayoutPasses.Add(this);

    protected override void OnDisable() => Host.LayoutPasses.Remove(this);

    private static float Positive(float value, string name) =>
        value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(name, value, "A camera distance must be positive.");

    private static void CheckInputValues(IReadOnlyList<GameObject?> cards, WorldLayoutScreenRect layoutRect, float cardSize)
    {
        ArgumentNullException.ThrowIfNull(cards);
        if (cards.Count == 0)
        {
            throw new ArgumentException($"{LogPrefix}Card count must be greater than zero.", nameof(cards));
        }
        ArgumentNullException.ThrowIfNull(layoutRect);
        if (!(cardSize > 0f) || !float.IsFinite(cardSize))
        {
            throw new ArgumentOutOfRangeException(nameof(cardSize), cardSize, $"{LogPrefix}Card size must be positive.");
        }
    }

    private IEnumerator Layout(GameObject?[] cards, Action? onCardsLayouted)
    {
        var area = screenLayoutRect!;
        yield return WaitForScreenArea(area);
        var provider = layoutProvider ??= GetComponent<CardLayoutProvider>()
            ?? throw new InvalidOperationException($"The board root '{GameObject.Name}' has no card layout provider.");
        yield return provider.CalculateLayout(cards.Length, area.GetAspectRatio());
        PositionCardsInLayout(provider.Result!, cards);
        // The window may have been minimised while the layout was chosen.
        yield return WaitForScreenArea(area);
        FitBoard();
        ScaleBackground();
        layouting = false;
        SaveCurrentCardLayout();
        CardsLayoutComplete = true;
        onCardsLayouted?.Invoke();
    }

    /// <summary>A minimised window has no board area; nothing can be fitted until it has one again.</summary>
    private static IEnumerator WaitForScreenArea(WorldLayoutScreenRect area)
    {
        while (!area.HasScreenArea())
        {
            yield return null;
        }
    }

    /// <summary>Nearest fit of the whole grid, or the farthest distance with an error when it fits nowhere, so set-up goes on.</summary>
    private void FitBoard()
    {
        var area = screenLayoutRect!;
        var layout = displayedLayout!;
        fittedArea = area.GetScreenRect();
        fittedView = area.GetCameraPixelRect();
        if (WorldLayoutUtility.FindBestFittingWorldSpacePos(
            GetTotalLayoutSize(layout.Width, layout.Height), area, minCameraDistance, maxCameraDistance, out var position))
        {
            Transform.Position = position;
            return;
        }
        CustomDebug.LogError($"{LogPrefix}Card layout could not be fit to the screen rect! The {layout} layout is shown at the farthest camera distance, {maxCameraDistance}.", this);
        Transform.Position = area.ProjectLayoutToWorldSpace(maxCameraDistance).Center;
    }

    private void ScaleBackground()
    {
        if (BackgroundPlane is not { } background)
        {
            return;
        }
        var view = screenLayoutRect!.ProjectScreenBoundaryToWorldSpace(background.Transform.Position);
        var scale = background.Transform.LocalScale;
        background.Transform.LocalScale = new Vector3(BackgroundOverscan * view.Size.X, scale.Y, BackgroundOverscan * view.Size.Y);
    }

    /// <summary>From the outer edge of the first card to that of the last, without margin.</summary>
    private Vector2 GetTotalLayoutSize(int width, int height)
    {
        var pitch = currentCardSize + spacingBetweenCards;
        return new Vector2(currentCardSize + pitch * (width - 1), currentCardSize + pitch * (height - 1));
    }

    private Vector3 CellPosition(int x, int y, int width, int height)
    {
        var pitch = currentCardSize + spacingBetweenCards;
        return new Vector3(pitch * x - pitch * (width - 1) * 0.5f, 0f, pitch * y - pitch * (height - 1) * 0.5f);
    }

    /// <summary>Cards of an earlier layout go, unless they are dealt again.</summary>
    private void CleanUpCardInstances(GameObject?[] newCards)
    {
        if (layoutedCards is not { } grid)
        {
            return;
        }
        foreach (var card in grid)
        {
            if (card is not null && Array.IndexOf(newCards, card) < 0)
            {
                card.Destroy();
            }
        }
        layoutedCards = null;
    }
}
