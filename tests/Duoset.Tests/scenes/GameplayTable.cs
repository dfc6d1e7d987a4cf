using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.CardLayout;
using Brookmere.Duoset.Developer;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.Scenes;
using Duoset.Tests.Content;
using Engine.Rendering;
using Engine.Testing;

namespace Duoset.Tests.Scenes;

/// <summary>
/// The real gameplay scene, headless, over a small shipped content folder: a picture set of twelve tuples, the
/// game's dealing sound and its win jingle. A second table may share the first one's data directory to play a restart.
/// </summary>
internal sealed class GameplayTable : IDisposable
{
    public const string Tiles = "cardset.tiles.00003.0";
    public const int TupleCount = 12;

    /// <summary>Read only, so every table of the run shares one copy.</summary>
    private static readonly Lazy<ShippedContentFolder> Content = new(BuildContent);

    /// <param name="dataDirectory">A data directory of the test's own, to restart a game in; a fresh one when null.</param>
    public GameplayTable(string? dataDirectory = null)
    {
        Test = new TestHost(dataDirectory, configure: options => options with { ShippedContentDirectory = Content.Value.Path });
        CustomDebug.Target = Test.Host.Log;
        Test.Host.Scenes.PersistentScene.CreateObject("Save Manager").AddComponent<SaveManager>();
        GameplayScene.Register(Test.Host);
        Pointer = new UiInput(Test);
    }

    public TestHost Test { get; }

    public UiInput Pointer { get; }

    public SaveFile SaveFile => Services.Get<SaveFile>();

    public CardSpawner Spawner => Test.Host.FindObjectOfType<CardSpawner>()!;

    public CardLayouter Layouter => Test.Host.FindObjectOfType<CardLayouter>()!;

    public TurnManager Turns => Test.Host.FindObjectOfType<TurnManager>()!;

    public Camera Camera => Test.Host.FindObjectOfType<Camera>()!;

    /// <summary>Starts a game of <paramref name="cardCount"/> cards and runs until every card has landed.</summary>
    public void Start(int cardCount, bool resume = false, string cardSetID = Tiles, TemplateLevel? level = null) =>
        Start(SessionInfo.Create(cardSetID, cardCount, resume, assistEnabled: false, level));

    /// <summary>Starts the game <paramref name="session"/> asks for and runs until every card has landed.</summary>
    public void Start(SessionInfo session)
    {
        Deal(session);
        Test.RunSeconds(3f);
    }

    /// <summary>Starts a game of <paramref name="cardCount"/> cards and runs until its turns begin, the cards still on their way down.</summary>
    public void Deal(int cardCount, bool resume = false) => Deal(SessionInfo.Create(Tiles, cardCount, resume, assistEnabled: false));

    private void Deal(SessionInfo session)
    {
        if (Test.Host.Scenes.IsLoadedOrLoading(GameplayScene.SceneName))
        {
            var unload = Test.Host.Scenes.UnloadAsync(GameplayScene.SceneName);
            RealTime.RunUntil(Test, () => unload.IsDone, "the last game to go");
        }
        Services.Register(session);
        Test.Host.Scenes.LoadAsync(GameplayScene.SceneName);
        RealTime.RunUntil(Test, () => Test.Host.FindObjectOfType<GameStateMachine>()?.CurrentState is TurnManager, "the table to be set");
    }

    /// <summary>Where the card's centre shows on screen, in pixels from the bottom-left.</summary>
    public Vector2 ScreenPointOf(CardBehaviour card)
    {
        var point = Camera.WorldToScreenPoint(card.Transform.Position);
        return new Vector2(point.X, point.Y);
    }

    public void Click(CardBehaviour card) => Pointer.ClickAt(ScreenPointOf(card));

    /// <summary>A bot in the persistent scene that plays through the mouse, with a quick hand.</summary>
    public AutoplayBot Bot(int players, int seed, float memory) => Bot(Test, players, seed, memory);

    /// <inheritdoc cref="Bot(int, int, float)"/>
    public static AutoplayBot Bot(TestHost test, int players, int seed, float memory)
    {
        var bot = test.Host.Scenes.PersistentScene.CreateObject("Bot").AddComponent<AutoplayBot>();
        bot.Configure(test.Backend, players, seed);
        bot.Memory = memory;
        bot.ThinkSeconds = 0.05f;
        return bot;
    }

    /// <summary>Runs until the bot has seen the game decided and the board has settled.</summary>
    public void PlayToTheEnd(AutoplayBot bot)
    {
        RealTime.RunUntil(Test, () => bot.Won is not null, "the game to be decided");
        Test.RunSeconds(4f);
    }

    /// <summary>The saved identity in every cell of the grid, row by row, "-" for an empty cell.</summary>
    public List<string> BoardByCell() => BoardByCell(Layouter);

    /// <inheritdoc cref="BoardByCell()"/>
    public static List<string> BoardByCell(CardLayouter layouter)
    {
        var grid = layouter.LayoutedCards!;
        var cells = new List<string>();
        for (var y = 0; y < grid.GetLength(1); y++)
        {
            for (var x = 0; x < grid.GetLength(0); x++)
            {
                cells.Add(grid[x, y]?.GetComponent<CardBehaviour>() is { } card ? $"{card.TupleID}:{card.CardID}" : "-");
            }
        }
        return cells;
    }

    public void Dispose() => Test.Dispose();

    private static ShippedContentFolder BuildContent()
    {
        var folder = new ShippedContentFolder();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => folder.Dispose();
        AddTiles(folder).WriteCatalog();
        return folder;
    }

    /// <summary>Adds the picture set of <see cref="TupleCount"/> tuples, the dealing sound and the win jingle to <paramref name="folder"/>.</summary>
    public static ShippedContentFolder AddTiles(ShippedContentFolder folder)
    {
        var tuples = new JsonArray();
        for (var tuple = 0; tuple < TupleCount; tuple++)
        {
            var motif = $"{Tiles}_tile{tuple}";
            folder.Add(Tiles, motif, "texture", $"motifs/tile{tuple}.png", ShippedContentFolder.Png());
            var card = new JsonObject { ["kind"] = "image", ["motif"] = motif, ["displayNameKey"] = $"tiles.tile{tuple}" };
            tuples.Add(new JsonObject { ["cards"] = new JsonArray(card.DeepClone(), card.DeepClone()) });
        }
        var document = new JsonObject { ["cardSize"] = 2, ["backside"] = $"{Tiles}_back", ["tuples"] = tuples };
        return folder
            .Add(Tiles, $"{Tiles}_CardSet", "cardset", "cardset.json", Encoding.UTF8.GetBytes(document.ToJsonString()), CardSetLoader.CardSetLabel)
            .Add(Tiles, $"{Tiles}_back", "texture", "back.png", ShippedContentFolder.Png())
            .Add("duoset-sounds", "duoset-sounds_card-deal", "audio", "card-deal.wav", ShippedContentFolder.Wav())
            .Add("duoset-sounds", "duoset-sounds_win-jingle", "audio", "win-jingle.wav", ShippedContentFolder.Wav());
    }
}
