/*
 * Checks which card the mouse hover lights, how its glow is placed and faded, and that hovering
 * and key navigation allocate nothing once warm. Each test lays cards in a BoardScene, passes the
 * behaviours to Run so they process input every frame, then moves the pointer and reads the
 * highlight. Points near the screen corner serve as empty table.
 */
using System.Numerics;
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.Input;
using Duoset.Tests.Foundation;
using Engine.Input;
using Engine.Rendering;
using Engine.Testing;

namespace Duoset.Tests.Input;

[Collection(GameStaticsCollection.Name)]
public sealed class CardHighlightTests : GameStaticsTest
{
    [Fact]
    public void TheHoverLightsOnlyAFaceDownCardUnderTheMouseWhileTheBoardTakesInput()
    {
        using var board = new BoardScene();
        var cards = board.Grid(2, 1);
        var hover = board.Behaviour<CardHoverBehaviour>();
        board.Run(hover);
        cards[1, 0].Flip(changeRotationType: false);
        var seen = new List<string>();
        void HoverOver(Vector2 point)
        {
            board.Pointer.Hover(point);
            // A dash stands for no lit card, whether the highlight does not exist yet or has no
            // target.
            seen.Add(hover.Highlight?.Target?.GameObject.Name ?? "-");
        }

        HoverOver(board.ScreenPointOf(cards[0, 0]));
        HoverOver(board.ScreenPointOf(cards[1, 0]));
        HoverOver(new Vector2(5f, 5f));
        HoverOver(board.ScreenPointOf(cards[0, 0]));
        board.Gameplay.SetEnabled(false);
        HoverOver(board.ScreenPointOf(cards[0, 0]));
        board.Gameplay.SetEnabled(true);
        HoverOver(board.ScreenPointOf(cards[0, 0]));
        // Another behaviour now owns the pointer, so the hover must drop its target even though
        // the mouse is still on a face-down card.
        board.Turn.ActiveInput = board.Behaviour<GrabbingBehaviour>();
        HoverOver(board.ScreenPointOf(cards[0, 0]));

        Assert.Equal(["c0r0", "-", "-", "c0r0", "-", "c0r0", "-"], seen);
    }

    [Fact]
    public void TheGlowLiesOnTheTableAroundTheCardAndFadesInAndOut()
    {
        using var board = new BoardScene();
        var card = board.Card("card", 0.5f, 0.5f);
        // An enlarged card shows that the glow follows the card's scale: it must be wider than 1.2
        // and longer than 1.4 × 1.2 = 1.68.
        card.Transform.LocalScale = new Vector3(1.2f);
        var hover = board.Behaviour<CardHoverBehaviour>();
        board.Run(hover);

        board.Pointer.Hover(board.ScreenPointOf(card));
        var highlight = hover.Highlight!;
        var renderer = highlight.GetComponent<MeshRenderer>()!;
        board.Test.RunFrames(1);
        var firstFrame = highlight.Visibility;
        board.Test.RunFrames(20);
        var position = highlight.Transform.Position;
        var scale = highlight.Transform.LocalScale;
        // Captured before the pointer leaves, because the same renderer is read again after the
        // fade-out, when it must be switched off.
        var lit = (renderer.IsActiveAndEnabled, highlight.Visibility, renderer.Material!.Shader, renderer.Material.MainTexture is not null);
        board.Pointer.Hover(new Vector2(5f, 5f));
        board.Test.RunFrames(20);

        Assert.InRange(firstFrame, 0.01f, 0.5f);
        Assert.Equal((true, 1f, ShaderKind.UnlitTransparent, true), lit);
        Assert.Equal(card.Transform.Position.X, position.X, 4);
        Assert.Equal(card.Transform.Position.Z, position.Z, 4);
        Assert.InRange(position.Y, 0f, 0.01f);
        Assert.True(scale.X > BoardScene.CardWidth * 1.2f && scale.Z > BoardScene.CardLength * 1.2f, $"{scale}");
        Assert.Equal((0f, false), (highlight.Visibility, renderer.IsActiveAndEnabled));
    }

    [Fact]
    public void PlayingTheBoardWithMouseAndKeysAllocatesNothingOnceWarm()
    {
        using var board = new BoardScene();
        var cards = board.Grid(4, 3);
        var keyboard = board.Behaviour<KeyboardCardBehaviour>();
        board.Run(board.Behaviour<CardHoverBehaviour>(), board.Behaviour<CardFlipBehaviour>(), board.Behaviour<EndTurnBehaviour>(), keyboard);
        // Five steps per column give 20 frames. Steps without a key release the arrows between
        // presses, and no step presses the pointer.
        var script = new List<(Vector2 Position, bool Pressed, Key Key)>();
        for (var column = 0; column < 4; column++)
        {
            var over = board.ScreenPointOf(cards[column, 1]);
            script.Add((over, false, Key.None));
            script.Add((over, false, Key.Right));
            script.Add((over, false, Key.None));
            script.Add((new Vector2(5f, 5f), false, Key.Left));
            script.Add((new Vector2(5f, 5f), false, Key.None));
        }
        var frame = 0;
        board.Test.Backend.HeldInput = input =>
        {
            var (position, pressed, key) = script[frame++ % script.Count];
            input.SetPointer(0, position, pressed);
            input.SetKey(Key.Right, key == Key.Right);
            input.SetKey(Key.Left, key == Key.Left);
        };
        // Three full passes, 60 frames, let one-time allocations happen before measuring. The
        // script index wraps, so the measured run can repeat it.
        board.Test.RunFrames(script.Count * 3);
        frame = 0;

        Assert.Equal(0, Allocations.Fewest(() => board.Test.RunFrames(script.Count)));
        // A focused card proves that the keys reached the keyboard behaviour, so the zero was not
        // measured on an idle board.
        Assert.NotNull(keyboard.Focused);
    }
}
