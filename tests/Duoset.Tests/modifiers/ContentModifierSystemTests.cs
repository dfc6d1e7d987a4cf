/*
 * Checks which cards a content modifier changes, and that their own materials come back
 * afterwards. ModifierBoard lays out four tuples of two cards, on which tests call
 * ContentModifierSystem directly or let a CardSpawner's exit trigger it. In the second case the
 * system takes its modifier from the registered session's level, or from its demo settings when
 * the session has no level. Results are read from each card's model: material slot 0 is the face,
 * slot 1 the back, and per-card numbers sit in a property block.
 */
using System.Numerics;
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Duoset.Tests.Foundation;
using Duoset.Tests.Presentation.Rendering;
using Engine.Rendering;

namespace Duoset.Tests.Modifiers;

[Collection(GameStaticsCollection.Name)]
public sealed class ContentModifierSystemTests : GameStaticsTest
{
    /// <summary>
    /// The requested count is held between 1 and the size of the tuple: 0 and -4 still modify one
    /// card, and 3 modifies both cards of a pair.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    public void TheFirstCardsOfEveryImageTupleGetTheModifier(int requested, int modifiedPerTuple)
    {
        using var board = new ModifierBoard();
        board.System.AffectedCardCount = requested;

        board.System.ApplyModifier(board.HueShift);

        foreach (var tuple in board.ImageTuples)
        {
            // Builds the expected effects by position, so a count of 1 must give HueShift then
            // None, and not merely one modified card somewhere in the tuple.
            Assert.Equal(
                tuple.Select((card, index) => index < modifiedPerTuple ? TextureEffect.HueShift : TextureEffect.None),
                tuple.Select(ModifierBoard.FaceEffect));
        }
        Assert.Same(board.HueShift, board.System.CurrentModifier);
    }

    /// <summary>
    /// Jokers are image cards too and are spared only because their data is listed in
    /// IgnoredCardTypes; audio cards are left alone without being listed.
    /// </summary>
    [Fact]
    public void AudioCardsAndIgnoredKindsKeepTheirLook()
    {
        using var board = new ModifierBoard();

        board.System.ApplyModifier(board.HueShift);

        Assert.All(board.AudioTuple, card => Assert.Equal(TextureEffect.None, ModifierBoard.FaceEffect(card)));
        Assert.All(board.Jokers, card => Assert.Equal(TextureEffect.None, ModifierBoard.FaceEffect(card)));
        // Only the face slot is replaced, so a modified card keeps its normal back.
        Assert.Equal(board.Materials.Back, board.ImageTuples[0][0].Parts.Model.Materials[1]);
    }

    [Fact]
    public void TheCardsOfATupleShareTheirRandomNumberAndDifferByCardID()
    {
        using var board = new ModifierBoard();
        board.System.AffectedCardCount = 2;

        board.System.ApplyModifier(board.HueShift);

        foreach (var tuple in board.ImageTuples)
        {
            // One distinct value per tuple means both cards got the same random number. The card
            // ID beside it, 0 or 1, is what lets a shader tell them apart.
            Assert.Single(tuple.Select(card => ModifierBoard.Property(card, CardMaterialProperties.RandomNumberPerTuple)).Distinct());
            Assert.Equal(tuple.Select(card => (float)card.Behaviour.CardID), tuple.Select(card => ModifierBoard.Property(card, CardMaterialProperties.CardID)));
        }
    }

    [Fact]
    public void ClearingPutsEveryCardsOwnMaterialsBack()
    {
        using var board = new ModifierBoard();
        board.System.AffectedCardCount = 2;
        board.System.ApplyModifier(board.HueShift);

        board.System.ClearModifiers();

        // Compares both slots on all eight cards, including those the modifier never touched.
        Assert.All(board.AllCards, card => Assert.Equal([board.Materials.Face, board.Materials.Back], card.Parts.Model.Materials));
        Assert.Null(board.System.CurrentModifier);
    }

