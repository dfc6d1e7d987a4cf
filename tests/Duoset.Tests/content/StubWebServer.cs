using System.Net.Sockets;
using System.Text;

namespace Duoset.Tests.Content;

/// <summary>
/// A loopback HTTP server that answers every request with the reply set last: a status and body, a body cut
/// off before its announced length, a redirect, or no answer at all. One request per connection.
/// </summary>
internal sealed class StubWebServer : LoopbackHttpServer
{
    private static readonly TimeSpan ReadLimit = TimeSpan.FromSeconds(20);

    private volatile StubReply reply = StubReply.Ok("");
    private int requestCount;

    public int RequestCount => Volatile.Read(ref requestCount);

    /// <summary>
    /// The requests read, once at least <paramref name="count"/> have been: a client that gave up may not have
    /// waited for the server's worker to read what it sent.
    /// </summary>
    public int RequestCountOnceRead(int count)
    {
        SpinWait.SpinUntil(() => RequestCount >= count, ReadLimit);
        return RequestCount;
    }

    public StubReply Reply
    {
        get => reply;
        set => reply = value;
    }

    protected override async Task AnswerAsync(string path, TcpClient client, NetworkStream stream)
    {
        Interlocked.Increment(ref requestCount);
        var answer = reply;
        if (answer.Hang)
        {
            await Task.Delay(Timeout.Infinite, Stopping);
        }
        var body = answer.RawBody ?? Encoding.UTF8.GetBytes(answer.Body);
        var location = answer.Location is null ? "" : $"Location: {answer.Location}\r\n";
        var header = $"HTTP/1.1 {answer.Status} Stub\r\n{location}Content-Type: {answer.ContentType}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(header), Stopping);
        await stream.WriteAsync(body.AsMemory(0, answer.CutAfter ?? body.Length), Stopping);
        if (answer.CutAfter is not null)
        {
            // A reset rather than a clean close: the body stops short of its announced length.
            client.Client.LingerState = new LingerOption(true, 0);
        }
    }
}
