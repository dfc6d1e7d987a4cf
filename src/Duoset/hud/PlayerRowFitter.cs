using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Keeps the players' row clear of the corner buttons at any window shape. Where the row, full, fits between them
/// it stays in the top band, shrunk as needed; in a narrow window it drops below them, where it has the whole
/// width, and the board's area starts below it.
/// </summary>
public sealed class PlayerRowFitter : Component
{
    private Vector2 fittedFor = new(-1f, -1f);

    /// <summary>Scene data: the row's width with every display and the add button shown, in canvas units.</summary>
    public float FullWidth { get; set; } = 1f;

    /// <summary>Scene data: room kept free at each side in the top band for the corner buttons.</summary>
    public float CornerReserve { get; set; } = 290f;

    /// <summary>Scene data: how far below the top the row starts in the top band.</summary>
    public float TopMargin { get; set; } = 8f;

    /// <summary>Scene data: how far below the top the row starts when it drops under the corner buttons.</summary>
    public float DroppedTop { get; set; } = 112f;

    /// <summary>Scene data: the row is not made smaller than this in the top band; narrower windows drop it.</summary>
    public float SmallestScale { get; set; } = 0.8f;

    /// <summary>Scene data: the board's area, whose top follows a dropped row; optional.</summary>
    public RectTransform? BoardArea { get; set; }

    /// <summary>Scene data: the board area's top inset while the row is in the top band.</summary>
    public float BoardTopInset { get; set; } = 120f;

    public bool IsDropped { get; private set; }

    public float Scale { get; private set; } = 1f;

    protected override void LateUpdate()
    {
        if (GameObject.Transform.Parent is not RectTransform parent || parent.Size == fittedFor)
        {
            return;
        }
        fittedFor = parent.Size;
        var rect = GameObject.Rect();
        var inBand = (parent.Size.X - 2f * CornerReserve) / FullWidth;
        IsDropped = inBand < SmallestScale;
        Scale = Math.Min(1f, IsDropped ? (parent.Size.X - 2f * TopMargin) / FullWidth : inBand);
        var top = IsDropped ? DroppedTop : TopMargin;
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = -top };
        rect.LocalScale = new Vector3(Scale, Scale, 1f);
        if (BoardArea is { } area)
        {
            var rowBottom = top + rect.Size.Y * Scale + TopMargin;
            area.OffsetMax = area.OffsetMax with { Y = -Math.Max(BoardTopInset, rowBottom) };
        }
    }
}
