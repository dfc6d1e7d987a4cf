using System.Text;

namespace Engine.Platform;

/// <summary>What a transfer ended with, made on a worker thread and published to the main thread at a poll.</summary>
internal sealed record WebResult(int StatusCode, byte[] Body, string? Charset, string? Error, bool IsNetworkError, bool ReachedNetwork)
{
    public static WebResult Received(int statusCode, string? reasonPhrase, byte[] body, string? charset) =>
        new(statusCode, body, charset, statusCode >= 400 ? $"HTTP {statusCode} {reasonPhrase}".TrimEnd() : null, IsNetworkError: false, ReachedNetwork: true);

    public static WebResult NetworkFailure(string error) => new(0, [], null, error, IsNetworkError: true, ReachedNetwork: true);

    /// <summary>An address the client refuses to fetch; nothing was sent, so it says nothing about the network.</summary>
    public static WebResult Refused(string error) => new(0, [], null, error, IsNetworkError: true, ReachedNetwork: false);

    /// <summary>The body as text in the charset the server named, UTF-8 when it named none or one we do not know.</summary>
    public string DecodeText()
    {
        var encoding = EncodingFor(Charset);
        ReadOnlySpan<byte> text = Body;
        var mark = encoding.Preamble;
        if (text.StartsWith(mark))
        {
            text = text[mark.Length..];
        }
        return encoding.GetString(text);
    }

    private static Encoding EncodingFor(string? charset)
    {
        if (string.IsNullOrWhiteSpace(charset))
        {
            return Encoding.UTF8;
        }
        try
        {
            return Encoding.GetEncoding(charset.Trim().Trim('"'));
        }
        catch (ArgumentException)
        {
            return Encoding.UTF8;
        }
    }
}
