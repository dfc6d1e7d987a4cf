/*
 * Builds metadata JSON for the tests by joining strings, so that a test can also place malformed
 * pieces in an otherwise valid file. Entry writes one card set, With wraps entries into a file,
 * and Of does both for plain ids.
 */
using System.Text.Json;

namespace Duoset.Tests.Content;

/// <summary>Card set ids and small metadata files for tests.</summary>
internal static class MetadataText
{
    public const string Alpha = "cardset.alpha.00001.0";
    public const string Beta = "cardset.beta.00002.0";
    public const string Gamma = "cardset.gamma.00003.0";
    public const string Delta = "cardset.delta.00004.0";

    /// <summary>A file listing <paramref name="ids"/> with no dates.</summary>
    public static string Of(params string[] ids) => With([.. ids.Select(id => Entry(id))]);

    /// <summary>
    /// Entries are inserted as they are, without a check or escaping.
    /// </summary>
    public static string With(params string[] entries) => $"{{\"cardSets\":[{string.Join(",", entries)}]}}";

    public static string Entry(string id, string? start = null, string? end = null, bool available = true)
    {
        // The id is serialized, so quotes and line breaks in it stay valid JSON; the dates are
        // inserted raw.
        var members = new List<string> { $"\"id\":{JsonSerializer.Serialize(id)}" };
        if (start is not null)
        {
            members.Add($"\"releaseStartDate\":\"{start}\"");
        }
        if (end is not null)
        {
            members.Add($"\"releaseEndDate\":\"{end}\"");
        }
        // The member is written only when false, so other entries rely on the reader's default.
        if (!available)
        {
            members.Add("\"available\":false");
        }
        return $"{{{string.Join(",", members)}}}";
    }
}
