/*
 * Tests the steps of a win screen sequence: score lines that feed a shared total, and fades that
 * change the alpha of images. Steps are started either by a timeline, through a marker on a track
 * bound to the step, or directly with PlaySequence, which returns a handle for its completion.
 * Since both steps and the counter advance with frames, each wait is a RunUntil with a frame limit
 * and the assertions follow it. The nested ScoreSequence supplies the full layout, while the fade
 * tests build single steps on a bare stage.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.UI;
using Duoset.Tests.Foundation;
using Duoset.Tests.Localization;
using Engine.Core;
using Engine.Timelines;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Text;
using Loc = Oakhollow.TarnLocalization.Localization;

namespace Duoset.Tests.Presentation.Sequences;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, which matters here
/// because a test changes the static language and string tables.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class SequencePlayerTests : GameStaticsTest
{
    /// <summary>A score sequence as a win screen lays it out: two lines and an assistance factor under one total, played by a timeline.</summary>
    private sealed class ScoreSequence : IDisposable
    {
        /// <summary>
        /// Stage is made by its property initialiser before this body runs. Director must be
        /// assigned before the Bind calls, since Bind adds its tracks to Director's timeline.
        /// </summary>
        public ScoreSequence()
        {
            var total = Stage.Counter.GameObject;
            Cards = Line<AdvancedScoreSequencePlayer>(total, "Cards");
            Turns = Line<AdvancedScoreSequencePlayer>(total, "Turns");
            Assistance = Line<AssistanceScoreSequencePlayer>(total, "Assistance");
            Director = Stage.Canvas.AddComponent<TimelinePlayer>();
            Director.Timeline = new Timeline();
            // With a Duration of 0.5 and markers at 0, 0.75 and 1.5, each later marker lies 0.25
            // after the previous line's Duration has run out.
            Bind(Cards, 0f);
            Bind(Turns, 0.75f);
            Bind(Assistance, 1.5f);
        }

        public ScoreStage Stage { get; } = new();

        public AdvancedScoreSequencePlayer Cards { get; }

        public AdvancedScoreSequencePlayer Turns { get; }

        public AssistanceScoreSequencePlayer Assistance { get; }

        public TimelinePlayer Director { get; }

        public void Dispose() => Stage.Dispose();

        /// <summary>
        /// The constraint lets one helper build both kinds of line, because the assistance step
        /// derives from the advanced one and shares its Title, Score and Duration.
        /// </summary>
        private static T Line<T>(GameObject total, string name)
            where T : AdvancedScoreSequencePlayer, new()
        {
            var line = total.CreateUiChild(name);
            var step = line.AddComponent<T>();
            step.Title = line.CreateUiChild("Title").AddComponent<Label>();
            step.Score = line.CreateUiChild("Score").AddComponent<Label>();
            step.Duration = 0.5f;
            return step;
        }

        /// <summary>
        /// Gives each step a track of its own with one marker, so the marker's time alone decides
        /// when that step starts.
        /// </summary>
        private void Bind(SequencePlayer step, float time)
        {
            var track = Director.Timeline!.AddTrack(new SequenceTrack(step.GameObject.Name));
            track.AddMarker(new SequenceMarker { Time = time });
            Director.Bind(track, step);
        }
    }

    /// <summary>
    /// The expected total follows the order of the lines: 12 + 8 = 20, then 20 x 1.5 = 30.
    /// Multiplying before the turns were added would give 26 instead.
    /// </summary>
    [Fact]
    public void TheTimelineStartsEachLineInTurnAndTheTotalEndsOnTheScore()
    {
        using var sequence = new ScoreSequence();
        var stage = sequence.Stage;
        stage.Test.RunFrames(1);
        Assert.All([sequence.Cards, sequence.Turns, sequence.Assistance], line => Assert.False(line.Title!.GameObject.ActiveSelf || line.Score!.GameObject.ActiveSelf));
        sequence.Cards.SetScore(12f);
        sequence.Cards.DisplayText("12");
        sequence.Turns.SetScore(8f);
        sequence.Turns.DisplayText("8");
        sequence.Assistance.SetScore(1.5f);
        sequence.Assistance.SetText(false);

        sequence.Director.Play();
        stage.Test.RunUntil(() => sequence.Cards.Score!.GameObject.ActiveSelf, 10, "the cards line to show");
        Assert.False(sequence.Turns.Score!.GameObject.ActiveSelf);
        // The line shows first and hands its score to the counter later, so the target is read
        // only once the counter has begun to count.
        stage.Test.RunUntil(() => stage.Counter.AnimateScore, 60, "the cards line to reach the total");
        Assert.Equal(12f, stage.Counter.TargetScore);
        // The director can finish while the last line or the counter is still moving, so all three
        // have to be idle before the end state is read.
        stage.Test.RunUntil(() => !sequence.Director.IsPlaying && !stage.Counter.AnimateScore && !sequence.Assistance.IsPlaying, 300, "the sequence to end");

        Assert.Equal("30", stage.Total);
        Assert.All([sequence.Cards, sequence.Turns, sequence.Assistance], line =>
        {
            Assert.Equal(1f, line.Score!.Color.A, 3);
            Assert.Equal(1f, line.Score.Transform.LocalScale.X, 3);
        });
    }

    /// <summary>
    /// 21 x 1.5 = 31.5, which the label rounds to the even 32 while TotalScore keeps the fraction.
    /// A factor cut to 1 would leave 21, and one rounded to 2 would give 42.
    /// </summary>
    [Fact]
    public void AFactorWithAFractionIsForwardedWhole()
    {
        using var sequence = new ScoreSequence();
        var stage = sequence.Stage;
        stage.Counter.AddToTotalScore(21f, 0f);
        // Lets the first 21 points finish counting, so the factor starts from a resting total.
        stage.RecordLine();
        sequence.Assistance.SetScore(1.5f);

        sequence.Assistance.PlaySequence();
        stage.Test.RunUntil(() => !sequence.Assistance.IsPlaying && !stage.Counter.AnimateScore, 300, "the factor to count in");

        Assert.Equal("32", stage.Total);
        Assert.Equal(31.5f, stage.Counter.TotalScore);
    }

    /// <summary>
    /// Both steps sit on one object, so a marker that was resolved through the object instead of
    /// the bound component could start the wrong step or both.
    /// </summary>
    [Fact]
    public void AMarkerOnATrackBoundToAnotherStepOnTheSameObjectStartsOnlyThatStep()
    {
        using var stage = new ScoreStage();
        var holder = stage.Canvas.CreateUiChild("Buttons");
        var first = holder.AddComponent<FadeGraphicSequencePlayer>();
        var second = holder.AddComponent<FadeGraphicSequencePlayer>();
        var firstPicture = holder.CreateUiChild("First").AddComponent<Image>();
        var secondPicture = holder.CreateUiChild("Second").AddComponent<Image>();
        first.Graphics = [firstPicture];
        second.Graphics = [secondPicture];
        var director = stage.Canvas.AddComponent<TimelinePlayer>();
        director.Timeline = new Timeline();
        var track = director.Timeline.AddTrack(new SequenceTrack("Second fade"));
        track.AddMarker(new SequenceMarker { Time = 0f });
        director.Bind(track, second);
        stage.Test.RunFrames(1);
        // Both pictures are at alpha 0 before playing, so a later alpha of 1 can only come from a
        // fade that ran.
        Assert.Equal((0f, 0f), (firstPicture.Color.A, secondPicture.Color.A));

        director.Play();
        // Waits for the start before waiting for the end. Otherwise the second condition would
        // already hold for a step that had not begun.
        stage.Test.RunUntil(() => second.IsPlaying, 10, "the bound step to start");
        stage.Test.RunUntil(() => !second.IsPlaying, 120, "the bound step to end");

        Assert.Equal(1f, secondPicture.Color.A);
        Assert.False(first.IsPlaying);
        Assert.Equal(0f, firstPicture.Color.A);
    }

    /// <summary>
    /// Stopping the director holds back markers not yet reached but does not cut off the line
    /// already running, so the cards still bring their 5 points. Had the turns started as well, the
    /// target would be 10.
    /// </summary>
    [Fact]
    public void ATimelineStoppedMidwayNeverStartsItsLaterSteps()
    {
        using var sequence = new ScoreSequence();
        var stage = sequence.Stage;
        sequence.Cards.SetScore(5f);
        sequence.Turns.SetScore(5f);

        sequence.Director.Play();
        stage.Test.RunUntil(() => sequence.Cards.IsPlaying, 10, "the first line to start");
        sequence.Director.Stop();
        // The wait is generous so that a turns line started by mistake would have time to show up
        // in the target and the labels.
        stage.Test.RunFrames(180);

        Assert.Equal(5f, stage.Counter.TargetScore);
        Assert.False(sequence.Turns.Score!.GameObject.ActiveSelf || sequence.Assistance.Score!.GameObject.ActiveSelf);
        Assert.Equal("5", stage.Total);
    }

    [Fact]
    public void EachPlayHandsBackAFreshCompletionEvenWithNothingToAnimate()
    {
        using var stage = new ScoreStage();
        var step = stage.Canvas.CreateUiChild("Nothing").AddComponent<FadeGraphicSequencePlayer>();
        // The only entry is null, so the step has no graphic to fade but must still complete.
        step.Graphics = [null];

        var first = step.PlaySequence();
        // Completion comes in a later frame and not inside PlaySequence, so a caller can still
        // begin waiting on the handle after the call.
        Assert.False(first.IsDone);
        stage.Test.RunUntil(() => first.IsDone, 5, "the empty step to complete");

        var second = step.PlaySequence();
        // The second handle must be valid and unfinished. Getting the completed first one back
        // would end a caller's wait before the replay had run.
        Assert.True(second.IsValid());
        Assert.False(second.IsDone);
        stage.Test.RunUntil(() => second.IsDone, 5, "the replayed step to complete");
    }

    [Fact]
    public void AStepPlayedBeforeItsFirstFrameIsResetFirstAndNotUndoneLater()
    {
        using var stage = new ScoreStage();
        var picture = stage.Canvas.CreateUiChild("Badge").AddComponent<Image>();
        var step = stage.Canvas.CreateUiChild("Fade").AddComponent<FadeGraphicSequencePlayer>();
        step.Graphics = [picture];
        // Makes a late reset visible: it would switch the picture off again after the fade.
        step.DisableGraphicsOnReset = true;
        step.Duration = 0.25f;

        // No frame has run yet, so playing has to bring the step into its reset state itself.
        var handle = step.PlaySequence();
        stage.Test.RunUntil(() => handle.IsDone, 60, "the fade to end");
        // Two more frames give a reset left over from the step's start the chance to run and undo
        // the fade.
        stage.Test.RunFrames(2);

        Assert.True(picture.GameObject.ActiveSelf);
        Assert.Equal(1f, picture.Color.A);
    }

    [Fact]
    public void ACopiedStepCompletesOnItsOwn()
    {
        using var stage = new ScoreStage();
        var badge = stage.Canvas.CreateUiChild("Badge");
        var original = badge.AddComponent<FadeGraphicSequencePlayer>();
        // The image sits on the same object as the step, so instantiating the object copies both
        // together.
        original.Graphics = [badge.AddComponent<Image>()];
        original.Duration = 0.5f;
        stage.Test.RunFrames(1);
        var copy = badge.Instantiate(stage.Canvas.Transform).GetComponent<FadeGraphicSequencePlayer>()!;

        // The copy lasts 0.1 against the original's 0.5 and so ends first. If the two shared their
        // completion, the original's handle would be done at that moment too.
        copy.Duration = 0.1f;
        var originalHandle = original.PlaySequence();
        var copyHandle = copy.PlaySequence();
        stage.Test.RunUntil(() => copyHandle.IsDone, 60, "the copy's fade to end");

        Assert.False(originalHandle.IsDone);
        stage.Test.RunUntil(() => originalHandle.IsDone, 60, "the original's fade to end");
    }

    [Fact]
    public void AStepThatGoesAwayStopsItsSequence()
    {
        using var stage = new ScoreStage();
        var picture = stage.Canvas.CreateUiChild("Badge").AddComponent<Image>();
        var step = stage.Canvas.CreateUiChild("Fade").AddComponent<FadeGraphicSequencePlayer>();
        step.Graphics = [picture];
        stage.Test.RunFrames(1);
        var handle = step.PlaySequence();
        stage.Test.RunFrames(10);
        // Remembers how far the fade has come after ten frames, to compare with the picture once
        // the step is gone.
        var alpha = picture.Color.A;

        step.GameObject.Destroy();
        stage.Test.RunFrames(60);

        // A destroyed step leaves its handle unfinished, so code waiting on that handle alone
        // would not be released.
        Assert.False(handle.IsDone);
        // Proves that the fade was under way when the step went. At alpha 0 or 1 an unchanged
        // picture would say nothing about stopping.
        Assert.InRange(alpha, 0.01f, 0.99f);
        Assert.Equal(alpha, picture.Color.A, 3);
    }

    /// <summary>
    /// The table has the columns Key, en and de, and with the language set to "de" the third one is
    /// read. SetText picks the key by its flag and writes the translation into the Score label.
    /// </summary>
    [Theory]
    [InlineData(true, "Mit Hilfe")]
    [InlineData(false, "Ohne Hilfe")]
    public void TheAssistanceLineSaysInThePlayersLanguageWhetherHelpWasOn(bool assistanceOn, string shown)
    {
        Loc.SetLanguage("de");
        Loc.AddStringTable(LocalizationLog.Table("MasterStringTable.tarn.txt", "Key\ten\tde", "assist_on\tWith help\tMit Hilfe", "assist_off\tNo help\tOhne Hilfe"));
        using var sequence = new ScoreSequence();
        sequence.Assistance.LocaKeyAssistOn = "assist_on";
        sequence.Assistance.LocaKeyAssistOff = "assist_off";

        sequence.Assistance.SetText(assistanceOn);

        Assert.Equal(shown, sequence.Assistance.Score!.Text);
    }

    /// <summary>
    /// The whole factor 2 keeps its decimal as "x2.0". There is no space after the x, unlike the
    /// counter's own calculation label, which reads "x 2.0".
    /// </summary>
    [Fact]
    public void TheAdventureBonusReadsAsItsFactorWithOneDecimal()
    {
        using var stage = new ScoreStage();
        var line = stage.Counter.GameObject.CreateUiChild("Bonus");
        var bonus = line.AddComponent<AdventureBonusScoreSequencePlayer>();
        bonus.Score = line.CreateUiChild("Score").AddComponent<Label>();

        bonus.SetScore(1.5f);
        bonus.SetText();
        Assert.Equal("x1.5", bonus.Score.Text);

        bonus.SetScore(2f);
        bonus.SetText();
        Assert.Equal("x2.0", bonus.Score.Text);
    }
}
