/*
 * Accepts connections one at a time on a background task that starts in the constructor. Port 0
 * lets the system pick a free port, which Address reports. Dispose stops the listener, which makes
 * the pending accept throw and so ends the loop.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Assets;

/// <summary>A loopback server that answers every request with a redirect to the same path on another origin.</summary>
internal sealed class RedirectingServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly string target;
    private readonly Task serving;

    public RedirectingServer(string target)
    {
        this.target = target;
        listener.Start();
        serving = Task.Run(ServeAsync);
    }

    public string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}";

    public void Dispose()
    {
        listener.Stop();
        serving.Wait(TimeSpan.FromSeconds(5));
    }

    private async Task ServeAsync()
    {
        while (true)
        {
            try
            {
                using var client = await listener.AcceptTcpClientAsync();
                using var stream = client.GetStream();
                using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
                // For "GET /a/b HTTP/1.1" this yields "/a/b", which is appended to the target as
                // it is, so the target should not end in a slash.
                var path = (await reader.ReadLineAsync())?.Split(' ')[1];
                // Reads past the headers up to the blank line; a closed connection gives null and
                // ends the loop too.
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync()))
                {
                }
                await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 302 Found\r\nLocation: {target}{path}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException or IOException)
            {
                return;
            }
        }
    }
}
