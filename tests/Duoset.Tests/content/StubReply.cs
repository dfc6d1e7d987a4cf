namespace Duoset.Tests.Content;

/// <summary>What <see cref="StubWebServer"/> answers.</summary>
internal sealed record StubReply(int Status, string Body, string ContentType = "application/json", int? CutAfter = null, bool Hang = false, string? Location = null, byte[]? RawBody = null)
{
    public static StubReply Ok(string body) => new(200, body);

    public static StubReply Html(string body) => new(200, body, "text/html; charset=utf-8");

    public static StubReply Error(int status) => new(status, "");

    /// <summary>Announces the whole body, sends <paramref name="bytes"/> of it and drops the connection.</summary>
    public static StubReply CutOff(string body, int bytes) => new(200, body, CutAfter: bytes);

    public static StubReply NoAnswer() => new(200, "", Hang: true);

    /// <summary>A body of bytes that need not be text.</summary>
    public static StubReply Raw(byte[] body) => new(200, "", RawBody: body);

    /// <summary>Sends the client on to <paramref name="address"/>.</summary>
    public static StubReply Redirect(string address) => new(302, "", Location: address);
}
