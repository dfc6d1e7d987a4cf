/*
 * Plays sound effects in a headless engine and checks what reaches the audio device when they are
 * merged, panned, looped, stopped or faded. A test builds a SoundScene, asks for playback through
 * RequestPlay or StartLoop and then runs frames, because RequestPlay calls are gathered and
 * sounded once per frame. Results are read from the device's recorded events or from the source
 * that SfxManager.GetPlayingSource returns. SfxManager is reached through static methods, so the
 * class joins the game statics collection.
 */
using Duoset.Tests.Foundation;
using Engine.Headless;
using Oakhollow.Audio.Sound;

namespace Duoset.Tests.Audio;

[Collection(GameStaticsCollection.Name)]
public sealed class SfxManagerTests : GameStaticsTest
{
    [Fact]
    public void Requests_of_one_frame_sound_once_panned_by_their_mean_position()
    {
        using var sound = new SoundScene();
        var effect = SoundScene.Effect("flip");
        effect.RequestPlay(sound.At(-6f));
        effect.RequestPlay(sound.At(0f));
        effect.RequestPlay(sound.At(9f));
        sound.Test.RunFrames(1);

        var plays = sound.Plays("flip");
        Assert.Single(plays);
        // The mean of -6, 0 and 9 is 1. Pan climbs to its limit of 0.7 over ten units, so one unit
        // gives a tenth of it, 0.07.
        Assert.Equal(0.7f * 0.1f, plays[0].Pan, 3);
    }

    /// <summary>
    /// A distance of 5 gives half of the 0.7 limit, 20 is held at the limit on either side, and an
    /// effect that is not spatialized stays centred even at 20.
    /// </summary>
    [Theory]
    [InlineData(5f, true, 0.35f)]
    [InlineData(20f, true, 0.7f)]
    [InlineData(-20f, true, -0.7f)]
    [InlineData(20f, false, 0f)]
    public void Pan_follows_the_sideways_distance_from_the_listener(float x, bool spatialize, float expected)
    {
        using var sound = new SoundScene();
        var effect = SoundScene.Effect("chime", spatialize);
        effect.RequestPlay(sound.At(x));
        sound.Test.RunFrames(1);

        Assert.Equal(expected, sound.Plays("chime")[0].Pan, 3);
    }

    [Fact]
    public void A_loop_already_playing_is_not_started_twice()
    {
        using var sound = new SoundScene();
        var effect = SoundScene.Effect("sizzle", loop: true);
        Assert.NotNull(SfxManager.StartLoop(effect));
        Assert.Null(SfxManager.StartLoop(effect));
        sound.Test.RunFrames(1);

        Assert.Single(sound.Plays("sizzle"));
    }

    [Fact]
    public void Stop_ends_only_the_oldest_playback()
    {
        using var sound = new SoundScene();
        var effect = SoundScene.Effect("deal", loop: true);
        effect.RequestPlay();
        sound.Test.RunFrames(1);
        var first = SfxManager.GetPlayingSource(effect);
        // The frame run since the first request keeps the two from merging into one playback, so
        // two loops of the same effect now sound.
        effect.RequestPlay();
        sound.Test.RunFrames(1);

        SfxManager.Stop(effect);
        sound.Test.RunFrames(1);

        Assert.NotNull(first);
        Assert.False(first.IsPlaying);
        var remaining = SfxManager.GetPlayingSource(effect);
        Assert.NotNull(remaining);
        Assert.NotSame(first, remaining);
        Assert.True(remaining.IsPlaying);
    }

    [Fact]
    public void A_busy_pool_grows_so_every_request_still_sounds()
    {
        using var sound = new SoundScene();
        // Loops do not end by themselves, so the three hold three sources at once while the pool
        // starts with two.
        var effects = new[] { SoundScene.Effect("a", loop: true), SoundScene.Effect("b", loop: true), SoundScene.Effect("c", loop: true) };
        foreach (var effect in effects)
        {
            effect.RequestPlay();
        }
        sound.Test.RunFrames(1);

        Assert.All(effects, effect => Assert.True(SfxManager.GetPlayingSource(effect)?.IsPlaying));
    }

    [Fact]
    public void An_effect_without_clips_plays_nothing_and_says_nothing()
    {
        using var sound = new SoundScene();
        var effect = new SoundEffect("empty");
        effect.Initialize();
        effect.RequestPlay();
        sound.Test.RunFrames(1);

        Assert.DoesNotContain(sound.Device.Events, e => e.Kind == AudioEventKind.Play);
        Assert.Empty(sound.Test.LogLines.Lines);
    }

    [Fact]
    public void A_fading_stop_silences_the_sound_before_stopping_it()
    {
        using var sound = new SoundScene();
        var effect = new SoundEffect("music box", SoundScene.Clip("music box")) { Loop = true, FadeOutDuration = 0.5f };
        effect.Initialize();
        effect.RequestPlay();
        sound.Test.RunFrames(1);
        var source = SfxManager.GetPlayingSource(effect)!;

        effect.Stop();
        sound.Test.RunFrames(10);
        Assert.True(source.IsPlaying);
        // The range excludes both full volume and silence, so it proves that the fade is under way
        // and that Stop did not cut the sound off.
        Assert.InRange(source.Volume, 0.01f, 0.95f);
        sound.Test.RunUntil(() => !source.IsPlaying, 60, "the faded sound stops");
        Assert.Equal(0f, source.Volume, 3);
    }

    [Fact]
    public void Without_a_manager_requests_are_dropped()
    {
        using var sound = new SoundScene();
        sound.Manager.GameObject.Destroy();
        sound.Test.RunFrames(1);
        // Cleared only after the frame in which the manager goes away, so the check below sees
        // nothing but the later request.
        sound.Device.ClearEvents();

        SoundScene.Effect("lonely").RequestPlay();
        sound.Test.RunFrames(1);

        Assert.DoesNotContain(sound.Device.Events, e => e.Kind == AudioEventKind.Play);
    }
}
