/*
 * Covers the bomb card's choice of texture and its behaviour on a running table. The table tests
 * start a RuleModifierTable with a bombs modifier, reveal the bomb and advance simulated time
 * before looking at the card, the turns and the popup. The last test unloads the gameplay scene
 * instead and checks that the modifier has let go of it.
 */
using Brookmere.Duoset;
using Duoset.Tests.Content;
using Duoset.Tests.Foundation;
using Engine.Rendering;

namespace Duoset.Tests.Modifiers;

[Collection(GameStaticsCollection.Name)]
public sealed class BombCardTests : GameStaticsTest
{
    /// <summary>
    /// The count is used as an index held within 0 to 3 for four looks: 4 and 50 give look 3, -1
    /// gives look 0. An empty list has no look and yields null.
    /// </summary>
    public static TheoryData<int, int> LooksByCount => new()
    {
        { 0, 0 },
        { 1, 1 },
        { 3, 3 },
        { 4, 3 },
        { 50, 3 },
        { -1, 0 },
    };

    [Theory]
    [MemberData(nameof(LooksByCount))]
    public void ACountBeyondTheAuthoredLooksKeepsTheLastLook(int timerPoints, int look)
    {
        Texture[] looks = [Pixel("boom"), Pixel("one"), Pixel("two"), Pixel("three")];

        Assert.Same(looks[look], BombCardVisual.LookFor(looks, timerPoints));
        Assert.Null(BombCardVisual.LookFor([], timerPoints));
    }

    private static Texture Pixel(string name) => Texture.FromPixels(name, 1, 1, [255, 255, 255, 255]);

    [Fact]
    public void ABombRevealedFirstStaysFaceUpWhenPlayBegins()
    {
        using var game = new RuleModifierTable();
        game.Start(12, RuleModifierTable.Bombs());
        var bomb = game.Bomb();

        game.Reveal(bomb);
        game.Table.Test.RunSeconds(1f);

        Assert.Equal(CardSide.Motif, bomb.Side);
        Assert.Equal(2, bomb.GetComponent<BombCard>()!.TimerPoints);
    }

    [Fact]
    public void AnExplosionWhoseBombIsGoneBeforeItHasShownDecidesNothing()
    {
        using var game = new RuleModifierTable();
        var finished = 0;
        BombCard.ExplodedAnimationFinished += _ => finished++;
        game.Start(12, RuleModifierTable.Bombs(timer: 1));
        var bomb = game.Bomb();

        game.Reveal(bomb);
        bomb.GameObject.Destroy();
        // Runs a second past the explosion's length, so a finish event or a decided game would
        // have shown by now.
        game.Table.Test.RunSeconds(BombCard.ExplosionSeconds + 1f);

        Assert.Equal(0, finished);
        Assert.False(game.Table.Turns.IsGameDecided);
        Assert.Null(game.Popup.ShownID);
    }

    [Fact]
    public void LeavingTheTableTakesTheModifierOff()
    {
        using var game = new RuleModifierTable();
        var bombs = RuleModifierTable.Bombs();
        game.Start(12, bombs);
        var loader = game.Table.Test.Host.FindObjectOfType<Brookmere.Duoset.Gameplay.CardSetLoader>()!;
        Assert.NotNull(loader.CardSetProcessor);
        Assert.Same(bombs, game.System.CurrentModifier);

        var unload = game.Table.Test.Host.Scenes.UnloadAsync(Brookmere.Duoset.Scenes.GameplayScene.SceneName);
        // Unloading is asynchronous, so the host has to keep running until the operation reports
        // that it is done.
        RealTime.RunUntil(game.Table.Test, () => unload.IsDone, "the table to go");

        Assert.Null(bombs.Scene);
    }
}
