using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>
/// A sound asset: its encoded bytes (WAV or Ogg Vorbis) and what their header says. Devices decode the bytes
/// when the clip first plays; the engine only needs the length, so nothing is decoded here.
/// </summary>
public sealed class AudioClip
{
    private const int SilentSampleRate = 44100;

    private AudioClip(string name, ClipHeader header, byte[] encodedData)
    {
        Name = name;
        Format = header.Format;
        Channels = header.Channels;
        SampleRate = header.SampleRate;
        SampleFrames = header.SampleFrames;
        EncodedData = encodedData;
    }

    public string Name { get; }

    public AudioClipFormat Format { get; }

    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Samples per channel.</summary>
    public long SampleFrames { get; }

    public float LengthSeconds => (float)((double)SampleFrames / SampleRate);

    /// <summary>True for a clip with nothing to play, such as one made from a damaged file.</summary>
    public bool IsEmpty => SampleFrames == 0;

    /// <summary>The file as it would be written to disk.</summary>
    public ReadOnlyMemory<byte> EncodedData { get; }

    /// <summary>A clip of length zero that plays nothing.</summary>
    public static AudioClip Silent(string name) =>
        new(name, new ClipHeader(AudioClipFormat.Wav, 1, SilentSampleRate, 0), []);

    /// <summary>Encodes synthesised, interleaved samples as a 16-bit WAV clip.</summary>
    public static AudioClip FromSamples(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        var data = WavWriter.Encode(samples, channels, sampleRate);
        return new AudioClip(name, new ClipHeader(AudioClipFormat.Wav, channels, sampleRate, samples.Length / channels), data);
    }

    /// <summary>Reads a WAV or Ogg Vorbis file; a file that cannot be read is logged and becomes a silent clip.</summary>
    public static AudioClip FromFile(string path, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(log);
        var name = Path.GetFileNameWithoutExtension(path);
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Damaged(name, exception.Message, log);
        }
        return FromBytes(name, data, log);
    }

    /// <summary>Takes a WAV or Ogg Vorbis file's bytes (kept, not copied); damaged data is logged and becomes a silent clip.</summary>
    public static AudioClip FromBytes(string name, byte[] data, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(log);
        return TryReadHeader(data, out var header, out var problem) ? new AudioClip(name, header, data) : Damaged(name, problem, log);
    }

    public override string ToString() => $"{Name} ({Format}, {Channels} ch, {SampleRate} Hz, {LengthSeconds:0.###} s)";

    private static bool TryReadHeader(byte[] data, out ClipHeader header, out string problem)
    {
        if (WavReader.IsWav(data))
        {
            return WavReader.TryRead(data, out header, out problem);
        }
        if (OggReader.IsOgg(data))
        {
            return OggReader.TryRead(data, out header, out problem);
        }
        header = default;
        problem = data.Length == 0 ? "it is empty" : "it is neither WAV nor Ogg";
        return false;
    }

    private static AudioClip Damaged(string name, string problem, EngineLog log)
    {
        log.Warning($"[Audio] Clip '{name}' cannot be read ({problem}); it plays silent.");
        return Silent(name);
    }
}
