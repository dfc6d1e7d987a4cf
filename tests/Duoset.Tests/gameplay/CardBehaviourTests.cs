/*
 * Checks what a card does around its turn: which events it raises, what it tells its
 * presentations, which sound it plays and when it refuses to turn. Each test builds a FlipTable,
 * turns or switches its card, runs frames so the effects can arrive, then reads the recorded
 * lists. Hover, shadow and collider switching are tested on the same table. The class belongs to
 * the game statics collection, whose tests do not run in parallel with each other.
 */
using Brookmere.Duoset;
using Duoset.Tests.Foundation;
using Duoset.Tests.Presentation.Animation;
using Engine.Audio;
using Engine.Headless;
using Engine.Physics;
using Oakhollow.Audio.Sound;

namespace Duoset.Tests.Gameplay;

[Collection(GameStaticsCollection.Name)]
public sealed class CardBehaviourTests : GameStaticsTest
{
    [Theory]
    [InlineData(CardInputSource.Click, "uncover")]
    [InlineData(CardInputSource.Drag, "uncover drag")]
    public void TurningUpAFaceDownCardRevealsItAndSoundsHowItWasTurned(CardInputSource source, string sound)
    {
        // The table's card starts face down, so a single Flip turns it up; the source passed in
        // decides between the plain uncover sound and the drag one.
        using var table = new FlipTable();
        var flip = table.Card.Flip(source, changeRotationType: true);
        table.Rig.Test.RunFrames(1);

        Assert.True(flip.IsValid());
        Assert.Equal(["revealed"], table.Announced);
        Assert.Equal(["reveal"], table.Presentation.Turns);
        Assert.Equal([sound], table.PlayedClips());
    }

    [Fact]
    public void TurningDownAFaceUpCardConcealsIt()
    {
        using var table = new FlipTable();
        // The first turn has to finish before the second starts, because a card that is still
        // turning refuses to flip.
        table.Rig.RunUntilDone(table.Card.Flip(changeRotationType: true));
        table.Rig.Test.RunFrames(1);
        table.Announced.Clear();
        table.Presentation.Turns.Clear();
        // Played clips come from the audio backend's event log, which is not cleared like the
        // other two lists. The count taken here is therefore the index of the first clip the
        // second turn plays.
        var before = table.PlayedClips().Count;

        table.Card.Flip(changeRotationType: true);
        table.Rig.Test.RunFrames(1);

        Assert.Equal(CardSide.Motif, table.Card.Side);
        Assert.Equal(["concealed"], table.Announced);
        Assert.Equal(["conceal"], table.Presentation.Turns);
        Assert.Equal("cover", table.PlayedClips()[before]);
    }

    [Fact]
    public void ACardStillTurningRefusesAndTellsNobody()
    {
        using var table = new FlipTable();
        table.Card.Flip(changeRotationType: true);
        // Three frames start the turn without finishing it, which the IsAnimating check below
        // confirms. The lists are then cleared so that only effects of the refused flip could show
        // up in them.
        table.Rig.Test.RunFrames(3);
        table.Announced.Clear();
        table.Presentation.Turns.Clear();
        var before = table.PlayedClips().Count;

        var refused = table.Card.Flip(changeRotationType: true);
        table.Rig.Test.RunFrames(1);

        Assert.False(refused.IsValid());
        Assert.True(table.Card.IsAnimating);
        Assert.Empty(table.Announced);
        Assert.Empty(table.Presentation.Turns);
        Assert.Equal(before, table.PlayedClips().Count);
    }

    [Fact]
    public void ACardWithoutPresentationsTurnsSilently()
    {
        using var table = new FlipTable();
        // This card gets sounds and a Revealed listener but no presentation and no Initialize
        // call. Its flip is still valid, yet neither the event nor a clip may follow, so the
        // silence is not caused by missing sounds.
        var bare = table.Rig.Card(scatter: false, name: "bare");
        bare.CoverSound = table.Card.CoverSound;
        bare.UncoverSound = table.Card.UncoverSound;
        var raised = 0;
        bare.Revealed += () => raised++;
        table.Rig.Test.RunFrames(1);
        var before = table.PlayedClips().Count;

        var flip = bare.Flip(changeRotationType: true);
        table.Rig.Test.RunFrames(1);

        Assert.True(flip.IsValid());
        Assert.Equal(0, raised);
        Assert.Equal(before, table.PlayedClips().Count);
    }

