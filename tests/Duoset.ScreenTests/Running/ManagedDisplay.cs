using System.Diagnostics;

namespace Duoset.ScreenTests.Running;

/// <summary>
/// A display of its own with a window manager on it, as a player's desktop has, so a test can resize the game's
/// window the way a player drags its border (through xdotool). It is separate from the suite's display: the
/// manager would otherwise frame, move and refocus the windows of the tests running beside, and it is large
/// enough for tall and wide windows with their frames. Missing tools fail the test with what to install.
/// </summary>
public sealed class ManagedDisplay : IDisposable
{
    // Room for an 800x1200 or 1600x600 window with the manager's frame around it.
    private const string ScreenSize = "2048x1536x24";
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    private readonly Process server;
    private readonly Process manager;
    private readonly System.Text.StringBuilder serverErrors = new();
    private readonly System.Text.StringBuilder managerErrors = new();

    public ManagedDisplay()
    {
        foreach (var tool in new[] { "Xvfb", "openbox", "xdotool" })
        {
            if (!OnPath(tool))
            {
                throw new InvalidOperationException($"'{tool}' is not installed: the live resizing tests need Xvfb, openbox and xdotool (./test installs them: apt-get install -y xvfb openbox xdotool)");
            }
        }
        // Xvfb picks a free display and writes its number once it takes connections.
        server = Start("Xvfb", null, "-displayfd", "1", "-screen", "0", ScreenSize, "-nolisten", "tcp");
        CollectErrors(server, serverErrors);
        var number = server.StandardOutput.ReadLineAsync().WaitAsync(Limit).GetAwaiter().GetResult();
        if (number is null)
        {
            server.WaitForExit();
            throw new InvalidOperationException($"Xvfb ended without opening a display:\n{Collected(serverErrors)}");
        }
        Name = ":" + number.Trim();
        manager = Start("openbox", Name);
        CollectErrors(manager, managerErrors);
    }

    /// <summary>The display's name, ":N".</summary>
    public string Name { get; }

    /// <summary>What a game's process needs to open its window here.</summary>
    public IReadOnlyDictionary<string, string?> Environment => new Dictionary<string, string?>
    {
        ["DISPLAY"] = Name,
        // The suite's own display may have a cookie; this one lets local clients in without one.
        ["XAUTHORITY"] = null,
    };

    /// <summary>
    /// The visible window of the process <paramref name="processId"/>, once the window manager has made it the
    /// active window: from then on the manager handles what is done to it.
    /// </summary>
    public string ManagedWindowOf(int processId)
    {
        var deadline = DateTime.UtcNow + Limit;
        while (DateTime.UtcNow < deadline)
        {
            if (manager.HasExited)
            {
                throw new InvalidOperationException($"openbox ended with {manager.ExitCode}:\n{Collected(managerErrors)}");
            }
            var (found, windows) = XDoTool("search", "--onlyvisible", "--pid", $"{processId}");
            var (active, window) = XDoTool("getactivewindow");
            if (found && active && windows.Split('\n', StringSplitOptions.RemoveEmptyEntries).Contains(window.Trim()))
            {
                return window.Trim();
            }
            Thread.Sleep(50);
        }
        throw new TimeoutException($"the window manager did not take up the window of process {processId} within {Limit.TotalSeconds} s");
    }

    /// <summary>Asks for the window's drawable area to be <paramref name="width"/> by <paramref name="height"/>, as dragging its border does.</summary>
    public void Resize(string window, int width, int height)
    {
        var (done, printed) = XDoTool("windowsize", window, $"{width}", $"{height}");
        if (!done)
        {
            throw new InvalidOperationException($"xdotool could not resize window {window}: {printed}");
        }
    }

    public void Dispose()
    {
        Stop(manager);
        Stop(server);
    }

    private (bool Succeeded, string Printed) XDoTool(params string[] arguments)
    {
        using var tool = Start("xdotool", Name, arguments);
        var printed = tool.StandardOutput.ReadToEndAsync();
        var errors = tool.StandardError.ReadToEndAsync();
        if (!tool.WaitForExit(Limit))
        {
            tool.Kill();
            throw new TimeoutException($"xdotool {string.Join(' ', arguments)} did not finish");
        }
        return (tool.ExitCode == 0, printed.Result + errors.Result);
    }

    private static Process Start(string program, string? display, params string[] arguments)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
            start.Environment.Remove("XAUTHORITY");
        }
        return Process.Start(start)!;
    }

    /// <summary>Reads what a long-running helper prints as it comes, so a full pipe never stalls it.</summary>
    private static void CollectErrors(Process process, System.Text.StringBuilder errors)
    {
        process.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
            {
                errors.AppendLine(line.Data);
            }
        };
        process.BeginErrorReadLine();
    }

    private static string Collected(System.Text.StringBuilder errors)
    {
        lock (errors)
        {
            return errors.ToString();
        }
    }

    private static void Stop(Process process)
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
        }
        process.Dispose();
    }

    private static bool OnPath(string program) =>
        (System.Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));
}
