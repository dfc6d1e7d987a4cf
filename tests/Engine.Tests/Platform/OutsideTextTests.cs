/*
 * Checks how bytes from outside the program are accepted or refused as UTF-8. A single theory
 * feeds each sample to every entry point, from the plain check through decoding to the JSON
 * readers, and expects them to agree on the same message about the first bad byte.
 */
using System.Text.Json;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class OutsideTextTests
{
    /// <summary>bytes, then where the first byte that is not UTF-8 lies (-1: none).</summary>
    public static TheoryData<byte[], int> Texts => new()
    {
        { "plain"u8.ToArray(), -1 },
        { "Forêt, Zoé, 🂡"u8.ToArray(), -1 },
        { [0xEF, 0xBB, 0xBF, .. "Mer"u8], -1 },
        { [], -1 },
        { [.. "Mer"u8, 0xFF], 3 },
        { [0x80, .. "Mer"u8], 0 },
        { [.. "ab"u8, 0xC3], 2 },
        { [.. "ab"u8, 0xC3, 0x28], 2 },
        { [.. "a"u8, 0xC0, 0xAF], 1 },
        { [.. "a"u8, 0xED, 0xA0, 0x80], 1 },
        { [.. "a"u8, 0xF4, 0x90, 0x80, 0x80], 1 },
        { [.. "é"u8, 0xFE], 2 },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void BytesThatAreNotUtf8AreRefusedAtTheFirstBadByte(byte[] bytes, int badAt)
    {
        // Null means that the bytes are valid, which includes an empty array.
        var problem = OutsideText.Utf8Problem(bytes);

        if (badAt < 0)
        {
            Assert.Null(problem);
            Assert.True(OutsideText.TryDecode(bytes, out var text, out _));
            // A leading byte order mark must be dropped, and no replacement character may hide a
            // bad byte.
            Assert.DoesNotContain('\uFEFF', text);
            Assert.DoesNotContain('\uFFFD', text);
            return;
        }
        // Positions count bytes, not characters: "é" takes two, so the 0xFE after it is byte 2.
        // For a broken sequence the first byte is named, so "ab" followed by 0xC3 gives "byte 2
        // (0xC3) is not valid UTF-8".
        var expected = $"byte {badAt} (0x{bytes[badAt]:X2}) is not valid UTF-8";
        Assert.Equal(expected, problem);
        Assert.False(OutsideText.TryDecode(bytes, out _, out var refusal));
        Assert.Equal(expected, refusal);
        Assert.Contains(expected, Assert.Throws<InvalidDataException>(() => OutsideText.Decode(bytes)).Message);
        // The JSON readers report bad bytes as a JsonException, so callers can treat them like any
        // other malformed JSON.
        Assert.Contains(expected, Assert.Throws<JsonException>(() => OutsideText.ParseJson(bytes, default).Dispose()).Message);
        Assert.Contains(expected, Assert.Throws<JsonException>(() => OutsideText.Deserialize<Dictionary<string, string>>(bytes, JsonDefaults.Compact)).Message);
    }
}
