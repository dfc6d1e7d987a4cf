/*
 * Checks how KeyboardCardBehaviour moves a focus over the cards and turns key presses into reveal
 * requests. Nearly every test lays out cards in a BoardScene, hands the behaviour to Run, sends
 * keys through Pointer.Press and then reads Focused, Highlight, the log or board.Requests. Cards
 * made by Grid carry their column and row in their names, as in c2r0, and a higher row lies
 * further up the screen. The first arrow or Tab press only places the focus, so an expected walk
 * begins with a starting card, not with a step. The last test needs no board, as it checks the
 * ring's colour and alpha alone.
 */
using System.Numerics;
using Brookmere.Duoset;
using Brookmere.Duoset.Input;
using Duoset.Tests.Foundation;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Theme;
using Engine.UI.Widgets;

namespace Duoset.Tests.Input;

[Collection(GameStaticsCollection.Name)]
public sealed class KeyboardCardTests : GameStaticsTest
{
    [Fact]
    public void ArrowsWalkTheGridToTheNeighbourThatWayStartingTopLeft()
    {
        using var board = new BoardScene();
        board.Grid(3, 2);
        var keyboard = board.Behaviour<KeyboardCardBehaviour>();
        board.Run(keyboard);
        // A frame without any key shows that running the behaviour does not focus a card by
        // itself.
        board.Test.RunFrames(1);
        var before = keyboard.Focused;
        var walk = new List<string>();

        // The opening Down lands on the top left card c0r1 instead of moving down from it. The
        // third Right, at c2r1, and the second-last Down, at c1r0, have no neighbour that way, so
        // the focus stays and does not wrap.
        foreach (var key in new[] { Key.Down, Key.Right, Key.Right, Key.Right, Key.Down, Key.Left, Key.Down, Key.Up })
        {
            board.Pointer.Press(key);
            walk.Add(keyboard.Focused!.GameObject.Name);
        }

        Assert.Null(before);
        Assert.Equal(["c0r1", "c1r1", "c2r1", "c2r1", "c2r0", "c1r0", "c1r0", "c1r1"], walk);
    }

    [Fact]
    public void ArrowsFollowTheCardsWhereARowHasShifted()
    {
        using var board = new BoardScene();
        board.Card("low0", -1f, 0f);
        board.Card("low1", 0f, 0f);
        board.Card("low2", 1f, 0f);
        // The upper row sits 0.4 to the right of low0 and low1, so no two cards share a column and
        // a step down has to pick by distance.
        board.Card("high0", -0.6f, 1f);
        board.Card("high1", 0.4f, 1f);
        var keyboard = board.Behaviour<KeyboardCardBehaviour>();
        board.Run(keyboard);
        var walk = new List<string>();

        // Up places the focus on high0, the leftmost card of the top row. Down from high1 at x 0.4
        // goes to low1, which is 0.4 away sideways, and not to low2, which is 0.6 away.
        foreach (var key in new[] { Key.Up, Key.Right, Key.Right, Key.Down, Key.Right })
        {
            board.Pointer.Press(key);
            walk.Add(keyboard.Focused!.GameObject.Name);
        }

        Assert.Equal(["high0", "high1", "high1", "low1", "low2"], walk);
    }

    [Fact]
    public void EnterOrSpaceAsksTheTurnToRevealTheFocusedCard()
    {
        using var board = new BoardScene();
        board.Grid(2, 1);
        board.Run(board.Behaviour<KeyboardCardBehaviour>());

        // Nothing is focused yet, so this Enter asks for nothing; three confirming presses
        // therefore leave just two requests.
        board.Pointer.Press(Key.Enter);
        board.Pointer.Press(Key.Right);
        board.Pointer.Press(Key.Enter);
        // The focus is already at the left edge, so Left keeps it on c0r0 and Space reveals the
        // same card again.
        board.Pointer.Press(Key.Left);
        board.Pointer.Press(Key.Space);

        Assert.Equal(["reveal c0r0 Click True", "reveal c0r0 Click True"], board.Requests);
        // A keyboard reveal must not leave an input behaviour registered as the active one on the
        // turn.
        Assert.Null(board.Turn.ActiveInput);
    }

    [Fact]
    public void NothingHappensWithTheGameplayMapOff()
    {
        using var board = new BoardScene();
        board.Grid(2, 2);
        var keyboard = board.Behaviour<KeyboardCardBehaviour>();
        board.Run(keyboard);
        // The map goes off after Run, so the behaviour is still being stepped and only the
        // disabled map keeps the keys from it.
        board.Gameplay.SetEnabled(false);

        board.Pointer.Press(Key.Right);
        board.Pointer.Press(Key.Enter);

        Assert.Null(keyboard.Focused);
        Assert.Null(keyboard.Highlight);
        Assert.Empty(board.Requests);
    }

    [Fact]
    public void TheFocusLetsGoOfACardThatLeavesPlayAndGoesOnFromWhereItWas()
    {
        using var board = new BoardScene();
        var cards = board.Grid(3, 1);
        var keyboard = board.Behaviour<KeyboardCardBehaviour>();
        board.Run(keyboard);
        board.Pointer.Press(Key.Right);
        board.Pointer.Press(Key.Right);

        cards[1, 0].ActivateInteraction(false);
        // The highlight needs time to fade, and its visibility is expected to be exactly 0 after
        // these frames.
        board.Test.RunFrames(30);
        // The values are copied here because the next key press changes them. The highlight object
        // itself outlives the focus and merely loses its target.
        var afterCollect = (keyboard.Focused, keyboard.Highlight!.Target, keyboard.Highlight.Visibility);
        board.Pointer.Press(Key.Right);

        Assert.Equal((null, null, 0f), afterCollect);
        // The step starts from the place of the lost card c1r0 and reaches c2r0; a focus that had
        // started afresh would be on c0r0.
        Assert.Same(cards[2, 0], keyboard.Focused);
        board.Pointer.Press(Key.Enter);
        Assert.Equal(["reveal c2r0 Click True"], board.Requests);
    }

