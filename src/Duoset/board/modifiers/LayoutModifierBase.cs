using Brookmere.Duoset.CardLayout;
using Brookmere.Duoset.Gameplay;
using Engine.Core;
using Oakhollow.Audio.Sound;

namespace Brookmere.Duoset.LayoutModifier;

/// <summary>
/// Rearranges the face-down cards on the board between turns, so remembered places stop being safe. The authored
/// modifier is shared content; a game plays on a copy made with <see cref="CreateInstance"/>.
/// </summary>
public abstract class LayoutModifierBase : Modifier
{
    /// <summary>Fewer valid cards than this leave nothing worth rearranging.</summary>
    public const int MinValidCards = 4;

    private const string LogPrefix = "[Layout Modifier] ";

    private Action onChangeFinished;
    private List<CoordinateChange>? layoutChangeCache;
    private GameObject?[,]? gridSnapshot;
    private Action? onModificationFinished;
    private int turnDelay = 1;
    private bool applyingChange;
    private bool finishedWhileApplying;

    protected LayoutModifierBase(ModifierDescription description)
        : base(description) => onChangeFinished = OnChangeFinished;

    /// <summary>It acts on every n-th chance; 0 and 1 both mean every chance.</summary>
    public int TurnDelay
    {
        get => turnDelay;
        set => turnDelay = value >= 0
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"{LogPrefix}A turn delay cannot be negative.");
    }

    /// <summary>Played when a change starts moving cards; optional.</summary>
    public SoundEffect? SoundEffect { get; set; }

    /// <summary>Chances since the last change.</summary>
    public int ElapsedTurnCount { get; private set; }

    /// <summary>The board of the current chance.</summary>
    protected CardLayouter? Layouter { get; private set; }

    /// <summary>A copy for one game, with nothing of an earlier game in it.</summary>
    public LayoutModifierBase CreateInstance()
    {
        var copy = (LayoutModifierBase)MemberwiseClone();
        copy.ResetGameState();
        return copy;
    }

    /// <summary>The sound effects it plays, each named by the key of its clip, for the scene to load.</summary>
    public virtual void CollectSoundEffects(ICollection<SoundEffect> effects)
    {
        ArgumentNullException.ThrowIfNull(effects);
        if (SoundEffect is { } sound)
        {
            effects.Add(sound);
        }
    }

    /// <summary>Called once when a game starts on this copy.</summary>
    public virtual void OnLevelStart()
    {
    }

    /// <summary>
    /// One turn's chance to rearrange the board. <paramref name="onModificationFinished"/> runs exactly once: at once
    /// when nothing changes, else when the cards have arrived. The grid already shows the change when it runs.
    /// </summary>
    public void ModifyLayout(CardLayouter layouter, Action onModificationFinished)
    {
        ArgumentNullException.ThrowIfNull(layouter);
        ArgumentNullException.ThrowIfNull(onModificationFinished);
        Layouter = layouter;
        this.onModificationFinished = onModificationFinished;
        ElapsedTurnCount++;
        if (ElapsedTurnCount < turnDelay || layouter.LayoutedCards is not { } grid)
        {
            OnModificationFinished();
            return;
        }
        ElapsedTurnCount = 0;
        var changes = layoutChangeCache ??= [];
        changes.Clear();
        if (CountAvailableCards(grid) < MinValidCards)
        {
            OnModificationFinished();
            return;
        }
        // A change that ends at once must still reach the grid before the caller records it.
        applyingChange = true;
        finishedWhileApplying = false;
        var animated = AnimateLayoutChange(grid, changes, onChangeFinished);
        UpdateCardLayout(grid, changes);
        applyingChange = false;
        if (animated && SoundEffect is { } sound)
        {
            sound.RequestPlay(layouter.Transform);
        }
        if (finishedWhileApplying)
        {
            OnModificationFinished();
        }
    }

    /// <summary>Stops a running change where its cards stand; its callback still runs.</summary>
    public void CancelLayoutModification() => CancelLayoutAnimation();

    /// <summary>
    /// Starts moving the cards and appends every cell change to <paramref name="layoutChangeCache"/>; answers
    /// whether anything is on its way. <paramref name="onFinished"/> runs once, when the cards have arrived.
    /// </summary>
    public abstract bool AnimateLayoutChange(GameObject?[,] cards, List<CoordinateChange> layoutChangeCache, Action onFinished);

    public abstract void CancelLayoutAnimation();

    /// <summary>A card that lies face down and still, and is not being collected.</summary>
    public virtual bool IsValidCard(GameObject? card) =>
        card?.GetComponent<CardBehaviour>() is { } behaviour
        && behaviour.Side == CardSide.Back
        && !behaviour.IsAnimating
        && !behaviour.IsBeingCollected;

    /// <summary>All changes act at once, as one permutation, whatever their order.</summary>
    public void UpdateCardLayout(GameObject?[,] grid, IReadOnlyList<CoordinateChange> changes)
    {
        ArgumentNullException.ThrowIfNull(grid);
        ArgumentNullException.ThrowIfNull(changes);
        if (changes.Count == 0)
        {
            return;
        }
        if (gridSnapshot is null || gridSnapshot.GetLength(0) != grid.GetLength(0) || gridSnapshot.GetLength(1) != grid.GetLength(1))
        {
            gridSnapshot = new GameObject?[grid.GetLength(0), grid.GetLength(1)];
        }
        Array.Copy(grid, gridSnapshot, grid.Length);
        foreach (var change in changes)
        {
            grid[change.To.X, change.To.Y] = gridSnapshot[change.From.X, change.From.Y];
        }
        Array.Clear(gridSnapshot);
    }

    public int CountAvailableCards(GameObject?[,] grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        var count = 0;
        foreach (var card in grid)
        {
            if (IsValidCard(card))
            {
                count++;
            }
        }
        return count;
    }

    /// <summary>The cells holding a valid card, column by column from the left, each from the bottom row up.</summary>
    public void GetAvailableCardCoordinates(GameObject?[,] grid, List<Vector2Int> coordinates)
    {
        ArgumentNullException.ThrowIfNull(grid);
        ArgumentNullException.ThrowIfNull(coordinates);
        for (var x = 0; x < grid.GetLength(0); x++)
        {
            for (var y = 0; y < grid.GetLength(1); y++)
            {
                if (IsValidCard(grid[x, y]))
                {
                    coordinates.Add(new Vector2Int(x, y));
                }
            }
        }
    }

    /// <summary>Forgets what a game chose and cached, so a copy starts clean.</summary>
    protected virtual void ResetGameState()
    {
        // A copied delegate would still call back the asset it was copied from.
        onChangeFinished = OnChangeFinished;
        layoutChangeCache = null;
        gridSnapshot = null;
        onModificationFinished = null;
        Layouter = null;
        ElapsedTurnCount = 0;
        applyingChange = false;
        finishedWhileApplying = false;
    }

    private void OnChangeFinished()
    {
        if (applyingChange)
        {
            finishedWhileApplying = true;
            return;
        }
        OnModificationFinished();
    }

    private void OnModificationFinished()
    {
        var callback = onModificationFinished;
        onModificationFinished = null;
        callback?.Invoke();
    }
}
