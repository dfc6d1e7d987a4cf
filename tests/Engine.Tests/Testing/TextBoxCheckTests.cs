/*
 * Builds one text in a small interface for each situation, runs frames, and checks that
 * TextBoxCheck reports the expected problem or nothing. Cases pairs a situation's name with words
 * its report must contain, null meaning no report, and Build uses the same name to choose what to
 * create. A name must be spelled alike in both, since Build adds nothing for one it does not know.
 * Viewport, Indicator and Text make the pieces that several situations share.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.Tests.UI.Events;
using Engine.UI;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Engine.Tests.Testing;

/// <summary>
/// The check of texts against their boxes, on a 1920 × 1080 screen where canvas units are pixels and every
/// glyph of a 20-unit text is 10 wide and 20 high.
/// </summary>
public sealed class TextBoxCheckTests
{
    /// <summary>
    /// The 200×20 comes from twenty glyphs, each 10 wide and 20 high, on one line in a box 100 wide
    /// and 30 high.
    /// </summary>
    public static TheoryData<string, string?> Cases() => new()
    {
        { "fits", null },
        { "cut with an ellipsis", "is cut short" },
        { "drawn past its box", "needs 200×20 in a box of 100×30" },
        { "off the window", "leaves the window" },
        { "past its button", "leaves the picture 'button'" },
        { "past a mask", "leaves the mask 'viewport'" },
        { "past a mask that shows it scrolls", null },
        { "past a mask whose scroll bar is hidden", "leaves the mask 'viewport'" },
        { "in a hidden group", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ReportsTheTextsThatDoNotFitAndOnlyThose(string situation, string? problem)
    {
        using var ui = new UiScene();
        var canvas = ui.Canvas();
        Build(situation, canvas);
        ui.Test.RunFrames(2);

        var faults = new TextBoxCheck().Check(ui.Test.Host);

        if (problem is null)
        {
            Assert.Empty(faults);
        }
        else
        {
            // Exactly one report is expected, so a text that breaks one limit must not be reported
            // again for another.
            var fault = Assert.Single(faults);
            Assert.Contains(problem, fault.Problem, StringComparison.Ordinal);
            Assert.EndsWith("/text", fault.Path, StringComparison.Ordinal);
        }
    }

    private static void Build(string situation, GameObject canvas)
    {
        switch (situation)
        {
            case "fits":
                Text(canvas, new Rect(100, 100, 200, 30), "Ten glyphs");
                break;
            case "cut with an ellipsis":
                // Same text and box as the next case; only the overflow mode decides whether the
                // text is cut or drawn past its edge.
                Text(canvas, new Rect(100, 100, 100, 30), "Twenty glyphs here!!").Overflow = TextOverflow.Ellipsis;
                break;
            case "drawn past its box":
                Text(canvas, new Rect(100, 100, 100, 30), "Twenty glyphs here!!").Overflow = TextOverflow.Overflow;
                break;
            case "off the window":
                // The text starts at 1850 and is 100 wide, so it ends at 1950, 30 past the
                // screen's right edge.
                Text(canvas, new Rect(1850, 100, 200, 30), "Ten glyphs");
                break;
            case "past its button":
                // The text fits its own box of 100 but not the button's 80, so the button is the
                // limit it breaks.
                Text(UiScene.Box(canvas, "button", new Rect(100, 100, 80, 30)).GameObject, new Rect(0, 0, 100, 30), "Ten glyphs");
                break;
            case "past a mask":
                // The line is centred in a box from 380 to 410, so it covers 385 to 405 and
                // crosses the mask's lower edge at 400.
                Text(Viewport(canvas).GameObject, new Rect(0, 380, 200, 30), "Ten glyphs");
                break;
            case "past a mask that shows it scrolls":
            case "past a mask whose scroll bar is hidden":
                var view = Viewport(canvas).GameObject.AddComponent<ScrollView>();
                var content = view.GameObject.CreateUiChild("content");
                // Twice the view's height, scrolled to its end, or as tall as the view, which has nothing to scroll.
                var scrolls = situation.Contains("shows", StringComparison.Ordinal);
                UiScene.Place(content, scrolls ? new Rect(0, -400, 400, 800) : new Rect(0, 0, 400, 400));
                view.Content = content.Rect();
                // In the scrolled content the text lies 400 higher, from -15 to 5, and crosses the
                // view's top edge. In the content that cannot scroll it crosses the bottom edge as
                // in the plain mask case. Both are cut; only the first has a scroll bar to show
                // for it.
                Text(content, new Rect(0, 380, 200, 30), "Ten glyphs");
                Indicator(canvas, view);
                break;
            case "in a hidden group":
                var hidden = canvas.CreateUiChild("hidden");
                // The text has the same box as in the off-the-window case, so only the group's
                // zero alpha keeps it from being reported.
                hidden.AddComponent<CanvasGroup>().Alpha = 0f;
                Text(hidden, new Rect(1850, 100, 200, 30), "Ten glyphs");
                break;
        }
    }

    private static RectTransform Viewport(GameObject canvas)
    {
        var viewport = UiScene.Box(canvas, "viewport", new Rect(100, 100, 400, 400)).GameObject;
        // A clear image draws nothing, which leaves the mask as the limit the report should name.
        viewport.GetComponent<Engine.UI.Images.Image>()!.Color = Color.Clear;
        viewport.AddComponent<RectMask>();
        return viewport.Rect();
    }

    private static void Indicator(GameObject canvas, ScrollView view)
    {
        // The track is a child of the canvas and starts at x = 500, the viewport's right edge (100
        // + 400), so it lies outside the mask.
        var track = UiScene.Box(canvas, "track", new Rect(500, 100, 10, 400)).GameObject;
        track.AddComponent<CanvasGroup>();
        var indicator = track.AddComponent<ScrollIndicator>();
        indicator.View = view;
        indicator.Thumb = UiScene.Box(track, "thumb", new Rect(0, 0, 10, 10)).Rect;
    }

    private static Label Text(GameObject parent, Rect rect, string text)
    {
        // The test expects a report's path to end in this name. Without wrapping the text stays on
        // one line, and left alignment makes it overflow to the right only, which keeps the widths
        // above easy to work out.
        var element = parent.CreateUiChild("text");
        UiScene.Place(element, rect);
        var label = element.AddComponent<Label>();
        label.FontSize = 20f;
        label.Wrap = false;
        label.Alignment = Alignment.MiddleLeft;
        label.Text = text;
        return label;
    }
}
