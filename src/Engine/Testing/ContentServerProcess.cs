using System.Diagnostics;

namespace Engine.Testing;

/// <summary>
/// The real content server (tools/ContentServer) as a child process on 127.0.0.1, for one test. Port 0 lets
/// the system pick a free port; the server's "listening" line says which. Killed on dispose.
/// </summary>
public sealed class ContentServerProcess : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(30);
    private const string ListeningPrefix = "listening on http://127.0.0.1:";

    private readonly Process process;

    private ContentServerProcess(string root, Process process, int port)
    {
        Root = root;
        this.process = process;
        Port = port;
    }

    /// <summary>The dotnet host that runs this test, so the server runs on the same runtime.</summary>
    public static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    public string Root { get; }

    public int Port { get; }

    public string Address => $"http://127.0.0.1:{Port}";

    public static ContentServerProcess Start(string root, int port = 0)
    {
        var start = new ProcessStartInfo(DotnetHost)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in new[] { ServerPath, "--root", root, "--port", port.ToString() })
        {
            start.ArgumentList.Add(argument);
        }
        var process = Process.Start(start)!;
        var errors = new System.Text.StringBuilder();
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
            {
                errors.AppendLine(line.Data);
            }
        };
        process.BeginErrorReadLine();
        var deadline = DateTime.UtcNow + StartLimit;
        while (DateTime.UtcNow < deadline)
        {
            var line = process.StandardOutput.ReadLineAsync();
            if (!line.Wait(deadline - DateTime.UtcNow) || line.Result is null)
            {
                break;
            }
            if (line.Result.StartsWith(ListeningPrefix, StringComparison.Ordinal))
            {
                return new ContentServerProcess(root, process, int.Parse(line.Result[ListeningPrefix.Length..]));
            }
        }
        process.Kill(entireProcessTree: true);
        lock (errors)
        {
            throw new InvalidOperationException($"The content server did not report listening: {errors}");
        }
    }

    /// <summary>A new server on the same root and port, after this one was stopped.</summary>
    public ContentServerProcess StartAgain() => Start(Root, Port);

    /// <summary>Kills the server at once, as a crash or a pulled cable would, and waits until it is gone.</summary>
    public void Stop()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }
        process.WaitForExit(StartLimit);
    }

    public void Dispose()
    {
        Stop();
        process.Dispose();
    }

    /// <summary>The server's program, built beside the running suite.</summary>
    public static string ServerPath => BuiltProgram.Locate("tools/ContentServer", "ContentServer");
}
