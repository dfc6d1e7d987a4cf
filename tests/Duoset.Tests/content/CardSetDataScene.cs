using Brookmere.Duoset;
using Brookmere.Duoset.DataLoading;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Engine.Core;
using Engine.Platform;
using Engine.Routines;
using Engine.Testing;

namespace Duoset.Tests.Content;

/// <summary>
/// A test host with the menu's card set data object: a metadata loader on the game's standard sources (the
/// content server when one is given, then the shipped copy), with the calendar clock at <see cref="Today"/>.
/// The game's log goes to the host's, so only tests of the game statics collection use it.
/// </summary>
internal sealed class CardSetDataScene : IDisposable
{
    public static readonly DateTime Today = new(2024, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly ShippedContentFolder shipped = new();

    /// <param name="shippedMetadata">The text of the shipped copy; none is shipped when null.</param>
    public CardSetDataScene(string? contentHost = null, string? shippedMetadata = null, string? dataDirectory = null, TimeSpan? webTimeout = null)
    {
        ShipMetadata(shippedMetadata);
        Test = new TestHost(dataDirectory, configure: options => options with
        {
            ContentHost = contentHost,
            ContentAssetsPath = ContentServerLayout.AssetsPath,
            ShippedContentDirectory = shipped.Path,
            WebTimeout = webTimeout ?? options.WebTimeout,
        });
        CustomDebug.Target = Test.Host.Log;
        Clock = new ManualClock(Today);
        Test.Host.Platform.Device.Clock = Clock;
        Holder = Test.EmptyScene("Menu").CreateObject("Card Set Data");
        Loader = Holder.AddComponent<MetadataLoader>();
        Loader.Sources = MetadataSources.For(Test.Host);
    }

    public TestHost Test { get; }

    public ManualClock Clock { get; }

    public string ShippedFolder => shipped.Path;

    public GameObject Holder { get; }

    public MetadataLoader Loader { get; }

    /// <summary>The shipped content folder: asset groups added here, and their catalog written, before the first load count.</summary>
    public ShippedContentFolder Shipped => shipped;

    /// <summary>The offline copy of the metadata, or null when none is stored.</summary>
    public string? OfflineCopy
    {
        get
        {
            var storage = new EncryptedStorage<string>(Test.Host.Platform.Preferences, ServerFileSource.OfflineCacheKey);
            return storage.Exists() ? storage.Data : null;
        }
        set
        {
            var storage = new EncryptedStorage<string>(Test.Host.Platform.Preferences, ServerFileSource.OfflineCacheKey);
            if (value is null)
            {
                storage.Delete();
                return;
            }
            storage.Data = value;
            storage.Save();
        }
    }

    /// <summary>Replaces the shipped copy of the metadata; null removes it.</summary>
    public void ShipMetadata(string? text)
    {
        var path = Path.Join(shipped.Path, TextAssetSource.ShippedFileName);
        if (text is null)
        {
            File.Delete(path);
            return;
        }
        File.WriteAllText(path, text);
    }

    /// <summary>Replaces the shipped copy of the metadata with bytes that need not be text.</summary>
    public void ShipMetadata(byte[] bytes) => File.WriteAllBytes(Path.Join(shipped.Path, TextAssetSource.ShippedFileName), bytes);

    /// <summary>A repository on the holder that loads when told to, with the services named, in that order.</summary>
    public CardSetDataRepository AddRepository(params Type[] serviceTypes)
    {
        foreach (var type in serviceTypes)
        {
            Holder.AddComponent(type);
        }
        var repository = Holder.AddComponent<CardSetDataRepository>();
        repository.MetadataLoader = Loader;
        repository.LoadInStart = false;
        return repository;
    }

    public T Service<T>() where T : CardSetDataServiceBase => Holder.GetComponent<T>()!;

    /// <summary>Registers a save file whose recently played list is <paramref name="ids"/>, most recent first.</summary>
    public void RecentlyPlayed(params string[] ids)
    {
        var saveFile = new SaveFile();
        foreach (var id in ids.Reverse())
        {
            saveFile.RecordRecentlyPlayed(SessionInfo.Create(id, 4, false, false));
        }
        Services.Register(saveFile);
    }

    public void LoadMetadata() => WaitFor(Loader.Reload(), "the metadata load");

    /// <summary>Runs frames until the routine ends.</summary>
    public void WaitFor(Routine routine, string what)
    {
        Test.RunFrames(1);
        RealTime.RunUntil(Test, () => !routine.IsRunning, what);
    }

    public void Dispose()
    {
        Test.Dispose();
        shipped.Dispose();
    }
}
