/*
 * Sends clicks, drags, touches and keys through the input routing of a BoardScene and checks which
 * requests reach the recording turn. CardFlipBehaviour turns a press and release on the same card
 * into a reveal request, and EndTurnBehaviour turns a released tap or a key into an end request.
 * Tests place cards, pass the behaviours under test to Run, play the input frame by frame and
 * compare the whole request list, so an extra request fails them too. The last two tests cover a
 * behaviour that takes the pointer for itself through the turn's ActiveInput.
 */
using System.Numerics;
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Duoset.Tests.Foundation;
using Engine.Input;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Widgets;

namespace Duoset.Tests.Input;

/// <summary>
/// Needed because each board registers its turn as the turn source in the static Services, which
/// tests running side by side would overwrite.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class CardTapTests : GameStaticsTest
{
    [Fact]
    public void AClickOnACardAsksTheTurnToRevealExactlyThatCard()
    {
        using var board = new BoardScene();
        var cards = board.Grid(3, 2);
        board.Run(board.Behaviour<CardFlipBehaviour>());

        // The last column and row of the grid: offsets 2 - 1 = 1 and 1 - 0.5 = 0.5 put the card at
        // x 1.35 and z 0.925.
        board.Tap(cards[2, 1]);

        Assert.Equal(["reveal c2r1 Click True"], board.Requests);
        // A plain tap must not leave the pointer claimed, or the other behaviours would stop
        // running.
        Assert.Null(board.Turn.ActiveInput);
    }

    [Fact]
    public void APressOnOneCardAndAReleaseOnAnotherRevealsNothing()
    {
        using var board = new BoardScene();
        var cards = board.Grid(2, 1);
        board.Run(board.Behaviour<CardFlipBehaviour>());

        board.Pointer.Drag(board.ScreenPointOf(cards[0, 0]), board.ScreenPointOf(cards[1, 0]), frames: 3);

        Assert.Empty(board.Requests);
    }

    [Fact]
    public void APressBesideTheCardsCannotCompleteAnEarlierPressOnACard()
    {
        using var board = new BoardScene();
        var cards = board.Grid(2, 1);
        board.Run(board.Behaviour<CardFlipBehaviour>());
        // A point near the corner of the screen, clear of the two cards laid around the centre.
        var table = new Vector2(20f, 20f);

        board.Pointer.Drag(board.ScreenPointOf(cards[0, 0]), board.ScreenPointOf(cards[1, 0]), frames: 2);
        // Ends on the very card that the first drag pressed. If that old press were still
        // remembered, this release would complete it and reveal the card.
        board.Pointer.Drag(table, board.ScreenPointOf(cards[0, 0]), frames: 2);

        Assert.Empty(board.Requests);
    }

    [Fact]
    public void APressAndReleaseOnAFaceUpCardRevealsNothing()
    {
        using var board = new BoardScene();
        var card = board.Card("up", 0f, 0f);
        board.Run(board.Behaviour<CardFlipBehaviour>());
        card.Flip(changeRotationType: false);
        // Lets the flip finish, so the tap meets a card that already lies face up.
        board.Test.RunSeconds(1f);

        board.Tap(card);

        Assert.Equal(CardSide.Motif, card.Side);
        Assert.Empty(board.Requests);
    }

    [Fact]
    public void AClickOnUserInterfaceAboveACardDoesNotReachIt()
    {
        using var board = new BoardScene();
        var card = board.Card("covered", 0f, 0f);
        board.Run(board.Behaviour<CardFlipBehaviour>());
        var canvas = board.Scene.CreateUiObject("HUD");
        canvas.AddComponent<Canvas>();
        var panel = canvas.CreateUiChild("Panel");
        // Stretches the panel over the whole canvas, so it covers the card wherever the camera
        // shows it.
        panel.Rect().AnchorMin = Vector2.Zero;
        panel.Rect().AnchorMax = Vector2.One;
        panel.AddComponent<Image>();
        board.Test.RunFrames(1);

        board.Tap(card);
        panel.SetActive(false);
        // The same tap with the panel gone. The single expected request comes from this one and
        // shows that the panel was what blocked the first.
        board.Tap(card);

        Assert.Equal(["reveal covered Click True"], board.Requests);
    }

    [Fact]
    public void ASecondTouchDuringATapCancelsIt()
    {
        using var board = new BoardScene();
        board.Manager.ReadsTouches = true;
        var card = board.Card("card", 0f, 0f);
        board.Run(board.Behaviour<CardFlipBehaviour>());
        var onCard = board.ScreenPointOf(card);

        board.Touch(1, onCard, pressed: true);
        // The second finger lands off the card and lifts again before the first does, so the first
        // finger's release is an ordinary one on its own card and must still count for nothing.
        board.Touch(2, new Vector2(40f, 40f), pressed: true);
        board.Touch(2, new Vector2(40f, 40f), pressed: false);
        board.Test.RunFrames(1);
        board.Touch(1, onCard, pressed: false);
        board.Test.RunFrames(1);
        // A fresh press and release with one finger; the one expected request belongs to it, so
        // the cancellation does not outlast the broken tap.
        board.Touch(1, onCard, pressed: true);
        board.Touch(1, onCard, pressed: false);

        Assert.Equal(["reveal card Click True"], board.Requests);
    }

    [Fact]
    public void NothingHappensWithTheGameplayMapOffOrWithoutATurn()
    {
        using var board = new BoardScene();
        var card = board.Card("card", 0f, 0f);
        board.Run(board.Behaviour<CardFlipBehaviour>(), board.Behaviour<EndTurnBehaviour>());

        board.Gameplay.SetEnabled(false);
        board.Tap(card);
        board.Gameplay.SetEnabled(true);
        // With the map enabled again, the missing turn source is the only thing left to stop the
        // second tap.
        Services.Deregister(typeof(ITurnSource), board.Turn);
        board.Tap(card);

        Assert.Empty(board.Requests);
        Assert.Null(board.Turn.ActiveInput);
    }

    [Fact]
    public void ATapAnywhereAsksTheTurnToEndOnceItIsReleased()
    {
        using var board = new BoardScene();
        board.Run(board.Behaviour<EndTurnBehaviour>());
        var table = new Vector2(30f, 30f);

        board.Pointer.Pointer(table, pressed: true);
        board.Pointer.Pointer(table, pressed: true);
        // Counted after two frames of holding, to show that the press alone asks for nothing.
        var whileHeld = board.Requests.Count;
        board.Pointer.Pointer(table, pressed: false);
        // Further frames after the release would reveal a request that is repeated.
        board.Test.RunFrames(2);

        Assert.Equal(0, whileHeld);
        Assert.Equal(["end"], board.Requests);
    }

    /// <summary>
    /// The situation in which the key is pressed, which decides who hears it.
    /// </summary>
    public enum KeyMoment
    {
        /// <summary>
        /// Gameplay map on and nothing selected: the key asks the turn to end.
        /// </summary>
        BoardListening,
        /// <summary>
        /// Gameplay map disabled: the key is heard by nobody.
        /// </summary>
        BoardSwitchedOff,
        /// <summary>
        /// The menu button is selected and the board still listens: the button takes the key, and
        /// the turn must not end as well.
        /// </summary>
        ButtonSelected,
    }

    [Theory]
    [InlineData(Key.Enter, KeyMoment.BoardListening, "end")]
    [InlineData(Key.Space, KeyMoment.BoardListening, "end")]
    [InlineData(Key.Enter, KeyMoment.BoardSwitchedOff, "")]
    [InlineData(Key.Enter, KeyMoment.ButtonSelected, "menu")]
    [InlineData(Key.Space, KeyMoment.ButtonSelected, "menu")]
    public void EnterOrSpaceAsksTheTurnToEndAsATapDoesUnlessTheBoardIsOffOrAButtonTakesTheKey(Key key, KeyMoment moment, string heard)
    {
        using var board = new BoardScene();
        board.Run(board.Behaviour<EndTurnBehaviour>());
        var canvas = board.Scene.CreateUiObject("HUD");
        canvas.AddComponent<Canvas>();
        var button = canvas.CreateUiChild("Menu Button");
        button.Rect().AnchorMin = button.Rect().AnchorMax = Vector2.One;
        button.Rect().SizeDelta = new Vector2(80f, 80f);
        button.AddComponent<Image>();
        // Writes to the same list as the turn, so one comparison shows who reacted and that the
        // other stayed silent.
        button.AddComponent<Button>().OnClick.AddListener(() => board.Requests.Add("menu"));
        board.Test.RunFrames(1);
        if (moment == KeyMoment.BoardSwitchedOff)
        {
            board.Gameplay.SetEnabled(false);
        }
        if (moment == KeyMoment.ButtonSelected)
        {
            board.Test.Host.UiEvents.SetSelected(button);
        }

        board.Pointer.Press(key);

        // An empty expectation stands for no entry at all, not for an entry with empty text.
        Assert.Equal(heard.Length == 0 ? [] : [heard], board.Requests);
    }

    [Fact]
    public void WhileAnotherBehaviourOwnsThePointerTheTapBehavioursDoNotRun()
    {
        using var board = new BoardScene();
        var card = board.Card("card", 0f, 0f);
        var owner = board.Behaviour<GrabbingBehaviour>();
        board.Run(board.Behaviour<CardFlipBehaviour>(), board.Behaviour<EndTurnBehaviour>(), owner);
        // Hands the pointer to the owner before the tap, so the other two behaviours are shut out
        // from its first frame.
        board.Turn.ActiveInput = owner;

        board.Tap(card);

        Assert.Empty(board.Requests);
        // The owner ran in all three frames of the tap, so the empty list is not due to input that
        // never ran.
        Assert.Equal(3, owner.FramesRun);
    }

    [Fact]
    public void TakingThePointerMakesTheEndTurnBehaviourForgetItsPressButTheTapKeepsItsCard()
    {
        using var board = new BoardScene();
        var card = board.Card("card", 0f, 0f);
        var grabber = board.Behaviour<GrabbingBehaviour>();
        board.Run(board.Behaviour<CardFlipBehaviour>(), board.Behaviour<EndTurnBehaviour>(), grabber);
        var onCard = board.ScreenPointOf(card);

        board.Pointer.Hover(onCard);
        board.Pointer.Pointer(onCard, pressed: true);
        // Both flags are set before the same frame, so the pointer is taken and given back while
        // the button stays down.
        grabber.GrabNextFrame = true;
        grabber.LetGoNextFrame = true;
        board.Pointer.Pointer(onCard, pressed: true);
        board.Pointer.Pointer(onCard, pressed: false);

        Assert.True(grabber.Granted);
        // The release would normally bring an end request too. Only the reveal arrives: the
        // end-turn press was dropped with the grab, while the card press survived it.
        Assert.Equal(["reveal card Click True"], board.Requests);
    }
}
