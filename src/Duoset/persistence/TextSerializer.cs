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

    /// <summary>
    /// Bytes that are not UTF-8 anywhere in the file are damage: the reader would match a member name holding them
    /// against no member and drop that member without a word.
    /// </summary>
    public override M? Load<M>(ReadOnlySpan<byte> contents) where M : class
    {
        // Editors on some systems begin UTF-8 files with a byte order mark.
        if (contents.StartsWith("\uFEFF"u8))
        {
            contents = contents[3..];
        }
        return OutsideText.Deserialize<M>(contents, JsonDefaults.Indented);
    }
}
