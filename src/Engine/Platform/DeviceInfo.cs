using Engine.Backends;

namespace Engine.Platform;

/// <summary>Facts about the machine the game runs on, and the few things it may ask of it.</summary>
public sealed class DeviceInfo
{
    private readonly IBackend backend;
    private readonly WebClient web;
    private readonly UrlOpener urlOpener;
    private readonly Action quit;
    private IClock clock = new SystemClock();

    internal DeviceInfo(IBackend backend, WebClient web, UrlOpener urlOpener, Action quit, string appVersion, string language)
    {
        this.backend = backend;
        this.web = web;
        this.urlOpener = urlOpener;
        this.quit = quit;
        AppVersion = appVersion;
        Language = language;
    }

    public int ScreenWidth => backend.Screen.Width;

    public int ScreenHeight => backend.Screen.Height;

    public float Dpi => backend.Screen.Dpi;

    /// <summary>The system language as a two-letter lower-case code ("fr"); "en" when the system names none.</summary>
    public string Language { get; }

    public string AppVersion { get; }

    /// <summary>The calendar clock; tests put a <see cref="ManualClock"/> here.</summary>
    public IClock Clock
    {
        get => clock;
        set => clock = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>A cheap guess: true unless the last finished web request could not reach its server.</summary>
    public bool InternetReachable => !web.LastRequestHadNetworkError;

    /// <summary>Frames per second to aim for; 0 or less means as fast as the display allows.</summary>
    public int TargetFrameRate
    {
        get => backend.TargetFrameRate;
        set => backend.TargetFrameRate = value;
    }

    /// <summary>True while nothing on the screen moves; frames are then made, not drawn (see <see cref="IBackend.ScreenStandsStill"/>).</summary>
    public bool ScreenStandsStill
    {
        get => backend.ScreenStandsStill;
        set => backend.ScreenStandsStill = value;
    }

    /// <summary>Opens an http or https address in the browser; false (and a log line) when it is refused or fails.</summary>
    public bool OpenUrl(string url) => urlOpener.Open(url);

    /// <summary>Asks the host to stop after the current frame.</summary>
    public void Quit() => quit();
}
