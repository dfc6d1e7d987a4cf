using System.Numerics;
using System.Text;
using Brookmere.Duoset;
using Brookmere.Duoset.CardLayout;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SceneLoading;
using Brookmere.Duoset.Scenes;
using Duoset.Tests.Content;
using Duoset.Tests.Scenes;
using Duoset.Tests.Screens;
using Engine.Rendering;
using Engine.Testing;
using Loc = Oakhollow.TarnLocalization.Localization;

namespace Duoset.Tests.Shell;

/// <summary>
/// The game started the way the desktop starts it, headless: boot, "Persistent", "Preload", then the menu, over
/// the tiles of <see cref="GameplayTable"/> and a master string table. Keeps every scene load and unload in order.
/// </summary>
internal sealed class BootedGame : IDisposable
{
    public static readonly byte[] GoodMasterTable = Encoding.UTF8.GetBytes("MasterStringTable\nkey\ten\nMenu_NewGame\tNew game\n");

    private readonly ShippedContentFolder content = new();

    /// <param name="masterTable">The bytes of the shipped master string table: a good one when null, none at all when empty.</param>
    /// <param name="metadata">The text of the shipped metadata file instead of the menu's own, when set.</param>
    /// <param name="contentHost">The content server's address; none when null.</param>
    public BootedGame(string? dataDirectory = null, byte[]? masterTable = null, string? metadata = null, string? contentHost = null)
    {
        MenuTable.AddMenuContent(content, brokenSets: false);
        if (metadata is not null)
        {
            File.WriteAllText(Path.Join(content.Path, "duoset-metadata.json"), metadata);
        }
        masterTable ??= GoodMasterTable;
        if (masterTable.Length > 0)
        {
            content.Add("duoset-texts", Loc.MasterTableAddress, "text", Loc.MasterTableAddress, masterTable);
        }
        content.WriteCatalog();
        // A held answer must outlast a busy machine's test: the time-out of the web is not what is tested here.
        Test = new TestHost(dataDirectory, configure: options => options with
        {
            ShippedContentDirectory = content.Path,
            ContentHost = contentHost,
            ContentAssetsPath = ContentServerLayout.AssetsPath,
            WebTimeout = contentHost is null ? options.WebTimeout : TimeSpan.FromMinutes(2),
        });
        CustomDebug.Target = Test.Host.Log;
        var scenes = Test.Host.Scenes;
        scenes.Loaded += scene => SceneEvents.Add("+" + scene.Name);
        scenes.Unloaded += scene => SceneEvents.Add("-" + scene.Name);
        GameplayScene.Register(Test.Host);
        MainMenuScene.Register(Test.Host);
        StartupScenes.Register(Test.Host, SceneGroups.Menu);
        scenes.LoadAsync(StartupScenes.BootSceneName);
    }

    public TestHost Test { get; }

    /// <summary>"+Name" for every scene loaded, "-Name" for every scene unloaded, in order.</summary>
    public List<string> SceneEvents { get; } = [];

    public SceneLoader Loader => Services.Get<SceneLoader>();

    public CardLayouter Layouter => Test.Host.FindObjectOfType<CardLayouter>()!;

    public List<string> LoadedScenes()
    {
        var names = new List<string>();
        SceneUtility.GetLoadedScenes(Test.Host.Scenes, names);
        return names;
    }

    /// <summary>True when nothing loads and no cover is on the screen or on its way.</summary>
    public bool IsSettled()
    {
        if (!Services.TryGet<SceneLoader>(out var loader) || loader.IsLoading)
        {
            return false;
        }
        var covers = new List<TransitionAnimation>();
        loader.GameObject.GetComponentsInChildren(covers);
        return covers.TrueForAll(static cover => !cover.IsCovering);
    }

    public void RunUntilMenuTakesInput() =>
        RealTime.RunUntil(Test, () => Test.Host.Scenes.GetLoaded(MainMenuScene.SceneName) is not null && IsSettled(), "the main menu to take input");

    /// <summary>Starts a game through the loader and runs until its turns run and the cover is gone.</summary>
    public void StartGame(int cardCount, bool resume = false) =>
        StartGame(SessionInfo.Create(GameplayTable.Tiles, cardCount, resume, assistEnabled: false));

    /// <inheritdoc cref="StartGame(int, bool)"/>
    public void StartGame(SessionInfo session)
    {
        Assert.True(GameNavigation.StartGame(session));
        RealTime.RunUntil(Test, () => Test.Host.FindObjectOfType<GameStateMachine>()?.CurrentState is TurnManager && IsSettled(), "the game to be set and clear");
        Test.RunSeconds(3f);
    }

    public void ReturnToMenu()
    {
        Assert.True(GameNavigation.ReturnToMenu());
        RunUntilMenuTakesInput();
    }

    /// <summary>Turns over both cards of the first tuple on the board and waits for them to be collected.</summary>
    public int CollectOneTuple()
    {
        var cards = Test.Host.FindObjectOfType<CardSpawner>()!.Cards;
        var first = cards[0];
        var partner = cards.First(card => card != first && card.TupleID == first.TupleID);
        var pointer = new UiInput(Test);
        var camera = Test.Host.FindObjectOfType<Camera>()!;
        foreach (var card in (CardBehaviour[])[first, partner])
        {
            var point = camera.WorldToScreenPoint(card.Transform.Position);
            pointer.ClickAt(new Vector2(point.X, point.Y));
            Test.RunSeconds(1f);
        }
        Test.RunSeconds(4f);
        return first.TupleID;
    }

    public void Dispose()
    {
        Test.Dispose();
        content.Dispose();
    }
}