    [Fact]
    public void TheBoardKeepsItsKeysFromTheUserInterfaceUnlessAButtonWasChosen()
    {
        using var board = new BoardScene();
        board.Grid(2, 1);
        var keyboard = board.Behaviour<KeyboardCardBehaviour>();
        board.Run(keyboard);
        var clicks = new List<string>();
        var canvas = board.Scene.CreateUiObject("HUD");
        canvas.AddComponent<Canvas>();
        var element = canvas.CreateUiChild("Menu Button");
        element.Rect().AnchorMin = element.Rect().AnchorMax = Vector2.One;
        element.Rect().SizeDelta = new Vector2(80f, 80f);
        element.AddComponent<Image>();
        element.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("menu"));
        board.Test.RunFrames(1);

        board.Pointer.Press(Key.Right);
        board.Pointer.Press(Key.Enter);
        // Taken before Tab: the board has used both keys and the interface has nothing selected.
        var boardKeys = (keyboard.Focused!.GameObject.Name, board.Test.Host.UiEvents.Selected);
        // With a button on screen, Tab chooses that button instead of walking the cards, and from
        // then on Right and Enter belong to the interface. Had either Tab or Right reached the
        // board, the focus would have left c0r0.
        board.Pointer.Press(Key.Tab);
        board.Pointer.Press(Key.Right);
        board.Pointer.Press(Key.Enter);

        Assert.Equal(("c0r0", null), boardKeys);
        Assert.Equal(["reveal c0r0 Click True"], board.Requests);
        Assert.Equal("c0r0", keyboard.Focused.GameObject.Name);
        Assert.Equal(["menu"], clicks);
    }

    [Fact]
    public void TabWalksTheCardsInReadingOrderAndShiftTabWalksBackBothWrappingRound()
    {
        using var board = new BoardScene();
        board.Grid(3, 2);
        var keyboard = board.Behaviour<KeyboardCardBehaviour>();
        board.Run(keyboard);
        var walk = new List<string>();

        // Seven presses on six cards: the first focuses c0r1, the sixth reaches c2r0 and the
        // seventh wraps back to c0r1.
        for (var i = 0; i < 7; i++)
        {
            board.Pointer.Press(Key.Tab);
            walk.Add(keyboard.Focused!.GameObject.Name);
        }
        // Going back from c0r1 wraps to the last card c2r0. Each Shift key gets one press, since
        // both must reverse the direction.
        board.Pointer.Press(Key.Tab, Key.LeftShift);
        walk.Add(keyboard.Focused!.GameObject.Name);
        board.Pointer.Press(Key.Tab, Key.RightShift);
        walk.Add(keyboard.Focused!.GameObject.Name);

        Assert.Equal(["c0r1", "c1r1", "c2r1", "c0r0", "c1r0", "c2r0", "c0r1", "c2r0", "c1r0"], walk);
    }

    [Fact]
    public void ShiftTabWithNothingFocusedStartsAtTheLastCardAndEachMoveIsLoggedWithTheCardsPlace()
    {
        using var board = new BoardScene();
        var cards = board.Grid(2, 2);
        var keyboard = board.Behaviour<KeyboardCardBehaviour>();
        board.Run(keyboard);

        board.Pointer.Press(Key.Tab, Key.LeftShift);
        board.Pointer.Press(Key.Up);

        Assert.Equal("c1r1", keyboard.Focused!.GameObject.Name);
        var lines = board.Test.LogLines.Lines.Select(line => line.Message).Where(line => line.StartsWith("[Keyboard Focus] Focus on ", StringComparison.Ordinal)).ToList();
        // The card's name stands between the prefix and the '@', and its place follows the '@' as
        // whole numbers split by commas.
        Assert.Equal(["c1r0", "c1r1"], lines.Select(line => line["[Keyboard Focus] Focus on ".Length..line.IndexOf('@', StringComparison.Ordinal)]));
        var centre = board.ScreenPointOf(cards[1, 1]);
        // The second line belongs to the move to c1r1, which is cards[1, 1]. The four numbers are
        // read as left, top, width and height.
        var place = lines[1][(lines[1].IndexOf('@', StringComparison.Ordinal) + 1)..].Split(',').Select(int.Parse).ToArray();
        var screenHeight = board.Test.Backend.Screen.Height;
        Assert.InRange(centre.X, place[0], place[0] + place[2]);
        // The logged place counts y from the opposite screen edge to ScreenPointOf, so the centre
        // is flipped by the screen height before comparing.
        Assert.InRange(screenHeight - centre.Y, place[1], place[1] + place[3]);
    }

    [Fact]
    public void TheCardFocusRingStandsOutThreeToOneFromTheFeltItLiesOn()
    {
        var felt = new TableLook().FeltColor;
        // The lamp and the shadows make the felt a little lighter and darker than its own colour.
        Color[] lit = [felt, Color.Lerp(felt, Color.White, 0.15f), Color.Lerp(felt, Color.Black, 0.4f)];

        var ring = new FocusRingStyle(felt);

        // The ring gets one colour, worked out from the plain felt, yet it has to reach the ratio
        // on the lightened and the darkened shade too.
        Assert.All(lit, shade => Assert.True(Contrast.Ratio(ring.Color, shade) >= 3f, $"{ring.Color} on {shade}"));
        Assert.Equal(1f, ring.AlphaAt(0.06f, 0.006f), 2);
        Assert.Equal(0f, ring.AlphaAt(0f, 0.006f), 2);
    }
}
