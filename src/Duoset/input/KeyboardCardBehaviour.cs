using System.Globalization;
using System.Numerics;
using Brookmere.Duoset.Gameplay;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;

namespace Brookmere.Duoset.Input;

/// <summary>
/// Plays the board from the keyboard: the arrow keys move a visible focus to the nearest card that way on screen,
/// Tab to the next card in reading order (Shift+Tab to the one before) while the user interface has nothing to take
/// it, Enter or Space asks the turn to reveal the focused card. The focus appears with the first arrow or Tab and
/// lets go of a card that leaves play. Keys that the user interface is busy with (a selected button) stay with it.
/// </summary>
public sealed class KeyboardCardBehaviour : PlayerInputBehaviour
{
    private const string LogPrefix = "[Keyboard Focus] ";

    // How much a step sideways counts against a card, beside a step straight ahead.
    private const float SidewaysCost = 2f;

    private readonly List<CardBehaviour> readingOrder = [];

    // Each card's focus line, made again only when the card has moved, so walking a resting board allocates nothing.
    private readonly Dictionary<CardBehaviour, (Rect Bounds, string Line)> focusLines = [];

    private CardHighlighter? highlighter;
    private CardBehaviour? focused;
    private Vector2? lastFocusPoint;
    private GameObject? uiSelectionSeen;

    /// <summary>Scene data: the felt the focus ring lies on, which its colour must stand out from.</summary>
    public Color TableColor { get; set; } = new TableLook().FeltColor;

    /// <summary>The card the keyboard points at, or null.</summary>
    public CardBehaviour? Focused => focused;

    /// <summary>The focus ring, once the focus has appeared.</summary>
    public CardHighlight? Highlight => highlighter?.Highlight;

    public override void ProcessInput(InputMap inputMap)
    {
        ArgumentNullException.ThrowIfNull(inputMap);
        if (focused is not null && !BoardCards.IsInPlay(focused))
        {
            Focus(null);
        }
        var input = Host.Input;
        var ui = Host.UiEvents;
        if (inputMap.IsEnabled())
        {
            if (Heading(input) is { } heading && BoardTakesArrows())
            {
                MoveFocus(heading);
            }
            else if (input.WasPressed(Key.Tab) && ui.Selected is null)
            {
                StepFocus(backwards: input.IsDown(Key.LeftShift) || input.IsDown(Key.RightShift));
            }
            else if (focused is not null && ui.Selected is null && (input.WasPressed(Key.Enter) || input.WasPressed(Key.Space)))
            {
                Reveal(focused);
            }
        }
        uiSelectionSeen = ui.Selected;
    }

    protected override void OnDestroy() => highlighter?.Remove();

    /// <summary>
    /// The user interface picks its first element when an arrow is pressed with nothing selected; on the board that
    /// arrow is the board's, so the pick is undone. A selection the player made (Tab, a click) keeps the arrows.
    /// </summary>
    private bool BoardTakesArrows()
    {
        var ui = Host.UiEvents;
        if (ui.Selected is null)
        {
            return true;
        }
        if (uiSelectionSeen is not null)
        {
            return false;
        }
        ui.SetSelected(null);
        return true;
    }

    private void MoveFocus(Vector2 heading)
    {
        if (Host.Rendering.MainCamera is not { } camera)
        {
            return;
        }
        var from = focused is not null ? ScreenPoint(camera, focused) : lastFocusPoint;
        var next = from is { } origin
            ? NearestAhead(camera, origin, heading) ?? (focused is null ? NearestTo(camera, origin) : null)
            : NearestTo(camera, new Vector2(0f, camera.PixelRect.Y + camera.PixelRect.Height));
        if (next is not null)
        {
            Focus(next);
        }
    }

