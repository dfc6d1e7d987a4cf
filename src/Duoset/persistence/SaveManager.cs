using Engine.Core;

namespace Brookmere.Duoset.SaveSystem;

/// <summary>
/// Loads the save file when created and registers it and itself; writes it when asked, and on its own when the
/// window loses focus and when the game quits. Lives in the persistent scene for the whole run.
/// </summary>
public sealed class SaveManager : Component
{
    private const string LogPrefix = "[Save Manager] ";

    private SaveFileStore? store;

    /// <summary>Whether the last write that the game asked for failed; it has been reported then.</summary>
    private bool failing;

    /// <summary>The form the file is written in; scene data may replace it before the object is activated.</summary>
    public SaveFileSerializer Serializer { get; set; } = new TextSerializer();

    /// <summary>The record of this run; null only before the manager has woken.</summary>
    public SaveFile? SaveFile { get; private set; }

    /// <summary>
    /// Raised with the reason when a write fails and the one before it worked (or none was made yet): progress is
    /// no longer being kept. Later failures stay quiet until a write works again.
    /// </summary>
    public event Action<string>? SavingFailed;

    /// <summary>The full path of "duoset.save".</summary>
    public string FilePath => Host.Platform.Files.GetFullPath(SaveFileStore.FileName);

    /// <summary>Writes the record now; a failure to write is thrown to the caller and the file on disk stays as it was.</summary>
    public void Save()
    {
        if (SaveFile is null || store is null)
        {
            throw new InvalidOperationException("The save file has not been loaded or created yet.");
        }
        store.Write(SaveFile);
    }

    /// <summary>
    /// Writes the record for the game, which goes on whether or not the write works: a full or read-only disk is
    /// reported once, in the log and through <see cref="SavingFailed"/>, and every later save tries again.
    /// </summary>
    /// <param name="occasion">What made the game save, for the log; null for an ordinary save.</param>
    public bool TrySave(string? occasion = null)
    {
        try
        {
            Save();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!failing)
            {
                failing = true;
                var when = occasion is null ? "" : $" when {occasion}";
                var reason = $"could not write {SaveFileStore.FileName}{when}: {exception.Message}";
                CustomDebug.LogError($"{LogPrefix}Progress cannot be saved: {reason}. The game goes on without saving.", this);
                SavingFailed?.Invoke(reason);
            }
            return false;
        }
        if (failing)
        {
            failing = false;
            Host.Log.Info($"{LogPrefix}{SaveFileStore.FileName} is written again; progress is saved.");
        }
        return true;
    }

    /// <summary>Deletes the file and its backup and starts a new record; for the developer tools.</summary>
    public void Delete()
    {
        RequireStore().Delete();
        Load();
    }

    protected override void Awake()
    {
        store = new SaveFileStore(Host.Platform.Files, Host.Platform.Device.Clock, Serializer);
        Load();
        Host.FocusChanged += OnFocusChanged;
        Host.Quitting += OnQuitting;
    }

    protected override void OnDestroy()
    {
        Host.FocusChanged -= OnFocusChanged;
        Host.Quitting -= OnQuitting;
    }

    private void Load()
    {
        // What the loaded content offers does not change with the record, so a new record keeps checking against it.
        var knownContent = SaveFile?.KnownContent;
        SaveFile = RequireStore().Load();
        SaveFile.KnownContent = knownContent;
        Services.Register(SaveFile);
        Services.Register(this);
    }

    private SaveFileStore RequireStore() =>
        store ?? throw new InvalidOperationException("The save manager has not woken yet.");

    private void OnFocusChanged(bool focused)
    {
        if (!focused)
        {
            TrySave("the window lost focus");
        }
    }

    private void OnQuitting() => TrySave("the game quit");
}
