/*
 * Lays out a content package on disk in two stages: the whole tree is written under a temporary
 * sibling folder, which then takes the output folder's place by renaming. Each asset location gets
 * its group folders and its own catalog; the two metadata files and the review files follow.
 * Replacement must come after all writing, because it moves the temporary folder away.
 */
using Engine.Assets;
using Engine.Platform;

namespace ContentBuilder.Packaging;

/// <summary>
/// Writes a checked package into a fresh folder beside the output folder and only then puts it in the output
/// folder's place, so a failed build never leaves half an output behind.
/// </summary>
public static class PackageWriter
{
    public static void Write(ContentPackage package, string outputDirectory)
    {
        var output = Path.GetFullPath(outputDirectory);
        var parent = Path.GetDirectoryName(output) ?? throw new ArgumentException("The output folder cannot be a root.", nameof(outputDirectory));
        Directory.CreateDirectory(parent);
        // A sibling of the output, so that the move stays on one volume, as Directory.Move
        // requires. The GUID keeps two builds from sharing a folder.
        var building = Path.Combine(parent, $".{Path.GetFileName(output)}.building-{Guid.NewGuid():N}");
        try
        {
            WriteInto(package, building);
            Replace(output, building);
        }
        finally
        {
            // After a successful replacement the folder has been moved and nothing is left to
            // delete; it still exists only when a step failed.
            if (Directory.Exists(building))
            {
                Directory.Delete(building, recursive: true);
            }
        }
    }

    private static void WriteInto(ContentPackage package, string root)
    {
        WriteLocation(package, AssetLocationKind.Shipped, Path.Combine(root, OutputLayout.Shipped));
        WriteLocation(package, AssetLocationKind.Remote, Path.Combine(root, OutputLayout.RemoteAssets));
        // The game's own record with the game's own settings, so the file is what its reader expects.
        WriteFile(Path.Combine(root, OutputLayout.Shipped, OutputLayout.MetadataFile), BuilderJson.Serialize(package.ShippedMetadata, JsonDefaults.Indented));
        WriteFile(Path.Combine(root, OutputLayout.RemoteMetadata), BuilderJson.Serialize(package.ServerMetadata, JsonDefaults.Indented));
        foreach (var file in package.ReviewFiles)
        {
            WriteFile(Path.Combine(root, file.Name), file.Bytes.Span);
        }
    }

    private static void WriteLocation(ContentPackage package, AssetLocationKind location, string folder)
    {
        var groups = package.Groups.Where(group => group.Location == location).ToList();
        foreach (var group in groups)
        {
            foreach (var entry in group.Entries)
            {
                WriteFile(Path.Combine(folder, group.Name, entry.File), entry.Bytes.Span);
            }
        }
        // Written even when the location has no groups; its catalog then holds an empty list.
        WriteFile(Path.Combine(folder, CatalogFile.FileName), BuilderJson.Serialize(CatalogFile.Of(groups)));
    }

    private static void Replace(string output, string building)
    {
        if (!Directory.Exists(output))
        {
            Directory.Move(building, output);
            return;
        }
        // Directory.Move refuses an existing target, so the old output steps aside first and is
        // deleted only once the new one is in place.
        var previous = building + "-previous";
        Directory.Move(output, previous);
        Directory.Move(building, output);
        Directory.Delete(previous, recursive: true);
    }

    private static void WriteFile(string path, ReadOnlySpan<byte> bytes)
    {
        // An entry's file path may include subfolders, so the parent is created for each file;
        // this does nothing when it exists.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.Create(path);
        file.Write(bytes);
    }
}
