using Engine.Core;

namespace Brookmere.Duoset.SaveSystem;

/// <summary>
/// Loads the save file when created and registers it and itself; writes it when asked, and on its own when the
/// window loses focus and when the game quits. Lives in the persistent scene for the whole run.
/// </summary>
public sealed class SaveManager : Component
{
    private SaveFileStore? store;

    /// <summary>The form the file is written in; scene data may replace it before the object is activated.</summary>
    public SaveFileSerializer Serializer { get; set; } = new TextSerializer();

    /// <summary>The record of this run; null only before the manager has woken.</summary>
    public SaveFile? SaveFile { get; private set; }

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
        SaveFile = RequireStore().Load();
        Services.Register(SaveFile);
        Services.Register(this);
    }

    private SaveFileStore RequireStore() =>
        store ?? throw new InvalidOperationException("The save manager has not woken yet.");

    private void OnFocusChanged(bool focused)
    {
        if (!focused)
        {
            SaveWithoutThrowing("the window lost focus");
        }
    }

    private void OnQuitting() => SaveWithoutThrowing("the game quit");

    /// <summary>Nobody waits for these saves, so a failure is reported in the log and the game goes on.</summary>
    private void SaveWithoutThrowing(string occasion)
    {
        try
        {
            Save();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            CustomDebug.LogError($"[Save Manager] Could not write {SaveFileStore.FileName} when {occasion}: {exception.Message}");
        }
    }
}
