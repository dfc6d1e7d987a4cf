using Engine.Routines;

namespace Engine.Platform;

/// <summary>
/// A GET in flight. Everything but <see cref="Url"/> stays at its empty value until the host's frame
/// publishes the result; from then on it never changes. A routine can yield it to wait for the end.
/// </summary>
public sealed class WebRequest : IWaitCondition
{
    private WebResult? result;
    private string? text;

    internal WebRequest(string url, Task<WebResult> transfer)
    {
        Url = url;
        Transfer = transfer;
    }

    public string Url { get; }

    public bool IsDone => result is not null;

    /// <summary>The server was never reached or the transfer broke off (also: an address that is not http or https).</summary>
    public bool IsNetworkError => result?.IsNetworkError ?? false;

    /// <summary>The server answered with a status of 400 or more.</summary>
    public bool IsHttpError => result is { IsNetworkError: false, StatusCode: >= 400 };

    /// <summary>Done with neither kind of error.</summary>
    public bool IsSuccess => result is { IsNetworkError: false, StatusCode: < 400 };

    /// <summary>The HTTP status, or 0 while not done and after a network error.</summary>
    public int StatusCode => result?.StatusCode ?? 0;

    public ReadOnlyMemory<byte> Bytes => result?.Body ?? ReadOnlyMemory<byte>.Empty;

    /// <summary>The body as text; empty while not done.</summary>
    public string Text => result is null ? string.Empty : text ??= result.DecodeText();

    /// <summary>What went wrong, or null.</summary>
    public string? Error => result?.Error;

    bool IWaitCondition.IsComplete => IsDone;

    /// <summary>The worker side; finished does not mean published.</summary>
    internal Task<WebResult> Transfer { get; }

    internal bool ReachedNetwork => result?.ReachedNetwork ?? false;

    /// <summary>Main thread only. A fault in our own code surfaces here rather than being lost on a worker.</summary>
    internal bool TryPublish()
    {
        if (!Transfer.IsCompleted)
        {
            return false;
        }
        result = Transfer.GetAwaiter().GetResult();
        return true;
    }
}
