using System.Collections;
using Engine.Platform;

namespace Brookmere.Duoset;

/// <summary>The copy of the metadata file shipped with the game, read when neither the server nor its offline copy can deliver.</summary>
public sealed class TextAssetSource : TextFileSource
{
    /// <summary>The file's name in the shipped content folder.</summary>
    public const string ShippedFileName = "duoset-metadata.json";

    private const string LogPrefix = "[TextAssetSource] ";

    /// <param name="path">The shipped file, or null when the game ships none.</param>
    public TextAssetSource(string? path) => Path = path;

    public string? Path { get; }

    /// <summary>Ends within the call: the file is small and on the device.</summary>
    public override IEnumerator Load()
    {
        Reset();
        if (Path is not null && ReadFile(Path) is { Length: > 0 } text)
        {
            Deliver(text);
        }
        yield break;
    }

    private static string? ReadFile(string path)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                CustomDebug.LogError($"{LogPrefix}The shipped metadata file {path} is missing.");
                return null;
            }
            // A character takes at least one byte, so a longer file cannot be metadata.
            if (file.Length > MetadataReader.MaxTextLength)
            {
                CustomDebug.LogError($"{LogPrefix}The shipped metadata file {path} is {file.Length} bytes, more than the {MetadataReader.MaxTextLength} allowed.");
                return null;
            }
            if (!OutsideText.TryDecode(File.ReadAllBytes(path), out var text, out var damage))
            {
                CustomDebug.LogError($"{LogPrefix}The shipped metadata file {path} is damaged: {damage}.");
                return null;
            }
            return text;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            CustomDebug.LogError($"{LogPrefix}The shipped metadata file {path} cannot be read: {exception.Message}");
            return null;
        }
    }
}
