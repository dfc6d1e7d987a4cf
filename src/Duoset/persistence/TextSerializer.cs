using System.Text.Json;
using Engine.Platform;

namespace Brookmere.Duoset.SaveSystem;

/// <summary>The save file as indented JSON text in UTF-8.</summary>
public sealed class TextSerializer : SaveFileSerializer
{
    public override byte[] Save<M>(M instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        return JsonSerializer.SerializeToUtf8Bytes(instance, JsonDefaults.Indented);
    }

    public override M? Load<M>(ReadOnlySpan<byte> contents) where M : class
    {
        // Editors on some systems begin UTF-8 files with a byte order mark.
        if (contents.StartsWith("\uFEFF"u8))
        {
            contents = contents[3..];
        }
        return JsonSerializer.Deserialize<M>(contents, JsonDefaults.Indented);
    }
}
