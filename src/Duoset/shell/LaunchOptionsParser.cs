/*
 * Turns the argument list into a LaunchOptions record, or into a one-sentence error when an
 * argument cannot be used. TryParse walks the list once from left to right: bare flags are set on
 * the spot, while an option that takes a value is first recognised by name and then handed with
 * the next argument to TryApply, which checks the value and stores it. The record is immutable, so
 * each accepted option replaces it with a changed copy. The first mistake stops the walk, and the
 * one rule that spans two options is checked after it. No state is kept between calls.
 */
using System.Globalization;
using Engine.Diagnostics;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>Reads the game's command line; a mistake yields a message for the player, never an exception.</summary>
public static class LaunchOptionsParser
{
    public const string Usage =
        "usage: Duoset.Desktop [--data-dir DIR] [--headless] [--frames N] [--screenshot FILE] [--seed N] [--script FILE] [--content-host URL] [--content-dir DIR] [--demo ui] [--log-level debug|info|warning|error] [--save-stress N] [--play CARDSETID] [--cards N] [--adventure CARDSETID [--level N]] [--bench] [--bench-startup] [--msaa 0|1] [--window WIDTHxHEIGHT] [--autoplay [--players N]] [--modifier ID[,ID...]]";

    /// <summary>More cards than any board the game deals; a bigger number is a typing mistake.</summary>
    private const int MaxCards = 256;

    /// <summary>As many players as the table has badges for.</summary>
    private const int MaxPlayers = 6;

