/*
 * Checks over real connections that the content server hands out files whole or in part and
 * answers 404 for anything else. xUnit creates ServedFolder once and shares its running server
 * among the tests, which only read from it, while the HTTP client is new for each test. Ordinary
 * requests go through that client; paths with dot segments go through RawGet, which writes the
 * request by hand.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using Engine.Testing;

namespace Engine.Tests.Assets;

public sealed class ContentServerTests : IClassFixture<ContentServerTests.ServedFolder>, IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    private readonly ContentServerProcess server;
    private readonly HttpClient http = new() { Timeout = Limit };

    public ContentServerTests(ServedFolder served) => server = served.Server;

    [Fact]
    public async Task AFileIsServedWholeWithItsLengthAndInPartsOnRequest()
    {
        var url = $"{server.Address}/duoset/assets/g/card.bin";

        using var whole = await http.SendAsync(new HttpRequestMessage(HttpMethod.Get, url));
        using var head = await http.SendAsync(new HttpRequestMessage(HttpMethod.Head, url));
        var ranged = new HttpRequestMessage(HttpMethod.Get, url);
        // Both ends of a range are included, so 2 to 4 asks for three bytes, "234".
        ranged.Headers.Range = new RangeHeaderValue(2, 4);
        using var part = await http.SendAsync(ranged);

        Assert.Equal(HttpStatusCode.OK, whole.StatusCode);
        Assert.Equal(10, whole.Content.Headers.ContentLength);
        Assert.Equal("0123456789", await whole.Content.ReadAsStringAsync());
        Assert.Equal(HttpStatusCode.OK, head.StatusCode);
        Assert.Equal(10, head.Content.Headers.ContentLength);
        // A HEAD answer states the length of 10 but carries no body.
        Assert.Empty(await head.Content.ReadAsByteArrayAsync());
        Assert.Equal(HttpStatusCode.PartialContent, part.StatusCode);
        Assert.Equal("234", await part.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// The cases cover folders, a hidden file, a missing file, and ways out of the root. In
    /// '/duoset/../../secret.txt' the first '..' returns to the root and the second leaves it; the
    /// encoded forms spell the same steps with %2e for a dot and %2f for a slash.
    /// </summary>
    [Theory]
    [InlineData("/duoset/assets/g/")]
    [InlineData("/duoset/assets/g")]
    [InlineData("/")]
    [InlineData("/.hidden")]
    [InlineData("/../secret.txt")]
    [InlineData("/duoset/../../secret.txt")]
    [InlineData("/%2e%2e/secret.txt")]
    [InlineData("/duoset/..%2f..%2fsecret.txt")]
    [InlineData("/duoset/assets/g/missing.bin")]
    public void FoldersHiddenFilesAndPathsOutsideTheRootAreNotFound(string path)
    {
        var answer = RawGet(path);

        Assert.StartsWith("HTTP/1.1 404", answer);
        // The answer must hold neither the file's content nor the requested name, and the next
        // check rules out a folder listing.
        Assert.DoesNotContain("secret", answer);
        Assert.DoesNotContain("card.bin", answer);
    }

    public void Dispose() => http.Dispose();

    /// <summary>Sends the path as written, since an HTTP client would tidy the dot segments away first.</summary>
    private string RawGet(string path)
    {
        using var client = new TcpClient();
        client.Connect(IPAddress.Loopback, server.Port);
        using var stream = client.GetStream();
        stream.ReadTimeout = (int)Limit.TotalMilliseconds;
        // Asking the server to close the connection gives ReadToEnd an end to reach; otherwise it
        // would wait until the read timeout.
        stream.Write(Encoding.ASCII.GetBytes($"GET {path} HTTP/1.1\r\nHost: 127.0.0.1\r\nConnection: close\r\n\r\n"));
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    /// <summary>One server for the class: a file, a hidden file, and a secret beside the root.</summary>
    public sealed class ServedFolder : IDisposable
    {
        private readonly TemporaryDirectory folder = new("content-server-test");

        public ServedFolder()
        {
            // The root is a subfolder, which puts secret.txt exactly one level above what is
            // served.
            var root = Path.Combine(folder.Path, "root");
            Directory.CreateDirectory(Path.Combine(root, "duoset", "assets", "g"));
            File.WriteAllText(Path.Combine(root, "duoset", "assets", "g", "card.bin"), "0123456789");
            File.WriteAllText(Path.Combine(root, ".hidden"), "hidden");
            File.WriteAllText(Path.Combine(folder.Path, "secret.txt"), "secret");
            Server = ContentServerProcess.Start(root);
        }

        internal ContentServerProcess Server { get; }

        public void Dispose()
        {
            // The server stops before the folder it serves is removed.
            Server.Dispose();
            folder.Dispose();
        }
    }
}