    [Fact]
    public void ADifferentModifierReplacesTheCurrentOneOnEveryCard()
    {
        using var board = new ModifierBoard();
        board.System.AffectedCardCount = 2;
        board.System.ApplyModifier(board.HueShift);
        // Lowering the count before the second modifier leaves the second card of each tuple
        // outside the new selection, so its earlier HueShift has to be undone, not just covered
        // up.
        board.System.AffectedCardCount = 1;

        board.System.ApplyModifier(board.Silhouette);

        foreach (var tuple in board.ImageTuples)
        {
            Assert.Equal([TextureEffect.Silhouette, TextureEffect.None], tuple.Select(ModifierBoard.FaceEffect));
            Assert.Same(board.Materials.Face, tuple[1].Parts.Model.Materials[0]);
        }
        board.System.ClearModifiers();
        // Clearing must lead back to the original face. Had the second modifier remembered the
        // HueShift material as the card's own, that would reappear here.
        Assert.All(board.AllCards, card => Assert.Same(board.Materials.Face, card.Parts.Model.Materials[0]));
    }

    [Fact]
    public void ChangingTheCountReappliesTheCurrentModifierAndNullOnlyClears()
    {
        using var board = new ModifierBoard();
        board.System.AffectedCardCount = 1;
        board.System.ApplyModifier(board.HueShift);

        // Setting the count applies the current modifier again by itself; no further ApplyModifier
        // call is made before the second cards are checked.
        board.System.AffectedCardCount = 2;
        // Evaluated at once, because the next call with null clears the effects this looks for.
        var bothModified = board.ImageTuples.All(tuple => tuple.All(card => ModifierBoard.FaceEffect(card) == TextureEffect.HueShift));
        board.System.ApplyModifier(null);

        Assert.True(bothModified);
        Assert.Null(board.System.CurrentModifier);
        Assert.All(board.AllCards, card => Assert.Same(board.Materials.Face, card.Parts.Model.Materials[0]));
    }

    [Fact]
    public void ACardGoneFromTheBoardIsSkippedWhenClearing()
    {
        using var board = new ModifierBoard();
        board.System.ApplyModifier(board.HueShift);
        var gone = board.ImageTuples[0][0];
        gone.Behaviour.GameObject.Destroy();
        // Lets a frame pass after the destruction, so the system meets a card that is gone while
        // it still holds an entry from applying. Clearing must get past it and restore the other
        // tuple.
        board.Scene.DrawFrame();

        board.System.ClearModifiers();

        Assert.Same(board.Materials.Face, board.ImageTuples[1][0].Parts.Model.Materials[0]);
        Assert.Null(board.System.CurrentModifier);
    }

    /// <summary>
    /// Zero stands for a level that has a modifier but was given no card count. Nothing is applied
    /// then, unlike a count of 0 set on the system, which is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { TextureEffect.HueShift, TextureEffect.None })]
    [InlineData(2, new[] { TextureEffect.HueShift, TextureEffect.HueShift })]
    [InlineData(0, new[] { TextureEffect.None, TextureEffect.None })]
    public void TheLevelsModifierIsAppliedOnceTheCardsAreDealt(int levelCardCount, TextureEffect[] expected)
    {
        using var board = new ModifierBoard();
        var level = levelCardCount > 0
            ? TemplateLevel.ForFreeGame(board.HueShift, levelCardCount)
            : new TemplateLevel([]) { ContentModifier = board.HueShift };
        // The session has to be registered before the spawner exits, since that exit makes the
        // system act on the level's modifier.
        Services.Register(SessionInfo.Create("cardset.fox.10001.0", 8, loadFromDisk: false, assistEnabled: false, level));
        var spawner = board.AddSpawner();

        spawner.Exit();

        Assert.All(board.ImageTuples, tuple => Assert.Equal(expected, tuple.Select(ModifierBoard.FaceEffect)));
        Assert.Equal(levelCardCount > 0 ? board.HueShift : null, board.System.CurrentModifier);
    }

    /// <summary>
    /// Both boards have the same demo settings and differ only in their session. A level suppresses
    /// the demo modifier even when, as here, it brings no modifier of its own.
    /// </summary>
    [Fact]
    public void TheDemoModifierPlaysOnlyInAGameWithoutALevel()
    {
        using var withoutLevel = new ModifierBoard();
        withoutLevel.System.DemoContentModifier = withoutLevel.HueShift;
        withoutLevel.System.DemoContentModifierCardCount = 1;
        Services.Register(SessionInfo.Create("cardset.fox.10001.0", 8, loadFromDisk: false, assistEnabled: false));
        withoutLevel.AddSpawner().Exit();
        // Kept before the second board and session exist, so the later check sees the first game's
        // result alone.
        var demoApplied = withoutLevel.System.CurrentModifier;

        using var withLevel = new ModifierBoard();
        withLevel.System.DemoContentModifier = withLevel.HueShift;
        withLevel.System.DemoContentModifierCardCount = 1;
        Services.Register(SessionInfo.Create("cardset.fox.10001.0", 8, loadFromDisk: false, assistEnabled: false, new TemplateLevel([])));
        withLevel.AddSpawner().Exit();

        Assert.Same(withoutLevel.HueShift, demoApplied);
        Assert.Null(withLevel.System.CurrentModifier);
    }

