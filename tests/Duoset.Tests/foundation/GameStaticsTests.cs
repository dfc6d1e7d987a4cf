/*
 * Fills the game's static state with a service, a waiting callback, a log target and two
 * generators, then checks that GameStatics.ResetForTests clears them all.
 */
using Brookmere.Duoset;
using Engine.Diagnostics;
using Oakhollow;

namespace Duoset.Tests.Foundation;

[Collection(GameStaticsCollection.Name)]
public sealed class GameStaticsTests : GameStaticsTest
{
    [Fact]
    public void ResetForgetsServicesWaitingCallbacksTheLogAndAssignedGenerators()
    {
        var calledBack = false;
        Services.Register(new object());
        Services.WhenAvailable<string>(_ => calledBack = true);
        CustomDebug.Target = new EngineLog();
        var seeded = new Random(1);
        EngineRandom.Generator = seeded;
        FisherYatesShuffle.RandomGenerator = seeded;

        GameStatics.ResetForTests();
        // A waiting callback for string would run now if the reset had kept it.
        Services.Register("after the reset");

        Assert.False(Services.TryGet<object>(out _));
        Assert.False(calledBack);
        Assert.Null(CustomDebug.Target);
        // Only the loss of the assigned generator is checked, not what replaces it.
        Assert.NotSame(seeded, EngineRandom.Generator);
        Assert.NotSame(seeded, FisherYatesShuffle.RandomGenerator);
    }
}
