/*
 * Tests web requests against small servers on the loopback address, so no outside network is
 * needed. A transfer runs in the background, but its outcome is published to the request only when
 * a frame runs or the client is polled. The tests therefore start a request, wait for its
 * transfer, run one frame and then read the result. They also follow whether the device counts the
 * internet as reachable, which changes with network errors but not with HTTP error statuses.
 */
using System.Collections;
using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Testing;
using Engine.Tests.Assets;

namespace Engine.Tests.Platform;

public sealed class WebClientTests
{
    /// <summary>
    /// Upper bound for waits on a transfer or on a gate, so that a hanging test fails instead of
    /// blocking the run.
    /// </summary>
    private static readonly TimeSpan TransferLimit = TimeSpan.FromSeconds(10);

    [Fact]
    public void AGetSendsItsHeadersAndTheBodyAppearsOnlyAfterAFrame()
    {
        using var server = new LoopbackHttpServer(_ => new(200, "{\"name\":\"Zoé\"}"));
        using var test = new TestHost();

        var request = test.Host.Platform.Web.Get(server.Url("metadata.json"), new Dictionary<string, string> { ["X-Content-Version"] = "42" });
        WaitForTransfer(request);

        // The transfer has already ended, yet the request still shows its initial values. This is
        // what lets game code read a request without its state changing in the middle of a frame.
        Assert.False(request.IsDone);
        Assert.Equal(string.Empty, request.Text);
        Assert.Equal(0, request.StatusCode);

        test.RunFrames(1);

        Assert.True(request.IsDone);
        Assert.True(request.IsSuccess);
        Assert.False(request.IsNetworkError);
        Assert.False(request.IsHttpError);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal("{\"name\":\"Zoé\"}", request.Text);
        Assert.Equal(Encoding.UTF8.GetBytes("{\"name\":\"Zoé\"}"), request.Bytes.ToArray());
        Assert.Null(request.Error);
        // Single also proves that the request was sent once, without a retry.
        var headers = Assert.Single(server.ReceivedHeaders);
        Assert.Equal("42", headers["X-Content-Version"]);
    }

    [Fact]
    public void AnErrorStatusIsAnHttpErrorAndLeavesTheInternetReachable()
    {
        using var server = new LoopbackHttpServer(_ => new(404, "no such card set"));
        using var test = new TestHost();

        var request = test.Host.Platform.Web.Get(server.Url("missing.json"));
        WaitForTransfer(request);
        test.RunFrames(1);

        Assert.True(request.IsHttpError);
        Assert.False(request.IsNetworkError);
        Assert.False(request.IsSuccess);
        Assert.Equal(404, request.StatusCode);
        Assert.Equal("no such card set", request.Text);
        Assert.Contains("404", request.Error);
        // A 404 is still an answer from a server, so it says nothing against the connection.
        Assert.True(test.Host.Platform.Device.InternetReachable);
    }

