/*
 * Exercises the file layer that keeps a game's data inside one directory, each test in a temporary
 * directory of its own. Most tests build a DataDirectory directly, while the first goes through
 * two hosts in turn to show that files outlive a run. Writes are expected to fill a temporary file
 * beside the target and then rename it, and the BeforeReplace hook lets a test act between those
 * two steps. The remaining tests cover which names are accepted, missing files, moves, the removal
 * of old temporaries and the flushing of folders.
 */
using Engine.Platform;
using Engine.Testing;

namespace Engine.Tests.Platform;

public sealed class DataDirectoryTests
{
    [Fact]
    public void FilesWrittenInOneRunAreReadInTheNext()
    {
        using var directory = new TemporaryDirectory();
        using (var firstRun = new TestHost(dataDirectory: directory.Path))
        {
            firstRun.Host.Platform.Files.WriteAllText("duoset.save", "Café ☕");
            // The name includes a folder that the test never creates. The value 255 cannot occur
            // in UTF-8, so the bytes would not survive a detour through text.
            firstRun.Host.Platform.Files.WriteAllBytes("cache/set-3.bin", new byte[] { 0, 1, 2, 255 });
        }

        using var secondRun = new TestHost(dataDirectory: directory.Path);
        var files = secondRun.Host.Platform.Files;
        Assert.Equal("Café ☕", files.ReadAllText("duoset.save"));
        Assert.Equal(new byte[] { 0, 1, 2, 255 }, files.ReadAllBytes("cache/set-3.bin"));
        // Looks at the raw bytes, because reading the file as text could silently drop a byte
        // order mark.
        Assert.False(File.ReadAllBytes(files.GetFullPath("duoset.save")).AsSpan().StartsWith("\uFEFF"u8), "text is written without a byte order mark");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWriteInterruptedBeforeTheRenameLeavesTheOldFileAndNoTemporaryFile(bool fileExisted)
    {
        using var directory = new TemporaryDirectory();
        var files = new DataDirectory(directory.Path);
        if (fileExisted)
        {
            files.WriteAllText("duoset.save", "old save");
        }
        // The hook throws after the temporary file is written but before it replaces the target,
        // which stands in for a crash at the worst moment. It is set after the first write, which
        // has to succeed.
        files.BeforeReplace = _ => throw new IOException("power cut");

        var failure = Assert.Throws<IOException>(() => files.WriteAllText("duoset.save", "new save"));

        Assert.Equal("power cut", failure.Message);
        // Without an earlier file the name must still read as null, so a failed first write leaves
        // nothing that looks like a save.
        Assert.Equal(fileExisted ? "old save" : null, files.ReadAllText("duoset.save"));
        // Listing the whole directory also catches a temporary file that was left behind, whatever
        // its name.
        Assert.Equal(fileExisted ? ["duoset.save"] : [], Directory.GetFiles(directory.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void TheInterruptionHappensAfterTheNewContentIsOnDiskBesideTheTarget()
    {
        using var directory = new TemporaryDirectory();
        var files = new DataDirectory(directory.Path);
        files.WriteAllText("cache/entry", "old");
        string[] besideTarget = [];
        // The hook receives the full path of the target, so the test can list that folder, drop
        // the target itself and read what is left. It has to read at this moment, because the
        // temporary file is gone once the write returns.
        files.BeforeReplace = target => besideTarget = Directory.GetFiles(Path.GetDirectoryName(target)!)
            .Where(path => path != target)
            .Select(File.ReadAllText)
            .ToArray();

        files.WriteAllText("cache/entry", "new");

        // Exactly one neighbour with the complete new text shows that the content is written
        // before the rename starts.
        Assert.Equal(["new"], besideTarget);
        Assert.Equal("new", files.ReadAllText("cache/entry"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../outside.txt")]
    [InlineData("cache/../../outside.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("./preferences.json")]
    [InlineData("cache//x")]
    [InlineData("cache/")]
    [InlineData("..\\outside.txt")]
    [InlineData("C:outside.txt")]
    [InlineData("name\0.txt")]
    public void NamesThatCouldLeaveTheDirectoryAreRejectedBeforeAnythingIsWritten(string name)
    {
        using var directory = new TemporaryDirectory();
        // The data directory sits one level below the temporary one, so a name like
        // "../outside.txt" would land where the last check can still see it.
        var files = new DataDirectory(Path.Combine(directory.Path, "data"));

        Assert.Throws<ArgumentException>(() => files.GetFullPath(name));
        Assert.Throws<ArgumentException>(() => files.WriteAllText(name, "x"));
        // Here the bad name is the destination. The source "a" does not exist, yet the expected
        // error is about the name, so names are checked before files are looked for.
        Assert.Throws<ArgumentException>(() => files.Move("a", name));
        // The search covers the parent and everything below it. It also shows that a rejected name
        // does not even create the "data" folder.
        Assert.Empty(Directory.EnumerateFileSystemEntries(directory.Path, "*", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Two dots are refused only as a whole path segment; as part of a longer name, as in
    /// "..hidden" or "a..b", they are ordinary characters.
    /// </summary>
    [Theory]
    [InlineData("preferences.json", "preferences.json")]
    [InlineData("cache/sets/3.bin", "cache/sets/3.bin")]
    [InlineData("..hidden", "..hidden")]
    [InlineData("a..b", "a..b")]
    public void PlainNamesAndSubfoldersResolveInsideTheDirectory(string name, string relative)
    {
        using var directory = new TemporaryDirectory();
        // The trailing slash on the root must not show up as a doubled separator in the resolved
        // path.
        var files = new DataDirectory(directory.Path + "/");

        Assert.Equal(Path.Combine(directory.Path, relative), files.GetFullPath(name));
    }

    [Fact]
    public void MissingFilesReadAsNullAndDeleteReportsWhetherOneWasThere()
    {
        using var directory = new TemporaryDirectory();
        var files = new DataDirectory(directory.Path);

        Assert.Null(files.ReadAllText("absent.json"));
        // A missing folder counts the same as a missing file: reading gives null and deleting
        // gives false, with no exception.
        Assert.Null(files.ReadAllBytes("no-folder/absent.bin"));
        Assert.False(files.Delete("no-folder/absent.bin"));

        files.WriteAllText("present.json", "{}");
        Assert.True(files.Delete("present.json"));
        Assert.False(files.Exists("present.json"));
    }

    [Fact]
    public void MoveRenamesIntoNewFoldersAndRefusesToOverwriteUnlessAsked()
    {
        using var directory = new TemporaryDirectory();
        var files = new DataDirectory(directory.Path);
        files.WriteAllText("a.txt", "first");
        files.WriteAllText("b.txt", "second");

        files.Move("a.txt", "kept/a.txt");
        // The refused move must leave b.txt in place, since the next line moves that same file
        // with overwriting allowed.
        Assert.Throws<IOException>(() => files.Move("b.txt", "kept/a.txt"));
        files.Move("b.txt", "kept/a.txt", overwrite: true);

        Assert.False(files.Exists("a.txt"));
        Assert.False(files.Exists("b.txt"));
        Assert.Equal("second", files.ReadAllText("kept/a.txt"));
    }

    [Fact]
    public void OnlyTheNamedFilesTemporariesLeftLongAgoAreRemovedAtStart()
    {
        using var directory = new TemporaryDirectory();
        var files = new DataDirectory(directory.Path);
        var now = DateTime.UtcNow;
        // One minute past the age limit, while the recent file below is one minute short of it, so
        // the two lie on either side of the boundary.
        var longAgo = now - DataDirectory.StaleAfter - TimeSpan.FromMinutes(1);
        var killed = $"duoset.save.tmp-{Guid.NewGuid():N}";
        var killedInFolder = $"cache/entry.tmp-{Guid.NewGuid():N}";
        // Near misses that must survive although they are old enough: an added extension, 31
        // digits instead of 32, upper case, letters that are not hexadecimal, and temporaries
        // belonging to other names. "duoset.saved" guards against matching on a mere prefix of the
        // name.
        string[] kept =
        [
            "duoset.save",
            "duoset.save.bak",
            $"duoset.save.tmp-{Guid.NewGuid():N}.extra",
            $"duoset.save.tmp-{Guid.NewGuid():N}"[..^1],
            $"duoset.save.tmp-{Guid.NewGuid():N}".ToUpperInvariant(),
            $"duoset.save.tmp-{new string('g', 32)}",
            $"preferences.json.tmp-{Guid.NewGuid():N}",
            $"duoset.saved.tmp-{Guid.NewGuid():N}",
        ];
        foreach (var name in (string[])[killed, killedInFolder, .. kept])
        {
            var path = files.GetFullPath(name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, name);
            // The time is set after the writing, because writing the file would set it to the
            // present again.
            File.SetLastWriteTimeUtc(path, longAgo);
        }
        var recent = $"duoset.save.tmp-{Guid.NewGuid():N}";
        File.WriteAllText(files.GetFullPath(recent), "another run of the game is writing");
        File.SetLastWriteTimeUtc(files.GetFullPath(recent), now - DataDirectory.StaleAfter + TimeSpan.FromMinutes(1));

        Assert.Equal([killed], files.RemoveStaleTemporaries("duoset.save", now));
        // A name in a subfolder is searched for in that subfolder, and the result is given
        // relative to the data directory.
        Assert.Equal([killedInFolder], files.RemoveStaleTemporaries("cache/entry", now));

        // Filtering by existence keeps the order, so the two lists are equal only if none of these
        // files has gone.
        Assert.Equal([.. kept, recent], kept.Append(recent).Where(files.Exists));
        Assert.Empty(files.RemoveStaleTemporaries("missing-folder/x", now));
    }

    [Fact]
    public void AWriteStillFillingItsTemporaryFileKeepsItWhateverItsAge()
    {
        using var directory = new TemporaryDirectory();
        var files = new DataDirectory(directory.Path);
        files.WriteAllText("duoset.save", "old save");
        IReadOnlyList<string>? removedMeanwhile = null;
        // Runs the clean-up in the middle of a write with a clock one day ahead, which makes the
        // temporary file in use look a day old.
        files.BeforeReplace = _ => removedMeanwhile = files.RemoveStaleTemporaries("duoset.save", DateTime.UtcNow + TimeSpan.FromDays(1));

        files.WriteAllText("duoset.save", "new save");

        // The variable starts as null, so an empty list proves both that the hook ran and that it
        // removed nothing.
        Assert.Equal([], removedMeanwhile);
        Assert.Equal("new save", files.ReadAllText("duoset.save"));
    }

    [Fact]
    public void AFolderIsFlushedWhereTheSystemAllowsAndAFolderThatCannotBeIsNoError()
    {
        using var directory = new TemporaryDirectory();
        // On other systems Flush is expected to return false rather than throw, just as it does
        // for the missing folder below.
        var flushable = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD();

        Assert.Equal(flushable, DirectoryFlush.Flush(directory.Path));
        Assert.False(DirectoryFlush.Flush(Path.Combine(directory.Path, "missing")));
    }
}
