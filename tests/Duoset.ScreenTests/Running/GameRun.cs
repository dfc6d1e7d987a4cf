using System.Diagnostics;
using Engine.Testing;

namespace Duoset.ScreenTests.Running;

/// <summary>
/// Runs the real game executable in a window (on the display the suite runs under) with a fresh data
/// directory, and keeps what it printed. The suite is started under Xvfb by ./test.
/// </summary>
public sealed class GameRun : IDisposable
{
    // A guard against a hung game, not a measure: an autoplayed run plays two games, and a busy machine draws slowly.
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(5);

    private readonly IReadOnlyDictionary<string, string?> environment;

    /// <param name="environment">Variables set for the game's process on top of the suite's; a null value removes one.</param>
    public GameRun(IReadOnlyDictionary<string, string?>? environment = null)
    {
        this.environment = environment ?? new Dictionary<string, string?>();
        WorkDirectory = Path.Combine(Path.GetTempPath(), $"duoset-screen-{Guid.NewGuid():N}");
        Directory.CreateDirectory(WorkDirectory);
    }

    public string WorkDirectory { get; }

    public string DataDirectory => Path.Combine(WorkDirectory, "data");

    public string PathTo(string file) => Path.Combine(WorkDirectory, file);

    /// <summary>Runs the game with <paramref name="arguments"/> (after --data-dir) and fails unless it exits 0 in time.</summary>
    public string Run(params string[] arguments)
    {
        var exit = RunToEnd(arguments);
        var printed = exit.Output + exit.Errors;
        if (exit.Code != 0)
        {
            throw new InvalidOperationException($"the game exited with {exit.Code}:\n{printed}");
        }
        return printed;
    }

    /// <summary>
    /// Runs the game with <paramref name="arguments"/> (after --data-dir) to its end, whatever its status. A game
    /// still running after a generous limit has hung: it is killed and the test fails.
    /// </summary>
    public GameExit RunToEnd(params string[] arguments)
    {
        using var process = Process.Start(StartInfo(arguments))!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish within {Limit.TotalSeconds} s");
        }
        return new GameExit(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Starts the game with <paramref name="arguments"/> (after --data-dir) and hands it over while it runs.</summary>
    public RunningGame Start(params string[] arguments) => new(Process.Start(StartInfo(arguments))!, Limit);

    public void Dispose()
    {
        if (Environment.GetEnvironmentVariable("DUOSET_KEEP_SCREENSHOTS") is null)
        {
            Directory.Delete(WorkDirectory, recursive: true);
        }
    }

    private static string GameExecutable() => BuiltProgram.Locate("src/Duoset.Desktop", "Duoset.Desktop");

    private ProcessStartInfo StartInfo(string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = WorkDirectory,
        };
        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }
        start.ArgumentList.Add(GameExecutable());
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(DataDirectory);
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        return start;
    }
}
