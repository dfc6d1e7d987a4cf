/*
 * Drives a scroll view through simulated wheel, drag, key and click input, and through its own
 * scrolling calls, then checks where the content ends up. The tests share one helper that builds a
 * list of 50 row buttons, and they read the scroll offset from the content's anchored Y: 0 at the
 * top, 1600 at the bottom. Screen Y grows upwards, so dragging up scrolls down the list. The
 * sideways test builds its own scene and reads X instead.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Tests.UI.Events;
using Engine.UI;
using Engine.UI.Widgets;

namespace Engine.Tests.UI.Widgets;

public sealed class ScrollViewTests
{
    private const int Rows = 50;
    private const float RowHeight = 40f;
    private const float ViewHeight = 400f;
    /// <summary>
    /// The largest offset that still fills the view: 50 * 40 - 400 = 1600.
    /// </summary>
    private const float Bottom = Rows * RowHeight - ViewHeight;

    /// <summary>A masked 400 × 400 viewport at (100, 100) over a column of 50 row buttons, 40 high, content pinned at the top.</summary>
    private static (ScrollView View, Button[] Rows) List(UiScene ui, ScrollMovement movement = ScrollMovement.Elastic, bool inertia = true)
    {
        var viewport = UiScene.Box(ui.Canvas(), "viewport", new Rect(100, 100, 400, ViewHeight)).GameObject;
        viewport.AddComponent<RectMask>();
        var view = viewport.AddComponent<ScrollView>();
        var content = viewport.CreateUiChild("content").Rect();
        // Stretched across the viewport's width and pinned to its top edge, so a size delta of 0
        // in X means the same width as the viewport.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0, 1);
        content.SizeDelta = new Vector2(0, Rows * RowHeight);
        var rows = new Button[Rows];
        for (var i = 0; i < Rows; i++)
        {
            // Y counts up from the content's bottom, so the index is reversed to put row 0 on top:
            // row 0 sits at 49 * 40 = 1960 and row 49 at 0.
            rows[i] = ui.Button(content.GameObject, $"row {i}", new Rect(0, (Rows - 1 - i) * RowHeight, 400, RowHeight));
        }
        view.Content = content;
        view.Horizontal = false;
        view.Movement = movement;
        view.Inertia = inertia;
        ui.Ready();
        return (view, rows);
    }

    private static float Scrolled(ScrollView view) => view.Content!.AnchoredPosition.Y;

    /// <summary>
    /// The 0.01 margin absorbs float rounding when an edge lies exactly on the viewport's edge.
    /// </summary>
    private static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f && inner.XMax <= outer.XMax + 0.01f && inner.YMax <= outer.YMax + 0.01f;

    /// <summary>
    /// One notch is worth 40 units, and a negative notch scrolls down. Clamped stops 100 notches,
    /// or 4000 units, at 1600; Elastic ends at 0 after a notch up from the top; Unrestricted goes
    /// on to -80.
    /// </summary>
    [Theory]
    [InlineData(ScrollMovement.Elastic, -1f, 40f)]
    [InlineData(ScrollMovement.Elastic, -3f, 120f)]
    [InlineData(ScrollMovement.Elastic, 1f, 0f)]
    [InlineData(ScrollMovement.Clamped, -100f, Bottom)]
    [InlineData(ScrollMovement.Unrestricted, 2f, -80f)]
    public void TheWheelScrollsBySensitivityAndStopsAtTheEnds(ScrollMovement movement, float notches, float expected)
    {
        using var ui = new UiScene();
        var (view, rows) = List(ui, movement);

        ui.Input.Scroll(Engine.Testing.UiInput.CentreOf(rows[2]), notches);
        ui.Test.RunFrames(30);

        Assert.Equal(expected, Scrolled(view), 3);
    }

    [Fact]
    public void ClampedContentFollowsTheFingerButNeverPassesAnEdge()
    {
        using var ui = new UiScene();
        var (view, _) = List(ui, ScrollMovement.Clamped, inertia: false);
        var centre = new Vector2(300, 300);

        // Pulls down while the list is already at its top, and keeps the button held.
        ui.Input.Drag(centre, centre - new Vector2(0, 150), frames: 5, release: false);
        Assert.Equal(0f, Scrolled(view));

        ui.Input.Drag(centre, centre + new Vector2(0, 250), frames: 5);
        // The offset equals the 250 from the centre to the finger; the 150 pulled against the edge
        // is neither added nor taken off.
        Assert.Equal(250f, Scrolled(view), 3);
        ui.Test.RunFrames(10);
        Assert.Equal(250f, Scrolled(view), 3);
    }

    [Fact]
    public void ElasticContentStretchesPastTheEdgeWhileDraggedAndSpringsBackWhenLetGo()
    {
        using var ui = new UiScene();
        var (view, _) = List(ui);
        var centre = new Vector2(300, 300);

        ui.Input.Drag(centre, centre - new Vector2(0, 200), frames: 5, release: false);
        var stretched = Scrolled(view);
        // The content gives way by less than the 200 the finger moved, but clearly more than
        // nothing.
        Assert.InRange(stretched, -199f, -10f);

        ui.Input.Pointer(centre - new Vector2(0, 200), pressed: false);
        var path = new List<float>();
        ui.Test.RunUntil(() =>
        {
            path.Add(Scrolled(view));
            // At least two samples are needed, so a velocity of zero in the first one can't end
            // the wait early.
            return view.Velocity == Vector2.Zero && path.Count > 1;
        }, 120, "the content to come to rest");

        Assert.Equal(0f, Scrolled(view), 3);
        // Offsets start negative and may only rise, so the content returns without swinging back
        // out.
        Assert.True(path.Zip(path.Skip(1)).All(step => step.Second >= step.First), string.Join(", ", path));
    }

    [Fact]
    public void AThrownListCoastsAfterReleaseSlowingUntilItStops()
    {
        using var ui = new UiScene();
        var (view, _) = List(ui);
        // Starting at Y 200 leaves room to drag up 300 within the viewport, which spans 100 to
        // 500.
        var centre = new Vector2(300, 200);

        ui.Input.Drag(centre, centre + new Vector2(0, 300), frames: 6);
        var released = Scrolled(view);
        var steps = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            var before = Scrolled(view);
            ui.Test.RunFrames(1);
            steps.Add(Scrolled(view) - before);
        }

        Assert.True(steps.All(step => step > 0f), string.Join(", ", steps));
        // Each frame's step must be strictly shorter than the one before it.
        Assert.True(steps.Zip(steps.Skip(1)).All(pair => pair.Second < pair.First), string.Join(", ", steps));
        ui.Test.RunUntil(() => view.Velocity == Vector2.Zero, 600, "the list to stop coasting");
        // Coasting only adds to the distance already measured, and the throw must not end past the
        // last row.
        Assert.InRange(Scrolled(view), released + steps.Sum(), Bottom);
    }

    [Fact]
    public void APressStopsACoastingList()
    {
        using var ui = new UiScene();
        var (view, _) = List(ui);
        var centre = new Vector2(300, 200);
        ui.Input.Drag(centre, centre + new Vector2(0, 300), frames: 6);
        ui.Test.RunFrames(3);

        ui.Input.Pointer(centre, pressed: true);
        // Read after the press, so the five frames that follow have to leave this offset exactly
        // unchanged.
        var held = Scrolled(view);
        ui.Test.RunFrames(5);

        Assert.Equal(held, Scrolled(view));
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Fact]
    public void WithoutInertiaTheListStopsWhereItIsLetGo()
    {
        using var ui = new UiScene();
        var (view, _) = List(ui, inertia: false);
        var centre = new Vector2(300, 200);

        ui.Input.Drag(centre, centre + new Vector2(0, 300), frames: 6);
        ui.Test.RunFrames(10);

        // The offset is the finger's 300 and nothing more, even ten frames after release.
        Assert.Equal(300f, Scrolled(view), 3);
    }

    [Fact]
    public void ScrollToBringsARowFullyIntoViewMovingNoFurtherThanNeeded()
    {
        using var ui = new UiScene();
        var (view, rows) = List(ui);
        var viewport = view.Viewport.ScreenRect;

        // Row 30 ends 31 * 40 = 1240 below the content's top, so the offset becomes 1240 - 400 =
        // 840 and the row rests on the viewport's lower edge. Its rectangle is read at once,
        // because later calls move the content.
        view.ScrollTo(rows[30].GameObject.Rect());
        var below = rows[30].GameObject.Rect().ScreenRect;
        // Row 27 spans 1080 to 1120, inside the visible 840 to 1240, so the offset must stay at
        // 840.
        view.ScrollTo(rows[27].GameObject.Rect());
        var alreadyVisible = Scrolled(view);
        // Row 2 lies above the view, so this time its top edge is lined up with the viewport's
        // top.
        view.ScrollTo(rows[2].GameObject.Rect());
        var above = rows[2].GameObject.Rect().ScreenRect;

        Assert.True(Within(below, viewport), $"{below} in {viewport}");
        Assert.Equal(viewport.Y, below.Y, 2);
        Assert.Equal(31 * RowHeight - ViewHeight, alreadyVisible, 2);
        Assert.Equal(viewport.YMax, above.YMax, 2);
    }

    [Fact]
    public void TheKeysBringTheRowTheySelectIntoViewWhileACodeSelectionLeavesTheContentWhereItIs()
    {
        using var ui = new UiScene();
        var (view, rows) = List(ui);
        var viewport = view.Viewport.ScreenRect;

        // Row 20 starts at 800, well below the visible 0 to 400, so an offset still at 0 shows
        // that selecting from code doesn't scroll.
        rows[20].Select();
        ui.Test.RunFrames(1);
        var unsteered = Scrolled(view);
        // Tab moves on to row 21, which spans 840 to 880 and is fully visible only at offsets from
        // 480 to 840.
        ui.Input.Press(Key.Tab);
        ui.Test.RunFrames(1);
        var tabbed = rows[21].GameObject.Rect().ScreenRect;
        // Two steps back, from row 21 past row 20 to row 19.
        ui.Input.Press(Key.Tab, Key.LeftShift);
        ui.Input.Press(Key.Tab, Key.LeftShift);
        ui.Test.RunFrames(1);
        var back = rows[19].GameObject.Rect().ScreenRect;

        Assert.Equal(0f, unsteered);
        Assert.True(Within(tabbed, viewport), $"{tabbed} in {viewport}");
        Assert.True(Within(back, viewport), $"{back} in {viewport}");
    }

    [Fact]
    public void ScrollToRefusesAnElementOutsideTheContent()
    {
        using var ui = new UiScene();
        var (view, _) = List(ui);

        // The viewport is the content's parent, not something inside it.
        Assert.Throws<ArgumentException>(() => view.ScrollTo(view.Viewport));
    }

    [Fact]
    public void TheNormalizedPositionRunsFromTheBottomAtZeroToTheTopAtOne()
    {
        using var ui = new UiScene();
        var (view, rows) = List(ui);
        var reported = new List<float>();
        // Added after the list is built, so only the two assignments below are reported, once
        // each.
        view.OnValueChanged.AddListener(position => reported.Add(position.Y));
        Assert.Equal(1f, view.VerticalNormalizedPosition, 4);

        view.VerticalNormalizedPosition = 0f;
        Assert.True(Within(rows[^1].GameObject.Rect().ScreenRect, view.Viewport.ScreenRect));
        view.NormalizedPosition = new Vector2(0f, 0.25f);

        // 0.25 is measured from the bottom, so the offset is three quarters of the range: 1600 *
        // 0.75 = 1200.
        Assert.Equal(Bottom * 0.75f, Scrolled(view), 2);
        Assert.Equal(0.25f, view.VerticalNormalizedPosition, 4);
        Assert.Equal([0f, 0.25f], reported.Select(value => MathF.Round(value, 4)));
    }

    [Fact]
    public void DraggingFromARowScrollsWithoutClickingItWhileATapClicksIt()
    {
        using var ui = new UiScene();
        // Without inertia the list stays at 120 after the drag, so row 6 is in view and at rest
        // when it is clicked.
        var (view, rows) = List(ui, inertia: false);
        var onRow = Engine.Testing.UiInput.CentreOf(rows[3]);

        ui.Input.Drag(onRow, onRow + new Vector2(0, 120), frames: 4);
        Assert.Equal(120f, Scrolled(view), 3);
        // The drag begins and ends on a button, yet the log must hold no click for it.
        Assert.Empty(ui.Log);

        ui.Input.Click(rows[6]);
        Assert.Equal(["row 6 clicked"], ui.Log);
    }

    [Fact]
    public void ASidewaysListTakesTheWheelOnItsOwnAxis()
    {
        using var ui = new UiScene();
        var viewport = UiScene.Box(ui.Canvas(), "viewport", new Rect(100, 100, 400, 100)).GameObject;
        var view = viewport.AddComponent<ScrollView>();
        var content = viewport.CreateUiChild("content");
        UiScene.Place(content, new Rect(0, 0, 2000, 100));
        view.Content = content.Rect();
        view.Vertical = false;
        ui.Ready();

        ui.Input.Scroll(new Vector2(300, 150), -2f);

        // Two notches of 40 move the content left, so X is negative. The range is 2000 - 400 =
        // 1600, and 80 / 1600 gives the 0.05 below, counted from the left.
        Assert.Equal(-80f, view.Content.AnchoredPosition.X, 3);
        Assert.Equal(0.05f, view.HorizontalNormalizedPosition, 3);
    }
}