    /// <summary>The card after the focused one (before it when <paramref name="backwards"/>) in reading order, wrapping round.</summary>
    private void StepFocus(bool backwards)
    {
        if (Host.Rendering.MainCamera is not { } camera)
        {
            return;
        }
        readingOrder.Clear();
        var colliders = Host.Physics.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (CardOf(colliders[i]) is { } card)
            {
                readingOrder.Add(card);
            }
        }
        if (readingOrder.Count == 0)
        {
            return;
        }
        // Cards whose centres lie within half a card's height of each other share a row, read left to right.
        var rowTolerance = ScreenBounds(camera, readingOrder[0]).Height / 2f;
        readingOrder.Sort((a, b) =>
        {
            var (pa, pb) = (ScreenPoint(camera, a), ScreenPoint(camera, b));
            return MathF.Abs(pa.Y - pb.Y) > rowTolerance ? pb.Y.CompareTo(pa.Y) : pa.X.CompareTo(pb.X);
        });
        var index = focused is null ? -1 : readingOrder.IndexOf(focused);
        var next = index < 0
            ? (backwards ? readingOrder.Count - 1 : 0)
            : (index + (backwards ? readingOrder.Count - 1 : 1)) % readingOrder.Count;
        Focus(readingOrder[next]);
    }

    private void Focus(CardBehaviour? card)
    {
        if (card is not null && Host.Rendering.MainCamera is { } camera)
        {
            lastFocusPoint = ScreenPoint(camera, card);
            CustomDebug.Log(FocusLine(camera, card));
        }
        focused = card;
        Highlighter.Show(card);
    }

    /// <summary>"Focus on NAME@x,y,w,h", the card's screen rectangle in window pixels from the top-left.</summary>
    private string FocusLine(Camera camera, CardBehaviour card)
    {
        var bounds = ScreenBounds(camera, card);
        if (focusLines.TryGetValue(card, out var known) && known.Bounds == bounds)
        {
            return known.Line;
        }
        var top = camera.PixelRect.Y + camera.PixelRect.Height - bounds.YMax;
        var line = string.Create(CultureInfo.InvariantCulture,
            $"{LogPrefix}Focus on {card.GameObject.Name.Replace(' ', '_')}@{bounds.X:0},{top:0},{bounds.Width:0},{bounds.Height:0}");
        focusLines[card] = (bounds, line);
        return line;
    }

    /// <summary>The screen rectangle (pixels from the bottom-left) round the card's face as it lies.</summary>
    private static Rect ScreenBounds(Camera camera, CardBehaviour card)
    {
        var collider = card.GetComponent<BoxCollider>()!;
        var world = card.Transform.LocalToWorld;
        var half = collider.Size / 2f;
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (var corner = 0; corner < 4; corner++)
        {
            var local = collider.Center + new Vector3((corner & 1) == 0 ? -half.X : half.X, half.Y, (corner & 2) == 0 ? -half.Z : half.Z);
            var screen = camera.WorldToScreenPoint(Vector3.Transform(local, world));
            min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
            max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
        }
        return Rect.FromMinMax(min, max);
    }

    private void Reveal(CardBehaviour card)
    {
        if (ActivePlayerTurn is not { } turn || !RequestActivation())
        {
            return;
        }
        turn.RequestCardReveal(card, CardInputSource.Click, changeRotationType: true);
        ReleaseActivation();
    }

    /// <summary>The card beyond <paramref name="origin"/> along <paramref name="heading"/> with the shortest way there, sideways steps costing more.</summary>
    private CardBehaviour? NearestAhead(Camera camera, Vector2 origin, Vector2 heading)
    {
        CardBehaviour? best = null;
        var bestCost = float.PositiveInfinity;
        var colliders = Host.Physics.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (CardOf(colliders[i]) is not { } card || card == focused)
            {
                continue;
            }
            var offset = ScreenPoint(camera, card) - origin;
            var ahead = Vector2.Dot(offset, heading);
            var sideways = MathF.Abs(offset.X * heading.Y - offset.Y * heading.X);
            // Only what lies within about sixty degrees of the heading counts as that way.
            if (ahead <= 1f || sideways > ahead * SidewaysCost)
            {
                continue;
            }
            var cost = ahead + sideways * SidewaysCost;
            if (cost < bestCost)
            {
                bestCost = cost;
                best = card;
            }
        }
        return best;
    }

    private CardBehaviour? NearestTo(Camera camera, Vector2 point)
    {
        CardBehaviour? best = null;
        var bestDistance = float.PositiveInfinity;
        var colliders = Host.Physics.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (CardOf(colliders[i]) is not { } card)
            {
                continue;
            }
            var distance = Vector2.DistanceSquared(ScreenPoint(camera, card), point);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = card;
            }
        }
        return best;
    }

    private static CardBehaviour? CardOf(BoxCollider collider) =>
        collider.GetComponent<CardBehaviour>() is { } card && BoardCards.IsInPlay(card) ? card : null;

    private static Vector2 ScreenPoint(Camera camera, CardBehaviour card)
    {
        var point = camera.WorldToScreenPoint(card.Transform.Position);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>The arrow pressed this frame as a screen direction (up is up on screen), or null.</summary>
    private static Vector2? Heading(InputState input)
    {
        if (input.WasPressed(Key.Left))
        {
            return -Vector2.UnitX;
        }
        if (input.WasPressed(Key.Right))
        {
            return Vector2.UnitX;
        }
        if (input.WasPressed(Key.Up))
        {
            return Vector2.UnitY;
        }
        return input.WasPressed(Key.Down) ? -Vector2.UnitY : null;
    }

    private CardHighlighter Highlighter => highlighter ??= new CardHighlighter(this, "Card Focus Ring", new FocusRingStyle(TableColor));
}
