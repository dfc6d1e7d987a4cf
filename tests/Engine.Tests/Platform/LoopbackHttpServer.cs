using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Platform;

/// <summary>A tiny HTTP server on 127.0.0.1 for one test: answers every request with the given handler.</summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly Func<HttpListenerRequest, Response> respond;
    private readonly Task serving;

    public LoopbackHttpServer(Func<HttpListenerRequest, Response> respond)
    {
        this.respond = respond;
        Port = StartOnAFreePort(listener);
        serving = Task.Run(ServeAsync);
    }

    public int Port { get; }

    /// <summary>The headers of every request received, in order.</summary>
    public ConcurrentQueue<NameValueCollection> ReceivedHeaders { get; } = new();

    /// <summary>A port nothing listens on: connecting to it is refused at once.</summary>
    public static int FreeLoopbackPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public string Url(string path) => $"http://127.0.0.1:{Port}/{path}";

    public void Dispose()
    {
        try
        {
            listener.Stop();
            listener.Close();
        }
        catch (HttpListenerException)
        {
            // Another test may have taken the port in between; closing is only clean-up here.
        }
        serving.Wait(TimeSpan.FromSeconds(5));
    }

    /// <summary>Tests run side by side: a port found free can be taken before we bind it, so try a few.</summary>
    private static int StartOnAFreePort(HttpListener listener)
    {
        for (var attempt = 1; ; attempt++)
        {
            var port = FreeLoopbackPort();
            listener.Prefixes.Clear();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                listener.Start();
                return port;
            }
            catch (HttpListenerException) when (attempt < 5)
            {
            }
        }
    }

    private async Task ServeAsync()
    {
        while (true)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            ReceivedHeaders.Enqueue(new NameValueCollection(context.Request.Headers));
            await AnswerAsync(context);
        }
    }

    private async Task AnswerAsync(HttpListenerContext context)
    {
        var answer = respond(context.Request);
        var body = Encoding.UTF8.GetBytes(answer.Body);
        try
        {
            context.Response.StatusCode = answer.Status;
            context.Response.ContentType = "text/plain; charset=utf-8";
            context.Response.ContentLength64 = body.Length;
            await context.Response.OutputStream.WriteAsync(body);
            context.Response.Close();
        }
        catch (Exception exception) when (exception is HttpListenerException or IOException or ObjectDisposedException or InvalidOperationException)
        {
            // The client gave up (a timeout test), or the listener closed its response under us; nothing to answer.
        }
    }

    internal readonly record struct Response(int Status, string Body);
}
