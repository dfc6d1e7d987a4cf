namespace Engine.Assets;

/// <summary>Lets a program check, before it builds a host, that a folder holds the content shipped with it.</summary>
public static class ShippedContentFolder
{
    /// <summary>The path of the catalog a host reads the shipped content in <paramref name="root"/> by.</summary>
    public static string CatalogPath(string root) => Path.Join(root, ShippedContent.CatalogFile);
}
