using System.Diagnostics;

namespace Duoset.Tests.Persistence;

/// <summary>Starts the real game executable, built beside this suite in the same configuration.</summary>
internal static class DesktopGame
{
    public static Process Start(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Executable());
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        return Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
    }

    private static string Executable()
    {
        var solution = new DirectoryInfo(AppContext.BaseDirectory);
        while (solution is not null && !File.Exists(Path.Combine(solution.FullName, "Duoset.slnx")))
        {
            solution = solution.Parent;
        }
        if (solution is null)
        {
            throw new InvalidOperationException("cannot find the solution folder above " + AppContext.BaseDirectory);
        }
        // The suite's own output folder names its configuration: bin/<configuration>/<framework>.
        var configuration = Path.GetFileName(Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)));
        var dll = Path.Combine(solution.FullName, "src", "Duoset.Desktop", "bin", configuration!, "net10.0", "Duoset.Desktop.dll");
        return File.Exists(dll) ? dll : throw new FileNotFoundException("build the solution first", dll);
    }
}