    [Fact]
    public void HoverAndShadowFollowTheCardEntity()
    {
        using var table = new FlipTable();
        var shadow = new RecordingShadow();
        table.Card.CardShadow = shadow;

        table.Card.StartHoverInAir();
        table.Card.DisableShadow();
        // Hover strength is read after 30 frames and the switch-off after another 60, so the test
        // leaves room for a gradual change and does not demand an immediate one.
        table.Rig.Test.RunFrames(30);
        Assert.True(table.Card.CardHover!.IsHovering && table.Card.CardHover.Enabled && table.Card.CardHover.Strength > 0f);
        table.Card.StopHoverInAir();
        table.Card.EnableShadow();
        table.Rig.Test.RunFrames(60);

        Assert.False(table.Card.CardHover.Enabled);
        // Comparing the whole list also proves that each shadow call was passed on exactly once
        // and in order.
        Assert.Equal(["off", "on"], shadow.Calls);
    }

    [Fact]
    public void InteractionSwitchesTheCardsCollider()
    {
        using var table = new FlipTable();
        // The collider is added after the table has already run a frame, so the card must also
        // reach colliders that arrive late.
        var collider = table.Card.GameObject.AddComponent<BoxCollider>();

        table.Card.ActivateInteraction(false);
        Assert.False(collider.Enabled);
        table.Card.ActivateInteraction(true);
        Assert.True(collider.Enabled);
    }

    /// <summary>A face-down card with a presentation that records its turns, its three sounds, and a sound manager.</summary>
    private sealed class FlipTable : IDisposable
    {
        /// <summary>
        /// Rig and Announced have initialisers, which run before this body, so both are ready here.
        /// The presentation is attached before Initialize is called on the card, and the closing
        /// frame lets the new objects settle before a test acts.
        /// </summary>
        public FlipTable()
        {
            var manager = Rig.Scene.CreateObject("Sfx Manager");
            manager.AddComponent<AudioPool>();
            manager.AddComponent<SfxManager>();
            Card = Rig.Card(scatter: false);
            Card.UncoverSound = Effect("uncover");
            Card.UncoverDragSound = Effect("uncover drag");
            Card.CoverSound = Effect("cover");
            Presentation = Card.CardAnimation!.GameObject.CreateChild("sound").AddComponent<TurnRecordingPresentation>();
            Card.Initialize(1, 0, new AudioCardData());
            Card.Revealed += () => Announced.Add("revealed");
            Card.Concealed += () => Announced.Add("concealed");
            Rig.Test.RunFrames(1);
        }

        public CardRig Rig { get; } = new();

        public CardBehaviour Card { get; }

        public TurnRecordingPresentation Presentation { get; }

        public List<string> Announced { get; } = [];

        /// <summary>
        /// Builds a new list on each call from all Play events since the table was created, oldest
        /// first, so a list fetched earlier does not grow.
        /// </summary>
        public List<string> PlayedClips() =>
            Rig.Test.Backend.Audio.Events.Where(e => e.Kind == AudioEventKind.Play).Select(e => e.ClipName).ToList();

        public void Dispose() => Rig.Dispose();

        private static SoundEffect Effect(string name)
        {
            // The clip carries the effect's own name, which is what lets tests compare ClipName
            // with "uncover", "uncover drag" or "cover".
            var effect = new SoundEffect(name, AudioClip.FromSamples(name, new float[800], 1, 8000));
            effect.Initialize();
            return effect;
        }
    }

    /// <summary>
    /// Notes turns as the card reports them to a presentation, separately from the card's events,
    /// so a test can tell which of the two routes failed.
    /// </summary>
    internal sealed class TurnRecordingPresentation : CardPresentation
    {
        public List<string> Turns { get; } = [];

        public override void OnReveal() => Turns.Add("reveal");

        public override void OnConceil() => Turns.Add("conceal");

        protected override void OnInitialize(CardData data)
        {
        }
    }

    private sealed class RecordingShadow : ICardShadow
    {
        public List<string> Calls { get; } = [];

        public void DisableShadow() => Calls.Add("off");

        public void EnableShadow() => Calls.Add("on");
    }
}