    [Fact]
    public void ASystemGoneFromTheSceneNoLongerHearsADeal()
    {
        using var board = new ModifierBoard();
        // The demo modifier is set up so that a system still listening after its removal would
        // visibly change the cards; without it the test would pass either way.
        board.System.DemoContentModifier = board.HueShift;
        board.System.DemoContentModifierCardCount = 1;
        var spawner = board.AddSpawner();
        board.System.GameObject.Destroy();
        board.Scene.DrawFrame();

        spawner.Exit();

        Assert.All(board.AllCards, card => Assert.Equal(TextureEffect.None, ModifierBoard.FaceEffect(card)));
    }

    /// <summary>Two image tuples, an audio tuple and two jokers, dealt face up on the look scene's table.</summary>
    private sealed class ModifierBoard : IDisposable
    {
        /// <summary>
        /// Shared by the calls to Property and refilled by each, so its content is good only until
        /// the next call.
        /// </summary>
        private static readonly MaterialPropertyBlock Scratch = new();

        public ModifierBoard()
        {
            // The same data object goes into the joker tuple and into IgnoredCardTypes below,
            // which is what ties the exclusion to these cards.
            var joker = new ImageCardData { Motif = CardLookScene.Picture("joker"), DisplayNameKey = CardData.JokerKey };
            ImageTuples = [Tuple(0, Scene.ImageCard(CardLookScene.Picture("fox"))), Tuple(1, Scene.ImageCard(CardLookScene.Picture("owl")))];
            AudioTuple = Tuple(2, Scene.AudioCard("bell"));
            Jokers = Tuple(3, joker);
            System = Scene.Scene.CreateObject("Content Modifier System").AddComponent<ContentModifierSystem>();
            System.IgnoredCardTypes = [joker];
            Scene.DrawFrame();
        }

        /// <summary>
        /// Set by an initializer, which runs before the constructor body, so the constructor can
        /// already place cards in the scene.
        /// </summary>
        public CardLookScene Scene { get; } = new();

        public CardSpawner AddSpawner() => Scene.Scene.CreateObject("Card Spawner").AddComponent<CardSpawner>();

        public CardMaterials Materials => Scene.Materials;

        public ContentModifierSystem System { get; }

        public ContentModifier HueShift { get; } = ContentModifierReader.Read("hue", ContentModifierJson.Bytes("hue"));

        public ContentModifier Silhouette { get; } = ContentModifierReader.Read("shadow", ContentModifierJson.Bytes("shadow", "Duoset/Card/Silhouette", """{"_Softness": 0.2}"""));

        public DealtCard[][] ImageTuples { get; }

        public DealtCard[] AudioTuple { get; }

        public DealtCard[] Jokers { get; }

        public IEnumerable<DealtCard> AllCards => ImageTuples.SelectMany(tuple => tuple).Concat(AudioTuple).Concat(Jokers);

        public static TextureEffect FaceEffect(DealtCard card) => card.Parts.Model.Materials[0].Effect;

        /// <summary>
        /// A property that was never set comes back as NaN, which matches no card ID, so a missing
        /// value fails the comparison instead of passing as 0.
        /// </summary>
        public static float Property(DealtCard card, string name)
        {
            card.Parts.Model.GetPropertyBlock(Scratch);
            return Scratch.TryGetFloat(name, out var value) ? value : float.NaN;
        }

        public void Dispose() => Scene.Dispose();

        /// <summary>
        /// Spaces tuples 2 apart along X and their cards 3 apart along Z, so card 1 of tuple 1 lies
        /// at (2, 0, 3). The cards are added undealt, and Initialize then gives them their tuple
        /// ID, card ID and data.
        /// </summary>
        private DealtCard[] Tuple(int tupleID, CardData data)
        {
            var cards = new DealtCard[2];
            for (var cardID = 0; cardID < cards.Length; cardID++)
            {
                cards[cardID] = Scene.AddCard($"Card {tupleID}.{cardID}", data, new Vector3(tupleID * 2f, 0f, cardID * 3f), deal: false);
                cards[cardID].Behaviour.Initialize(tupleID, cardID, data);
            }
            return cards;
        }
    }
}
