/*
 * Checks that a menu in constant use allocates no memory per frame once it has warmed up. A
 * scripted pointer path is fed in frame by frame and starts over when it ends, and one whole pass
 * is measured after the warm-up.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Widgets;

namespace Engine.Tests.UI.Events;

public sealed class SteadyFrameTests
{
    [Fact]
    public void HoveringDraggingAndCoastingThroughAMenuAllocatesNothing()
    {
        using var ui = new UiScene();
        var canvas = ui.Canvas();
        for (var i = 0; i < 10; i++)
        {
            ui.Button(canvas, $"button {i}", new Rect(100 + i * 110, 900, 100, 60));
        }
        var viewport = UiScene.Box(canvas, "viewport", new Rect(100, 100, 400, 400)).GameObject;
        viewport.AddComponent<RectMask>();
        var view = viewport.AddComponent<ScrollView>();
        var content = viewport.CreateUiChild("content");
        // The list is 2000 high in a view of 400, so an offset of -1600 lines up its top with the
        // top of the view.
        UiScene.Place(content, new Rect(0, -1600, 400, 2000));
        for (var i = 0; i < 50; i++)
        {
            ui.Button(content, $"row {i}", new Rect(0, i * 40, 400, 40));
        }
        view.Content = content.Rect();

        // One pass: hover along the buttons, then throw the list and let it coast.
        var script = new List<(Vector2 Position, bool Pressed)>();
        for (var i = 0; i < 40; i++)
        {
            script.Add((new Vector2(100 + i * 28, 930), false));
        }
        for (var i = 0; i <= 10; i++)
        {
            // Held for 11 frames while moving up 25 at a time, from y = 150 to 400.
            script.Add((new Vector2(300, 150 + i * 25), true));
        }
        script.Add((new Vector2(300, 400), false));
        for (var i = 0; i < 40; i++)
        {
            script.Add((new Vector2(300, 400), false));
        }
        var frame = 0;
        ui.Test.Backend.HeldInput = input =>
        {
            var (position, pressed) = script[frame++ % script.Count];
            input.SetPointer(0, position, pressed);
        };
        ui.Test.RunFrames(script.Count * 2);
        view.Content!.AnchoredPosition = Vector2.Zero;
        ui.Test.RunFrames(60);
        // The script has 40 + 11 + 1 + 40 = 92 entries, and the 244 frames so far end partway
        // through a pass; this starts the measuring at its first entry.
        frame = 0;

        // The script cycles, so every measured window is the same whole pass.
        Assert.Equal(0, Allocations.Fewest(() => ui.Test.RunFrames(script.Count)));
        // A list that never moved would also allocate nothing, so this and the next check prove
        // that the pass really scrolled and hit rows.
        Assert.NotEqual(Vector2.Zero, view.Content.AnchoredPosition);
        Assert.Contains("row", ui.Events.GetPointer(0)!.Hit!.GameObject.Name, StringComparison.Ordinal);
    }
}
