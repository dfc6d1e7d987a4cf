using System.Diagnostics;

namespace Duoset.ScreenTests.Running;

/// <summary>
/// The game's process while it runs: a test waits on the lines it prints and on the files it writes, and acts on
/// the window in between. Everything waits for the game's word, within one generous limit for the whole run.
/// </summary>
public sealed class RunningGame : IDisposable
{
    private readonly Process process;
    private readonly DateTime deadline;
    private readonly List<string> lines = [];
    private readonly object guard = new();
    private bool outputEnded;
    private bool errorsEnded;

    internal RunningGame(Process process, TimeSpan limit)
    {
        this.process = process;
        deadline = DateTime.UtcNow + limit;
        process.OutputDataReceived += (_, line) => Add(line.Data, ref outputEnded);
        process.ErrorDataReceived += (_, line) => Add(line.Data, ref errorsEnded);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int ProcessId => process.Id;

    /// <summary>Everything printed so far, standard output and error as they came.</summary>
    public string Printed
    {
        get
        {
            lock (guard)
            {
                return string.Join('\n', lines);
            }
        }
    }

    /// <summary>Holds until the game has printed a line containing <paramref name="text"/>; fails when it ends first.</summary>
    public void WaitForLine(string text)
    {
        lock (guard)
        {
            while (!lines.Exists(line => line.Contains(text, StringComparison.Ordinal)))
            {
                if (outputEnded && errorsEnded)
                {
                    throw new InvalidOperationException($"the game ended without printing '{text}':\n{string.Join('\n', lines)}");
                }
                WaitUntilDeadline($"printing '{text}'");
            }
        }
    }

    /// <summary>Holds until the file at <paramref name="path"/> exists (the game's screenshots appear whole); fails when the game ends first.</summary>
    public void WaitForFile(string path)
    {
        lock (guard)
        {
            while (!File.Exists(path))
            {
                if (outputEnded && errorsEnded)
                {
                    throw new InvalidOperationException($"the game ended without writing '{path}':\n{string.Join('\n', lines)}");
                }
                // Nothing signals a new file; look again shortly, or at once when the game prints.
                Monitor.Wait(guard, TimeSpan.FromMilliseconds(50));
                ThrowPastDeadline($"writing '{path}'");
            }
        }
    }

    /// <summary>Holds until the game has ended and fails unless it ended with status 0.</summary>
    public void WaitForSuccess()
    {
        var left = deadline - DateTime.UtcNow;
        if (left <= TimeSpan.Zero || !process.WaitForExit(left))
        {
            throw new TimeoutException($"the game did not finish in time:\n{Printed}");
        }
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"the game exited with {process.ExitCode}:\n{Printed}");
        }
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
    }

    private void Add(string? line, ref bool ended)
    {
        lock (guard)
        {
            if (line is null)
            {
                ended = true;
            }
            else
            {
                lines.Add(line);
            }
            Monitor.PulseAll(guard);
        }
    }

    private void WaitUntilDeadline(string what)
    {
        var left = deadline - DateTime.UtcNow;
        if (left > TimeSpan.Zero)
        {
            Monitor.Wait(guard, left);
        }
        ThrowPastDeadline(what);
    }

    private void ThrowPastDeadline(string what)
    {
        if (DateTime.UtcNow >= deadline)
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not get to {what} in time:\n{string.Join('\n', lines)}");
        }
    }
}
