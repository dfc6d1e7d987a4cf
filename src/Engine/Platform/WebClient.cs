using System.Net;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Web GETs for the host, over one shared connection pool. Transfers run off the main thread; the host's
/// poll at frame step 1 publishes the finished ones, so results change only between frames.
/// Addresses other than http and https are not fetched: they end as a network error saying so,
/// because addresses come from settings and content, and bad outside input must not stop the game.
/// An answer redirected to another host is refused as a network error too.
/// </summary>
public sealed class WebClient : IDisposable
{
    private const string LogPrefix = "[Web] ";

    private readonly HttpClient http;
    private readonly CancellationTokenSource shutdown = new();
    private readonly List<WebRequest> inFlight = [];
    private readonly EngineLog log;
    private bool disposed;

    internal WebClient(EngineLog log, TimeSpan timeout)
    {
        this.log = log;
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = timeout,
            AutomaticDecompression = DecompressionMethods.All,
            // Renew pooled connections now and then so a changed DNS entry is picked up.
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        http = new HttpClient(handler) { Timeout = timeout };
        Timeout = timeout;
    }

    /// <summary>How long a request may wait for its answer.</summary>
    internal TimeSpan Timeout { get; }

    /// <summary>The shared connection pool, for transfers streamed straight to disk.</summary>
    internal HttpClient Http => http;

    /// <summary>True when the last finished request could not reach its server.</summary>
    public bool LastRequestHadNetworkError { get; private set; }

    /// <summary>
    /// Starts a GET; <paramref name="headers"/> are added to the request as given (a malformed one is our
    /// own mistake and throws here).
    /// </summary>
    public WebRequest Get(string url, IEnumerable<KeyValuePair<string, string>>? headers = null)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentNullException.ThrowIfNull(url);
        Task<WebResult> transfer;
        if (WebAddress.TryParse(url, out var address))
        {
            transfer = SendAsync(address, BuildRequest(address, headers), shutdown.Token);
        }
        else
        {
            transfer = Task.FromResult(WebResult.Refused($"Only http and https addresses can be fetched, not '{url}'."));
        }
        var request = new WebRequest(url, transfer);
        inFlight.Add(request);
        return request;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        shutdown.Cancel();
        http.Dispose();
        shutdown.Dispose();
        inFlight.Clear();
    }

    /// <summary>Frame step 1: publishes finished requests in the order they were started.</summary>
    internal void Poll()
    {
        for (var i = 0; i < inFlight.Count;)
        {
            var request = inFlight[i];
            if (!request.TryPublish())
            {
                i++;
                continue;
            }
            inFlight.RemoveAt(i);
            Note(request);
        }
    }

    private void Note(WebRequest request)
    {
        if (request.ReachedNetwork)
        {
            LastRequestHadNetworkError = request.IsNetworkError;
        }
        if (request.IsNetworkError)
        {
            log.Warning($"{LogPrefix}GET {request.Url} failed: {request.Error}");
        }
    }

    private static HttpRequestMessage BuildRequest(Uri address, IEnumerable<KeyValuePair<string, string>>? headers)
    {
        var message = new HttpRequestMessage(HttpMethod.Get, address);
        if (headers is not null)
        {
            foreach (var (name, value) in headers)
            {
                message.Headers.Add(name, value);
            }
        }
        return message;
    }

    private async Task<WebResult> SendAsync(Uri address, HttpRequestMessage message, CancellationToken cancellation)
    {
        using (message)
        {
            try
            {
                using var response = await http.SendAsync(message, HttpCompletionOption.ResponseContentRead, cancellation).ConfigureAwait(false);
                // Only the host asked may answer; an answer from elsewhere is as good as none.
                if (WebAddress.RedirectProblem(address, response) is { } redirect)
                {
                    return WebResult.NetworkFailure($"The answer is refused: {redirect}.");
                }
                var body = await response.Content.ReadAsByteArrayAsync(cancellation).ConfigureAwait(false);
                return WebResult.Received((int)response.StatusCode, response.ReasonPhrase, body, response.Content.Headers.ContentType?.CharSet);
            }
            catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException or IOException)
            {
                return WebResult.NetworkFailure(exception.Message);
            }
        }
    }
}
