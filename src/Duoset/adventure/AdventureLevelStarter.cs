using System.Collections;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SceneLoading;
using Engine.Assets;
using Engine.Core;

namespace Brookmere.Duoset.AdventureMode;

/// <summary>
/// Starts one adventure level of a card set at once, without the menus, for developers, tests and benchmarks:
/// loads the template and the card set's content modifier, registers the level's session and loads the table.
/// A level that cannot start is logged and the program ends, so a test or benchmark waiting for the game is not
/// left in front of an empty window.
/// </summary>
public sealed class AdventureLevelStarter : Component
{
    /// <summary>The game's adventure template.</summary>
    public const string MainTemplateKey = "duoset-adventure_adventure-main";

    private const string LogPrefix = "[Adventure] ";

    /// <summary>Where a card set keeps its own content modifier.</summary>

    private string cardSetID = "";
    private int levelIndex;

    /// <summary>Scene data: the template the level is taken from.</summary>
    public string TemplateKey { get; set; } = MainTemplateKey;

    /// <summary>Scene data: the scene loaded once the session is registered: the table, or the boot that leads to it.</summary>
    public string SceneToLoad { get; set; } = "Gameplay";

    /// <summary>The session registered; null until the level has started.</summary>
    public SessionInfo? Session { get; private set; }

    /// <param name="adventureLevelIndex">Counted from 0.</param>
    public void Configure(string cardSetIDToPlay, int adventureLevelIndex)
    {
        ArgumentException.ThrowIfNullOrEmpty(cardSetIDToPlay);
        cardSetID = cardSetIDToPlay;
        levelIndex = adventureLevelIndex;
    }

    protected override void Start() => StartRoutine(StartLevel());

    private IEnumerator StartLevel()
    {
        var loader = new AdventureTemplateLoader(Host.Assets);
        yield return loader.Load(TemplateKey);
        if (loader.Template is not { } template)
        {
            GiveUp($"{LogPrefix}There is no adventure to start level {levelIndex + 1} of.");
            yield break;
        }
        if (levelIndex < 0 || levelIndex >= template.LevelCount)
        {
            GiveUp($"{LogPrefix}The adventure has {template.LevelCount} levels; level {levelIndex + 1} cannot start.");
            yield break;
        }
        ContentModifier? contentModifier = null;
        if (Host.Assets.FindByKey(ContentModifierRepository.KeyOf(cardSetID)) is { IsLocal: true } location)
        {
            var load = Host.Assets.Load<ContentModifier>(location.Key);
            yield return load;
            contentModifier = load.Status == AssetStatus.Succeeded ? load.Result : null;
            Host.Assets.Release(load);
        }
        var level = template.LevelAt(levelIndex);
        Session = SessionInfo.CreateAdventure(
            cardSetID, level.CardCount, loadFromDisk: false, level, contentModifier, levelIndex, template.LevelCount, randomLayoutIndex: -1, randomizeLayout: true);
        Services.Register(Session);
        CustomDebug.Log($"{LogPrefix}Level {levelIndex + 1} of '{cardSetID}' starts on {level.CardCount} cards.", this);
        Host.Scenes.LoadAsync(SceneToLoad);
    }

    /// <summary>The run ends; when the command line asked for the level, with the reason as its failure.</summary>
    private void GiveUp(string message)
    {
        CustomDebug.LogError(message, this);
        if (!CommandLineGame.TryEnd(message))
        {
            Host.Platform.Device.Quit();
        }
    }
}
