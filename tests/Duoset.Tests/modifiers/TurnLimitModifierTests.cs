/*
 * Checks how a level's turn limit gets from TurnLimitModifier to the TurnManager, where
 * int.MaxValue stands for no limit. LimitTable puts both components in an empty scene, sets the
 * limit and runs one frame, after which the tests read the manager's limit and the log.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Duoset.Tests.Foundation;
using Engine.Diagnostics;
using Engine.Testing;

namespace Duoset.Tests.Modifiers;

[Collection(GameStaticsCollection.Name)]
public sealed class TurnLimitModifierTests : GameStaticsTest
{
    /// <summary>
    /// The largest accepted limit is int.MaxValue - 1, one below the value that means none.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(12, 12)]
    [InlineData(int.MaxValue - 1, int.MaxValue - 1)]
    public void TheLevelsLimitReachesTheTurnManager(int limit, int expected)
    {
        using var table = new LimitTable(limit);

        Assert.Equal(expected, table.Turns.TurnLimit);
        Assert.DoesNotContain(table.Test.LogLines.Lines, line => line.Level == LogLevel.Error);
    }

    /// <summary>
    /// int.MaxValue is refused as a level's limit too, with one error, although the manager ends up
    /// with that same value.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(int.MaxValue)]
    public void ALimitNoPlayerCouldMeetIsLoggedAndTheGameHasNone(int limit)
    {
        using var table = new LimitTable(limit);

        Assert.Equal(int.MaxValue, table.Turns.TurnLimit);
        Assert.Single(table.Test.LogLines.Lines, line => line.Level == LogLevel.Error && line.Message.StartsWith($"[Turn Limit Modifier] A turn limit of {limit} ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Null means the level sets no limit, which is normal and so logs no error.
    /// </summary>
    [Fact]
    public void AGameWithoutALimitLeavesTheTurnManagerAlone()
    {
        using var table = new LimitTable(null);

        Assert.Equal(int.MaxValue, table.Turns.TurnLimit);
        Assert.DoesNotContain(table.Test.LogLines.Lines, line => line.Level == LogLevel.Error);
    }

    private sealed class LimitTable : IDisposable
    {
        public LimitTable(int? limit)
        {
            // Test already exists here, since property initializers run before the constructor
            // body. The log target has to be set before the frame in which the limit is applied.
            CustomDebug.Target = Test.Host.Log;
            var scene = Test.EmptyScene("Gameplay");
            Turns = scene.CreateObject("Turn Manager").AddComponent<TurnManager>();
            scene.CreateObject("Turn Limit").AddComponent<TurnLimitModifier>().LevelTurnLimit = limit;
            Test.RunFrames(1);
        }

        public TestHost Test { get; } = new();

        public TurnManager Turns { get; }

        public void Dispose() => Test.Dispose();
    }
}
