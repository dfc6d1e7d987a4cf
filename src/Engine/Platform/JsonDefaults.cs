using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace Engine.Platform;

/// <summary>
/// How the game's records are read and written: member names matched without regard to case, unknown
/// members ignored, missing members left as the record's constructor set them, public fields included,
/// integer map keys written as their decimal text. Nesting deeper than <see cref="MaxDepth"/> is rejected.
/// </summary>
public static class JsonDefaults
{
    public const int MaxDepth = 64;

    /// <summary>Letters of every language stay readable in files; only characters unsafe in JSON are escaped.</summary>
    public static JavaScriptEncoder Encoder { get; } = JavaScriptEncoder.Create(UnicodeRanges.All);

    /// <summary>One line, no spaces: for texts stored inside other texts.</summary>
    public static JsonSerializerOptions Compact { get; } = Create(indented: false);

    /// <summary>Two spaces per level: for files people may read.</summary>
    public static JsonSerializerOptions Indented { get; } = Create(indented: true);

    private static JsonSerializerOptions Create(bool indented)
    {
        var options = new JsonSerializerOptions
        {
            PropertyNameCaseInsensitive = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            IncludeFields = true,
            MaxDepth = MaxDepth,
            WriteIndented = indented,
            IndentSize = 2,
            Encoder = Encoder,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        // Shared by every caller, so nobody may change them after the fact.
        options.MakeReadOnly();
        return options;
    }
}
