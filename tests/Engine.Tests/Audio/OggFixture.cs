using System.Buffers.Binary;

namespace Engine.Tests.Audio;

/// <summary>
/// Hand-built Ogg pages: a Vorbis identification header on the first page, then one page per granule given,
/// each with a few bytes of body. Checksums are left zero: the clip reader does not verify them.
/// </summary>
internal static class OggFixture
{
    private const uint Serial = 0x5eed;

    public static byte[] Vorbis(int channels, int sampleRate, params long[] granules)
    {
        var pages = new List<byte[]> { Page(0x02, 0, 0, Identification(channels, sampleRate)) };
        for (var i = 0; i < granules.Length; i++)
        {
            var last = i == granules.Length - 1;
            pages.Add(Page(last ? (byte)0x04 : (byte)0, granules[i], i + 1, new byte[7]));
        }
        return pages.SelectMany(p => p).ToArray();
    }

    public static byte[] FirstPage(byte[] packet) => Page(0x02, 0, 0, packet);

    public static byte[] Identification(int channels, int sampleRate)
    {
        var packet = new byte[30];
        packet[0] = 1;
        "vorbis"u8.CopyTo(packet.AsSpan(1));
        packet[11] = (byte)channels;
        BinaryPrimitives.WriteInt32LittleEndian(packet.AsSpan(12), sampleRate);
        packet[28] = 0xB8;
        packet[29] = 1;
        return packet;
    }

    private static byte[] Page(byte headerType, long granule, int sequence, byte[] body)
    {
        var page = new byte[27 + 1 + body.Length];
        "OggS"u8.CopyTo(page);
        page[5] = headerType;
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        BinaryPrimitives.WriteUInt32LittleEndian(page.AsSpan(14), Serial);
        BinaryPrimitives.WriteInt32LittleEndian(page.AsSpan(18), sequence);
        page[26] = 1;
        page[27] = (byte)body.Length;
        body.CopyTo(page, 28);
        return page;
    }
}
