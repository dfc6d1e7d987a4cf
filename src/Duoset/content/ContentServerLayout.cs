namespace Brookmere.Duoset;

/// <summary>
/// Where the game's files lie below its content host; the content builder writes its server folder the same way.
/// The metadata file's place is <see cref="ServerFileSource.MetadataPath"/>.
/// </summary>
public static class ContentServerLayout
{
    /// <summary>The folder of the remote asset catalog and its groups, given to the engine as its assets path.</summary>
    public const string AssetsPath = "duoset/assets/";
}
