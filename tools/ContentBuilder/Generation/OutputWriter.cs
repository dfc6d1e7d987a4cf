/*
 * Writes the assets of each set, its contact sheet if it has one, and the shared sound effects as
 * loose files below one root folder.
 */
using ContentBuilder.Content;

namespace ContentBuilder.Generation;

/// <summary>Writes built sets under DIR/&lt;set id&gt;/ and contact sheets under DIR/contact-sheets/.</summary>
public static class OutputWriter
{
    public const string ContactSheetFolder = "contact-sheets";
    public const string SoundEffectFolder = "sound-effects";

    public static void Write(string root, IReadOnlyList<BuildResult> results, IReadOnlyList<GeneratedAsset> soundEffects)
    {
        foreach (var result in results)
        {
            foreach (var asset in result.Content.Assets)
            {
                WriteFile(Path.Combine(root, result.Content.Id, asset.Name), asset.Bytes.Span);
            }
            if (result.ContactSheet is { } sheet)
            {
                WriteFile(Path.Combine(root, ContactSheetFolder, result.Content.Id + ".png"), sheet.Span);
            }
        }
        foreach (var effect in soundEffects)
        {
            WriteFile(Path.Combine(root, SoundEffectFolder, effect.Name), effect.Bytes.Span);
        }
    }

    /// <summary>
    /// Asset names may contain folders, such as "sounds/01-cat.wav", so the parent folder is
    /// created from the full path. An existing file is replaced, but files left from an earlier run
    /// under other names stay.
    /// </summary>
    private static void WriteFile(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        file.Write(bytes);
    }
}
