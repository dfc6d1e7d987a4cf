/*
 * Tests a stack of card pictures that gains one card per found pair and, once its four resting
 * places are full, slides down and shows a number instead of growing. StackTable builds the scene
 * and resets the stack; tests then add cards with AddCardOnStack, which animates, or restore a
 * count with SetCardsInstant, which does not. Settle lets animations finish before resting
 * positions, visible cards and the counter are read. The pictures are reused, so CardIndex holds
 * the real count and may exceed the number of pictures.
 */
using Brookmere.Duoset.UI;
using Duoset.Tests.Foundation;
using Engine.Audio;
using Engine.Core;
using Engine.Headless;
using Engine.Testing;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Layout;
using Engine.UI.Text;
using Oakhollow.Audio.Sound;

namespace Duoset.Tests.Presentation.Stacks;

[Collection(GameStaticsCollection.Name)]
public sealed class CardStackTests : GameStaticsTest
{
    /// <summary>
    /// Together with Spacing this gives the height of one slot, 40 + 5 = 45, by which a full stack
    /// slides.
    /// </summary>
    private const float CardHeight = 40f;
    private const float Spacing = 5f;

    private sealed class StackTable : IDisposable
    {
        /// <summary>
        /// Without the counter, Overlay and CardCoundDisplay stay unset, and the stack has to cope
        /// with that.
        /// </summary>
        public StackTable(int pictures = 5, bool withCounter = true)
        {
            var scene = Test.EmptyScene();
            var sound = scene.CreateObject("Sfx Manager");
            sound.AddComponent<AudioPool>().DefaultPoolSize = 2;
            sound.AddComponent<SfxManager>();
            var canvas = scene.CreateUiObject("Canvas");
            canvas.AddComponent<Canvas>();
            var stack = canvas.CreateUiChild("Stack");
            stack.Rect().SizeDelta = new(60f, 400f);
            stack.AddComponent<VerticalLayoutGroup>().Spacing = Spacing;
            for (var i = 0; i < pictures; i++)
            {
                var card = stack.CreateUiChild($"Card {i}");
                var size = card.AddComponent<LayoutElement>();
                size.PreferredWidth = 30f;
                size.PreferredHeight = CardHeight;
                var animation = card.AddComponent<StackCardAnimation>();
                animation.CardImage = card.CreateUiChild("Picture").AddComponent<Image>();
                animation.Duration = 0.2f;
            }
            Stack = stack.AddComponent<CardStack>();
            if (withCounter)
            {
                Stack.Overlay = stack.CreateUiChild("Overlay").AddComponent<Image>();
                // Keeps the overlay out of the vertical layout, where it would otherwise take a
                // slot among the cards.
                Stack.Overlay.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
                Stack.CardCoundDisplay = Stack.Overlay.GameObject.CreateUiChild("Count").AddComponent<Label>();
                Stack.BounceDuration = 0.2f;
                Stack.FadeInDuration = 0.2f;
            }
            // Runs a frame on the finished hierarchy before the reset, so tests begin with a stack
            // that has already been through one.
            Test.RunFrames(1);
            Stack.Reset();
        }

        public TestHost Test { get; } = new();

        public CardStack Stack { get; }

        /// <summary>
        /// Builds a new array on each read, so one kept in a local holds its order whatever the
        /// stack later does to its own list.
        /// </summary>
        public StackCardAnimation[] Cards => [.. Stack.StackCardAnimations];

        public int VisibleCards => Cards.Count(card => card.GameObject.ActiveSelf);

        /// <summary>The count shown, or null while the counter is hidden.</summary>
        public string? Counter => Stack.CardCoundDisplay is { GameObject.ActiveSelf: true } label ? label.Text : null;

        /// <summary>
        /// Half a second is longer than the 0.2 set for the card, bounce and fade durations.
        /// </summary>
        public void Settle() => Test.RunSeconds(0.5f);

        public void Dispose() => Test.Dispose();
    }

