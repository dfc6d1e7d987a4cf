/*
 * Checks how web addresses are handed to the system's browser and how the device object passes
 * values between game, backend and host. UrlOpener takes a delegate that starts the process, so
 * the tests can record or fail the launch without opening anything. Log output is collected in a
 * memory sink where the message matters.
 */
using System.ComponentModel;
using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Testing;

namespace Engine.Tests.Platform;

public sealed class DeviceInfoTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:player@127.0.0.1")]
    [InlineData("--help")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("")]
    public void OnlyHttpAddressesAreOpenedAndNothingIsStartedForTheRest(string url)
    {
        var started = new List<ProcessStartInfo>();
        var (log, lines) = LogKeptInMemory();
        var opener = new UrlOpener(log, info => { started.Add(info); return null; });

        Assert.False(opener.Open(url));

        Assert.Empty(started);
        Assert.True(lines.Contains("[Device] Not opening", LogLevel.Warning));
    }

    [Fact]
    public void AnAddressIsPassedAsOneArgumentToAFixedProgramWithoutAShell()
    {
        var started = new List<ProcessStartInfo>();
        // The delegate returns null in place of a process, and Open must still report success.
        var opener = new UrlOpener(new EngineLog(), info => { started.Add(info); return null; });

        Assert.True(opener.Open("https://127.0.0.1/help?topic=a b&x=\"$(reboot)\";rm -rf ~"));

        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        Assert.Empty(info.Arguments);
        // The space and the quotes are percent-encoded, while $, parentheses and semicolons stay
        // as they are. The last argument is read because only the Linux branch below fixes how
        // many there are.
        Assert.Equal("https://127.0.0.1/help?topic=a%20b&x=%22$(reboot)%22;rm%20-rf%20~", info.ArgumentList[^1]);
        if (OperatingSystem.IsLinux())
        {
            Assert.Equal("xdg-open", info.FileName);
            Assert.Single(info.ArgumentList);
        }
    }

    [Fact]
    public void AFailureToStartTheBrowserIsLoggedAndReportedAsFalse()
    {
        var (log, lines) = LogKeptInMemory();
        // Process.Start throws this exception type when the program cannot be found, so Open has
        // to catch it and return false.
        var opener = new UrlOpener(log, _ => throw new Win32Exception(2, "No such file or directory"));

        Assert.False(opener.Open("https://127.0.0.1/"));

        Assert.True(lines.Contains("[Device] Could not open https://127.0.0.1/", LogLevel.Error));
    }

    [Fact]
    public void TheDeviceReportsTheBackendAndAsksTheHostToQuit()
    {
        using var test = new TestHost();
        test.Backend.Screen = new(1920, 1080, 144f);
        var device = test.Host.Platform.Device;
        var quitting = 0;
        // Subscribed before Quit, and no frame is run afterwards, so the event must be raised
        // during the call itself.
        test.Host.Quitting += () => quitting++;

        device.TargetFrameRate = 30;
        device.Quit();

        Assert.Equal((1920, 1080, 144f), (device.ScreenWidth, device.ScreenHeight, device.Dpi));
        Assert.Equal(30, test.Backend.TargetFrameRate);
        Assert.Equal(test.Host.Options.AppVersion, device.AppVersion);
        Assert.True(test.Host.QuitRequested);
        Assert.Equal(1, quitting);
        // Only the shape is checked, two lowercase letters, so the test assumes no particular
        // language.
        Assert.Matches("^[a-z]{2}$", device.Language);
    }

    private static (EngineLog Log, MemoryLogSink Lines) LogKeptInMemory()
    {
        var log = new EngineLog();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        return (log, lines);
    }
}
