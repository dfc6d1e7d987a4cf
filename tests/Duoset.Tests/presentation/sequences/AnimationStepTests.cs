/*
 * Checks the steps that animated sequences are built from: button fade, scale, move, group fade,
 * pulse and the particle marker of a timeline. Tests of the steps set one up on the stage's
 * canvas, run a frame so it can prepare, then call PlaySequence and poll the returned handle. A
 * done handle doesn't always mean the motion is over: the button and scale steps finish with their
 * animation, while the move, group and pulse steps report done as theirs goes on.
 */
using System.Numerics;
using Brookmere.Duoset.UI;
using Duoset.Tests.Foundation;
using Engine.Core;
using Engine.Rendering;
using Engine.Timelines;
using Engine.Tweens;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Widgets;

namespace Duoset.Tests.Presentation.Sequences;

[Collection(GameStaticsCollection.Name)]
public sealed class AnimationStepTests : GameStaticsTest
{
    [Fact]
    public void AButtonCanBePressedOnlyOnceItHasFadedIn()
    {
        using var stage = new ScoreStage();
        var replay = stage.Canvas.CreateUiChild("Replay");
        var picture = replay.AddComponent<Image>();
        var button = replay.AddComponent<Button>();
        var step = replay.AddComponent<ActivateButtonSequencePlayer>();
        step.Button = button;
        // The null entry checks that a gap in the list stops neither the fade nor the unlocking of
        // the button.
        step.GraphicsToFade = [picture, null];
        step.Duration = 0.25f;
        // This frame alone must make the picture transparent and lock the button, before the step
        // is ever played.
        stage.Test.RunFrames(1);
        Assert.Equal((0f, false), (picture.Color.A, button.Interactable));

        var handle = step.PlaySequence();
        // Five frames are about 0.08 s of the 0.25 s fade, so the picture is partly visible and
        // the button still locked.
        stage.Test.RunFrames(5);
        Assert.InRange(picture.Color.A, 0.01f, 0.99f);
        Assert.False(button.Interactable);
        stage.Test.RunUntil(() => handle.IsDone, 60, "the button to fade in");

        Assert.Equal((1f, true), (picture.Color.A, button.Interactable));
        // A reset leads back to the state before playing, not to the finished one.
        step.ResetAnimation();
        Assert.Equal((0f, false), (picture.Color.A, button.Interactable));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AScaleStepGrowsFromNothingToItsAuthoredScaleAndResetsToIt(bool separateAxes)
    {
        using var stage = new ScoreStage();
        var crown = stage.Canvas.CreateUiChild("Crown");
        // X and Y differ, so a step that grew both axes to one common value would miss the
        // authored scale.
        var authored = new Vector3(2f, 3f, 1f);
        crown.Transform.LocalScale = authored;
        var step = crown.AddComponent<ScaleSequencePlayer>();
        step.SeparateAxes = separateAxes;
        step.Duration = 0.5f;
        stage.Test.RunFrames(1);

        var handle = step.PlaySequence();
        // Six frames are 0.1 s of the 0.5 s growth, early enough for both axes to be short of
        // their targets.
        stage.Test.RunFrames(6);
        var growing = crown.Transform.LocalScale;
        Assert.True(growing.X > 0f && growing.X < authored.X && growing.Y < authored.Y, $"growing: {growing}");
        stage.Test.RunUntil(() => handle.IsDone, 60, "the crown to grow");
        Assert.Equal(authored, crown.Transform.LocalScale);

        // Plays again and breaks off partway; the reset must restore the authored scale, not the
        // one reached at that moment.
        step.PlaySequence();
        stage.Test.RunFrames(3);
        step.ResetAnimation();
        Assert.Equal(authored, crown.Transform.LocalScale);
    }

    [Fact]
    public void AMoveStepCompletesAtOnceWhileItsRectangleGoesOnToTheTarget()
    {
        using var stage = new ScoreStage();
        var target = stage.Canvas.CreateUiChild("Slot").Rect();
        target.AnchoredPosition = new Vector2(300f, -120f);
        target.LocalScale = new Vector3(0.5f);
        var avatar = stage.Canvas.CreateUiChild("Avatar");
        var step = avatar.AddComponent<TransformSequencePlayer>();
        step.Target = target;
        step.Duration = 0.5f;
        stage.Test.RunFrames(1);

        var handle = step.PlaySequence();
        // Three frames are 0.05 s, a tenth of the move's duration, so the handle must complete
        // long before the rectangle arrives.
        stage.Test.RunUntil(() => handle.IsDone, 3, "the move step to complete");
        Assert.NotEqual(target.AnchoredPosition, avatar.Rect().AnchoredPosition);
        // 0.6 s outlasts the 0.5 s move, so position and scale must now equal the target's
        // exactly.
        stage.Test.RunSeconds(0.6f);

        Assert.Equal(target.AnchoredPosition, avatar.Rect().AnchoredPosition);
        Assert.Equal(target.LocalScale, avatar.Transform.LocalScale);
    }

    [Fact]
    public void AGroupStepStartsEveryFadeAmongItsChildrenAndNoOtherStep()
    {
        using var stage = new ScoreStage();
        var group = stage.Canvas.CreateUiChild("Lines");
        var groupStep = group.AddComponent<MultipleFadeGraphicSequencePlayer>();
        var fades = Enumerable.Range(0, 3).Select(i =>
        {
            var line = group.CreateUiChild($"Line {i}");
            var fade = line.AddComponent<FadeGraphicSequencePlayer>();
            fade.Graphics = [line.AddComponent<Image>()];
            fade.Duration = 0.25f;
            return fade;
        }).ToList();
        // Two steps that must stay idle: this fade lies outside the group, and the pulse below is
        // inside it but is no fade.
        var elsewhere = stage.Canvas.CreateUiChild("Elsewhere").AddComponent<FadeGraphicSequencePlayer>();
        var pulse = group.CreateUiChild("Pulse").AddComponent<PulseSequencePlayer>();
        stage.Test.RunFrames(1);

        var handle = groupStep.PlaySequence();
        stage.Test.RunUntil(() => handle.IsDone, 3, "the group step to complete");
        // Each fade lasts 0.25 s, about 15 frames, so all three are still running when the group's
        // handle completes within 3.
        Assert.All(fades, fade => Assert.True(fade.IsPlaying));
        stage.Test.RunUntil(() => fades.All(fade => !fade.IsPlaying), 60, "the fades to end");

        Assert.All(fades, fade => Assert.Equal(1f, fade.Graphics[0]!.Color.A));
        Assert.False(elsewhere.IsPlaying);
        // A pulse starts from a scale of zero, so an untouched scale of one shows that it was not
        // started.
        Assert.Equal(Vector3.One, pulse.Transform.LocalScale);
    }

    [Fact]
    public void APulseGrowsFromNothingOverAndOver()
    {
        using var stage = new ScoreStage();
        var star = stage.Canvas.CreateUiChild("Star");
        var step = star.AddComponent<PulseSequencePlayer>();
        // With a curve that only rises from 0 to 1, the scale can fall between two frames only
        // when a new cycle begins.
        step.PulseCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        step.Duration = 0.5f;
        stage.Test.RunFrames(1);

        var handle = step.PlaySequence();
        var scales = new List<float>();
        for (var frame = 0; frame < 90; frame++)
        {
            stage.Test.RunFrames(1);
            scales.Add(star.Transform.LocalScale.X);
        }

        Assert.True(handle.IsDone);
        // Pairs each frame's scale with the next and counts the falls. The 90 frames last 1.5 s,
        // three cycles of 0.5 s, so at least two restarts must show.
        var restarts = scales.Zip(scales.Skip(1)).Count(pair => pair.Second < pair.First);
        Assert.True(restarts >= 2, $"the pulse started over {restarts} times in 1.5 s");
        Assert.All(scales, scale => Assert.InRange(scale, 0f, 1f));
    }

    [Fact]
    public void AParticleMarkerShowsTheHiddenEffectBurstsItAndRaisesItsEvent()
    {
        using var stage = new ScoreStage();
        var confetti = stage.Scene.CreateObject("Confetti");
        var emitter = confetti.AddComponent<ParticleEmitter>();
        // Stops the emitter from playing merely because its object is switched on, so the later
        // IsPlaying check depends on the marker.
        emitter.PlayOnEnable = false;
        var receiver = confetti.AddComponent<ParticleReciever>();
        var triggered = 0;
        receiver.OnParticlesTriggered += () => triggered++;
        // The effect is hidden before the timeline starts, so the receiver has to answer a marker
        // while inactive and switch its object on.
        confetti.SetActive(false);
        var director = stage.Canvas.AddComponent<TimelinePlayer>();
        director.Timeline = new Timeline();
        var track = director.Timeline.AddTrack(new VFXTrack("Confetti"));
        track.AddMarker(new ParticleMarker { Time = 0.1f });
        track.AddMarker(new ParticleMarker { Time = 0.3f });
        director.Bind(track, receiver);

        director.Play();
        // The markers at 0.1 s and 0.3 s fall near frames 6 and 18; polling each frame stops after
        // the first burst and before the second.
        stage.Test.RunUntil(() => triggered == 1, 30, "the first burst");
        Assert.True(confetti.ActiveSelf);
        Assert.True(emitter.IsPlaying);
        stage.Test.RunUntil(() => !director.IsPlaying, 60, "the timeline to end");

        Assert.Equal(2, triggered);
        // The test never assigns System, so the receiver must have found the emitter on its own
        // object.
        Assert.Same(emitter, receiver.System);
    }
}
