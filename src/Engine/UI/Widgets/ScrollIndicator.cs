using System.Numerics;
using Engine.Core;

namespace Engine.UI.Widgets;

/// <summary>
/// A track with a thumb beside a scroll view, along the axis it scrolls on (the vertical one when both): shown
/// only while the content is longer than the view, the thumb as long as the share in view and where the view is
/// over the content. Put it on the track, outside the view's mask, with a <see cref="CanvasGroup"/> that it shows and hides.
/// </summary>
public sealed class ScrollIndicator : Component
{
    private const float Slack = 0.5f;

    /// <summary>Scene data: the view whose position it shows.</summary>
    public ScrollView? View { get; set; }

    /// <summary>Scene data: the thumb, a child of the track, which it stretches between anchors.</summary>
    public RectTransform? Thumb { get; set; }

    /// <summary>Whether the content overflows the view, so the track and thumb are shown.</summary>
    public bool IsShown { get; private set; }

    protected override void LateUpdate()
    {
        if (View?.Content is not { } content || Thumb is null)
        {
            return;
        }
        var axis = View.Vertical ? 1 : 0;
        var viewLength = View.Viewport.Size[axis];
        var contentLength = content.Size[axis];
        IsShown = View.IsActiveAndEnabled && contentLength > viewLength + Slack && viewLength > 0f;
        if (GameObject.GetComponent<CanvasGroup>() is { } group)
        {
            group.Alpha = IsShown ? 1f : 0f;
        }
        if (!IsShown)
        {
            return;
        }
        var share = viewLength / contentLength;
        var start = (1f - share) * Math.Clamp(axis == 1 ? View.VerticalNormalizedPosition : View.HorizontalNormalizedPosition, 0f, 1f);
        Thumb.AnchorMin = axis == 1 ? new Vector2(0f, start) : new Vector2(start, 0f);
        Thumb.AnchorMax = axis == 1 ? new Vector2(1f, start + share) : new Vector2(start + share, 1f);
        Thumb.OffsetMin = Vector2.Zero;
        Thumb.OffsetMax = Vector2.Zero;
    }
}
