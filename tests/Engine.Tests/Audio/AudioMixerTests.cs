/*
 * Checks how mixer volumes move between snapshots, how exposed parameters override them, and what
 * gain reaches the audio device. Most of the tests start from MusicMixer, which sets up a music
 * group, two snapshots and a looping source. They then start a transition or set a parameter, run
 * frames, and compare the group's decibels with the gain the recording device last received.
 * Running a frame is what carries a change to the device, so HeardGain is read only after frames
 * have run.
 */
using Engine.Audio;
using Engine.Headless;

namespace Engine.Tests.Audio;

public sealed class AudioMixerTests
{
    private const string MusicVolume = "MusicVolume";

    private sealed class MusicMixer : IDisposable
    {
        public MusicMixer()
        {
            // The group has to exist before it is exposed or given a snapshot volume. Loud gets no
            // volume of its own, so it keeps the group at 0 dB, while Quiet holds it at -20 dB.
            Music = Audio.Mixer.AddGroup("Music");
            Mixer.ExposeVolume(MusicVolume, Music);
            Quiet = Mixer.CreateSnapshot("Quiet");
            Quiet.SetVolume(Music, -20f);
            Loud = Mixer.CreateSnapshot("Loud");
            // Playing runs one frame, so the device has already recorded a Play event and
            // HeardGain has something to find even if a test runs no more frames.
            Source = Audio.Playing(AudioFixture.Clip("theme", 0.5f), loop: true, Music);
        }

        public AudioFixture Audio { get; } = new();

        public AudioMixer Mixer => Audio.Mixer;

        public AudioMixerGroup Music { get; }

        public AudioMixerSnapshot Quiet { get; }

        public AudioMixerSnapshot Loud { get; }

        public AudioSource Source { get; }

        /// <summary>The gain the device was last given for the music.</summary>
        public float HeardGain => Audio.Device.Events.Last(e => e.Kind is AudioEventKind.Play or AudioEventKind.Update).Gain;

        public void Dispose() => Audio.Dispose();
    }

    /// <summary>
    /// Sixty frames make up the one-second transition, so frame 30 gives -20 * 30 / 60 = -10 dB.
    /// Frame 90 shows that the volume stays at the target afterwards.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(30, -10f)]
    [InlineData(60, -20f)]
    [InlineData(90, -20f)]
    public void ASnapshotTransitionMovesLinearlyInDecibelsOverRealTime(int frames, float expectedDb)
    {
        using var music = new MusicMixer();
        // With game time stopped, the transition can advance only on real time.
        music.Audio.Test.Host.Time.TimeScale = 0f;

        music.Quiet.TransitionTo(1f);
        music.Audio.Test.RunFrames(frames);

        Assert.Equal(expectedDb, music.Music.VolumeDb, 1e-3f);
        Assert.Equal(expectedDb, music.Mixer.GetFloat(MusicVolume), 1e-3f);
        Assert.Equal(Decibels.ToGain(expectedDb), music.HeardGain, 1e-5f);
        Assert.Equal(frames < 60, music.Mixer.IsTransitioning);
    }

    [Fact]
    public void ATransitionOfZeroSecondsSwitchesAtOnce()
    {
        using var music = new MusicMixer();

        music.Quiet.TransitionTo(0f);

        Assert.Equal(-20f, music.Music.VolumeDb);
        Assert.False(music.Mixer.IsTransitioning);
    }

    [Fact]
    public void ANewTransitionStartsFromWhereTheGroupsAreNow()
    {
        using var music = new MusicMixer();
        music.Quiet.TransitionTo(1f);
        music.Audio.Test.RunFrames(30);

        music.Loud.TransitionTo(1f);
        music.Audio.Test.RunFrames(30);

        // The first transition is halfway, at -10 dB, when the second starts. Half of the way from
        // there to 0 dB is -5 dB; starting from the Quiet target would give -10 dB.
        Assert.Equal(-5f, music.Music.VolumeDb, 1e-3f);
    }

