/*
 * Feeds the asset system damaged, conflicting or path-escaping catalogs and checks that it drops
 * only the bad part, logs why, and still starts. Each test writes catalog text through the shared
 * TestContent, starts a host on it, then reads the resulting locations and the log. StartHost
 * itself asserts that initialisation succeeded, so reaching the assertions already shows that the
 * bad catalog did not stop the start. Two tests also list the files before and after the host
 * runs, to catch writes in the wrong place. xUnit builds a new instance for each case, so folders
 * and catalogs are not shared between rows.
 */
using System.Text;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Testing;

namespace Engine.Tests.Assets;

public sealed class HostileCatalogTests : IDisposable
{
    /// <summary>
    /// The size of 4 is the length of the text the constructor writes to good.txt. Tests put this
    /// entry beside a bad one to show that a neighbour's fault does not cost a valid entry its
    /// place.
    /// </summary>
    private const string GoodEntry = """{"key":"good","labels":["CardSet"],"type":"text","file":"good.txt","size":4,"sha256":"770e607624d689265ca6c44884d0807d9b054d23c473c106c72be9de08b7376c"}""";

    private readonly TestContent content = new();

    public HostileCatalogTests()
    {
        // Shipped files live in a folder named after their group, so this folder must match the
        // group name "g" used in the catalogs below.
        Directory.CreateDirectory(Path.Combine(content.ShippedFolder, "g"));
        File.WriteAllText(Path.Combine(content.ShippedFolder, "g", "good.txt"), "good");
    }

    [Theory]
    [InlineData("""{"key":"bad","type":"text","file":"../escape.txt","size":4,"sha256":"%HASH%"}""", "'..' is not a plain file or folder name")]
    [InlineData("""{"key":"bad","type":"text","file":"/etc/passwd","size":4,"sha256":"%HASH%"}""", "relative path")]
    [InlineData("""{"key":"bad","type":"text","file":"sub\\..\\..\\escape.txt","size":4,"sha256":"%HASH%"}""", "relative path")]
    [InlineData("""{"key":"bad","type":"text","file":"C:/Windows/escape.txt","size":4,"sha256":"%HASH%"}""", "relative path")]
    [InlineData("""{"key":"bad","type":"text","file":"http://elsewhere.example/x.png","size":4,"sha256":"%HASH%"}""", "relative path")]
    [InlineData("""{"key":"bad","type":"text","file":"sub/./x.txt","size":4,"sha256":"%HASH%"}""", "not a plain file or folder name")]
    [InlineData("""{"key":"bad","type":"text","file":"sub//x.txt","size":4,"sha256":"%HASH%"}""", "not a plain file or folder name")]
    [InlineData("""{"key":"bad","type":"text","file":".hidden","size":4,"sha256":"%HASH%"}""", "not a plain file or folder name")]
    [InlineData("""{"key":"bad","type":"text","file":"","size":4,"sha256":"%HASH%"}""", "the file is empty")]
    [InlineData("""{"key":"bad","type":"text","file":7,"size":4,"sha256":"%HASH%"}""", "it names no file")]
    [InlineData("""{"key":"bad","type":"text","file":"bad.txt","size":4,"sha256":"3e4f"}""", "sha256 must be 64 hex digits")]
    [InlineData("""{"key":"bad","type":"text","file":"bad.txt","size":4,"sha256":"zz4f1ae5be2347f0c9bcba6f6ee6a7c2cfbb5b4e2a9d1d5be8d6c17f0ad2d2d9"}""", "sha256 must be 64 hex digits")]
    [InlineData("""{"key":"bad","type":"text","file":"bad.txt","size":4,"sha256":12345}""", "sha256 must be 64 hex digits")]
    [InlineData("""{"key":"bad","type":"text","file":"bad.txt","size":-1,"sha256":"%HASH%"}""", "size must be a whole number")]
    [InlineData("""{"key":"bad","type":"text","file":"bad.txt","size":"4","sha256":"%HASH%"}""", "size must be a whole number")]
    [InlineData("""{"key":"bad","type":"text","file":"bad.txt","size":4.5,"sha256":"%HASH%"}""", "size must be a whole number")]
    [InlineData("""{"type":"text","file":"bad.txt","size":4,"sha256":"%HASH%"}""", "key must be")]
    [InlineData("""{"key":42,"type":"text","file":"bad.txt","size":4,"sha256":"%HASH%"}""", "key must be")]
    [InlineData("""{"key":"bad\u0007","type":"text","file":"bad.txt","size":4,"sha256":"%HASH%"}""", "key must be")]
    [InlineData("""{"key":"bad","labels":"CardSet","type":"text","file":"bad.txt","size":4,"sha256":"%HASH%"}""", "labels must be")]
    [InlineData("""{"key":"bad","labels":[1],"type":"text","file":"bad.txt","size":4,"sha256":"%HASH%"}""", "labels must be")]
    [InlineData("""{"key":"bad","type":"../text","file":"bad.txt","size":4,"sha256":"%HASH%"}""", "type must be a plain name")]
    [InlineData("""{"key":"good","type":"text","file":"other.txt","size":4,"sha256":"%HASH%"}""", "key 'good' is already taken")]
    [InlineData("""["not", "an", "entry"]""", "not an object")]
    public void ABadEntryIsSkippedWithALogLineAndTheRestOfTheCatalogIsKept(string badEntry, string reason)
    {
        // A well-formed hash goes into the rows that are not about the hash, so that the fault
        // under test is what gets them refused. Rows with their own sha256 value lack the marker
        // and pass through unchanged.
        var entry = badEntry.Replace("%HASH%", TestContent.Hash(Encoding.UTF8.GetBytes("good")));
        // The good entry has index 0 and the bad one index 1, which is why the log must say "entry
        // 1". With the $$ prefix, double braces insert a value and single braces stay JSON.
        content.WriteShippedCatalog($$"""{"version":1,"groups":[{"name":"g","location":"shipped","entries":[{{GoodEntry}},{{entry}}]}]}""");
        // Taken after the catalog is written and before the host starts, so a file that appears
        // later was put there by the host.
        var contentBefore = TestContent.FilesUnder(content.Root);

        using var test = content.StartHost();

        // A single location proves two things at once: the bad entry was dropped and the good one
        // kept. In the row that repeats the key "good", it also shows that the second entry was
        // not added.
        var good = Assert.Single(test.Host.Assets.Locations);
        Assert.Equal("good", good.Key);
        Assert.True(good.IsLocal);
        Assert.True(test.LogLines.Contains("[Assets] The shipped catalog, group 'g': entry 1 skipped: ", LogLevel.Warning));
        Assert.True(test.LogLines.Contains(reason, LogLevel.Warning), $"no log line says '{reason}'");
        Assert.Equal(contentBefore, TestContent.FilesUnder(content.Root));
        // No content host is given, so there is nothing to download or cache and the data folder
        // has to stay empty.
        Assert.Empty(TestContent.FilesUnder(test.DataDirectory));
    }

