using Brookmere.Duoset.Scenes;
using Engine.Core;
using Engine.Scenes;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>
/// A game the command line started (--play, --adventure, --autoplay, --bench, --cards): nobody sits in front of it
/// to read a pop-up, so a failure that keeps it from being played ends the run with its reason, which the launcher
/// prints and turns into its exit status. Once the menu has opened the run is the player's, and failures are shown
/// to them instead.
/// </summary>
public sealed class CommandLineGame
{
    private readonly EngineHost host;

    private CommandLineGame(EngineHost host) => this.host = host;

    /// <summary>Why the run ended early; null while it has not.</summary>
    public string? FailureReason { get; private set; }

    /// <summary>True once the menu has opened: from then on a failure is the player's to see.</summary>
    public bool MenuReached { get; private set; }

    /// <summary>Registers the run's game as a service and watches for the menu.</summary>
    public static CommandLineGame Start(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var game = new CommandLineGame(host);
        host.Scenes.Loaded += game.OnSceneLoaded;
        Services.Register(game);
        return game;
    }

    /// <summary>Ends the run with <paramref name="reason"/>, unless the menu has opened since the start.</summary>
    /// <returns>True when the run ends; false when the player is to be told instead.</returns>
    public bool TryEndRun(string reason)
    {
        ArgumentException.ThrowIfNullOrEmpty(reason);
        if (MenuReached)
        {
            return false;
        }
        FailureReason ??= reason;
        host.Quit();
        return true;
    }

    /// <summary>Ends the run when the command line started a game and its menu has not opened; false otherwise.</summary>
    public static bool TryEnd(string reason) =>
        Services.TryGet<CommandLineGame>(out var game) && game.TryEndRun(reason);

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Name == MainMenuScene.SceneName)
        {
            MenuReached = true;
            host.Scenes.Loaded -= OnSceneLoaded;
        }
    }
}
