using System.ComponentModel;
using System.Diagnostics;

namespace Engine.UI.Text;

/// <summary>Asks fontconfig's fc-match which font file it would use for a pattern.</summary>
public static class FontconfigMatcher
{
    /// <summary>Family names, weight and file, one a line.</summary>
    public const string Format = "%{family}\n%{weight}\n%{file}";

    private const int TimeoutMilliseconds = 3000;

    /// <summary>fc-match's answer for <paramref name="pattern"/>, or null when it is not installed or fails.</summary>
    public static string? Match(string pattern)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        // Arguments go straight to the program, never through a shell.
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add(Format);
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(TimeoutMilliseconds))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.GetAwaiter().GetResult() : null;
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
