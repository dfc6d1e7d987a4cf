using Engine.Core;
using Engine.Tweens;
using Oakhollow;
using Oakhollow.Audio.Sound;

namespace Brookmere.Duoset.LayoutModifier;

/// <summary>
/// Shifts whole rows or columns one slot along, the card at the end wrapping round to the other side. The
/// direction is drawn when a game starts and the lines when the board first changes; both hold for the game.
/// A line turns through the slots its layout sets, so the board keeps its shape and every card stays in a slot
/// the saved game records; cells emptied by collected cards travel with the line.
/// </summary>
public abstract class LayoutModifierRowsAndColumns : LayoutModifierBase
{
    /// <summary>Further apart than this, in cells, the move is the wrap round the line's end.</summary>
    private const float BorderMoveDistance = 1.5f;

    private const string LogPrefix = "[Layout Modifier Rows and Columns] ";

    private List<int>? dimensionIndiceCache;
    private List<int>? lineSlotCache;
    private bool pickNewDimensionIndices = true;
    private LayoutModifierRowsAndColumnsAnimator? animator;
    private float movementDuration = 1f;

    protected LayoutModifierRowsAndColumns(ModifierDescription description, Dimension dimension)
        : base(description)
    {
        if (dimension == Dimension.None)
        {
            throw new ArgumentException($"{LogPrefix}Dimension not set.", nameof(dimension));
        }
        LineDimension = dimension;
    }

    public enum MoveDirection
    {
        None = 0,
        Forward = 1,
        Backward = 2,
    }

    public enum Dimension
    {
        None = 0,
        Row = 1,
        Column = 2,
    }

    /// <summary>What moves: rows or columns.</summary>
    public Dimension LineDimension { get; }

