using System.Text;
using System.Text.Json;
using Engine.Platform;

namespace Brookmere.Duoset.SaveSystem;

/// <summary>
/// "duoset.save" on disk. Every write replaces the file atomically and keeps the one it replaces as
/// "duoset.save.bak". A file that cannot be used is never overwritten: it is moved aside under a dated name and
/// the backup is tried before starting afresh.
/// </summary>
internal sealed class SaveFileStore(DataDirectory files, IClock clock, SaveFileSerializer serializer)
{
    public const string FileName = "duoset.save";
    public const string BackupName = FileName + ".bak";

    /// <summary>Far beyond any real save file; a bigger one is not read into memory.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    private const string LogPrefix = "[Save Manager] ";

    /// <summary>Why writing would destroy a damaged file that could not be moved aside; null while writing is safe.</summary>
    private string? writeBlockedBecause;

    public SaveFile Load()
    {
        var leftovers = files.RemoveStaleTemporaries(FileName, clock.UtcNow);
        if (leftovers.Count > 0)
        {
            CustomDebug.Log($"{LogPrefix}Removed {leftovers.Count} temporary files of writes that were cut short.");
        }
        var complaints = new StringBuilder();
        var (saveFile, problem) = TryRead(FileName);
        if (saveFile is not null)
        {
            return saveFile;
        }
        if (problem is not null)
        {
            complaints.Append(SetAside(FileName, problem));
        }
        var (backup, backupProblem) = TryRead(BackupName);
        if (backup is not null)
        {
            complaints.Append(problem is null ? $"{FileName} is missing; " : "").Append($"loaded {BackupName}.");
            CustomDebug.LogError(LogPrefix + complaints);
            return backup;
        }
        if (backupProblem is not null)
        {
            complaints.Append(SetAside(BackupName, backupProblem));
        }
        if (complaints.Length > 0)
        {
            CustomDebug.LogError($"{LogPrefix}{complaints}started with an empty save file.");
        }
        return new SaveFile();
    }

    /// <summary>Writes the record; a failure (a full disk, a damaged file in the way) is thrown and the old file stays.</summary>
    public void Write(SaveFile saveFile)
    {
        if (writeBlockedBecause is not null)
        {
            throw new IOException(writeBlockedBecause);
        }
        files.WriteAllBytes(FileName, serializer.Save(saveFile), keepPreviousAs: BackupName);
    }

    /// <summary>Removes the file and its backup: the developer tools' reset.</summary>
    public void Delete()
    {
        files.Delete(FileName);
        files.Delete(BackupName);
    }

    /// <summary>The record in the file, or why there is none; both null when the file does not exist.</summary>
    private (SaveFile? SaveFile, string? Problem) TryRead(string name)
    {
        try
        {
            var file = new FileInfo(files.GetFullPath(name));
            if (!file.Exists)
            {
                return (null, null);
            }
            if (file.Length > MaxFileBytes)
            {
                return (null, $"it holds {file.Length} bytes, more than a save file can");
            }
            var contents = File.ReadAllBytes(file.FullName);
            if (contents.Length == 0)
            {
                return (null, "it is empty");
            }
            return serializer.Load<SaveFile>(contents) is { } saveFile ? (saveFile, null) : (null, "it holds no record");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return (null, $"it cannot be read: {exception.Message}");
        }
        catch (JsonException exception)
        {
            // Only damage to the data; a fault in the record's own mapping is ours and must not pass for it.
            return (null, exception.Message);
        }
    }

    private string SetAside(string name, string problem)
    {
        try
        {
            return $"{name} is damaged ({problem}); kept it as {files.MoveAside(name, clock.UtcNow)}; ";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            writeBlockedBecause = $"{name} is damaged and could not be moved aside, so saving is off for this run";
            return $"{name} is damaged ({problem}) and could not be moved aside ({exception.Message}); saving is off for this run; ";
        }
    }
}
