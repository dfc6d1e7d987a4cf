using System.Diagnostics;
using System.Globalization;
using Engine.Core;

namespace Engine.Platform;

/// <summary>The host's platform facilities: preferences, the data directory, web requests and device facts.</summary>
public sealed class PlatformServices : IDisposable
{
    internal PlatformServices(EngineHost host)
    {
        Files = new DataDirectory(host.Options.DataDirectory);
        Web = new WebClient(host.Log, host.Options.WebTimeout);
        var language = SystemLanguage.Detect(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture.Name);
        Device = new DeviceInfo(host.Backend, Web, new UrlOpener(host.Log, Process.Start), host.Quit, host.Options.AppVersion, language);
        Preferences = new PreferenceStore(Files, host.Log, Device.Clock);
        host.Quitting += Preferences.SaveUnsavedChanges;
    }

    public PreferenceStore Preferences { get; }

    public DataDirectory Files { get; }

    public WebClient Web { get; }

    public DeviceInfo Device { get; }

    /// <summary>Changes made after the quit notification are written here, as the host goes away.</summary>
    public void Dispose()
    {
        Preferences.SaveUnsavedChanges();
        Web.Dispose();
    }

    /// <summary>Frame step 1: finished web requests become visible.</summary>
    internal void Poll() => Web.Poll();
}
