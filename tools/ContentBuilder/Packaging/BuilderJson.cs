using System.Text;
using System.Text.Json;
using Engine.Platform;

namespace ContentBuilder.Packaging;

/// <summary>
/// How the builder writes the records it defines: the game's indented settings, with member names in camel case
/// as in the game's own content files. Enumerations carry their own converter, so the game's settings read them.
/// </summary>
public static class BuilderJson
{
    public static JsonSerializerOptions Options { get; } = Create();

    /// <summary>The record as UTF-8 JSON text ending in a line feed, written by its own type.</summary>
    public static byte[] Serialize(object document, JsonSerializerOptions? options = null) =>
        Encoding.UTF8.GetBytes(JsonSerializer.Serialize(document, document.GetType(), options ?? Options) + "\n");

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions(JsonDefaults.Indented) { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };
        options.MakeReadOnly();
        return options;
    }
}
