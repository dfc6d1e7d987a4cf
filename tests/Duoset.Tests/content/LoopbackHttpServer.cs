using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Duoset.Tests.Content;

/// <summary>
/// A test HTTP server on loopback: it accepts connections, reads one request from each and leaves the answer to
/// the server that derives from it. A request can only come once the address is known, after construction.
/// </summary>
internal abstract class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly Task serving;
    private bool disposed;

    protected LoopbackHttpServer()
    {
        listener.Start();
        serving = Task.Run(ServeAsync);
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    /// <summary>Cancelled when the server is taken down; answers still waiting end with it.</summary>
    protected CancellationToken Stopping => stop.Token;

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

    /// <summary>Answers the request for <paramref name="path"/>, whose headers have been read, on <paramref name="stream"/>.</summary>
    protected abstract Task AnswerAsync(string path, TcpClient client, NetworkStream stream);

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
            _ = Task.Run(() => ReadAndAnswerAsync(client));
        }
    }

    private async Task ReadAndAnswerAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
                var path = Uri.UnescapeDataString((await reader.ReadLineAsync(stop.Token) ?? "").Split(' ') is [_, var target, ..] ? target : "/");
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync(stop.Token)))
                {
                }
                await AnswerAsync(path, client, stream);
            }
            catch (Exception exception) when (exception is SocketException or IOException or OperationCanceledException or ObjectDisposedException)
            {
            }
        }
    }
}
