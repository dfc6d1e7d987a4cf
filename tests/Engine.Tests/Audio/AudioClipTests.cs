/*
 * Checks how audio clips are made from samples, bytes and files, and how the WAV writer encodes
 * them. Tests build their input in memory, with WavWriter for WAV and OggFixture for Ogg, then
 * compare format, channels, rate and length. A clip that cannot be read must come back silent and
 * named, with a warning in the log rather than an exception. The log is captured per test
 * instance, so an assertion on its lines sees only the current case.
 */
using System.Buffers.Binary;
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Testing;

namespace Engine.Tests.Audio;

public sealed class AudioClipTests
{
    private readonly MemoryLogSink logLines = new();
    private readonly EngineLog log;

    public AudioClipTests()
    {
        log = new EngineLog(LogLevel.Debug);
        log.AddSink(logLines);
    }

    /// <summary>
    /// Length is frames divided by rate: 22050 / 44100 = 0.5 s. The last row has no frames and must
    /// give a valid, empty clip without a warning.
    /// </summary>
    [Theory]
    [InlineData(1, 44100, 22050, 0.5f)]
    [InlineData(2, 22050, 22050, 1f)]
    [InlineData(1, 8000, 0, 0f)]
    public void SynthesisedSamplesSurviveTheTripThroughWavBytes(int channels, int sampleRate, int frames, float seconds)
    {
        // A frame holds one sample per channel, so stereo needs twice as many samples as frames.
        var samples = new float[frames * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Sin(i * 0.05f);
        }

        var written = AudioClip.FromSamples("tone", samples, channels, sampleRate);
        var read = AudioClip.FromBytes("tone", written.EncodedData.ToArray(), log);

        foreach (var clip in new[] { written, read })
        {
            Assert.Equal(AudioClipFormat.Wav, clip.Format);
            Assert.Equal(channels, clip.Channels);
            Assert.Equal(sampleRate, clip.SampleRate);
            Assert.Equal(frames, clip.SampleFrames);
            Assert.Equal(seconds, clip.LengthSeconds, 1e-6f);
            Assert.Equal(frames == 0, clip.IsEmpty);
        }
        // Each sample takes two bytes after the header.
        Assert.Equal(WavWriter.HeaderSize + (samples.Length * 2), read.EncodedData.Length);
        Assert.Empty(logLines.Lines);
    }

