using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Duoset.Tests.Content;

/// <summary>
/// A loopback HTTP server that answers every request with the reply set last: a status and body, a body cut
/// off before its announced length, a redirect, or no answer at all. One request per connection.
/// </summary>
internal sealed class StubWebServer : IDisposable
{
    private static readonly TimeSpan ReadLimit = TimeSpan.FromSeconds(20);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Task serving;
    private volatile StubReply reply = StubReply.Ok("");
    private int requestCount;
    private bool disposed;

    public StubWebServer()
    {
        listener.Start();
        serving = Task.Run(ServeAsync);
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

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

    /// <summary>Stops listening; later calls change nothing, so a test can take the server down before the using block ends.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        stop.Cancel();
        listener.Stop();
        serving.Wait(TimeSpan.FromSeconds(5));
        stop.Dispose();
    }

    private async Task ServeAsync()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            // A server taken down at once may stop listening before its first accept: that is a stop too.
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException or OperationCanceledException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => AnswerAsync(client));
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync(stop.Token)))
                {
                }
                Interlocked.Increment(ref requestCount);
                var answer = reply;
                if (answer.Hang)
                {
                    await Task.Delay(Timeout.Infinite, stop.Token);
                }
                var body = answer.RawBody ?? Encoding.UTF8.GetBytes(answer.Body);
                var location = answer.Location is null ? "" : $"Location: {answer.Location}\r\n";
                var header = $"HTTP/1.1 {answer.Status} Stub\r\n{location}Content-Type: {answer.ContentType}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(header), stop.Token);
                await stream.WriteAsync(body.AsMemory(0, answer.CutAfter ?? body.Length), stop.Token);
                if (answer.CutAfter is not null)
                {
                    // A reset rather than a clean close: the body stops short of its announced length.
                    client.Client.LingerState = new LingerOption(true, 0);
                }
            }
            catch (Exception exception) when (exception is SocketException or IOException or OperationCanceledException or ObjectDisposedException)
            {
            }
        }
    }
}