    /// <summary>Seconds for one shift.</summary>
    public float MovementDuration
    {
        get => movementDuration;
        set => movementDuration = value > 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"{LogPrefix}A shift must take some time.");
    }

    public Ease MovementEaseCurve { get; set; } = Ease.Linear;

    /// <summary>The wrapping card's way off the screen.</summary>
    public Ease BorderMovementFirstEaseCurve { get; set; } = Ease.InQuad;

    /// <summary>Its way back on from the other edge.</summary>
    public Ease BorderMovementSecondEaseCurve { get; set; } = Ease.OutQuad;

    /// <summary>Played for every card that wraps round; optional.</summary>
    public SoundEffect? BorderSoundEffect { get; set; }

    /// <summary>The shift direction of the game; none before it starts.</summary>
    public MoveDirection Direction { get; private set; }

    /// <summary>The lines that move; empty before the first change.</summary>
    public IReadOnlyList<int> SelectedLines => (IReadOnlyList<int>?)dimensionIndiceCache ?? [];

    public override void CollectSoundEffects(ICollection<SoundEffect> effects)
    {
        base.CollectSoundEffects(effects);
        if (BorderSoundEffect is { } sound && !effects.Contains(sound))
        {
            effects.Add(sound);
        }
    }

    /// <summary>Chooses the direction for the whole game, and asks for the lines to be picked anew.</summary>
    public override void OnLevelStart()
    {
        Direction = (MoveDirection)EngineRandom.Generator.Next(1, 3);
        pickNewDimensionIndices = true;
    }

    /// <summary>For a game whose direction is not left to chance.</summary>
    public void StartLevel(MoveDirection direction)
    {
        if (direction == MoveDirection.None)
        {
            throw new ArgumentException($"{LogPrefix}A game shifts its lines one way or the other.", nameof(direction));
        }
        Direction = direction;
        pickNewDimensionIndices = true;
    }

    public override bool AnimateLayoutChange(GameObject?[,] cards, List<CoordinateChange> layoutChangeCache, Action onFinished)
    {
        ArgumentNullException.ThrowIfNull(cards);
        ArgumentNullException.ThrowIfNull(layoutChangeCache);
        ArgumentNullException.ThrowIfNull(onFinished);
        if (pickNewDimensionIndices)
        {
            dimensionIndiceCache = PickDimensionIndices(cards);
            pickNewDimensionIndices = false;
        }
        var lines = dimensionIndiceCache ??= [];
        // A line that has been emptied stays out for the rest of the game.
        lines.RemoveAll(index => !IsLineOccupied(cards, index));
        if (lines.Count == 0)
        {
            onFinished();
            return false;
        }
        var slots = lineSlotCache ??= [];
        foreach (var index in lines)
        {
            GetLineSlots(cards, index, slots);
            for (var i = 0; i < slots.Count; i++)
            {
                var slot = Direction == MoveDirection.Backward ? slots[slots.Count - 1 - i] : slots[i];
                layoutChangeCache.Add(BuildCardCoordChange(slot, GetCardTargetCoord(slot, slots), index));
            }
        }
        var movingAnimator = animator ??= new LayoutModifierRowsAndColumnsAnimator();
        var moving = 0;
        foreach (var change in layoutChangeCache)
        {
            if (cards[change.From.X, change.From.Y] is { } card && IsValidCard(card))
            {
                AnimateCard(card, change);
                moving++;
            }
        }
        if (moving == 0)
        {
            onFinished();
        }
        else
        {
            movingAnimator.SetAllAnimsFinishedCallback(onFinished);
        }
        return true;
    }

    public override void CancelLayoutAnimation() => animator?.CancelAnimations();

    /// <summary>Face-up cards move with their line too; only a card on its way out stays.</summary>
    public override bool IsValidCard(GameObject? card) =>
        card?.GetComponent<CardBehaviour>() is { } behaviour && !behaviour.IsBeingCollected;

    /// <summary>The lines this variant moves, picked once per game at the first change.</summary>
    public abstract List<int> PickDimensionIndices(GameObject?[,] grid);

    /// <summary>Line indices from 0 up; with <paramref name="checkIsValid"/> only those holding a card.</summary>
    public List<int> GetDimensionIndices(GameObject?[,] grid, bool checkIsValid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        var count = LineDimension == Dimension.Row ? grid.GetLength(1) : grid.GetLength(0);
        var indices = new List<int>(count);
        for (var index = 0; index < count; index++)
        {
            if (!checkIsValid || IsLineOccupied(grid, index))
            {
                indices.Add(index);
            }
        }
        return indices;
    }

    /// <summary>Cells along one line: the grid's width for rows, its height for columns.</summary>
    public int GetLayoutLength(GameObject?[,] grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        return LineDimension == Dimension.Row ? grid.GetLength(0) : grid.GetLength(1);
    }

    public CoordinateChange BuildCardCoordChange(int position, int target, int dimensionIndex) =>
        LineDimension == Dimension.Row
            ? new CoordinateChange(new Vector2Int(position, dimensionIndex), new Vector2Int(target, dimensionIndex))
            : new CoordinateChange(new Vector2Int(dimensionIndex, position), new Vector2Int(dimensionIndex, target));

    public static bool IsCardInRowValid(GameObject?[,] grid, int column, int row) => grid[column, row] is not null;

    public static bool IsCardInColumnValid(GameObject?[,] grid, int column, int row) => grid[column, row] is not null;

    protected override void ResetGameState()
    {
        base.ResetGameState();
        dimensionIndiceCache = null;
        lineSlotCache = null;
        animator = null;
        pickNewDimensionIndices = true;
        Direction = MoveDirection.None;
    }

    /// <summary>The next slot of the line in the game's direction, the first one again after the last.</summary>
    private int GetCardTargetCoord(int slot, List<int> slots)
    {
        var at = slots.IndexOf(slot);
        var next = Direction == MoveDirection.Backward ? at - 1 : at + 1;
        return slots[(next + slots.Count) % slots.Count];
    }

    private void AnimateCard(GameObject card, CoordinateChange change)
    {
        var board = Layouter ?? throw new InvalidOperationException($"{LogPrefix}A change needs the board it happens on.");
        var wraps = System.Numerics.Vector2.Distance(new(change.From.X, change.From.Y), new(change.To.X, change.To.Y)) > BorderMoveDistance
            && IsWrap(change);
        if (wraps && BorderSoundEffect is { } sound)
        {
            sound.RequestPlay(card.Transform);
        }
        animator!.AnimateCard(new RowAndColumnLayoutModifierAnimSettings(
            card,
            board.GetCardLocalPosition(change.To),
            MovementDuration,
            MovementEaseCurve,
            wraps,
            BorderMovementFirstEaseCurve,
            BorderMovementSecondEaseCurve));
    }

    /// <summary>The move against the line's direction is the one round its end.</summary>
    private bool IsWrap(CoordinateChange change)
    {
        var from = LineDimension == Dimension.Row ? change.From.X : change.From.Y;
        var to = LineDimension == Dimension.Row ? change.To.X : change.To.Y;
        return Direction == MoveDirection.Backward ? to > from : to < from;
    }

    private bool IsLineOccupied(GameObject?[,] grid, int index)
    {
        var length = GetLayoutLength(grid);
        for (var position = 0; position < length; position++)
        {
            var occupied = LineDimension == Dimension.Row
                ? IsCardInRowValid(grid, position, index)
                : IsCardInColumnValid(grid, index, position);
            if (occupied)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The positions along a line whose slot the layout sets; every cell when there is no layout.</summary>
    private void GetLineSlots(GameObject?[,] grid, int index, List<int> slots)
    {
        slots.Clear();
        var layout = Layouter?.DisplayedLayout;
        var length = GetLayoutLength(grid);
        for (var position = 0; position < length; position++)
        {
            var (x, y) = LineDimension == Dimension.Row ? (position, index) : (index, position);
            if (layout is null || layout.GetElement(x, y) || grid[x, y] is not null)
            {
                slots.Add(position);
            }
        }
    }
}
