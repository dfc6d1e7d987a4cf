/*
 * Drives audio sources through a headless host and checks them against the events the audio device
 * records. A test typically builds its own AudioFixture, asks for sound or changes the source,
 * runs frames and then reads the event list. Requests reach the device at the end of a frame, so a
 * frame has to run between a request and the event expected from it, while IsPlaying already
 * answers for the request itself. Expected positions and lengths are worked out at 60 frames a
 * second.
 */
using Engine.Audio;
using Engine.Headless;
using Engine.Testing;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// Lasts 30 frames at pitch 1, which the frame counts in the tests below are built on. The clip
    /// object is shared between tests, while devices and their event lists belong to the fixture of
    /// one test.
    /// </summary>
    private static readonly AudioClip HalfSecond = AudioFixture.Clip("blip", 0.5f);

    /// <summary>
    /// The expected gain is volume * 10^((masterDb + effectsDb) / 20). For 0 dB, -20 dB and volume
    /// 0.5 that is 0.1 * 0.5 = 0.05, and for +6.0206 dB it is 2 * 0.5 = 1. The last three rows pin
    /// the cut-off: -79 dB is still heard at 1.122e-4, while -80 dB, which the formula would put at
    /// 1e-4, has to give exactly silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(-6.0206f, 0f, 1f, 0.5f)]
    [InlineData(0f, -20f, 0.5f, 0.05f)]
    [InlineData(-20f, -20f, 1f, 0.01f)]
    [InlineData(6.0206f, 0f, 0.5f, 1f)]
    [InlineData(-79f, 0f, 1f, 1.12202e-4f)]
    [InlineData(-80f, 0f, 1f, 0f)]
    [InlineData(0f, -95f, 1f, 0f)]
    public void PlayingRecordsOneEventWithTheGainOfTheWholeMixerPath(float masterDb, float effectsDb, float volume, float expectedGain)
    {
        using var audio = new AudioFixture();
        var mixer = audio.Test.Host.Audio.CreateMixer("Levels");
        var effects = mixer.AddGroup("Effects", volumeDb: effectsDb);
        var quiet = mixer.CreateSnapshot("Quiet");
        // The master level is set through a snapshot and the Effects level directly on the group,
        // so the gain covers both ways of setting a level. A transition of zero seconds has the
        // snapshot in force by the frame in which the sound starts.
        quiet.SetVolume(mixer.Master, masterDb);
        quiet.TransitionTo(0f);
        var source = audio.Source(HalfSecond);
        source.OutputGroup = effects;
        source.Volume = volume;
        source.Pitch = 1.5f;
        source.PanStereo = -0.25f;

        source.Play();
        audio.Test.RunFrames(1);

        var play = audio.Single(AudioEventKind.Play);
        Assert.Equal("blip", play.ClipName);
        // The tolerance must stay below 1.78e-5, the gain the -95 dB row would have without the
        // cut-off, or that row could no longer tell silence from a very quiet sound.
        Assert.Equal(expectedGain, play.Gain, 1e-5f);
        Assert.Equal(1.5f, play.Pitch);
        Assert.Equal(-0.25f, play.Pan);
        Assert.False(play.Loop);
        Assert.Equal("Master/Effects", play.GroupPath);
        Assert.Equal(audio.Frame, play.Frame);
    }

    [Fact]
    public void ASourceWithoutAGroupPlaysAtItsOwnVolume()
    {
        using var audio = new AudioFixture();
        var source = audio.Source(HalfSecond);
        source.OutputGroup = null;
        source.Volume = 0.3f;

        source.Play();
        audio.Test.RunFrames(1);

        var play = audio.Single(AudioEventKind.Play);
        // With no group there is no mixer path to multiply by, so the volume arrives unchanged and
        // is compared without a tolerance.
        Assert.Equal(0.3f, play.Gain);
        Assert.Equal("", play.GroupPath);
    }

    /// <summary>
    /// The device sees the state a source is in at the frame's end, not the calls that led there:
    /// two Play calls give one Play event, and a Play taken back by Stop gives neither a Play nor a
    /// Stop.
    /// </summary>
    [Fact]
    public void RequestsWithinOneFrameAreMergedIntoWhatIsWantedAtItsEnd()
    {
        using var audio = new AudioFixture();
        var replayed = audio.Source(HalfSecond, "replayed");
        var cancelled = audio.Source(HalfSecond, "cancelled");

        replayed.Play();
        replayed.Play();
        cancelled.Play();
        cancelled.Stop();
        audio.Test.RunFrames(1);

        Assert.Single(audio.Events(AudioEventKind.Play));
        Assert.Empty(audio.Events(AudioEventKind.Stop));
        Assert.True(replayed.IsPlaying);
        Assert.False(cancelled.IsPlaying);
    }

    [Fact]
    public void OneShotsOverlapOnVoicesOfTheirOwnAndStopWithTheirSource()
    {
        using var audio = new AudioFixture();
        var source = audio.Source();
        source.Volume = 0.8f;
        var tick = AudioFixture.Clip("tick", 0.2f);

        // The second argument scales the source's volume for that one shot: 0.8 * 0.5 = 0.4.
        // Unlike repeated Play calls, two one-shots within a frame are not merged.
        source.PlayOneShot(tick);
        source.PlayOneShot(tick, 0.5f);
        audio.Test.RunFrames(1);
        source.PlayOneShot(tick);
        audio.Test.RunFrames(1);

        var plays = audio.Events(AudioEventKind.Play);
        Assert.Equal([0.8f, 0.4f, 0.8f], plays.Select(p => p.Gain));
        Assert.Equal(3, plays.Select(p => p.Voice).Distinct().Count());
        // The first two ticks are one frame old here and last 12 frames (0.2 s), so all three
        // voices overlap.
        Assert.All(plays, p => Assert.True(audio.Device.IsPlaying(p.Voice)));
        Assert.True(source.IsPlaying);

        source.Stop();
        audio.Test.RunFrames(1);

        // Both lists are sorted because the order in which the voices are stopped is not part of
        // what is checked. One Stop on the source has to end exactly the voices it started.
        Assert.Equal(plays.Select(p => p.Voice.Value).Order(), audio.Events(AudioEventKind.Stop).Select(s => s.Voice.Value).Order());
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void MoreVoicesThanThePoolStartsWithStillAllPlay()
    {
        using var audio = new AudioFixture();
        var source = audio.Source();

        // The count has to stay above the pool's starting size for the test to mean anything.
        // Counting distinct voices catches a voice that was taken from an earlier shot to serve a
        // later one.
        for (var i = 0; i < 40; i++)
        {
            source.PlayOneShot(HalfSecond);
        }
        audio.Test.RunFrames(1);

        Assert.Equal(40, audio.Events(AudioEventKind.Play).Select(p => p.Voice).Distinct().Count());
    }

    /// <summary>
    /// The frame count is 0.5 s * 60 / pitch: 30 frames at pitch 1, 15 at pitch 2 and 60 at pitch
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(2f, 15)]
    [InlineData(0.5f, 60)]
    public void ANonLoopingSourceStopsWhenItsClipHasPlayedAtItsPitch(float pitch, int framesToEnd)
    {
        using var audio = new AudioFixture();
        // Sound runs in real time: a paused game does not hold it.
        audio.Test.Host.Time.TimeScale = 0f;
        var source = audio.Source(HalfSecond);
        source.Pitch = pitch;
        source.Play();
        // The voice starts at the end of this frame with its position at zero, so the frames to
        // the end are counted from the next one.
        audio.Test.RunFrames(1);
        var started = audio.Frame;

        audio.Test.RunFrames(framesToEnd - 1);
        Assert.True(source.IsPlaying);
        // Time is the position within the clip, not the time since the start. One frame before the
        // end it is 0.5 * 29 / 30 = 0.4833 at pitch 1 and 0.5 * 14 / 15 = 0.4667 at pitch 2.
        Assert.Equal(0.5f * (framesToEnd - 1) / framesToEnd, source.Time, 1e-4f);

        audio.Test.RunFrames(1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Equal(started + framesToEnd, audio.Single(AudioEventKind.Stop).Frame);
    }

    [Fact]
    public void ALoopingSourceWrapsAroundAndKeepsPlaying()
    {
        using var audio = new AudioFixture();
        var source = audio.Playing(HalfSecond, loop: true);

        // 45 frames are 0.75 s, one whole pass of the 0.5 s clip and 0.25 s of the next.
        audio.Test.RunFrames(45);

        Assert.True(source.IsPlaying);
        Assert.Equal(0.25f, source.Time, 1e-4f);
        Assert.True(audio.Single(AudioEventKind.Play).Loop);
        Assert.Empty(audio.Events(AudioEventKind.Stop));
    }

    [Fact]
    public void APausedSourceHoldsItsPlaceUntilUnpaused()
    {
        using var audio = new AudioFixture();
        var source = audio.Playing(HalfSecond);
        audio.Test.RunFrames(10);

        // The device goes on playing until the end of the frame the pause was asked in: 11 frames in all.
        source.Pause();
        Assert.False(source.IsPlaying);
        // Far longer than what is left of the clip, so a position that kept moving during the
        // pause would have run to the end and produced a Stop.
        audio.Test.RunFrames(120);
        Assert.Equal(11 / 60f, source.Time, 1e-4f);
        Assert.Single(audio.Events(AudioEventKind.Pause));
        Assert.Empty(audio.Events(AudioEventKind.Stop));

        source.UnPause();
        Assert.True(source.IsPlaying);
        audio.Test.RunFrames(1);
        var resumed = audio.Single(AudioEventKind.Resume);
        // The clip lasts 30 frames and 11 were played before the pause, which leaves 19 after the
        // frame that sent the Resume.
        audio.Test.RunFrames(19);

        Assert.False(source.IsPlaying);
        Assert.Equal(resumed.Frame + 19, audio.Single(AudioEventKind.Stop).Frame);
    }

    /// <summary>
    /// The pause is compared with the device at the frame's end, when both sides say "playing"
    /// again, so there is nothing to send.
    /// </summary>
    [Fact]
    public void APauseUndoneWithinTheFrameNeverReachesTheDevice()
    {
        using var audio = new AudioFixture();
        var source = audio.Playing(HalfSecond);

        source.Pause();
        source.UnPause();
        audio.Test.RunFrames(1);

        Assert.Empty(audio.Events(AudioEventKind.Pause));
        Assert.Empty(audio.Events(AudioEventKind.Resume));
    }

    [Fact]
    public void StoppingEndsTheVoiceOnTheDeviceAtTheFramesEnd()
    {
        using var audio = new AudioFixture();
        var source = audio.Playing(HalfSecond);
        // The fixture's Playing has already run the frame that starts the voice, so its Play event
        // can be read here without running another.
        var voice = audio.Single(AudioEventKind.Play).Voice;

        source.Stop();
        Assert.False(source.IsPlaying);
        audio.Test.RunFrames(1);

        Assert.Equal(voice, audio.Single(AudioEventKind.Stop).Voice);
        Assert.False(audio.Device.IsPlaying(voice));
    }

    /// <summary>
    /// Whichever way the source goes, both the looping clip and the one-shot have to end. Neither
    /// would end by itself in the frames run here: one loops and the other lasts 30 frames.
    /// </summary>
    [Theory]
    [InlineData("disable the source")]
    [InlineData("deactivate its object")]
    [InlineData("deactivate its parent")]
    [InlineData("destroy its object")]
    [InlineData("destroy the source")]
    public void ASourceThatGoesOutOfEffectStopsEverythingItPlays(string how)
    {
        using var audio = new AudioFixture();
        var parent = audio.Scene.CreateObject("parent");
        var source = parent.CreateChild("speaker").AddComponent<AudioSource>();
        source.Clip = HalfSecond;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(HalfSecond);
        audio.Test.RunFrames(1);

        // The default arm destroys the source alone, so a new case string needs an arm of its own
        // or it will repeat that case.
        Action leave = how switch
        {
            "disable the source" => () => source.Enabled = false,
            "deactivate its object" => () => source.GameObject.SetActive(false),
            "deactivate its parent" => () => parent.SetActive(false),
            "destroy its object" => () => source.GameObject.Destroy(),
            _ => () => source.Destroy(),
        };
        leave();
        // Destruction takes effect at the end of a frame, so two frames leave room for the stops
        // to reach the device in that case too.
        audio.Test.RunFrames(2);

        Assert.Equal(2, audio.Events(AudioEventKind.Stop).Count);
        Assert.All(audio.Events(AudioEventKind.Play), p => Assert.False(audio.Device.IsPlaying(p.Voice)));
    }

    [Fact]
    public void PlayOnAwakePlaysEachTimeTheSourceComesIntoEffect()
    {
        using var audio = new AudioFixture();
        var holder = audio.Scene.CreateObject("ambience");
        // The object is inactive while it is set up, so Clip and PlayOnAwake are in place before
        // the source first comes into effect.
        holder.SetActive(false);
        var source = holder.AddComponent<AudioSource>();
        source.Clip = HalfSecond;
        source.PlayOnAwake = true;

        holder.SetActive(true);
        audio.Test.RunFrames(1);
        // Going out of effect and back within one frame is not merged away: the source starts
        // over, which gives the second Play event.
        holder.SetActive(false);
        holder.SetActive(true);
        audio.Test.RunFrames(1);

        Assert.Equal(2, audio.Events(AudioEventKind.Play).Count);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void OnlyChangesReachTheDeviceWhileAVoicePlays()
    {
        using var audio = new AudioFixture();
        var source = audio.Playing(HalfSecond, loop: true);
        audio.Test.RunFrames(4);
        Assert.Empty(audio.Events(AudioEventKind.Update));

        // Two properties changed in the same frame travel in one Update that carries both values.
        source.Volume = 0.5f;
        source.PanStereo = 1f;
        audio.Test.RunFrames(1);
        source.Mute = true;
        // Muting sends a single Update with gain 0 although three frames run, and the voice goes
        // on playing silently instead of being stopped.
        audio.Test.RunFrames(3);

        var updates = audio.Events(AudioEventKind.Update);
        Assert.Equal(2, updates.Count);
        Assert.Equal((0.5f, 1f), (updates[0].Gain, updates[0].Pan));
        Assert.Equal(0f, updates[1].Gain);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void AClipIsLoadedOnTheDeviceOnceHoweverOftenItPlays()
    {
        using var audio = new AudioFixture();
        var source = audio.Source(HalfSecond);

        source.Play();
        source.PlayOneShot(HalfSecond);
        // 40 frames outlast the 30 of the clip, so the later Play starts a new voice after both
        // earlier ones have ended. Three Plays then share one Load.
        audio.Test.RunFrames(40);
        source.Play();
        audio.Test.RunFrames(1);

        var load = audio.Single(AudioEventKind.Load);
        Assert.Equal("blip", load.ClipName);
        Assert.Equal(3, audio.Events(AudioEventKind.Play).Count);
    }

    [Fact]
    public void AnEmptyClipEndsAtOnceWithoutReachingTheDevice()
    {
        using var audio = new AudioFixture();
        var source = audio.Source(AudioClip.Silent("nothing"));
        // Looping is the hard case for an empty clip, as there is no length to wrap around. It has
        // to end like any other, at the end of the first frame, without even a Load.
        source.Loop = true;

        source.Play();
        Assert.True(source.IsPlaying);
        audio.Test.RunFrames(1);

        Assert.False(source.IsPlaying);
        Assert.Empty(audio.Device.Events);
    }

    [Fact]
    public void PlayingWithoutAClipOrWhileDisabledIsLoggedAndPlaysNothing()
    {
        using var audio = new AudioFixture();
        var empty = audio.Source(null, "empty");
        var disabled = audio.Source(HalfSecond, "disabled");
        disabled.Enabled = false;

        empty.Play();
        empty.PlayOneShot(null);
        disabled.Play();
        audio.Test.RunFrames(1);

        Assert.Empty(audio.Device.Events);
        // The source is found in the warning by its object's name, which is why the two sources
        // are named differently.
        Assert.True(audio.Test.LogLines.Contains("[Audio] 'empty'", Diagnostics.LogLevel.Warning));
        Assert.True(audio.Test.LogLines.Contains("[Audio] 'disabled'", Diagnostics.LogLevel.Warning));
    }

    [Fact]
    public void ACopyOfAPlayingSourceStartsSilent()
    {
        using var audio = new AudioFixture();
        var source = audio.Playing(HalfSecond, loop: true);
        audio.Test.RunFrames(9);

        // The source is ten frames into its clip once the next frame has run, so a Time of zero on
        // the copy shows that the playing position was not carried over.
        var copy = source.GameObject.Instantiate().GetComponent<AudioSource>()!;
        audio.Test.RunFrames(1);

        Assert.False(copy.IsPlaying);
        Assert.Equal(0f, copy.Time);
        // Had the copy taken over the source's voice, this Stop would silence the source.
        copy.Stop();
        audio.Test.RunFrames(1);
        Assert.True(source.IsPlaying);
        Assert.Empty(audio.Events(AudioEventKind.Stop));
    }

    [Fact]
    public void SteadyFramesOfPlayingVoicesAllocateNothing()
    {
        using var audio = new AudioFixture();
        for (var i = 0; i < 8; i++)
        {
            var source = audio.Source(HalfSecond, $"loop {i}");
            source.Loop = true;
            source.Play();
        }
        // Lets the voices start before anything is measured. They loop, so none ends during the
        // measurement.
        audio.Test.RunFrames(3);

        Assert.Equal(0, Allocations.Fewest(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                // Calls the audio step directly, so allocations elsewhere in a host frame do not
                // count.
                audio.Test.Host.Audio.EndFrame();
            }
        }));
    }
}
