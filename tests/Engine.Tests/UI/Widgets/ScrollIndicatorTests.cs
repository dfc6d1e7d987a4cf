/*
 * Tests a scroll bar and the page keys together against a real scroll view. A helper builds the
 * scene with a chosen content height, and the tests then press keys and read back the content's
 * offset, the thumb's anchors and the bar's visibility. Every expected number follows from the
 * 400-high view and the content height.
 */
using Engine.Core;
using Engine.Input;
using Engine.Tests.UI.Events;
using Engine.UI;
using Engine.UI.Widgets;

namespace Engine.Tests.UI.Widgets;

/// <summary>A 400-high view over content of some height, with a scroll bar beside it and the page keys on it.</summary>
public sealed class ScrollIndicatorTests
{
    private const float ViewHeight = 400f;

    /// <summary>
    /// Content hangs from the viewport's top edge, so its anchored Y is 0 at the top and grows as
    /// the list scrolls down. Callers get the view and bar after two frames have run.
    /// </summary>
    private static (ScrollView View, ScrollIndicator Bar) List(UiScene ui, float contentHeight)
    {
        var canvas = ui.Canvas();
        var viewport = UiScene.Box(canvas, "viewport", new Rect(100, 100, 400, ViewHeight)).GameObject;
        viewport.AddComponent<RectMask>();
        var view = viewport.AddComponent<ScrollView>();
        viewport.AddComponent<ScrollKeys>();
        var content = viewport.CreateUiChild("content").Rect();
        content.AnchorMin = new System.Numerics.Vector2(0, 1);
        content.AnchorMax = System.Numerics.Vector2.One;
        content.Pivot = new System.Numerics.Vector2(0, 1);
        content.SizeDelta = new System.Numerics.Vector2(0, contentHeight);
        view.Content = content;
        view.Horizontal = false;
        view.Inertia = false;
        var track = UiScene.Box(canvas, "track", new Rect(500, 100, 10, ViewHeight)).GameObject;
        // The visibility test reads this group's alpha to tell whether the bar is drawn.
        track.AddComponent<CanvasGroup>();
        var bar = track.AddComponent<ScrollIndicator>();
        bar.View = view;
        bar.Thumb = UiScene.Box(track, "thumb", new Rect(0, 0, 10, 10)).Rect;
        ui.Test.RunFrames(2);
        return (view, bar);
    }

    /// <summary>
    /// Content of exactly 400 fits and keeps the bar hidden; one unit more brings it up.
    /// </summary>
    [Theory]
    [InlineData(300f, false)]
    [InlineData(400f, false)]
    [InlineData(401f, true)]
    [InlineData(1600f, true)]
    public void TheBarShowsOnlyWhileTheContentIsTallerThanTheView(float contentHeight, bool shown)
    {
        using var ui = new UiScene();
        var (_, bar) = List(ui, contentHeight);

        Assert.Equal(shown, bar.IsShown);
        Assert.Equal(shown ? 1f : 0f, bar.GetComponent<CanvasGroup>()!.Alpha);
    }

    /// <summary>
    /// The thumb covers 400 / 1600 = 0.25 of the track. Page Down scrolls 320, four fifths of the
    /// view, so the thumb's top is 1 - 320 / 1600 = 0.8 and its bottom 0.55. End scrolls 1600 - 400
    /// = 1200, which puts the thumb at 0 to 0.25.
    /// </summary>
    [Theory]
    [InlineData(Key.None, 0f, 0.75f, 1f)]
    [InlineData(Key.PageDown, 320f, 0.55f, 0.8f)]
    [InlineData(Key.End, 1200f, 0f, 0.25f)]
    public void TheThumbIsAsLongAsTheShareInViewAndFollowsThePageKeys(Key key, float scrolled, float thumbBottom, float thumbTop)
    {
        using var ui = new UiScene();
        var (view, bar) = List(ui, 1600f);

        if (key != Key.None)
        {
            ui.Input.Press(key);
        }
        ui.Test.RunFrames(2);

        Assert.Equal(scrolled, view.Content!.AnchoredPosition.Y, 2);
        Assert.Equal(thumbBottom, bar.Thumb!.AnchorMin.Y, 3);
        Assert.Equal(thumbTop, bar.Thumb.AnchorMax.Y, 3);
    }

    [Fact]
    public void HomeGoesBackToTheTopAndAScreenBehindAnotherIgnoresTheKeys()
    {
        using var ui = new UiScene();
        var (view, _) = List(ui, 1600f);
        ui.Input.Press(Key.End);
        ui.Input.Press(Key.Home);
        Assert.Equal(0f, view.Content!.AnchoredPosition.Y, 2);

        // The viewport's parent is the canvas, so the whole screen stops being interactable. The
        // list is at 0, where Page Down would otherwise move it, so an unchanged offset shows the
        // key was ignored.
        view.GameObject.Transform.Parent!.GameObject.AddComponent<CanvasGroup>().Interactable = false;
        ui.Input.Press(Key.PageDown);
        Assert.Equal(0f, view.Content.AnchoredPosition.Y, 2);
    }
}
