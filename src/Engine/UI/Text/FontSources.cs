namespace Engine.UI.Text;

/// <summary>Where <see cref="FontDiscovery"/> looks: settings, fontconfig, the file system and the usual DejaVu files.</summary>
public sealed record FontSources
{
    /// <summary>Reads a setting by name (an environment variable on this machine).</summary>
    public required Func<string, string?> ReadSetting { get; init; }

    /// <summary>The setting that names a font file to use before any other; the host's owner chooses it, none is read when null.</summary>
    public string? FontSetting { get; init; }

    /// <summary>The setting that names the bold face of the file in <see cref="FontSetting"/>; none is read when null.</summary>
    public string? BoldFontSetting { get; init; }

    /// <summary>fontconfig's answer for a pattern in <see cref="FontconfigMatcher.Format"/>, or null without fontconfig.</summary>
    public required Func<string, string?> Match { get; init; }

    public required Func<string, bool> FileExists { get; init; }

    public string KnownRegularPath { get; init; } = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    public string KnownBoldPath { get; init; } = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    public static FontSources ThisMachine { get; } = new()
    {
        ReadSetting = Environment.GetEnvironmentVariable,
        Match = FontconfigMatcher.Match,
        FileExists = File.Exists,
    };

    /// <summary>This machine's sources, with fontconfig's first answers asked for from now on (see <see cref="FontconfigPrefetch"/>).</summary>
    public static FontSources ThisMachineAskedAhead() => ThisMachine with { Match = new FontconfigPrefetch(FontconfigMatcher.Match).Match };
}
