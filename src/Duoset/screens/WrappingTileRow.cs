using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Layout;
using Engine.UI.Widgets;

namespace Brookmere.Duoset.UI;

/// <summary>
/// A row of tiles that is a strip scrolling sideways in a wide window and, in a tall one, wraps into a grid that
/// grows down the page, so a tall window fills with tiles instead of leaving its lower half bare.
/// </summary>
public sealed class WrappingTileRow : Component
{
    /// <summary>Scene data: the strip that scrolls the tiles sideways.</summary>
    public ScrollView? Strip { get; set; }

    /// <summary>Scene data: lays the tiles out in a line.</summary>
    public HorizontalLayoutGroup? Line { get; set; }

    /// <summary>Scene data: lays the tiles out in a grid; off while the row is a strip.</summary>
    public GridLayoutGroup? Grid { get; set; }

    /// <summary>Scene data: the row's height in the page.</summary>
    public LayoutElement? RowSize { get; set; }

    /// <summary>Scene data: what the row needs besides its tiles (its title and margins).</summary>
    public float ExtraHeight { get; set; }

    public bool IsWrapped { get; private set; }

    private float stripHeight;

    public void Arrange(bool tall)
    {
        if (Strip?.Content is not { } content || Line is null || Grid is null || RowSize is null)
        {
            return;
        }
        if (!IsWrapped)
        {
            stripHeight = RowSize.PreferredHeight;
        }
        IsWrapped = tall;
        Line.Enabled = !tall;
        Grid.Enabled = tall;
        Strip.Enabled = !tall;
        var fitter = content.GameObject.GetComponent<ContentSizeFitter>();
        content.AnchorMin = tall ? new Vector2(0f, 1f) : Vector2.Zero;
        content.AnchorMax = tall ? Vector2.One : new Vector2(0f, 1f);
        content.Pivot = tall ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        if (fitter is not null)
        {
            fitter.HorizontalFit = tall ? FitMode.Unconstrained : FitMode.PreferredSize;
            fitter.VerticalFit = tall ? FitMode.PreferredSize : FitMode.Unconstrained;
        }
        if (!tall)
        {
            RowSize.PreferredHeight = stripHeight;
        }
    }

    /// <summary>A wrapped row is as tall as its grid, which grows with the tiles and the window's width.</summary>
    protected override void LateUpdate()
    {
        if (IsWrapped && Strip?.Content is { } content && RowSize is not null)
        {
            var height = ExtraHeight + content.Size.Y;
            if (MathF.Abs(RowSize.PreferredHeight - height) > 0.5f)
            {
                RowSize.PreferredHeight = height;
            }
        }
    }
}
