/*
 * Runs the content server as a child dotnet process for as long as a test needs it. The
 * constructor blocks until the first line of output announces the address, so Address is usable
 * once construction succeeds, and Dispose stops the process.
 */
using System.Diagnostics;
using Engine.Testing;

namespace ContentBuilder.Tests;

/// <summary>Our content server, built beside this suite, serving a folder on a free loopback port until disposed.</summary>
internal sealed class ContentServerProcess : IDisposable
{
    private const string Listening = "listening on ";

    private readonly Process process;

    public ContentServerProcess(string root)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Port 0 leaves the choice to the system, so the address can be learnt only from the
        // output.
        foreach (var argument in new[] { BuiltProgram.Locate("tools/ContentServer", "ContentServer"), "--root", root, "--port", "0" })
        {
            start.ArgumentList.Add(argument);
        }
        process = Process.Start(start) ?? throw new InvalidOperationException("the content server did not start");
        // Redirected error output must be drained, or a full pipe would block the server.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(30)) || line.Result is not { } first || !first.StartsWith(Listening, StringComparison.Ordinal))
        {
            // A throwing constructor gives its caller nothing to dispose, so the process is ended
            // here.
            Dispose();
            throw new InvalidOperationException("the content server did not say where it listens");
        }
        Address = first[Listening.Length..];
    }

    public string Address { get; }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit(5000);
        }
        process.Dispose();
    }
}
