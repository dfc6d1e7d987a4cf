/*
 * Recognises a WAV file and works out its channels, sample rate and frame count without reading
 * any samples. TryRead walks the chunks after the 12-byte RIFF header, remembering the format
 * fields and stopping at the data chunk, and then judges whether what it gathered is complete. It
 * does not check the RIFF signature itself; that is what IsWav tells a caller beforehand.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Reads what a RIFF/WAVE header says: channels, rate and how many sample frames follow.</summary>
internal static class WavReader
{
    private const ushort PcmFormat = 1;
    private const ushort FloatFormat = 3;
    private const ushort ExtensibleFormat = 0xFFFE;
    private const int RiffHeaderSize = 12;
    private const int ChunkHeaderSize = 8;
    private const int MinimumFormatChunkSize = 16;

    public static bool IsWav(ReadOnlySpan<byte> data) =>
        data.Length >= RiffHeaderSize && data[..4].SequenceEqual("RIFF"u8) && data.Slice(8, 4).SequenceEqual("WAVE"u8);

    public static bool TryRead(ReadOnlySpan<byte> data, out ClipHeader header, out string problem)
    {
        header = default;
        int channels = 0, sampleRate = 0, blockAlign = 0;
        // -1 means no data chunk was seen, which keeps that case apart from a data chunk of 0
        // bytes, accepted as a clip of 0 frames.
        long dataBytes = -1;
        var formatFound = false;
        for (var at = RiffHeaderSize; at + ChunkHeaderSize <= data.Length;)
        {
            var id = data.Slice(at, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(at + 4, 4));
            var body = at + ChunkHeaderSize;
            var available = data.Length - body;
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < MinimumFormatChunkSize || available < MinimumFormatChunkSize)
                {
                    problem = "its format chunk is truncated";
                    return false;
                }
                var format = data.Slice(body, MinimumFormatChunkSize);
                var encoding = BinaryPrimitives.ReadUInt16LittleEndian(format);
                if (encoding is not (PcmFormat or FloatFormat or ExtensibleFormat))
                {
                    problem = $"its encoding {encoding} is not PCM";
                    return false;
                }
                channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
                // Capped before the cast, since a rate above int.MaxValue would otherwise turn
                // negative.
                sampleRate = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(format[4..]), int.MaxValue);
                blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(format[12..]);
                formatFound = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                // A file cut short still plays what it holds.
                dataBytes = Math.Min(size, available);
                // The walk ends here, so a format chunk placed after the data is not found and the
                // file is rejected.
                break;
            }
            // Chunks are padded to an even size.
            at = (int)Math.Min(body + (long)size + (size & 1), int.MaxValue);
        }
        if (!formatFound)
        {
            problem = "it has no format chunk";
            return false;
        }
        if (channels == 0 || sampleRate == 0 || blockAlign == 0)
        {
            problem = "its format chunk has no channels, rate or frame size";
            return false;
        }
        if (dataBytes < 0)
        {
            problem = "it has no data chunk";
            return false;
        }
        // Whole frames only: 1001 data bytes at 4 bytes a frame give 250, and the odd byte is
        // dropped.
        header = new ClipHeader(AudioClipFormat.Wav, channels, sampleRate, dataBytes / blockAlign);
        problem = "";
        return true;
    }
}