    [Fact]
    public void AnExposedParameterSetDuringATransitionHoldsUntilCleared()
    {
        using var music = new MusicMixer();
        music.Quiet.TransitionTo(1f);
        music.Audio.Test.RunFrames(30);

        music.Mixer.SetFloat(MusicVolume, -6f);
        Assert.Equal(-6f, music.Mixer.GetFloat(MusicVolume));
        music.Audio.Test.RunFrames(1);
        Assert.Equal(Decibels.ToGain(-6f), music.HeardGain, 1e-5f);
        // By now 30 + 1 + 40 = 71 frames have run, past the 60 the transition needs. It ends
        // underneath the parameter, which still holds -6 dB.
        music.Audio.Test.RunFrames(40);
        Assert.Equal(-6f, music.Music.VolumeDb);
        Assert.False(music.Mixer.IsTransitioning);

        music.Mixer.ClearFloat(MusicVolume);
        // Clearing reveals the value the transition reached meanwhile, not the one from when the
        // parameter was set.
        Assert.Equal(-20f, music.Mixer.GetFloat(MusicVolume), 1e-3f);
    }

    [Fact]
    public void AnExposedParameterAtTheSilenceFloorMutesItsGroupAndEverythingBelow()
    {
        using var music = new MusicMixer();
        var stingers = music.Mixer.AddGroup("Stingers", music.Music);

        // -200 lies below the silence floor and is raised to it. The floor counts as a gain of
        // exactly 0, which the child group inherits, while the source keeps playing unheard.
        music.Mixer.SetFloat(MusicVolume, -200f);
        music.Audio.Test.RunFrames(1);

        Assert.Equal(Decibels.Silence, music.Mixer.GetFloat(MusicVolume));
        Assert.Equal(0f, stingers.Gain);
        Assert.Equal(0f, music.HeardGain);
        Assert.True(music.Source.IsPlaying);
    }

    [Fact]
    public void AWeightedBlendAimsAtTheWeightedMeanOfTheSnapshots()
    {
        using var music = new MusicMixer();

        // The weights need not add up to 1: (3 * -20 + 1 * 0) / 4 = -15 dB.
        music.Mixer.TransitionToSnapshots([music.Quiet, music.Loud], [3f, 1f], 0f);

        Assert.Equal(-15f, music.Music.VolumeDb, 1e-4f);
    }

    [Fact]
    public void AGroupAddedLaterIsInEverySnapshotAtItsOwnVolume()
    {
        using var music = new MusicMixer();
        // Added after both snapshots were created, so Quiet must have taken on the group's own -3
        // dB; otherwise switching to it would change the volume.
        var voices = music.Mixer.AddGroup("Voices", volumeDb: -3f);

        music.Quiet.TransitionTo(0f);

        Assert.Equal(-3f, music.Quiet.GetVolume(voices));
        Assert.Equal(-3f, voices.VolumeDb);
        Assert.Equal("Master/Voices", voices.Path);
    }

    [Fact]
    public void MisusingTheMixerIsAnErrorOfTheCaller()
    {
        using var music = new MusicMixer();
        var other = music.Audio.Test.Host.Audio.CreateMixer("Other");

        // Assert.Throws demands the exact exception type, so a derived one would fail. Bad
        // arguments give ArgumentException, and exposing a name or a group a second time gives
        // InvalidOperationException.
        Assert.Throws<ArgumentException>(() => music.Mixer.SetFloat("NoSuchVolume", 0f));
        Assert.Throws<ArgumentException>(() => music.Mixer.GetFloat("NoSuchVolume"));
        Assert.Throws<ArgumentException>(() => music.Mixer.AddGroup("Stray", other.Master));
        Assert.Throws<ArgumentException>(() => music.Quiet.SetVolume(other.Master, 0f));
        Assert.Throws<InvalidOperationException>(() => music.Mixer.ExposeVolume(MusicVolume, music.Mixer.Master));
        Assert.Throws<InvalidOperationException>(() => music.Mixer.ExposeVolume("Again", music.Music));
        Assert.Throws<ArgumentException>(() => music.Mixer.TransitionToSnapshots([music.Quiet], [1f, 1f], 1f));
        // A lone weight of 0 leaves a total of 0, from which no weighted mean can be formed.
        Assert.Throws<ArgumentException>(() => music.Mixer.TransitionToSnapshots([music.Quiet], [0f], 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => music.Quiet.TransitionTo(-1f));
    }
}
