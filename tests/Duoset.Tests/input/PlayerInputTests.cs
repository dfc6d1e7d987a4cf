/*
 * Checks that one input behaviour at a time owns the pointer and that the owner is kept on the
 * turn, where several PlayerInput objects share it.
 */
using Brookmere.Duoset.Gameplay;
using Duoset.Tests.Foundation;

namespace Duoset.Tests.Input;

[Collection(GameStaticsCollection.Name)]
public sealed class PlayerInputTests : GameStaticsTest
{
    [Fact]
    public void OnlyOneBehaviourOwnsThePointerAndTakingItCancelsTheOthers()
    {
        using var board = new BoardScene();
        var first = board.Behaviour<GrabbingBehaviour>();
        var second = board.Behaviour<GrabbingBehaviour>();
        var input = board.Run(first, second);

        var firstTakes = input.RequestActivation(first);
        var firstAgain = input.RequestActivation(first);
        // While first owns the pointer, second can neither take it nor release it. Each behaviour
        // is cancelled once, when the other one takes over; the repeated request by first succeeds
        // without cancelling second again.
        var secondTakes = input.RequestActivation(second);
        var secondLetsGo = input.ReleaseActivation(second);
        var firstLetsGo = input.ReleaseActivation(first);
        var secondTakesNow = input.RequestActivation(second);

        Assert.Equal((true, true, false, false, true, true), (firstTakes, firstAgain, secondTakes, secondLetsGo, firstLetsGo, secondTakesNow));
        Assert.Same(second, board.Turn.ActiveInput);
        Assert.Equal((1, 1), (second.Cancels, first.Cancels));
    }

    [Fact]
    public void TheOwnerIsSharedByEveryStateOfTheTurn()
    {
        using var board = new BoardScene();
        var revealing = board.Behaviour<GrabbingBehaviour>();
        var waiting = board.Behaviour<GrabbingBehaviour>();
        var revealState = board.Run(revealing);
        board.Run(waiting);

        revealState.RequestActivation(revealing);
        board.Test.RunFrames(2);

        // Both states step the shared owner in each of the two frames, 2 x 2 = 4 runs, while the
        // behaviour that owns nothing gets none.
        Assert.Equal((4, 0), (revealing.FramesRun, waiting.FramesRun));
    }
}
