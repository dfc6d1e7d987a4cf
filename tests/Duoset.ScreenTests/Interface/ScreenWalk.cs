using System.Text.Json.Nodes;
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.SceneLoading;
using Brookmere.Duoset.Scenes;
using Brookmere.Duoset.UI;
using Duoset.ScreenTests.Running;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Headless;
using Engine.RaylibBackend;
using Engine.Testing;
using Engine.UI.Text;
using Oakhollow.Panelwise;

namespace Duoset.ScreenTests.Interface;

/// <summary>
/// The real game started in a window of this process, in one language and window size, and led through every
/// screen it has: the main menu; each shipped set's detail view and game preparation, its card tricks locked or
/// (with <see cref="Walk(bool)"/>'s unlocked) won; the avatar choice, the question before a saved game is
/// replaced, the notice of a failed save; the game table with its players' band, its win screen, and the notice
/// of a card set that cannot be played; and an adventure level with its turn counter, and its win screen. At
/// each, once it has come to rest, it hands the screen's name to the visitor.
/// </summary>
public sealed class ScreenWalk(int width, int height, string locale, Action<EngineHost, string> visit)
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANGUAGE"];

    private readonly LogLines log = new();

    /// <param name="tricksWon">Whether the save has every card trick unlocked; without, they show as locked.</param>
    public void Walk(bool tricksWon) => InLocale(directory =>
    {
        if (tricksWon)
        {
            WriteSaveWithEveryTrick(directory);
        }
        using var host = Host(directory);
        StartupScenes.Register(host, SceneGroups.Menu);
        host.Scenes.LoadAsync(PersistentScene.Name);
        host.Scenes.LoadAsync(StartupScenes.BootSceneName);
        WaitFor(host, "[Main Menu] Tiles:");
        WaitFor(host, "[Transition] Splash has cleared the screen (1).");
        WalkMenu(host, tricksWon);
        if (!tricksWon)
        {
            WalkTable(host);
        }
    });

    /// <summary>A level of <paramref name="cardSetID"/>'s adventure (counted from 0), started as the game starts one.</summary>
    public void WalkAdventure(string cardSetID, int level) => InLocale(directory =>
    {
        using var host = Host(directory);
        StartupScenes.Register(host, SceneGroups.Gameplay);
        var starter = host.Scenes.PersistentScene.CreateObject("Adventure Start").AddComponent<AdventureLevelStarter>();
        starter.Configure(cardSetID, level);
        starter.SceneToLoad = StartupScenes.BootSceneName;
        WaitFor(host, "cards have landed.");
        visit(host, $"adventure level {level + 1} of {cardSetID}");
        VisitWinScreen(host, $"win screen of adventure level {level + 1}", "[Win Screen] The adventure level offers");
    });

    /// <summary>
    /// The win screen the table has ready, opened as a won game opens it, once <paramref name="settled"/> is logged
    /// and its score has counted in. The table builds it as play begins, which nobody has begun here.
    /// </summary>
    private void VisitWinScreen(EngineHost host, string screen, string settled)
    {
        host.FindObjectOfType<WinScreenLoader>()!.GameStartedEvent!.Invoke();
        log.Clear();
        WinScreen.PanelID.RequestShow();
        WaitFor(host, settled);
        WaitFor(host, "[Win Screen] The score sequence has ended");
        Rest(host, WinScreen.PanelID, PanelState.Foreground);
        visit(host, screen);
    }

    /// <summary>Runs <paramref name="walk"/> with a fresh data directory, the game's statics cleared and LANG set to the locale alone.</summary>
    private static void InLocale(string locale, Action<string> walk)
    {
        using var directory = new TemporaryDirectory("duoset-screen-walk");
        var saved = LocaleVariables.Append("LANG").ToDictionary(name => name, Environment.GetEnvironmentVariable);
        GameStatics.ResetForTests();
        try
        {
            foreach (var name in LocaleVariables)
            {
                Environment.SetEnvironmentVariable(name, null);
            }
            Environment.SetEnvironmentVariable("LANG", locale);
            walk(directory.Path);
        }
        finally
        {
            foreach (var (name, value) in saved)
            {
                Environment.SetEnvironmentVariable(name, value);
            }
            GameStatics.ResetForTests();
        }
    }

    private void InLocale(Action<string> walk) => InLocale(locale, walk);

    /// <summary>A host in a window of the walk's size with the game's scenes, its log heard by the walk.</summary>
    private EngineHost Host(string dataDirectory)
    {
        var host = new EngineHost(
            new RaylibBackend(new RaylibBackendOptions { Width = width, Height = height, Resizable = false }, new RecordingAudioDevice()),
            new EngineHostOptions
            {
                DataDirectory = dataDirectory,
                FontSources = FontSources.ThisMachineAskedAhead(),
                ShippedContentDirectory = BuiltContent.ShippedDirectory,
                LogLevel = LogLevel.Info,
                LogSinks = [log],
                Seed = 5,
            });
        CustomDebug.Target = host.Log;
        Oakhollow.EngineRandom.Generator = host.Random;
        GameplayScene.Register(host);
        MainMenuScene.Register(host);
        return host;
    }

    private void WalkMenu(EngineHost host, bool tricksWon)
    {
        visit(host, "main menu");
        var triggers = new List<CardSetScreenTrigger>();
        host.FindObjectsOfType(triggers);
        var sets = triggers.Select(trigger => trigger.CardSet).OfType<CardSetUIData>().DistinctBy(set => set.CardSetID).ToList();
        Assert.True(sets.Count >= 3, $"the menu shows the shipped sets; it shows {sets.Count}");
        foreach (var set in sets)
        {
            log.Clear();
            MenuPanels.ShowDetailView(set);
            WaitFor(host, $"[Detail View Panel] Showing '{set.CardSetID}'");
            Rest(host, MenuPanels.DetailView, PanelState.Foreground);
            visit(host, $"detail view of {set.CardSetID}");

            MenuPanels.GamePreparation.RequestShow();
            WaitFor(host, "[Game Preperation Panel] Controls:");
            Rest(host, MenuPanels.GamePreparation, PanelState.Foreground);
            visit(host, $"game preparation of {set.CardSetID}" + (tricksWon ? " with its tricks won" : ""));

            MenuPanels.ShowAvatarSelection(1);
            Rest(host, MenuPanels.AvatarSelection, PanelState.Foreground);
            visit(host, "avatar selection");
            Close(host, MenuPanels.AvatarSelection, MenuPanels.GamePreparation);

            MenuPanels.ReplaceSavedGame.RequestShow();
            WaitFor(host, "[Replace Saved Game Panel] Controls:");
            Rest(host, MenuPanels.ReplaceSavedGame, PanelState.Foreground);
            visit(host, $"replace saved game of {set.CardSetID}");
            Close(host, MenuPanels.ReplaceSavedGame, MenuPanels.GamePreparation);

            SaveFailurePopUp.ID.RequestShow();
            Rest(host, SaveFailurePopUp.ID, PanelState.Foreground);
            visit(host, "save failure");
            Close(host, SaveFailurePopUp.ID, MenuPanels.GamePreparation);

            Close(host, MenuPanels.GamePreparation, MenuPanels.DetailView);
            Close(host, MenuPanels.DetailView, MenuPanels.MainMenu);
        }
        WalkStatistics(host, sets, filled: tricksWon);
    }

    /// <summary>The statistics, empty in a new save, or with large numbers and a high score on every shown set.</summary>
    private void WalkStatistics(EngineHost host, List<CardSetUIData> sets, bool filled)
    {
        if (filled)
        {
            var saveFile = Services.Get<SaveFile>();
            saveFile.PlayedMatchesCount = 987;
            saveFile.CollectedCardsCount = 5000;
            saveFile.CountAvatarPlaySession("bear");
            for (var i = 0; i < sets.Count; i++)
            {
                saveFile.CardSetHighscores[8 + 8 * i] = new CardSetHighscore(sets[i].CardSetID, 123456 * (i + 1));
            }
        }
        log.Clear();
        MenuPanels.ShowStatistics();
        WaitFor(host, "[Statistics Panel] Showing");
        Rest(host, MenuPanels.Statistics, PanelState.Foreground);
        visit(host, filled ? "statistics with every set's high score" : "statistics of a new player");
        Close(host, MenuPanels.Statistics, MenuPanels.MainMenu);
    }

    /// <summary>A game of the first shipped set started from its preparation, dealt, then told its set failed.</summary>
    private void WalkTable(EngineHost host)
    {
        var triggers = new List<CardSetScreenTrigger>();
        host.FindObjectsOfType(triggers);
        MenuPanels.ShowDetailView(triggers.Select(trigger => trigger.CardSet).OfType<CardSetUIData>().First());
        Rest(host, MenuPanels.DetailView, PanelState.Foreground);
        MenuPanels.GamePreparation.RequestShow();
        Rest(host, MenuPanels.GamePreparation, PanelState.Foreground);
        log.Clear();
        Assert.True(host.FindObjectOfType<GamePreperationPanel>()!.StartPreparedGame(), "the prepared game starts");
        WaitFor(host, "cards have landed.");
        visit(host, "game table");
        VisitWinScreen(host, "win screen", "[Win Screen] The score sequence has ended");
        WinScreen.PanelID.RequestClose();
        Rest(host, WinScreen.PanelID, PanelState.Closed);

        CardSetFailurePopUp.PanelID.RequestShow();
        Rest(host, CardSetFailurePopUp.PanelID, PanelState.Foreground);
        visit(host, "card set failure");
    }

    private static void Close(EngineHost host, Identifier panel, Identifier below)
    {
        panel.RequestClose();
        Rest(host, panel, PanelState.Closed);
        Rest(host, below, PanelState.Foreground);
    }

    private static void Rest(EngineHost host, Identifier id, PanelState state)
    {
        var panels = new List<Panel>();
        FrameLoop.RunUntil(
            host,
            () =>
            {
                panels.Clear();
                host.FindObjectsOfType(panels, includeInactive: true);
                return panels.Any(panel => panel.ID == id && panel.State == state && !panel.IsInTransition);
            },
            $"'{id.Name}' to come to rest {state}");
        // One frame more, so the layout of the last change is drawn and measured.
        host.RunFrame();
    }

    private void WaitFor(EngineHost host, string text) => FrameLoop.RunUntil(host, () => log.Contains(text), $"the log to say '{text}'");

    private static void WriteSaveWithEveryTrick(string dataDirectory)
    {
        var tricks = new JsonArray();
        foreach (var file in Directory.EnumerateFiles(BuiltContent.ShippedDirectory, "content-modifier.json", SearchOption.AllDirectories))
        {
            tricks.Add((string)JsonNode.Parse(File.ReadAllText(file))!["id"]!);
        }
        Assert.NotEmpty(tricks);
        Directory.CreateDirectory(dataDirectory);
        File.WriteAllText(Path.Combine(dataDirectory, "duoset.save"), new JsonObject { ["unlockedModifierIDs"] = tricks }.ToJsonString());
    }
}