    [Fact]
    public void TheWavWriterRoundsToSixteenBitsAndClipsWhatIsTooLoud()
    {
        var bytes = WavWriter.Encode([0f, 0.5f, -0.5f, 1f, -1f, 2f, -3f, 1e-5f], 2, 1000);

        var levels = new short[8];
        for (var i = 0; i < levels.Length; i++)
        {
            levels[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(WavWriter.HeaderSize + (i * 2)));
        }

        // Full scale is 32767 both ways, so -1 gives -32767, not -32768. 0.5 * 32767 = 16383.5
        // rounds to 16384, 2 and -3 are clipped, and 1e-5 rounds to 0.
        Assert.Equal([0, 16384, -16384, 32767, -32767, 32767, -32767, 0], levels);
        // Offset 28 holds the bytes per second: 1000 frames * 2 channels * 2 bytes = 4000.
        Assert.Equal(4000, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
    }

    /// <summary>
    /// Six samples divide evenly by three channels, so the first row fails for its channel count
    /// alone. In the last row, five samples cannot fill whole stereo frames.
    /// </summary>
    [Theory]
    [InlineData(3, 8000, 6)]
    [InlineData(0, 8000, 6)]
    [InlineData(1, 0, 6)]
    [InlineData(2, 8000, 5)]
    public void TheWavWriterRefusesALayoutItCannotWrite(int channels, int sampleRate, int sampleCount)
    {
        Assert.ThrowsAny<ArgumentException>(() => WavWriter.Encode(new float[sampleCount], channels, sampleRate));
    }

    /// <summary>
    /// Length is the last granule position divided by the rate: 88200 / 44100 = 2 s. A granule of
    /// -1 marks a page on which no packet ends, so the 12000 before it counts. Without audio pages
    /// the length is 0.
    /// </summary>
    [Theory]
    [InlineData(2, 44100, new long[] { 44100, 88200 }, 2f)]
    [InlineData(1, 48000, new long[] { 12000 }, 0.25f)]
    [InlineData(1, 48000, new long[] { 12000, -1 }, 0.25f)]
    [InlineData(2, 22050, new long[0], 0f)]
    public void AnOggClipTakesItsLengthFromTheLastGranuleAndItsFormatFromTheIdentificationHeader(
        int channels, int sampleRate, long[] granules, float seconds)
    {
        var clip = AudioClip.FromBytes("theme", OggFixture.Vorbis(channels, sampleRate, granules), log);

        Assert.Equal(AudioClipFormat.Ogg, clip.Format);
        Assert.Equal(channels, clip.Channels);
        Assert.Equal(sampleRate, clip.SampleRate);
        Assert.Equal(seconds, clip.LengthSeconds, 1e-6f);
        Assert.Empty(logLines.Lines);
    }

    [Fact]
    public void AnOggFileCutShortKeepsTheLengthOfItsLastWholePage()
    {
        var whole = OggFixture.Vorbis(2, 44100, 44100, 88200);

        // Losing three bytes breaks the last page, so the granule 44100 of the page before it
        // decides: 44100 / 44100 = 1 s.
        var clip = AudioClip.FromBytes("theme", whole[..^3], log);

        Assert.Equal(1f, clip.LengthSeconds, 1e-6f);
    }

    public static TheoryData<string, byte[]> DamagedFiles()
    {
        // The clones below each spoil one field of this valid file: the leading magic, the format
        // code at offset 20, the channel count at 22 or the id of the data chunk at 36.
        var wav = WavWriter.Encode(new float[16], 1, 8000);
        var wrongMagic = (byte[])wav.Clone();
        "RIFX"u8.CopyTo(wrongMagic);
        var compressed = (byte[])wav.Clone();
        compressed[20] = 2;
        var noChannels = (byte[])wav.Clone();
        noChannels[22] = 0;
        var noData = (byte[])wav.Clone();
        "junk"u8.CopyTo(noData.AsSpan(36));
        var opus = OggFixture.FirstPage([.. "OpusHead"u8, 1, 2, 0, 0, 0x80, 0xBB, 0, 0, 0, 0, 0]);
        var silentVorbis = OggFixture.FirstPage(OggFixture.Identification(0, 44100));
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "wav header truncated", wav[..26] },
            { "riff without wave", wav[..11] },
            { "wrong magic", wrongMagic },
            { "compressed wav", compressed },
            { "wav without channels", noChannels },
            { "wav without data", noData },
            { "ogg page truncated", OggFixture.Vorbis(1, 8000)[..40] },
            { "ogg holding opus", opus },
            { "vorbis without channels", silentVorbis },
            { "text", "not a sound"u8.ToArray() },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsLoggedAndBecomesASilentClip(string name, byte[] data)
    {
        var clip = AudioClip.FromBytes(name, data, log);

        Assert.True(clip.IsEmpty);
        Assert.Equal(0f, clip.LengthSeconds);
        Assert.Equal(name, clip.Name);
        // Exactly one line is expected, so a reader that reports the same damage twice fails here.
        var line = Assert.Single(logLines.Lines);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.StartsWith($"[Audio] Clip '{name}' cannot be read (", line.Message);
    }

    [Fact]
    public void AClipReadFromAFileIsNamedAfterIt()
    {
        using var directory = new TemporaryDirectory();
        var path = Path.Combine(directory.Path, "flip.wav");
        File.WriteAllBytes(path, WavWriter.Encode(new float[800], 1, 8000));

        var clip = AudioClip.FromFile(path, log);
        // A missing file is handled like a damaged one: no exception, an empty clip and a warning
        // that names it.
        var missing = AudioClip.FromFile(Path.Combine(directory.Path, "gone.ogg"), log);

        Assert.Equal("flip", clip.Name);
        Assert.Equal(0.1f, clip.LengthSeconds, 1e-6f);
        Assert.True(missing.IsEmpty);
        Assert.Contains(logLines.Lines, l => l.Message.StartsWith("[Audio] Clip 'gone' cannot be read", StringComparison.Ordinal));
    }
}
