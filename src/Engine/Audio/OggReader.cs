/*
 * Recognises Ogg data and takes a clip's channels, sample rate and length from its pages without
 * decoding. TryRead parses the page at offset 0, checks the Vorbis identification packet in its
 * body, then has LastGranule search backwards for the length. Both go through TryReadPage, which
 * bounds-checks a page before its fields are used.
 */
using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>
/// Reads an Ogg Vorbis stream's rate and channels from its identification header and its length from the
/// granule position of its last page, without decoding any audio.
/// </summary>
internal static class OggReader
{
    private const int PageHeaderSize = 27;
    private const int IdentificationHeaderSize = 30;

    public static bool IsOgg(ReadOnlySpan<byte> data) => data.Length >= 4 && data[..4].SequenceEqual("OggS"u8);

    public static bool TryRead(ReadOnlySpan<byte> data, out ClipHeader header, out string problem)
    {
        header = default;
        if (!TryReadPage(data, 0, out var first))
        {
            problem = "its first page is truncated";
            return false;
        }
        var packet = data.Slice(first.BodyStart, first.BodyLength);
        if (packet.Length >= 8 && packet[..8].SequenceEqual("OpusHead"u8))
        {
            problem = "it holds Opus, not Vorbis";
            return false;
        }
        // Byte 0 is the packet type, 1 for identification, and bytes 1 to 6 spell vorbis. The
        // length is tested first, so the fixed offsets read below, up to byte 15, stay inside the
        // packet.
        if (packet.Length < IdentificationHeaderSize || packet[0] != 1 || !packet.Slice(1, 6).SequenceEqual("vorbis"u8))
        {
            problem = "it has no Vorbis identification header";
            return false;
        }
        var version = BinaryPrimitives.ReadUInt32LittleEndian(packet[7..]);
        int channels = packet[11];
        var sampleRate = BinaryPrimitives.ReadUInt32LittleEndian(packet[12..]);
        if (version != 0 || channels == 0 || sampleRate == 0 || sampleRate > int.MaxValue)
        {
            problem = "its identification header is invalid";
            return false;
        }
        header = new ClipHeader(AudioClipFormat.Ogg, channels, (int)sampleRate, LastGranule(data, first.Serial));
        problem = "";
        return true;
    }

    /// <summary>The granule of the stream's last complete page is its length in sample frames; pages where no packet ends carry -1.</summary>
    private static long LastGranule(ReadOnlySpan<byte> data, uint serial)
    {
        // Searches from the end, so the first page that passes is the last usable one. The
        // signature can also turn up inside audio data, hence the full page parse and serial match
        // before a hit counts. The page at offset 0 is not considered; with no match the length is
        // 0.
        for (var at = data.LastIndexOf("OggS"u8); at > 0; at = data[..at].LastIndexOf("OggS"u8))
        {
            if (TryReadPage(data, at, out var page) && page.Serial == serial && page.Granule >= 0)
            {
                return page.Granule;
            }
        }
        return 0;
    }

    private static bool TryReadPage(ReadOnlySpan<byte> data, int at, out OggPage page)
    {
        page = default;
        if (at + PageHeaderSize > data.Length || !data.Slice(at, 4).SequenceEqual("OggS"u8) || data[at + 4] != 0)
        {
            return false;
        }
        int segments = data[at + 26];
        var bodyStart = at + PageHeaderSize + segments;
        if (bodyStart > data.Length)
        {
            return false;
        }
        var bodyLength = 0;
        // Each lacing byte adds 0 to 255 to the body. With 2 segments of 255 and 45, the body
        // starts 29 bytes after the page does and is 300 bytes long.
        foreach (var lacing in data.Slice(at + PageHeaderSize, segments))
        {
            bodyLength += lacing;
        }
        if (bodyStart + bodyLength > data.Length)
        {
            return false;
        }
        var granule = BinaryPrimitives.ReadInt64LittleEndian(data.Slice(at + 6, 8));
        page = new OggPage(granule, BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(at + 14, 4)), bodyStart, bodyLength);
        return true;
    }

    private readonly record struct OggPage(long Granule, uint Serial, int BodyStart, int BodyLength);
}
