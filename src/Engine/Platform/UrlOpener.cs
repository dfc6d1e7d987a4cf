using System.ComponentModel;
using System.Diagnostics;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Opens web addresses in the system's browser. The address is checked and passed as one argument to a
/// fixed program, never through a shell, so no address can change what is run.
/// </summary>
internal sealed class UrlOpener(EngineLog log, Func<ProcessStartInfo, Process?> startProcess)
{
    private const string LogPrefix = "[Device] ";

    public bool Open(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (!WebAddress.TryParse(url, out var address))
        {
            log.Warning($"{LogPrefix}Not opening '{url}': only http and https addresses are opened.");
            return false;
        }
        try
        {
            using var process = startProcess(StartInfoFor(address));
            return true;
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Error($"{LogPrefix}Could not open {address.AbsoluteUri}: {exception.Message}");
            return false;
        }
    }

    public static ProcessStartInfo StartInfoFor(Uri address)
    {
        string[] command = OperatingSystem.IsWindows() ? ["rundll32", "url.dll,FileProtocolHandler"]
            : OperatingSystem.IsMacOS() ? ["open"]
            : ["xdg-open"];
        var startInfo = new ProcessStartInfo(command[0]) { UseShellExecute = false };
        for (var i = 1; i < command.Length; i++)
        {
            startInfo.ArgumentList.Add(command[i]);
        }
        startInfo.ArgumentList.Add(address.AbsoluteUri);
        return startInfo;
    }
}
