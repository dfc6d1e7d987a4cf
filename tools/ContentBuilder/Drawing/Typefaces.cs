using SkiaSharp;

namespace ContentBuilder.Drawing;

/// <summary>The system's DejaVu faces, read from files because the Skia build here has no font lookup.</summary>
public static class Typefaces
{
    private const string Folder = "/usr/share/fonts/truetype/dejavu/";

    private static readonly Lazy<SKTypeface> BoldFace = new(() => Load("DejaVuSans-Bold.ttf"));

    public static SKTypeface Bold => BoldFace.Value;

    private static SKTypeface Load(string file)
    {
        var path = Path.Combine(Folder, file);
        return SKTypeface.FromFile(path)
            ?? throw new FileNotFoundException($"The typeface {path} is missing; install fonts-dejavu-core.", path);
    }
}
