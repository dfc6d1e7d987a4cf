using System.Diagnostics;
using Engine.Testing;

namespace Duoset.Tests.Persistence;

/// <summary>Starts the real game executable, built beside this suite in the same configuration.</summary>
internal static class DesktopGame
{
    public static Process Start(params string[] arguments) => Start(static _ => { }, arguments);

    /// <summary>Starts the game with <paramref name="configure"/> applied to how it is started, its environment for one.</summary>
    public static Process Start(Action<ProcessStartInfo> configure, params string[] arguments)
    {
        ArgumentNullException.ThrowIfNull(configure);
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        configure(start);
        start.ArgumentList.Add(Executable());
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        return Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
    }

    /// <summary>The folder the game was built into, content and all.</summary>
    public static string BuildFolder => Path.GetDirectoryName(Executable())!;

    private static string Executable() => BuiltProgram.Locate("src/Duoset.Desktop", "Duoset.Desktop");
}