    /// <summary>
    /// Returns true with a null error when the whole list was read, and false with a message
    /// otherwise. After false, the options hold whatever was read before the mistake, so the result
    /// must be checked before they are used. An empty list succeeds with the defaults, and an
    /// option given twice keeps its last value.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string? error)
    {
        ArgumentNullException.ThrowIfNull(args);
        options = new LaunchOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var option = args[i];
            if (option is "--headless" or "--bench" or "--bench-startup" or "--autoplay")
            {
                // The last arm stands for --headless, the only name the test above lets through
                // without an arm of its own. A flag added to that test but not here would switch
                // on headless mode.
                options = option switch
                {
                    "--bench" => options with { Bench = true },
                    "--bench-startup" => options with { BenchStartup = true },
                    "--autoplay" => options with { Autoplay = true },
                    _ => options with { Headless = true },
                };
                continue;
            }
            if (!IsValueOption(option))
            {
                error = $"unknown option '{option}'";
                return false;
            }
            if (i + 1 >= args.Count)
            {
                error = $"{option} needs a value";
                return false;
            }
            // Moves the index onto the value, so the loop's own step then passes it. The value is
            // taken whatever it looks like, which is what lets "--seed -5" work.
            var value = args[++i];
            if (!TryApply(option, value, ref options, out error))
            {
                return false;
            }
        }
        // Checked only once the list is read, so --play and --cards may come in either order.
        // --cards alone passes, as does --adventure without a count.
        if (options.PlayCardSetID is not null && options.CardCount is null)
        {
            error = "--play needs --cards N";
            return false;
        }
        return true;
    }

    /// <summary>
    /// Must name the same options as the cases in TryApply: a name missing here is reported as
    /// unknown before its case is reached, and one without a case there has its every value
    /// refused.
    /// </summary>
    private static bool IsValueOption(string option) =>
        option is "--data-dir" or "--frames" or "--screenshot" or "--seed" or "--script" or "--content-host" or "--content-dir" or "--demo" or "--log-level" or "--save-stress" or "--play" or "--cards" or "--msaa" or "--players" or "--window" or "--modifier" or "--adventure" or "--level";

    /// <summary>
    /// Each guard is part of its case, so a known option with a bad value falls through to the
    /// default: "--frames 0" gives "--frames does not take '0'". The options are left unchanged
    /// then.
    /// </summary>
    private static bool TryApply(string option, string value, ref LaunchOptions options, out string? error)
    {
        error = null;
        switch (option)
        {
            case "--data-dir" when IsPath(value):
                options = options with { DataDirectory = value };
                return true;
            case "--screenshot" when IsPath(value):
                options = options with { ScreenshotPath = value };
                return true;
            case "--content-host" when Uri.TryCreate(value, UriKind.Absolute, out var host) && host.Scheme is "http" or "https":
                options = options with { ContentHost = value };
                return true;
            case "--content-dir" when IsPath(value):
                options = options with { ContentDirectory = value };
                return true;
            case "--demo" when value is "ui":
                options = options with { Demo = value };
                return true;
            case "--script" when IsPath(value):
                options = options with { ScriptPath = value };
                return true;
            // NumberStyles.None admits digits only, so a sign, a space or a thousands separator is
            // refused, and a number too large for the type fails to parse instead of wrapping
            // round.
            case "--frames" when long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0:
                options = options with { Frames = frames };
                return true;
            case "--seed" when int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed):
                options = options with { Seed = seed };
                return true;
            case "--save-stress" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var saves) && saves > 0:
                options = options with { SaveStressCount = saves };
                return true;
            case "--play" when CardSetIdentifier.IsValid(value):
                options = options with { PlayCardSetID = value };
                return true;
            case "--adventure" when CardSetIdentifier.IsValid(value):
                options = options with { AdventureCardSetID = value };
                return true;
            case "--level" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var adventureLevel) && adventureLevel > 0:
                options = options with { AdventureLevel = adventureLevel };
                return true;
            case "--cards" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var cards) && cards is > 0 and <= MaxCards:
                options = options with { CardCount = cards };
                return true;
            case "--players" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var players) && players is > 0 and <= MaxPlayers:
                options = options with { Players = players };
                return true;
            case "--window" when TryParseWindow(value, out var width, out var height):
                options = options with { WindowWidth = width, WindowHeight = height };
                return true;
            // The var pattern matches whatever Split returns and serves only to name the array.
            // One bad id refuses the whole list, including the empty id between the commas of
            // "a,,b".
            case "--modifier" when value.Split(',') is var ids && Array.TrueForAll(ids, IsModifierID):
                options = options with { ModifierIDs = ids };
                return true;
            case "--msaa" when value is "0" or "1":
                options = options with { Msaa = value == "1" };
                return true;
            case "--log-level" when TryParseLevel(value, out var level):
                options = options with { LogLevel = level };
                return true;
            default:
                error = $"{option} does not take '{value}'";
                return false;
        }
    }

    /// <summary>A blank path names no file or folder; it is a slip, not the current folder.</summary>
    private static bool IsPath(string value) => !string.IsNullOrWhiteSpace(value);

    /// <summary>"800x1200": a window size from 320 to 8192 pixels each way.</summary>
    private static bool TryParseWindow(string value, out int width, out int height)
    {
        // The separator is a lower-case x, so "800X600" stays one part and "800x600x2" makes
        // three; both are refused. The zeros are needed because the && chain can stop before
        // either number is parsed: "300x600" fails on its width and leaves the height at 0.
        var parts = value.Split('x');
        height = 0;
        width = 0;
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width) && width is >= 320 and <= 8192
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height) && height is >= 320 and <= 8192;
    }

    /// <summary>Asset ids are lower-case words joined by dashes; anything else would name no asset.</summary>
    private static bool IsModifierID(string id) =>
        id.Length is > 0 and <= 64 && id.All(c => c is (>= 'a' and <= 'z') or (>= '0' and <= '9') or '-');

    private static bool TryParseLevel(string value, out LogLevel level)
    {
        // Case is ignored, without regard to the system's culture. LogLevel.None marks a name that
        // was not recognised, so "none" itself is refused.
        level = value.ToLowerInvariant() switch
        {
            "debug" => LogLevel.Debug,
            "info" => LogLevel.Info,
            "warning" => LogLevel.Warning,
            "error" => LogLevel.Error,
            _ => LogLevel.None,
        };
        return level != LogLevel.None;
    }
}