    [Theory]
    [InlineData("""{"name":"../up","location":"shipped","entries":[]}""", "its name must be a plain name")]
    [InlineData("""{"name":"a/b","location":"shipped","entries":[]}""", "its name must be a plain name")]
    [InlineData("""{"name":"x","location":"elsewhere","entries":[]}""", "location other than")]
    [InlineData("""{"name":"x","location":"shipped","entries":{}}""", "has no list of entries")]
    [InlineData("17", "not an object")]
    public void ABadGroupIsSkippedWithALogLine(string badGroup, string reason)
    {
        // The bad group comes first, at index 0, so finding the key "good" proves that reading
        // went on past the skipped group.
        content.WriteShippedCatalog($$"""{"version":1,"groups":[{{badGroup}},{"name":"g","location":"shipped","entries":[{{GoodEntry}}]}]}""");

        using var test = content.StartHost();

        Assert.Equal(["good"], test.Host.Assets.Locations.Select(location => location.Key));
        Assert.True(test.LogLines.Contains("[Assets] The shipped catalog: group 0 skipped: ", LogLevel.Warning));
        Assert.True(test.LogLines.Contains(reason, LogLevel.Warning), $"no log line says '{reason}'");
    }

    /// <summary>
    /// The rows "deep" and "huge" are names that the switch in the body turns into long generated
    /// texts; the other rows are used as written.
    /// </summary>
    [Theory]
    [InlineData("not json {", "is not valid JSON")]
    [InlineData("", "is not valid JSON")]
    [InlineData("deep", "is not valid JSON")]
    [InlineData("huge", "allowed; it is ignored")]
    [InlineData("""{"version":2,"groups":[]}""", "is not a catalog of version 1")]
    [InlineData("""{"version":"1","groups":[]}""", "is not a catalog of version 1")]
    [InlineData("""[{"version":1}]""", "is not a catalog of version 1")]
    [InlineData("""{"version":1,"groups":{"name":"g"}}""", "has no list of groups")]
    public void ACatalogThatIsNotACatalogIsIgnoredAndTheGameStartsWithout(string catalog, string reason)
    {
        // The deep text is 10,000 balanced brackets, which is well-formed JSON, so its nesting
        // alone must get it refused. The huge text is a proper version 1 catalog with 9 * 1024 *
        // 1024 = 9,437,184 characters of padding, so its size alone must get it refused.
        var text = catalog switch
        {
            "deep" => new string('[', 10_000) + new string(']', 10_000),
            "huge" => $$"""{"version":1,"groups":[],"padding":"{{new string('x', 9 * 1024 * 1024)}}"}""",
            _ => catalog,
        };
        content.WriteShippedCatalog(text);

        using var test = content.StartHost();

        Assert.Empty(test.Host.Assets.Locations);
        Assert.True(test.LogLines.Contains("[Assets] The shipped catalog ", LogLevel.Warning));
        Assert.True(test.LogLines.Contains(reason, LogLevel.Warning), $"no log line says '{reason}'");
    }

