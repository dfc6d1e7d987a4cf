using System.Buffers.Binary;

namespace Engine.RaylibBackend.Text;

/// <summary>Big-endian numbers in a font file; reading past its end throws <see cref="ArgumentOutOfRangeException"/>.</summary>
internal static class FontBytes
{
    public static int U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at, 2));

    public static int I16(byte[] data, int at) => BinaryPrimitives.ReadInt16BigEndian(data.AsSpan(at, 2));

    public static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at, 4));
}
