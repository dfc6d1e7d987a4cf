using Engine.Diagnostics;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>What the command line asked of this run of the game.</summary>
public sealed record LaunchOptions
{
    /// <summary>The persistent data directory; null means the user's data folder.</summary>
    public string? DataDirectory { get; init; }

    public bool Headless { get; init; }

    /// <summary>Quit after this many frames; null runs until the player quits.</summary>
    public long? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public int? Seed { get; init; }

    /// <summary>The content server's base address; null plays on the shipped content alone.</summary>
    public string? ContentHost { get; init; }

    /// <summary>The folder of the content shipped with the game; null means the "content" folder next to the executable.</summary>
    public string? ContentDirectory { get; init; }

    /// <summary>A developer's demo scene to show instead of the game: "ui"; null plays the game.</summary>
    public string? Demo { get; init; }

    /// <summary>A file of timed clicks, key presses and screenshots to play over the real input.</summary>
    public string? ScriptPath { get; init; }

    /// <summary>The log level asked for; null keeps the game's own: warnings while starting, errors only once started.</summary>
    public LogLevel? LogLevel { get; init; }

    /// <summary>A developer check of the save file: write one of its own this many times, once a frame with a changing count, then quit.</summary>
    public int? SaveStressCount { get; init; }

    /// <summary>The card set of a free game started at once; null opens the usual first screen.</summary>
    public string? PlayCardSetID { get; init; }

    /// <summary>The card set of an adventure level started at once; null for none.</summary>
    public string? AdventureCardSetID { get; init; }

    /// <summary>That level, counted from 1.</summary>
    public int AdventureLevel { get; init; } = 1;

    /// <summary>The card count of that game (or of the bench board).</summary>
    public int? CardCount { get; init; }

    /// <summary>Times the start-up to the first frame of a main menu that takes input, prints it and quits.</summary>
    public bool BenchStartup { get; init; }

    /// <summary>Plays a scripted game and prints its frame costs instead of playing for a person.</summary>
    public bool Bench { get; init; }

    /// <summary>A bot plays the game through the real mouse until it ends, logging each move and the result.</summary>
    public bool Autoplay { get; init; }

    /// <summary>How many players the bot plays with.</summary>
    public int Players { get; init; } = 1;

    /// <summary>The window's size in pixels at start; it stays resizable.</summary>
    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 800;

    /// <summary>Ids of adventure modifier assets a free game is played with, for testing; null for none.</summary>
    public IReadOnlyList<string>? ModifierIDs { get; init; }

    /// <summary>Four-sample antialiasing; on unless turned off.</summary>
    public bool Msaa { get; init; } = true;

    /// <summary>True when the run goes straight into a game instead of the main menu.</summary>
    public bool StartsInGame => PlayCardSetID is not null || AdventureCardSetID is not null || CardCount is not null || Bench || Autoplay;

    /// <summary>The data directory to use: the one given, else the user's data folder for the game.</summary>
    public string ResolveDataDirectory() =>
        DataDirectory is { } given
            ? Path.GetFullPath(given)
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "duoset");

    /// <summary>The shipped content folder to use: the one given, else the "content" folder next to the executable.</summary>
    public string ResolveContentDirectory() =>
        ContentDirectory is { } given ? Path.GetFullPath(given) : Path.Combine(AppContext.BaseDirectory, "content");
}
