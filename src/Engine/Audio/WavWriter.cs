/*
 * Builds a complete WAV file in memory from float samples: a 44-byte header, then each sample as a
 * little-endian 16-bit integer. Encode has ValidateLayout reject a bad layout before the file is
 * allocated, then fills the header at fixed offsets and the body in one pass.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Encodes synthesised samples as a 16-bit PCM WAV file, byte for byte the same for the same input.</summary>
public static class WavWriter
{
    public const int HeaderSize = 44;
    private const int BytesPerSample = 2;

    /// <summary>
    /// <paramref name="samples"/> are interleaved frames in -1..1 (louder values are clipped);
    /// mono or stereo at <paramref name="sampleRate"/> frames per second.
    /// </summary>
    public static byte[] Encode(ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        ValidateLayout(samples.Length, channels, sampleRate);
        var dataBytes = samples.Length * BytesPerSample;
        var file = new byte[HeaderSize + dataBytes];
        var span = file.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the 8 bytes of its own tag and size field: 8 data bytes make a
        // 52-byte file and the value 44.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second: 48000 frames of 2 channels at 2 bytes give 192000.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * BytesPerSample));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 8 * BytesPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        var body = span[HeaderSize..];
        for (var i = 0; i < samples.Length; i++)
        {
            // Scaling by 32767 on both sides puts -1 and 1 at -32767 and 32767, and clamping first
            // keeps louder samples from overflowing the cast.
            var level = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(body[(i * BytesPerSample)..], level);
        }
        return file;
    }

    internal static void ValidateLayout(int sampleCount, int channels, int sampleRate)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "Clips are mono or stereo.");
        }
        if (sampleRate <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        }
        // Relies on the channel check above, as 0 channels would divide by zero here. An empty
        // input passes, and Encode then returns just the header.
        if (sampleCount % channels != 0)
        {
            throw new ArgumentException($"{sampleCount} samples do not make whole frames of {channels} channels.", nameof(sampleCount));
        }
    }
}
