namespace ContentBuilder.Packaging;

/// <summary>The catalog types the builder writes.</summary>
public static class AssetTypes
{
    public const string Texture = "texture";
    public const string Audio = "audio";
    public const string Json = "json";
    public const string Text = "text";

    /// <summary>The type of a generated picture or sound, from its file ending.</summary>
    public static string OfMedia(string file) => Path.GetExtension(file) switch
    {
        ".png" => Texture,
        ".wav" => Audio,
        var other => throw new ArgumentException($"'{file}' has the ending '{other}', which is neither a picture nor a sound.", nameof(file)),
    };
}
