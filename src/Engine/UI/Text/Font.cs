namespace Engine.UI.Text;

/// <summary>
/// A typeface to draw text in: a font file with an optional bold companion for bold rich text, or the
/// backend's built-in font. Only a description; the host's <see cref="FontLibrary"/> loads it.
/// </summary>
public sealed class Font
{
    public Font(string name, string path, string? boldPath = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentException.ThrowIfNullOrEmpty(path);
        Name = name;
        Path = path;
        BoldPath = boldPath;
    }

    private Font(string name) => Name = name;

    /// <summary>The backend's own font: always there, but plain, and without the marks past Latin-1.</summary>
    public static Font BuiltIn { get; } = new("built-in");

    public string Name { get; }

    /// <summary>The font file; null for the built-in font.</summary>
    public string? Path { get; }

    /// <summary>The file bold text is drawn from; null draws bold text in the regular face.</summary>
    public string? BoldPath { get; }

    public override string ToString() => Path is null ? Name : $"{Name} ({Path})";
}
