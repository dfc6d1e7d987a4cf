using System.Globalization;
using System.Net.Sockets;

namespace Engine.RaylibBackend;

/// <summary>
/// Whether the X server DISPLAY names takes a connection. raylib's window library goes on after it fails to reach
/// one and takes the whole process down, so the window is opened only where this says yes. Only the socket is
/// tried: calling into the X library here would leave it in a state the window library does not expect.
/// </summary>
internal static class X11Socket
{
    private const int FirstTcpPort = 6000;

    /// <summary>True when <paramref name="display"/> ("[host]:number[.screen]") names a server that accepts a connection.</summary>
    public static bool Answers(string? display)
    {
        var colon = display?.LastIndexOf(':') ?? -1;
        if (colon < 0)
        {
            return false;
        }
        var host = display![..colon];
        var numberText = display[(colon + 1)..].Split('.')[0];
        if (!int.TryParse(numberText, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number > 65535 - FirstTcpPort)
        {
            return false;
        }
        return host is "" or "unix"
            ? TakesConnection(new UnixDomainSocketEndPoint("\0/tmp/.X11-unix/X" + number)) ||
              TakesConnection(new UnixDomainSocketEndPoint("/tmp/.X11-unix/X" + number))
            : TakesTcpConnection(host, FirstTcpPort + number);
    }

    private static bool TakesConnection(UnixDomainSocketEndPoint endPoint)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(endPoint);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static bool TakesTcpConnection(string host, int port)
    {
        try
        {
            using var client = new TcpClient();
            return client.ConnectAsync(host, port).Wait(TimeSpan.FromSeconds(5)) && client.Connected;
        }
        catch (Exception exception) when (exception is SocketException or AggregateException)
        {
            return false;
        }
    }
}