    [Fact]
    public void TheFirstFourCardsDropInAndFromTheFifthTheStackMovesOnAndCounts()
    {
        using var table = new StackTable();
        // The stack lists its cards from the last child to the first, so index 0 is the card
        // created last.
        Assert.Equal("Card 4", table.Cards[0].GameObject.Name);

        var shown = new List<(int Visible, string? Counter)>();
        for (var pair = 1; pair <= 7; pair++)
        {
            table.Stack.AddCardOnStack();
            table.Settle();
            shown.Add((table.VisibleCards, table.Counter));
        }

        // The fifth picture is needed only while a card falls onto a full stack. Four stay visible
        // afterwards, and the number takes over from 5 on.
        Assert.Equal([(1, null), (2, null), (3, null), (4, null), (4, "5"), (4, "6"), (4, "7")], shown);
        Assert.Equal(7, table.Stack.CardIndex);
        // A vertical offset of 0 is the picture's resting place within its card.
        Assert.All(table.Cards.Take(4), card => Assert.Equal(0f, card.ImageTransform.AnchoredPosition.Y));
        Assert.All(table.Cards.Take(4), card => Assert.Equal(1f, card.CardImage!.Color.A));
        Assert.Equal(1f, table.Stack.CardCoundDisplay!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void ADroppedCardSoundsWhenItLandsNotBefore()
    {
        using var table = new StackTable();
        var landing = new SoundEffect("landing", AudioClip.FromSamples("landing", new float[800], 1, 8000)) { Spatialize = false };
        landing.Initialize();
        var card = table.Cards[0];
        card.SoundEffect = landing;
        int Landings() => table.Test.Backend.Audio.Events.Count(e => e.Kind == AudioEventKind.Play && e.ClipName == "landing");

        table.Stack.AddCardOnStack();
        // Ends as soon as the sound is logged, so the next assertion sees the position at that
        // moment and fails if the sound came early.
        table.Test.RunUntil(() => Landings() > 0, 60, "the card to land");

        Assert.Equal(0f, card.ImageTransform.AnchoredPosition.Y);
        table.Settle();
        // Checked again after the animation is over, to catch a second play.
        Assert.Equal(1, Landings());
    }

    [Fact]
    public void AFullStackSlidesDownASlotWhileTheNewCardFallsInOnTop()
    {
        using var table = new StackTable();
        table.Stack.SetCardsInstant(4);
        var cards = table.Cards;
        // Holds the horizontal offsets of cards 1 to 4, in the order in which cards 0 to 3 should
        // take them over.
        var xAbove = cards.Skip(1).Select(card => card.ImageTransform.AnchoredPosition.X).ToArray();

        table.Stack.AddCardOnStack();
        var top = cards[^1];
        var fallsFrom = top.ImageTransform.AnchoredPosition.Y;
        // Read after the add, since the falling card gets its horizontal offset in that call and
        // the value noted above for it is out of date.
        var newX = top.ImageTransform.AnchoredPosition.X;
        table.Test.RunSeconds(0.1f);
        // Halfway through the 0.2 duration the four lower pictures have left 0 but gone down at
        // most one slot of 45.
        Assert.All(cards.Take(4), card => Assert.InRange(card.ImageTransform.AnchoredPosition.Y, -(CardHeight + Spacing), -1f));
        table.Settle();

        // The fall starts one slot lower than 100, at 100 - 45 = 55.
        Assert.Equal(100f - (CardHeight + Spacing), fallsFrom);
        Assert.False(top.GameObject.ActiveSelf);
        // The card objects stay where they are: each passes its offset to the one below and
        // returns to height 0, while the top one is hidden for the next fall. Dropping the last
        // noted offset and appending the new one gives the expected row.
        Assert.Equal([.. xAbove[..^1], newX], cards.Take(4).Select(card => card.ImageTransform.AnchoredPosition.X));
        Assert.All(cards.Take(4), card => Assert.Equal(0f, card.ImageTransform.AnchoredPosition.Y));
    }

    /// <summary>
    /// A restored stack of five or more shows all five pictures, whereas one filled by adding rests
    /// with four. The number appears from 5 in both cases.
    /// </summary>
    [Theory]
    [InlineData(0, 0, null)]
    [InlineData(3, 3, null)]
    [InlineData(4, 4, null)]
    [InlineData(5, 5, "5")]
    [InlineData(7, 5, "7")]
    public void ARestoredStackShowsItsCardsAndFromTheFifthTheCount(int count, int visible, string? counter)
    {
        using var table = new StackTable();
        // Two cards are still dropping when the restore comes, so it has to replace their state
        // and not add to it. A count of 0 must hide them again.
        table.Stack.AddCardOnStack();
        table.Stack.AddCardOnStack();

        table.Stack.SetCardsInstant(count);

        Assert.Equal((visible, counter), (table.VisibleCards, table.Counter));
        Assert.Equal(count, table.Stack.CardIndex);
        Assert.Equal(counter is not null, table.Stack.ShowNumber);
        if (counter is not null)
        {
            Assert.Equal(1f, table.Stack.Overlay!.Color.A);
        }
    }

    /// <summary>
    /// The fourth card still fills a free place, and only the fifth starts the number, so the
    /// restored 3 counts like three added cards.
    /// </summary>
    [Fact]
    public void RestoringThenAddingCarriesOnAsIfTheCardsHadBeenAddedOneByOne()
    {
        using var table = new StackTable();
        table.Stack.SetCardsInstant(3);

        table.Stack.AddCardOnStack();
        table.Settle();
        Assert.Equal((4, (string?)null), (table.VisibleCards, table.Counter));

        table.Stack.AddCardOnStack();
        table.Settle();
        Assert.Equal((4, "5"), (table.VisibleCards, table.Counter));
    }

    /// <summary>
    /// Eight adds follow each other without a frame between, so new cards arrive during running
    /// animations. Stacks of one and of no pictures must take this without failing, and the count
    /// still reaches 9.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(1)]
    [InlineData(0)]
    public void AStackWithoutACounterOnlyAnimatesItsCards(int pictures)
    {
        using var table = new StackTable(pictures, withCounter: false);

        for (var pair = 0; pair < 8; pair++)
        {
            table.Stack.AddCardOnStack();
        }
        table.Settle();
        table.Stack.SetCardsInstant(9);

        Assert.Equal(9, table.Stack.CardIndex);
        // A restore of 9 shows as many pictures as there are, which is none for an empty stack.
        Assert.Equal(pictures, table.VisibleCards);
        Assert.False(table.Stack.ShowNumber);
    }

    [Fact]
    public void ResetHidesEveryCardAndTheCount()
    {
        using var table = new StackTable();
        // Eight cards bring out the pictures, the number and the overlay, so the reset has all of
        // them to hide.
        table.Stack.SetCardsInstant(8);

        table.Stack.Reset();

        Assert.Equal((0, (string?)null, false), (table.VisibleCards, table.Counter, table.Stack.ShowNumber));
        Assert.False(table.Stack.Overlay!.GameObject.ActiveSelf);
    }
}
