/*
 * Starts the content server as a separate process with unusable arguments and checks that it exits
 * with code 2 and prints its usage to standard error.
 */
using System.Diagnostics;
using Engine.Testing;

namespace Engine.Tests.Assets;

public sealed class ContentServerCommandLineTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);

    [Theory]
    [InlineData("")]
    [InlineData("--port 8080")]
    [InlineData("--root /nonexistent/folder --port 8080")]
    [InlineData("--root . --port eighty")]
    [InlineData("--root . --port 70000")]
    [InlineData("--root . --port")]
    public async Task ABadCommandLineEndsWithTheUsage(string arguments)
    {
        var start = new ProcessStartInfo(ContentServerProcess.DotnetHost)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(ContentServerProcess.ServerPath);
        // Dropping empty entries makes the "" case pass no argument at all rather than one empty
        // argument.
        foreach (var argument in arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            start.ArgumentList.Add(argument);
        }

        using var process = Process.Start(start)!;
        using var limit = new CancellationTokenSource(Limit);
        // Reading to the end first keeps the server from stalling on a full error pipe; the shared
        // limit turns a server that keeps running into a failure.
        var errors = await process.StandardError.ReadToEndAsync(limit.Token);
        await process.WaitForExitAsync(limit.Token);

        Assert.Equal(2, process.ExitCode);
        Assert.Contains("usage: ContentServer --root DIR --port N", errors);
    }
}
