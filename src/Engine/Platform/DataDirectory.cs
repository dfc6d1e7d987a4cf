using System.Collections.Concurrent;
using System.Globalization;

namespace Engine.Platform;

/// <summary>
/// The persistent data directory. Files are named by relative paths with '/' between folders
/// ("preferences.json", "cache/set-3.bin") that always stay inside it. Writes are atomic: the new
/// content goes to a temporary file beside the target, reaches the disk, and only then replaces it; the
/// directory is flushed after the rename where the system allows, so the new name survives a power cut.
/// </summary>
public sealed class DataDirectory
{
    private const string TemporaryMarker = ".tmp-";

    /// <summary>The length of a temporary file's unique part: a GUID as 32 hexadecimal digits.</summary>
    private const int TemporaryIdLength = 32;

    /// <summary>
    /// How long a temporary file must have been left untouched before it counts as a cut-short write's: far longer
    /// than any write takes, so another run of the game writing into the same folder keeps its own.
    /// </summary>
    public static readonly TimeSpan StaleAfter = TimeSpan.FromMinutes(10);

    /// <summary>Temporary files that writes through this directory are filling right now, on any thread.</summary>
    private readonly ConcurrentDictionary<string, byte> writing = new(StringComparer.Ordinal);

    public DataDirectory(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
    }

    /// <summary>The directory's full path.</summary>
    public string Root { get; }

    /// <summary>
    /// Called with the target's full path once a write's temporary file is on disk and before it replaces
    /// the target. Tests throw here to interrupt a write the way a crash or a full disk would.
    /// </summary>
    public Action<string>? BeforeReplace { get; set; }

    /// <summary>The full path of <paramref name="name"/>; a name that could point outside the directory is an error.</summary>
    public string GetFullPath(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (RejectionReason(name) is { } reason)
        {
            throw new ArgumentException($"'{name}' is not a file name inside the data directory: {reason}.", nameof(name));
        }
        var fullPath = Path.GetFullPath(Path.Join(Root, name));
        if (!fullPath.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new ArgumentException($"'{name}' resolves outside the data directory.", nameof(name));
        }
        return fullPath;
    }

    public bool Exists(string name) => File.Exists(GetFullPath(name));

    /// <summary>The file's text (UTF-8 unless it starts with another encoding's mark), or null when there is no such file.</summary>
    public string? ReadAllText(string name) => ReadUnlessMissing(name, File.ReadAllText);

    /// <summary>The file's bytes, or null when there is no such file.</summary>
    public byte[]? ReadAllBytes(string name) => ReadUnlessMissing(name, File.ReadAllBytes);

    /// <summary>Replaces the file atomically with <paramref name="text"/> as UTF-8 without a byte order mark.</summary>
    public void WriteAllText(string name, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        WriteAllBytes(name, System.Text.Encoding.UTF8.GetBytes(text));
    }

