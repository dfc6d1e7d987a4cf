using System.Net.Sockets;
using System.Text;

namespace Duoset.Tests.Content;

/// <summary>
/// A loopback content server: the metadata file and the asset files of a content folder, served at once, except
/// those below one path, which it holds without an answer until <see cref="Release"/>: a slow server whose
/// pictures come as late as a test likes.
/// </summary>
internal sealed class HeldContentServer : LoopbackHttpServer
{
    private const string AssetsPath = "/duoset/assets/";
    private const string MetadataPath = "/duoset/duoset-metadata.json";

    private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly string assets;
    private readonly byte[] metadata;
    private readonly string heldPath;
    private int heldRequests;

    /// <param name="assets">The folder of the remote catalog and its groups.</param>
    /// <param name="metadata">The metadata file's text.</param>
    /// <param name="heldGroup">The group whose files wait for <see cref="Release"/>.</param>
    public HeldContentServer(string assets, string metadata, string heldGroup)
    {
        this.assets = Path.TrimEndingDirectorySeparator(Path.GetFullPath(assets));
        this.metadata = Encoding.UTF8.GetBytes(metadata);
        heldPath = AssetsPath + heldGroup + "/";
    }

    /// <summary>How many requests have come for the held path so far.</summary>
    public int HeldRequests => Volatile.Read(ref heldRequests);

    /// <summary>Answers the held requests, and every later one at once.</summary>
    public void Release() => released.TrySetResult();

    protected override async Task AnswerAsync(string path, TcpClient client, NetworkStream stream)
    {
        if (path.StartsWith(heldPath, StringComparison.Ordinal))
        {
            Interlocked.Increment(ref heldRequests);
            await released.Task.WaitAsync(Stopping);
        }
        var body = await BodyOf(path);
        var found = body is not null;
        body ??= [];
        var header = $"HTTP/1.1 {(found ? "200 OK" : "404 Not Found")}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(header), Stopping);
        await stream.WriteAsync(body, Stopping);
    }

    private async Task<byte[]?> BodyOf(string path)
    {
        if (path == MetadataPath)
        {
            return metadata;
        }
        var file = Path.GetFullPath(Path.Join(assets, path.StartsWith(AssetsPath, StringComparison.Ordinal) ? path[AssetsPath.Length..] : "\0"));
        return file.StartsWith(assets + Path.DirectorySeparatorChar, StringComparison.Ordinal) && File.Exists(file) ? await File.ReadAllBytesAsync(file, Stopping) : null;
    }
}