    [Fact]
    public void ShippedGroupsCannotBeReplacedAndTakenKeysStayWithTheirFirstGroup()
    {
        content.WriteShippedCatalog($$"""{"version":1,"groups":[{"name":"g","location":"shipped","entries":[{{GoodEntry}}]}]}""");
        // Declared before the host so that it is disposed after it; using declarations are
        // released in reverse order.
        using var dataDirectory = new TemporaryDirectory();
        // This is the place where the game keeps its copy of the remote catalog. Planting a file
        // here supplies remote groups without running a server, so the path must follow the game's
        // own cache layout.
        var copy = Path.Combine(dataDirectory.Path, "cache", "assets", "remote-catalog.json");
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        var hash = TestContent.Hash(Encoding.UTF8.GetBytes("good"));
        // Each group tests one rule. Group "g" repeats a shipped name and is dropped whole, with
        // its key "replaced". Group "other" loses only the taken key "good" and keeps "kept".
        // Group "sneaky" claims to be shipped although it comes from the remote catalog, and is
        // dropped.
        File.WriteAllText(copy, $$"""
            {"version":1,"groups":[
              {"name":"g","location":"remote","entries":[{"key":"replaced","type":"text","file":"x.txt","size":4,"sha256":"{{hash}}"}]},
              {"name":"other","location":"remote","entries":[
                {"key":"good","type":"text","file":"x.txt","size":4,"sha256":"{{hash}}"},
                {"key":"kept","type":"text","file":"y.txt","size":4,"sha256":"{{hash}}"}]},
              {"name":"sneaky","location":"shipped","entries":[{"key":"sneaked","type":"text","file":"z.txt","size":4,"sha256":"{{hash}}"}]}]}
            """);

        using var test = content.StartHost(dataDirectory: dataDirectory.Path);

        Assert.Equal([("good", "g"), ("kept", "other")], test.Host.Assets.Locations.Select(location => (location.Key, location.Group)));
        Assert.True(test.LogLines.Contains("Group 'g' is listed twice", LogLevel.Warning));
        Assert.True(test.LogLines.Contains("Key 'good' of group 'other' is already taken by group 'g'", LogLevel.Warning));
        Assert.True(test.LogLines.Contains("lists group 'sneaky' as shipped", LogLevel.Warning));
    }

    [Fact]
    public void AHostileRemoteCatalogNeverMakesTheGameWriteOutsideItsCache()
    {
        var picture = Encoding.UTF8.GetBytes("picture");
        // The remote group starts with one honest file, so there is a real download to finish once
        // the hostile entries are added.
        content.Add(AssetLocationKind.Remote, "cardset.sea.00002.0", "sea", "bytes", "sea.bin", picture).WriteCatalogs();
        var hash = TestContent.Hash(picture);
        // Four ways out of the cache: climbing with "..", an absolute path, backslashes and a full
        // URL. Size 7 and the hash are those of "picture", so only the path is wrong. Backslashes
        // are doubled again to stay valid inside JSON.
        var escaping = new[] { "../../../../escape.bin", "/tmp/escape.bin", "..\\..\\escape.bin", "http://elsewhere.example/escape.bin" }
            .Select((file, i) => $$"""{"key":"escape{{i}}","type":"bytes","file":"{{file.Replace("\\", "\\\\")}}","size":7,"sha256":"{{hash}}"}""");
        var remoteCatalog = Path.Combine(content.RemoteFolder, "catalog.json");
        // The hostile entries go in front of the "sea" entry. The replacement relies on "key"
        // being the first property written for an entry; if that order changed, nothing would be
        // inserted and the count of four skipped lines below would fail.
        File.WriteAllText(remoteCatalog, File.ReadAllText(remoteCatalog).Replace("[{\"key\":\"sea\"", $"[{string.Join(',', escaping)},{{\"key\":\"sea\""));
        var contentBefore = TestContent.FilesUnder(content.Root);
        using var server = ContentServerProcess.Start(content.ServerRoot);
        using var test = content.StartHost(server.Address);

        // The argument is the name of the group, not the key "sea".
        var download = test.Host.Assets.DownloadDependencies("cardset.sea.00002.0");
        TestContent.RunUntilDone(test, download);

        Assert.Equal(AssetStatus.Succeeded, download.Status);
        Assert.Equal(["sea"], test.Host.Assets.Locations.Select(location => location.Key));
        Assert.Equal(4, test.LogLines.Lines.Count(line => line.Message.Contains("skipped", StringComparison.Ordinal)));
        Assert.Equal(contentBefore, TestContent.FilesUnder(content.Root));
        // Downloaded content is stored under its hash, so a file name from the catalog does not
        // appear on disk. FilesUnder sorts ordinally, which puts "files" before
        // "remote-catalog.json".
        Assert.Equal(["cache/assets/files/" + hash, "cache/assets/remote-catalog.json"], TestContent.FilesUnder(test.DataDirectory));
    }

    public void Dispose() => content.Dispose();
}