    /// <summary>
    /// Replaces the file atomically: readers see the old content or the new, never a part of it. With
    /// <paramref name="keepPreviousAs"/>, the content being replaced stays under that name, and the target
    /// exists at every moment of the swap.
    /// </summary>
    public void WriteAllBytes(string name, ReadOnlySpan<byte> contents, string? keepPreviousAs = null)
    {
        var target = GetFullPath(name);
        var backup = keepPreviousAs is null ? null : GetFullPath(keepPreviousAs);
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var temporary = $"{target}{TemporaryMarker}{Guid.NewGuid():N}";
        var replaced = false;
        writing[temporary] = 0;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(contents);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(target);
            if (backup is not null && File.Exists(target))
            {
                // Hard-links the old file as the backup, then renames the new one over it.
                File.Replace(temporary, target, backup, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temporary, target, overwrite: true);
            }
            replaced = true;
            DirectoryFlush.Flush(Path.GetDirectoryName(target)!);
        }
        finally
        {
            if (!replaced)
            {
                DeleteLeftover(temporary);
            }
            writing.TryRemove(temporary, out _);
        }
    }

    /// <summary>
    /// Deletes the temporary files that writes of <paramref name="name"/> left behind when they were cut short (a
    /// crash, a kill, a power cut): those unchanged for <see cref="StaleAfter"/> that no write through this
    /// directory is still filling. Files that only look alike are left alone. Returns the names removed.
    /// </summary>
    public IReadOnlyList<string> RemoveStaleTemporaries(string name, DateTime utcNow)
    {
        var changedBeforeUtc = utcNow - StaleAfter;
        var target = GetFullPath(name);
        var prefix = Path.GetFileName(target) + TemporaryMarker;
        var removed = new List<string>();
        foreach (var path in FilesStartingWith(Path.GetDirectoryName(target)!, prefix))
        {
            if (!IsTemporaryOf(Path.GetFileName(path), prefix) || writing.ContainsKey(path))
            {
                continue;
            }
            try
            {
                if (File.GetLastWriteTimeUtc(path) < changedBeforeUtc)
                {
                    File.Delete(path);
                    removed.Add(Path.GetRelativePath(Root, path).Replace(Path.DirectorySeparatorChar, '/'));
                }
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // One that cannot go now is tried again at the next start; a temporary file is never read.
            }
        }
        return removed;
    }

    /// <summary>Deletes the file; returns false when there was none.</summary>
    public bool Delete(string name)
    {
        var path = GetFullPath(name);
        if (!File.Exists(path))
        {
            return false;
        }
        File.Delete(path);
        return true;
    }

    /// <summary>Moves or renames a file inside the directory, creating the destination's folders.</summary>
    public void Move(string sourceName, string destinationName, bool overwrite = false)
    {
        var source = GetFullPath(sourceName);
        var destination = GetFullPath(destinationName);
        Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
        File.Move(source, destination, overwrite);
    }

    /// <summary>
    /// Renames a file that could not be used to "NAME.damaged-TIME" (UTC, with a counter when that is taken),
    /// so nothing in it is lost; returns the new name.
    /// </summary>
    public string MoveAside(string name, DateTime utcNow)
    {
        var stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var keptAs = $"{name}.damaged-{stamp}";
        for (var attempt = 2; Exists(keptAs); attempt++)
        {
            keptAs = $"{name}.damaged-{stamp}-{attempt}";
        }
        Move(name, keptAs);
        return keptAs;
    }

    private static string? RejectionReason(string name)
    {
        if (name.Length == 0)
        {
            return "it is empty";
        }
        if (Path.IsPathRooted(name))
        {
            return "it is an absolute path";
        }
        // Backslashes and colons separate or root paths on Windows; refusing them keeps names portable.
        if (name.AsSpan().IndexOfAny('\\', ':', '\0') >= 0)
        {
            return "only '/' may separate folders, and ':' is not allowed";
        }
        foreach (var segment in name.Split('/'))
        {
            if (segment.Length == 0 || segment is "." or "..")
            {
                return "every folder and file part must be a plain, non-empty name";
            }
        }
        return null;
    }

    private T? ReadUnlessMissing<T>(string name, Func<string, T> read) where T : class
    {
        var path = GetFullPath(name);
        try
        {
            return read(path);
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The files in <paramref name="folder"/> whose names start with <paramref name="prefix"/>; none when it cannot be listed.</summary>
    private static string[] FilesStartingWith(string folder, string prefix)
    {
        try
        {
            return Directory.Exists(folder) ? Directory.GetFiles(folder, prefix + "*") : [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private static bool IsTemporaryOf(string fileName, string prefix) =>
        fileName.Length == prefix.Length + TemporaryIdLength
        && fileName.StartsWith(prefix, StringComparison.Ordinal)
        && fileName.AsSpan(prefix.Length).IndexOfAnyExcept("0123456789abcdef") < 0;

    private static void DeleteLeftover(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The write's own failure is what matters; a stray temporary file is never read.
        }
    }
}
