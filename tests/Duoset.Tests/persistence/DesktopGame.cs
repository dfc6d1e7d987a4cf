using System.Diagnostics;
using Engine.Testing;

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

    private static string Executable() => BuiltProgram.Locate("src/Duoset.Desktop", "Duoset.Desktop");
}
