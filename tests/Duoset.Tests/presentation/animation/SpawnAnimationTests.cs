/*
 * Checks how a card's drop-in waits, falls and gives way to a flip, by stepping a headless host
 * and reading the drop's local position and scale. Scale zero means the card has not appeared yet;
 * position zero with scale one means it lies on the table. Each test sets EngineRandom.Generator
 * before it creates a drop, because the delay and then the speed are drawn from it.
 */
using System.Numerics;
using Brookmere.Duoset;
using Duoset.Tests.Foundation;
using Oakhollow;

namespace Duoset.Tests.Presentation.Animation;

[Collection(GameStaticsCollection.Name)]
public sealed class SpawnAnimationTests : GameStaticsTest
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void ThirtyCardsEachDropInBetweenHalfASecondAndTwoAndAQuarter()
    {
        EngineRandom.Generator = new Random(5);
        using var rig = new CardRig();
        var drops = Enumerable.Range(0, 30)
            .Select(i => rig.Card(drop: true, name: $"card {i}").CardRoot!.GetChild(0).GetComponent<SpawnAnimation>()!)
            .ToList();
        // An entry stays null until its card first shows, and later frames don't overwrite it.
        var appeared = new float?[drops.Count];

        // At 60 frames a second 200 frames last about 3.3 s, well past the longest wait of 2.25 s.
        for (var frame = 0; frame < 200; frame++)
        {
            rig.Test.RunFrames(1);
            for (var i = 0; i < drops.Count; i++)
            {
                if (appeared[i] is null && drops[i].Transform.LocalScale.X > 0f)
                {
                    appeared[i] = (float)rig.Test.Host.Time.Time;
                }
            }
        }

        // NaN compares below every number, so a card that never appeared fails the range.
        Assert.All(appeared, time => Assert.InRange(time ?? float.NaN, 0.5f, 2.25f + 2f * Frame));
        Assert.True(appeared.Distinct().Count() > 10, "The cards should come down one after another.");
        Assert.All(drops, drop => Assert.Equal((Vector3.Zero, Vector3.One), (drop.Transform.LocalPosition, drop.Transform.LocalScale)));
    }

    /// <summary>
    /// int.MaxValue - 1 is the largest value Random.Next can return, so the two rows cover both
    /// ends of the delay.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(int.MaxValue - 1, 1.5f)]
    public void OnAnEmptyBoardTheDelayRunsFromTheCommonWaitToOneSecondAfter(int draw, float seconds)
    {
        // The delay, then the drop's speed.
        EngineRandom.Generator = new ScriptedRandom(draw, draw);
        using var rig = new CardRig();
        var drop = rig.Scene.CreateObject("drop").AddComponent<SpawnAnimation>();

        rig.Test.RunFrames(1);
        var created = (float)rig.Test.Host.Time.Time;
        rig.Test.RunUntil(() => drop.HasSpawned, 200, "the drop to start");

        Assert.InRange((float)rig.Test.Host.Time.Time - created, seconds - Frame, seconds + Frame);
        // On the frame in which the drop starts, the card has not yet begun to grow.
        Assert.Equal(Vector3.Zero, drop.Transform.LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACardTurnedOverBeforeItHasLandedLiesOnTheTableAtOnceAndStaysThere(bool falling)
    {
        EngineRandom.Generator = new Random(3);
        using var rig = new CardRig();
        var card = rig.Card(drop: true);
        var drop = card.SpawnAnimation!;
        rig.Test.RunFrames(1);
        if (falling)
        {
            // Starts the fall without waiting for the random delay, so the flip below catches the
            // card partly grown.
            drop.SpawnCards();
            rig.Test.RunFrames(3);
            Assert.InRange(drop.Transform.LocalScale.X, 0.01f, 0.99f);
        }

        var flip = card.Flip(changeRotationType: true);

        Assert.True(drop.HasLanded);
        Assert.Equal((Vector3.Zero, Vector3.One), (drop.Transform.LocalPosition, drop.Transform.LocalScale));
        // Past the longest wait, when a drop still due would start.
        for (var frame = 0; frame < 150; frame++)
        {
            // Looking at each of the 150 frames (2.5 s) also catches a late drop that starts and
            // finishes within the loop.
            rig.Test.RunFrames(1);
            Assert.Equal((Vector3.Zero, Vector3.One), (drop.Transform.LocalPosition, drop.Transform.LocalScale));
        }
        Assert.True(flip.IsDone);
        Assert.Equal(CardSide.Motif, card.Side);
    }

    [Fact]
    public void ACardFallsFromAboveAndBouncesBeforeItSettles()
    {
        // The longest wait, so its own drop comes after the one started here; then the usual speed.
        EngineRandom.Generator = new ScriptedRandom(int.MaxValue - 1, int.MaxValue / 2);
        using var rig = new CardRig();
        var drop = rig.Scene.CreateObject("drop").AddComponent<SpawnAnimation>();
        rig.Test.RunFrames(1);
        drop.SpawnCards();
        var heights = new List<float>();

        for (var frame = 0; frame < 40; frame++)
        {
            rig.Test.RunFrames(1);
            heights.Add(drop.Transform.LocalPosition.Y);
        }

        Assert.True(heights[0] > 0.7f, $"The card starts at {heights[0]}.");
        // The first height under 0.01 counts as touchdown, and a later one above 0.02 as the
        // bounce. Requiring landing > 0 also rejects the -1 that FindIndex returns when the card
        // never comes down.
        var landing = heights.FindIndex(height => height < 0.01f);
        Assert.True(landing > 0 && heights.Skip(landing).Max() > 0.02f, "The card should bounce once it touches down.");
        Assert.Equal(0f, heights[^1]);
    }
}
