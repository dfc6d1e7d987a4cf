/*
 * Checks the loading state that fetches the session's card set, lets rule modifiers change it and
 * reports completion or failure. Each test builds a CardSetLoaderScene over a small content
 * folder, calls Enter to register a session and start the load, then runs frames until a condition
 * holds. Outcomes are read from the completion handle, the loader's properties, its Failed event
 * and the log. The handle finishes only on success, so failing cases check that it stays open.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Duoset.Tests.Foundation;
using Engine.Diagnostics;
using Engine.Routines;
using static Duoset.Tests.Gameplay.CardSetLoaderScene;

namespace Duoset.Tests.Gameplay;

[Collection(GameStaticsCollection.Name)]
public sealed class CardSetLoaderTests : GameStaticsTest
{
    /// <summary>
    /// The same text is logged whether the set is missing or its document cannot be read, so one
    /// constant serves all cases of that test.
    /// </summary>
    private const string NotFound = "Either the key is wrong or the asset group label has not been set up in the authoring tools";

    [Fact]
    public void TheSessionsCardSetIsLoadedByLabelFromItsGroupWithItsPictures()
    {
        using var scene = new CardSetLoaderScene();

        var completion = scene.Enter(Owls, cardCount: 4);
        scene.RunUntilComplete();

        Assert.True(completion.IsDone);
        var cardSet = scene.Loader.CardSet!;
        Assert.Equal(1.5f, cardSet.CardSize);
        Assert.Equal(2, cardSet.CardsPerMatch);
        Assert.Equal(
            [$"{Owls}_owl", $"{Owls}_owl", $"{Owls}_fox", $"{Owls}_fox"],
            cardSet.Tuples.SelectMany(static tuple => tuple.Cards).Select(static card => card.Name));
        var fox = Assert.IsType<ImageCardData>(cardSet.TupleAt(1).CardAt(0));
        Assert.Equal(("owls.fox", "owls.foxes"), (fox.DisplayNameKey, fox.PairNameKey));
        Assert.Equal($"{Owls}_back", fox.BacksideTexture!.Name);
        // The document names no prefab; the loader has to hand its own CardPrefab to the cards,
        // because spawning without one throws.
        Assert.Same(scene.Prefab, fox.Prefab);
        Assert.Equal(4, scene.Loader.CardCount);
        Assert.Same(scene.Loader, Services.Get<CardSetLoader>());
    }

    [Fact]
    public void AnAudioSetGetsItsSoundsAndTheirPicture()
    {
        using var scene = new CardSetLoaderScene();

        // The bell set has a single pair, so two is the largest card count it can fill.
        scene.Enter(Bells, cardCount: 2);
        scene.RunUntilComplete();

        var bell = Assert.IsType<AudioCardData>(scene.Loader.CardSet!.TupleAt(0).CardAt(1));
        Assert.Equal($"{Bells}_ding", bell.AudioClip!.Name);
        Assert.Equal($"{Bells}_icon", bell.Motif!.Name);
        Assert.True(scene.Loader.CardSet.DisableMusic);
    }

    [Theory]
    [InlineData("cardset.missing.00009.0", "")]
    [InlineData(Owls, "{\"tuples\":null}")]
    [InlineData(Owls, "{\"tuples\":[{\"cards\":[{\"kind\":\"video\",\"motif\":\"x\"}]}]}")]
    [InlineData(Owls, "{\"tuples\":[[[[[[[[[]]]]]]]]]}")]
    public void ACardSetThatCannotBeFoundOrReadIsLoggedAndTheStateNeverCompletes(string cardSetID, string owlsDocument)
    {
        // An empty document argument selects the scene's default one, so the first case fails
        // through its unknown ID and the others through content: null tuples, an unknown card
        // kind, and arrays where an object is expected.
        using var scene = owlsDocument.Length == 0 ? new CardSetLoaderScene() : new CardSetLoaderScene(owlsDocument);

        var completion = scene.Enter(cardSetID);
        // This also runs five frames after the error appears, giving a wrong late completion time
        // to show.
        scene.RunUntilLogged($"[Card Set Loader] Failed to load card set: '{cardSetID}'. {NotFound}");

        Assert.False(completion.IsDone);
        Assert.False(scene.Loader.IsComplete);
        Assert.Null(scene.Loader.CardSet);
    }

    [Fact]
    public void ACardSetNamingAPictureTheGroupDoesNotHoldIsLoggedAndStillDeals()
    {
        // Only the document is changed; the folder still holds the fox picture, so the badger key
        // leads nowhere. Both cards of the pair name it, yet the log must mention it once, and all
        // four cards stay in the set.
        using var scene = new CardSetLoaderScene(OwlsDocument.Replace($"{Owls}_fox", $"{Owls}_badger", StringComparison.Ordinal));

        scene.Enter(Owls);
        scene.RunUntilComplete();

        Assert.Equal(4, scene.Loader.CardSet!.Tuples.Sum(static tuple => tuple.Cards.Count));
        Assert.Single(scene.Test.LogLines.Lines, static line => line.Message.Contains("'cardset.owls.00001.0_badger' could not be loaded", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("{\"tuples\":[]}", 4, "No card tuples set in card set: " + Owls)]
    [InlineData(null, 6, "The card set '" + Owls + "' has 2 tuples, too few for 6 cards.")]
    public void ASetThatCannotFillTheBoardFailsTheSetUpInsteadOfStallingIt(string? document, int cardCount, string reason)
    {
        using var scene = document is null ? new CardSetLoaderScene() : new CardSetLoaderScene(document);
        var failures = new List<string>();
        scene.Loader.Failed += failures.Add;

        var completion = scene.Enter(Owls, cardCount);
        scene.RunUntil(() => failures.Count > 0, "the failure");
        // The extra frames would reveal a second Failed call, which the comparison with a
        // one-element list rejects.
        scene.Test.RunFrames(3);

        Assert.Equal([reason], failures);
        Assert.Equal(reason, scene.Loader.FailureReason);
        Assert.False(completion.IsDone);
        Assert.True(scene.Test.LogLines.Contains("[Card Set Loader] " + reason, LogLevel.Error));
    }

    [Fact]
    public void RuleModifiersProcessTheSetOneAfterAnotherAndOneReturningNothingIsSkipped()
    {
        using var scene = new CardSetLoaderScene();
        var seen = new List<int>();
        // Invoking a delegate with several handlers gives back only the last result, so the loader
        // must call them one by one and pass each result on. Here the first handler sees 2 tuples
        // and returns a new set of 1, the second returns null and is logged and skipped, and the
        // third receives the set of 1.
        scene.Loader.CardSetProcessor += cardSet =>
        {
            seen.Add(cardSet.TupleCount);
            var fewer = new CardSet { CardsPerMatch = 3 };
            fewer.SetTuples([cardSet.TupleAt(0)]);
            return fewer;
        };
        scene.Loader.CardSetProcessor += _ => null!;
        scene.Loader.CardSetProcessor += cardSet =>
        {
            seen.Add(cardSet.TupleCount);
            cardSet.DisableMusic = true;
            return cardSet;
        };

        // Three cards fit only by the modified set's rule: at 3 per match one tuple is enough,
        // while at 2 per match two would be needed. The size check must therefore use the
        // processed set.
        scene.Enter(Owls, cardCount: 3);
        scene.RunUntilComplete();

        Assert.Equal([2, 1], seen);
        Assert.Equal((1, 3, true), (scene.Loader.CardSet!.TupleCount, scene.Loader.CardSet.CardsPerMatch, scene.Loader.CardSet.DisableMusic));
        Assert.True(scene.Test.LogLines.Contains("[Card Set Loader] Unexpected null result from card set.", LogLevel.Error));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheStateCompletesOnlyOnceTheCardSetWithItsStringTableAndTheDisplayDataAreIn(bool displayDataFirst)
    {
        using var scene = new CardSetLoaderScene();
        // Two separate instances are used because each owns one gate; this lets the test finish
        // the display data and the string table independently, in both orders.
        var displayData = new Gates();
        var stringTables = new Gates();
        scene.Loader.DisplayData = displayData;
        scene.Loader.StringTables = stringTables;

        var completion = scene.Enter(Owls);
        // The request for the string table shows that loading has got as far as the waits;
        // checking before that would prove nothing about the gates.
        scene.RunUntil(() => stringTables.Asked.Count == 1, "the string table request");
        scene.Test.RunFrames(3);
        Assert.False(completion.IsDone);
        (displayDataFirst ? displayData : stringTables).Gate.IsComplete = true;
        // With one gate open, a few frames give the loader the chance to complete too early.
        scene.Test.RunFrames(3);
        Assert.False(completion.IsDone);
        (displayDataFirst ? stringTables : displayData).Gate.IsComplete = true;
        scene.RunUntilComplete();

        Assert.True(completion.IsDone);
        Assert.Equal([Owls], displayData.Asked);
        Assert.Equal([Owls], stringTables.Asked);
    }

    [Fact]
    public void EnteringAgainLoadsTheNewSessionsSetAndTheLoaderLeavesTheRegistryWhenDestroyed()
    {
        using var scene = new CardSetLoaderScene();
        scene.Enter(Owls);
        scene.RunUntilComplete();

        // Entering again must clear the old result at once: the new handle is open and CardSet is
        // null before another frame runs, so nobody can mistake the owls for the new session's
        // set.
        var again = scene.Enter(Bells, cardCount: 2);
        Assert.False(again.IsDone);
        Assert.Null(scene.Loader.CardSet);
        scene.RunUntilComplete();
        Assert.IsType<AudioCardData>(scene.Loader.CardSet!.TupleAt(0).CardAt(0));

        scene.Loader.GameObject.Destroy();
        // The destroyed loader gets a frame to take itself out of the registry before the lookup.
        scene.Test.RunFrames(1);
        Assert.False(Services.TryGet<CardSetLoader>(out _));
    }

    /// <summary>Display data and string tables that finish when the test opens their gate, noting what was asked for.</summary>
    private sealed class Gates : ICardSetDisplayData, ICardSetStringTables
    {
        public Gate Gate { get; } = new();

        public List<string> Asked { get; } = [];

        public IWaitCondition EnsureCurrent(string cardSetID) => Ask(cardSetID);

        public IWaitCondition AddTableOf(string cardSetID) => Ask(cardSetID);

        /// <summary>
        /// Notes the ID and returns the shared gate, whose IsComplete starts false, so the loader
        /// waits until the test sets it.
        /// </summary>
        private Gate Ask(string cardSetID)
        {
            Asked.Add(cardSetID);
            return Gate;
        }
    }

    private sealed class Gate : IWaitCondition
    {
        public bool IsComplete { get; set; }
    }
}
