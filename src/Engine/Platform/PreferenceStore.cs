using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Small values under string keys, each an integer or a text, kept in "preferences.json" in the data
/// directory. Loaded when the host starts, written by <see cref="Save"/> and again when the host quits.
/// A key holds one type: reading an integer as a text (or the reverse) gives the default.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "preferences.json";

    private const string LogPrefix = "[Preferences] ";

    private readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    private readonly DataDirectory files;
    private readonly EngineLog log;
    private readonly IClock clock;

    internal PreferenceStore(DataDirectory files, EngineLog log, IClock clock)
    {
        this.files = files;
        this.log = log;
        this.clock = clock;
        Load();
    }

    /// <summary>True when a change has not reached the disk yet.</summary>
    public bool HasUnsavedChanges { get; private set; }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var value) && value.Text is null ? value.Number : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out var value) && value.Text is { } text ? text : defaultValue;
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.Remove(key))
        {
            HasUnsavedChanges = true;
        }
    }

    public void DeleteAll()
    {
        values.Clear();
        HasUnsavedChanges = true;
    }

    /// <summary>Writes every preference to disk; a failure is logged, the values stay in memory, and false is returned.</summary>
    public bool Save()
    {
        try
        {
            files.WriteAllBytes(FileName, PreferenceFileFormat.Write(values));
            HasUnsavedChanges = false;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"{LogPrefix}Could not write {FileName}: {exception.Message}");
            return false;
        }
    }

    /// <summary>At quit: write only what changed, and never throw.</summary>
    internal void SaveUnsavedChanges()
    {
        if (HasUnsavedChanges)
        {
            Save();
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        HasUnsavedChanges = true;
    }

    private void Load()
    {
        files.RemoveStaleTemporaries(FileName, clock.UtcNow);
        byte[]? contents;
        try
        {
            contents = files.ReadAllBytes(FileName);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"{LogPrefix}Could not read {FileName} ({exception.Message}); starting with no preferences.");
            return;
        }
        if (contents is not null && PreferenceFileFormat.Read(contents, values) is { } problem)
        {
            SetAsideDamagedFile(problem);
        }
    }

    /// <summary>Keeps the damaged file beside the new one, so nothing the player had is destroyed.</summary>
    private void SetAsideDamagedFile(string problem)
    {
        try
        {
            var keptAs = files.MoveAside(FileName, clock.UtcNow);
            log.Error($"{LogPrefix}{FileName} is damaged ({problem}); kept it as {keptAs} and started with no preferences.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"{LogPrefix}{FileName} is damaged ({problem}) and could not be set aside ({exception.Message}); started with no preferences.");
        }
    }
}
