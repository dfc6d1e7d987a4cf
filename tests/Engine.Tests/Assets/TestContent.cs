using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Engine.Assets;
using Engine.Routines;
using Engine.Testing;

namespace Engine.Tests.Assets;

/// <summary>
/// Content for one test: a shipped folder and a content server root, filled with files and the two catalogs
/// that list them, and hosts started on it with their asset system initialised.
/// </summary>
internal sealed class TestContent : IDisposable
{
    /// <summary>The hosts' assets path on the content server.</summary>
    public const string AssetsPath = "game/assets/";

    private static readonly TimeSpan OperationLimit = TimeSpan.FromSeconds(30);

    private readonly TemporaryDirectory root = new("asset-test");
    private readonly JsonArray shippedGroups = [];
    private readonly JsonArray remoteGroups = [];

    public TestContent()
    {
        Directory.CreateDirectory(ShippedFolder);
        Directory.CreateDirectory(RemoteFolder);
    }

    public string ShippedFolder => Path.Combine(root.Path, "shipped");

    /// <summary>What the content server serves.</summary>
    public string ServerRoot => Path.Combine(root.Path, "server");

    /// <summary>Where the server keeps the remote catalog and groups: <see cref="AssetsPath"/> below its root.</summary>
    public string RemoteFolder => Path.Combine(ServerRoot, "game", "assets");

    /// <summary>Everything the test owns except the hosts' data folders; nothing may be written here by the game.</summary>
    public string Root => root.Path;

    /// <summary>Writes <paramref name="bytes"/> as a file of the group and lists it with their true size and hash.</summary>
    public TestContent Add(AssetLocationKind kind, string group, string key, string type, string file, byte[] bytes, params string[] labels) =>
        Add(kind, group, key, type, file, bytes, bytes.LongLength, Hash(bytes), labels);

    /// <summary>Writes <paramref name="bytes"/> but lists the size and hash given.</summary>
    public TestContent Add(AssetLocationKind kind, string group, string key, string type, string file, byte[] bytes, long listedSize, string listedHash, params string[] labels)
    {
        var folder = kind == AssetLocationKind.Shipped ? ShippedFolder : RemoteFolder;
        var path = Path.Combine(folder, group, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        Entries(kind, group).Add(new JsonObject
        {
            ["key"] = key,
            ["labels"] = new JsonArray([.. labels.Select(label => JsonValue.Create(label))]),
            ["type"] = type,
            ["file"] = file,
            ["size"] = listedSize,
            ["sha256"] = listedHash,
        });
        return this;
    }

    /// <summary>Writes both catalogs; call after the last <see cref="Add(AssetLocationKind, string, string, string, string, byte[], string[])"/>.</summary>
    /// <param name="listRemoteInShipped">The shipped catalog lists the remote groups too, so they are known without a server.</param>
    public TestContent WriteCatalogs(bool listRemoteInShipped = false)
    {
        WriteShippedCatalog(Catalog(listRemoteInShipped ? [.. shippedGroups.Select(g => g!.DeepClone()), .. remoteGroups.Select(g => g!.DeepClone())] : shippedGroups));
        WriteRemoteCatalog(Catalog(remoteGroups));
        return this;
    }

    public void WriteShippedCatalog(string json) => File.WriteAllText(Path.Combine(ShippedFolder, "catalog.json"), json);

    public void WriteRemoteCatalog(string json) => File.WriteAllText(Path.Combine(RemoteFolder, "catalog.json"), json);

    /// <summary>A host on this content whose asset system is initialised.</summary>
    public TestHost StartHost(string? contentHost = null, string? dataDirectory = null, TimeSpan? webTimeout = null)
    {
        var test = new TestHost(dataDirectory, configure: options => options with
        {
            ShippedContentDirectory = ShippedFolder,
            ContentHost = contentHost,
            ContentAssetsPath = AssetsPath,
            WebTimeout = webTimeout ?? options.WebTimeout,
        });
        var initialization = test.Host.Assets.Initialize();
        RunUntilDone(test, initialization);
        Assert.Equal(AssetStatus.Succeeded, initialization.Status);
        return test;
    }

    /// <summary>Runs frames until the operation ends; transfers take real time, so this waits between frames.</summary>
    public static void RunUntilDone(TestHost test, IWaitCondition operation, Func<bool>? until = null)
    {
        var deadline = DateTime.UtcNow + OperationLimit;
        while (!(until?.Invoke() ?? operation.IsComplete))
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new TimeoutException($"Gave up waiting for {operation} after {OperationLimit.TotalSeconds} s.");
            }
            test.RunFrames(1);
            Thread.Sleep(1);
        }
    }

    public static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>Every file under <paramref name="folder"/>, relative, with '/' between parts, sorted.</summary>
    public static List<string> FilesUnder(string folder) =>
        [.. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];

    public void Dispose() => root.Dispose();

    private static string Catalog(JsonArray groups) => new JsonObject { ["version"] = 1, ["groups"] = groups.DeepClone() }.ToJsonString();

    private JsonArray Entries(AssetLocationKind kind, string group)
    {
        var groups = kind == AssetLocationKind.Shipped ? shippedGroups : remoteGroups;
        var found = groups.OfType<JsonObject>().FirstOrDefault(g => (string?)g["name"] == group);
        if (found is null)
        {
            found = new JsonObject
            {
                ["name"] = group,
                ["location"] = kind == AssetLocationKind.Shipped ? "shipped" : "remote",
                ["entries"] = new JsonArray(),
            };
            groups.Add(found);
        }
        return (JsonArray)found["entries"]!;
    }
}
