/*
 * Puts thirty cards through drop-ins, six flips and one hover, lets the motions end, and then
 * checks that no per-frame work, tween or allocation remains.
 */
using Brookmere.Duoset;
using Duoset.Tests.Foundation;
using Engine.Testing;
using Oakhollow;

namespace Duoset.Tests.Presentation.Animation;

[Collection(GameStaticsCollection.Name)]
public sealed class RestingBoardTests : GameStaticsTest
{
    [Fact]
    public void ABoardOfRestingCardsRunsNothingAndAllocatesNothing()
    {
        // The fixed seed repeats the same random draws on each run.
        EngineRandom.Generator = new Random(9);
        using var rig = new CardRig();
        var cards = Enumerable.Range(0, 30).Select(i => rig.Card(drop: true, name: $"card {i}")).ToList();
        rig.Test.RunSeconds(3f);
        var flips = cards.Take(6).Select(card => card.Flip(changeRotationType: true)).ToList();
        cards[7].StartHoverInAir();
        rig.Test.RunSeconds(1f);
        cards[7].StopHoverInAir();
        rig.Test.RunSeconds(1.5f);

        Assert.All(flips, flip => Assert.True(flip.IsDone));
        Assert.All(cards, card => Assert.False(card.CardAnimation!.Enabled || card.CardHover!.Enabled, $"{card} still runs per frame."));
        Assert.Equal(0, rig.Test.Host.Tweens.ActiveCount);
        // Measured only after the checks above, so a motion that is still ending cannot be
        // mistaken for the cost of an idle board.
        Assert.Equal(0, Allocations.Fewest(() => rig.Test.RunFrames(60)));
    }
}