    [Fact]
    public void AClosedPortIsANetworkErrorUntilAServerAnswersAgain()
    {
        using var test = new TestHost();
        var web = test.Host.Platform.Web;

        // The port was free a moment ago and nothing listens on it, so the connection is refused
        // at once instead of running into a timeout.
        var refused = web.Get($"http://127.0.0.1:{LoopbackHttpServer.FreeLoopbackPort()}/metadata.json");
        WaitForTransfer(refused);
        test.RunFrames(1);

        Assert.True(refused.IsNetworkError);
        Assert.False(refused.IsHttpError);
        Assert.Equal(0, refused.StatusCode);
        Assert.False(string.IsNullOrWhiteSpace(refused.Error));
        Assert.False(test.Host.Platform.Device.InternetReachable);
        Assert.True(test.LogLines.Contains("[Web] GET http://127.0.0.1:", LogLevel.Warning));

        // A later answer must undo the unreachable state, so the same client is used again.
        using var server = new LoopbackHttpServer(_ => new(200, "ok"));
        var answered = web.Get(server.Url("metadata.json"));
        WaitForTransfer(answered);
        test.RunFrames(1);

        Assert.True(test.Host.Platform.Device.InternetReachable);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/cards.zip")]
    [InlineData("javascript:alert(1)")]
    [InlineData("127.0.0.1/metadata.json")]
    [InlineData("")]
    public void AddressesThatAreNotHttpEndAsANetworkErrorWithoutTouchingReachability(string url)
    {
        using var test = new TestHost();

        var request = test.Host.Platform.Web.Get(url);
        // There is no wait for a transfer here: a refused address has to be finished by the next
        // frame, since nothing is sent.
        test.RunFrames(1);

        Assert.True(request.IsDone);
        Assert.True(request.IsNetworkError);
        Assert.Contains("Only http and https", request.Error);
        Assert.True(test.Host.Platform.Device.InternetReachable);
    }

    [Fact]
    public void ARoutineYieldingARequestResumesOnTheFrameTheAnswerIsPublished()
    {
        using var answerGate = new ManualResetEventSlim();
        using var server = ServerAnsweringOnceOpened(answerGate, "late");
        using var test = new TestHost();
        var waiter = test.EmptyScene().CreateObject("waiter").AddComponent<RequestWaiter>();
        waiter.Request = test.Host.Platform.Web.Get(server.Url("slow"));

        // With the gate closed the server cannot answer, so these frames let the routine start and
        // reach its yield without finishing.
        test.RunFrames(5);
        Assert.Null(waiter.TextSeen);

        answerGate.Set();
        WaitForTransfer(waiter.Request);
        // One frame must both publish the answer and resume the routine; a routine that resumed a
        // frame later would leave TextSeen null.
        test.RunFrames(1);

        Assert.Equal("late", waiter.TextSeen);
    }

    [Fact]
    public void AServerThatNeverAnswersTimesOutAsANetworkError()
    {
        using var answerGate = new ManualResetEventSlim();
        using var server = ServerAnsweringOnceOpened(answerGate, "too late");
        // A client of its own allows a limit of 200 milliseconds. Without a host there are no
        // frames, so the test calls Poll itself.
        using var web = new WebClient(new EngineLog(), TimeSpan.FromMilliseconds(200));

        var request = web.Get(server.Url("slow"));
        WaitForTransfer(request);
        web.Poll();
        // Releases the server's handler before the server is disposed; otherwise disposal would
        // wait for a handler still stuck at the gate.
        answerGate.Set();

        Assert.True(request.IsNetworkError);
        Assert.Contains("Timeout", request.Error, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void AnAnswerRedirectedToAnotherHostIsRefusedAsANetworkError()
    {
        using var elsewhere = new LoopbackHttpServer(_ => new(200, "{\"cardSets\":[]}"));
        using var redirecting = new RedirectingServer($"http://127.0.0.1:{elsewhere.Port}");
        using var test = new TestHost();

        var request = test.Host.Platform.Web.Get(redirecting.Address + "/duoset/duoset-metadata.json");
        WaitForTransfer(request);
        test.RunFrames(1);

        Assert.True(request.IsNetworkError);
        Assert.False(request.IsSuccess);
        // The other server would have answered with valid content, so an empty body shows that
        // none of it reaches the caller.
        Assert.Equal(0, request.Bytes.Length);
        Assert.Contains($"the server redirects to another host, 'http://127.0.0.1:{elsewhere.Port}'", request.Error);
        Assert.True(test.LogLines.Contains("[Web] GET " + request.Url + " failed: The answer is refused", LogLevel.Warning));
    }

    /// <summary>
    /// The handler blocks the server's loop until the test opens the gate, which puts the moment of
    /// the answer in the test's hands.
    /// </summary>
    private static LoopbackHttpServer ServerAnsweringOnceOpened(ManualResetEventSlim gate, string body) =>
        new(_ =>
        {
            gate.Wait(TransferLimit);
            return new(200, body);
        });

    /// <summary>
    /// Waits for the background transfer only; the result stays unpublished until a frame or a poll
    /// follows.
    /// </summary>
    private static void WaitForTransfer(WebRequest request) =>
        Assert.True(request.Transfer.Wait(TransferLimit), $"the transfer from {request.Url} did not end");

    /// <summary>
    /// Yields its request from a routine and notes the text as soon as it resumes, so TextSeen
    /// stays null while the routine is waiting. Request must be set before the first frame, because
    /// the routine reads it once it starts.
    /// </summary>
    private sealed class RequestWaiter : Component
    {
        public WebRequest Request { get; set; } = null!;

        public string? TextSeen { get; private set; }

        protected override void Start() => StartRoutine(WaitForAnswer());

        private IEnumerator WaitForAnswer()
        {
            yield return Request;
            TextSeen = Request.Text;
        }
    }
}
