/*
 * Checks how MultiplayerScoring ranks players by matched tuples, including ties and an empty game.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Duoset.Tests.Foundation;

namespace Duoset.Tests.Scoring;

[Collection(GameStaticsCollection.Name)]
public sealed class MultiplayerScoringTests : GameStaticsTest
{
    [Fact]
    public void AllPlayersWithTheHighestCountWinTheOneWhoMatchedFirstListedFirst()
    {
        // Players 2 and 1 match six times each and player 0 four times. Player 1 reaches six
        // first, yet player 2 leads the list because its first match came earlier.
        foreach (var player in new[] { 2, 1, 0, 1, 2, 1, 2, 0, 1, 2, 1, 2, 0, 1, 2, 0 })
        {
            MultiplayerScoring.OnCardTupleMatchedForPlayer(player);
        }

        MultiplayerScoring.GetPlayerWithBestScore(out var best, out var score);
        MultiplayerScoring.GetWinners(out var winners);

        Assert.Equal((2, 6), (best, score));
        Assert.Equal([(2, 6), (1, 6)], winners);
    }

    [Fact]
    public void WithoutMatchesNobodyIsBest()
    {
        MultiplayerScoring.GetWinners(out var winners);

        Assert.Equal([(-1, int.MinValue)], winners);
    }
}
