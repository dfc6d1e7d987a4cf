using System.Buffers;
using Engine.Platform;

namespace Engine.Assets;

/// <summary>
/// Streams one GET from the content server into a stream, on a worker thread. Waiting for the answer is
/// bounded by the client's time-out and every read by <see cref="IdleTimeout"/>, so a server that stalls
/// mid-transfer fails the transfer instead of hanging it; more bytes than expected are refused as they arrive.
/// </summary>
internal sealed class ContentTransfer
{
    private const int ChunkBytes = 64 * 1024;

    private readonly HttpClient http;

    public ContentTransfer(HttpClient http, TimeSpan idleTimeout)
    {
        this.http = http;
        IdleTimeout = idleTimeout;
    }

    public TimeSpan IdleTimeout { get; }

    /// <summary>Called on the worker after each chunk is written; tests pause a transfer here.</summary>
    public Action? AfterChunk { get; set; }

    /// <summary>
    /// Copies the body of <paramref name="address"/> into <paramref name="destination"/>, handing each chunk to
    /// <paramref name="received"/>. Throws <see cref="TransferFailedException"/> when the transfer fails and
    /// <see cref="OperationCanceledException"/> when <paramref name="cancellation"/> stops it.
    /// </summary>
    public async Task<long> CopyAsync(Uri address, Stream destination, long maxBytes, Action<byte[], int> received, CancellationToken cancellation)
    {
        using var idle = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        idle.CancelAfter(IdleTimeout);
        var buffer = ArrayPool<byte>.Shared.Rent(ChunkBytes);
        try
        {
            using var response = await http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, idle.Token).ConfigureAwait(false);
            if (WebAddress.RedirectProblem(address, response) is { } redirect)
            {
                throw new TransferFailedException($"Unable to load from URL '{address}': {redirect}.", isDamage: false);
            }
            if (!response.IsSuccessStatusCode)
            {
                throw new TransferFailedException($"Unable to load from URL '{address}': HTTP {(int)response.StatusCode} {response.ReasonPhrase}".TrimEnd() + ".", isDamage: false);
            }
            if (response.Content.Headers.ContentLength is { } announced && announced > maxBytes)
            {
                throw new TransferFailedException($"The server sends {announced} bytes for '{address}', more than the {maxBytes} expected.", isDamage: true);
            }
            await using var body = await response.Content.ReadAsStreamAsync(idle.Token).ConfigureAwait(false);
            long total = 0;
            while (true)
            {
                idle.CancelAfter(IdleTimeout);
                var count = await body.ReadAsync(buffer.AsMemory(0, ChunkBytes), idle.Token).ConfigureAwait(false);
                if (count == 0)
                {
                    return total;
                }
                total += count;
                if (total > maxBytes)
                {
                    throw new TransferFailedException($"The server sends more than the {maxBytes} bytes expected for '{address}'.", isDamage: true);
                }
                await destination.WriteAsync(buffer.AsMemory(0, count), cancellation).ConfigureAwait(false);
                received(buffer, count);
                AfterChunk?.Invoke();
            }
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            throw new TransferFailedException($"Unable to load from URL '{address}': no answer for {IdleTimeout.TotalSeconds:0.#} s (timed out).", isDamage: false);
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException)
        {
            throw new TransferFailedException($"Unable to load from URL '{address}': {exception.Message}", isDamage: false);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
