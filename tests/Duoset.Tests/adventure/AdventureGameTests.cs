/*
 * Plays adventure levels on a GameplayTable and checks what reaches the save file and the table's
 * displays. Most tests build a session with Level, start it, let a bot play it with PlayToTheEnd
 * and then read the save file; two stop after the start, since they look only at the layout or the
 * spawned cards. Tests that stand for a restart dispose the first table, call
 * GameStatics.ResetForTests and open a second table on the saved data, in that order, so that only
 * the file carries anything over. Bots have fixed seeds, and full memory where the test needs a
 * win.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Brookmere.Duoset.UI;
using Duoset.Tests.Foundation;
using Duoset.Tests.Modifiers;
using Duoset.Tests.Scenes;
using Engine.Testing;

namespace Duoset.Tests.Adventure;

/// <summary>Adventure levels played to their end on the real table by the bot, and what the save file keeps of them.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AdventureGameTests : GameStaticsTest
{
    /// <summary>
    /// Used both as the number of levels and as the stage length, so the adventure is one stage
    /// with the indices 0 to 2.
    /// </summary>
    private const int LevelCount = 3;

    /// <summary>
    /// xUnit creates the class anew for each test, so no test sees a level changed by another.
    /// </summary>
    private readonly AdventureTemplate template = AdventureTemplates.Plain(LevelCount, LevelCount);

    [Fact]
    public void AWonLevelIsInTheFileTheMomentItIsWonOpensTheNextAndSurvivesARestart()
    {
        // Holds the copied save file and outlives the first table, because the second table starts
        // from it.
        using var killed = new TemporaryDirectory();
        using (var table = new GameplayTable())
        {
            table.Start(Level(0));
            // The copy taken as the win is decided is what a process killed during the win animation leaves behind.
            table.Turns.GameEndedBeforeAnimation += won => File.Copy(Path.Join(table.Test.DataDirectory, "duoset.save"), Path.Join(killed.Path, "duoset.save"));
            var bot = table.Bot(players: 1, seed: 3, memory: 1f);
            table.PlayToTheEnd(bot);
            Assert.True(bot.Won);
        }
        // Clears the static state of the first game, so that what the second table knows must come
        // from the copied file.
        GameStatics.ResetForTests();

        using var restarted = new GameplayTable(killed.Path);
        restarted.Test.RunFrames(2);

        Assert.Equal(0, restarted.SaveFile.HighestWonAdventureLevelIndex[GameplayTable.Tiles]);
        var unlock = new AdventureUnlockHelper(template, GameplayTable.Tiles);
        // With index 0 won, level 0 is completed, level 1 is open and level 2 is still shut.
        Assert.Equal((true, true, false), (unlock.IsLevelCompleted(0, 0), unlock.IsLevelUnlocked(0, 1), unlock.IsLevelUnlocked(0, 2)));
        Assert.InRange(new AdventureScoreHelper(template, GameplayTable.Tiles).GetScoreForLevel(0), 1, 100);
        // The win must also have removed the running session, or a restart would offer to resume a
        // level already won.
        Assert.False(restarted.SaveFile.HasSaveSession(GameplayTable.Tiles, adventureMode: true));
    }

    [Fact]
    public void AResumedLevelIsPlayedOnTheLayoutItWasSavedWith()
    {
        var modifier = ContentModifiers.Glow();
        // Both layouts have four cards but swapped sides, so the board's shape alone tells which
        // one was used.
        var level = new TemplateLevel([AdventureTemplates.Grid(4, 1), AdventureTemplates.Grid(1, 4)], TemplateLevel.NoTurnLimit, contentModifierCardCount: 1);
        var resumable = new AdventureTemplate();
        resumable.Initialize(1, [level]);
        using var data = new TemporaryDirectory();
        int savedLayout;
        using (var first = new GameplayTable(data.Path))
        {
            first.Start(SessionInfo.CreateAdventure(GameplayTable.Tiles, 4, false, level, modifier, 0, 1, -1, randomizeLayout: true));
            // The layout is picked at random on starting, so the test remembers the result instead
            // of expecting a certain one.
            savedLayout = level.ActiveLayoutIndex;
            Assert.True(first.SaveFile.TryGetAdventureSession(GameplayTable.Tiles, out var saved));
            Assert.Equal((savedLayout, ContentModifiers.GlowID, 1), (saved.LayoutIndex, saved.ContentModifierID, saved.ContentModifierCardCount));
        }
        GameStatics.ResetForTests();
        // Selects the other layout, 0 for 1 and 1 for 0. The level object is reused, so without
        // this the last check would pass even if resuming ignored the saved index.
        level.SetActiveLayout(1 - savedLayout);

        using var second = new GameplayTable(data.Path);
        // Two frames run before the save file is asked for its session.
        second.Test.RunFrames(2);
        // The template is passed in because the level itself is looked up there; the session
        // returned is then started like a new one.
        Assert.True(second.SaveFile.TryGetSaveGameSessionInfo(GameplayTable.Tiles, adventureMode: true, resumable, out var session));
        second.Start(session);

        Assert.Equal(savedLayout, level.ActiveLayoutIndex);
        // Layout 0 is the 4 by 1 grid and layout 1 the 1 by 4 grid, compared here with the sides
        // of the array of laid cards.
        Assert.Equal(savedLayout == 0 ? (4, 1) : (1, 4), (second.Layouter.LayoutedCards!.GetLength(0), second.Layouter.LayoutedCards.GetLength(1)));
    }

    [Fact]
    public void ASoloWinOfTheLastLevelUnlocksTheCardSetsModifierOnceAndKeepsTheBestScore()
    {
        var modifier = ContentModifiers.Glow();
        using var table = new GameplayTable();
        var scores = new List<int>();
        // A best score below any win is replaced; one above every win stays.
        foreach (var best in (int[])[1, 1000])
        {
            // Replaces the scores before each start, so the second round is measured against 1000
            // and not against the first round's result.
            table.SaveFile.AdventureLevelScores[GameplayTable.Tiles] = new Dictionary<int, int> { [LevelCount - 1] = best };
            table.Start(Level(LevelCount - 1, modifier));
            var bot = table.Bot(players: 1, seed: 11, memory: 1f);
            table.PlayToTheEnd(bot);
            Assert.True(bot.Won);
            scores.Add(table.SaveFile.AdventureLevelScores[GameplayTable.Tiles][LevelCount - 1]);
            // The next round makes its own bot on the same table, so this one has to go first.
            bot.GameObject.Destroy();
        }

        Assert.True(table.SaveFile.IsModifierUnlocked(ContentModifiers.GlowID));
        // The level was won twice with the same modifier, yet its ID may be stored only once.
        Assert.Equal(1, SavedUnlocks(table.SaveFile).Count(id => id == ContentModifiers.GlowID));
        // Above the old best of 1 and below the 1000 of the second round, which shows that the
        // first win replaced the score and that the second could not have beaten it.
        Assert.InRange(scores[0], 2, 999);
        Assert.Equal(1000, scores[1]);
        Assert.Equal(LevelCount - 1, table.SaveFile.HighestWonAdventureLevelIndex[GameplayTable.Tiles]);
    }

    [Fact]
    public void WinningAnEarlierLevelAgainLeavesTheHighestWonLevelWhereItWas()
    {
        using var table = new GameplayTable();
        // Stands for an adventure already won up to its last level; winning level 0 must not lower
        // this to 0.
        table.SaveFile.HighestWonAdventureLevelIndex[GameplayTable.Tiles] = 2;
        table.Start(Level(0));
        var bot = table.Bot(players: 1, seed: 4, memory: 1f);

        table.PlayToTheEnd(bot);

        Assert.Equal(2, table.SaveFile.HighestWonAdventureLevelIndex[GameplayTable.Tiles]);
        Assert.False(table.SaveFile.IsModifierUnlocked(ContentModifiers.GlowID));
    }

    [Fact]
    public void AnAdventureIsPlayedAloneWhateverThePlayersAskedFor()
    {
        using var table = new GameplayTable();
        table.Start(Level(LevelCount - 1, ContentModifiers.Glow()));
        // Three players are asked for after the session has started; the turn system must still
        // end up with one.
        var bot = table.Bot(players: 3, seed: 2, memory: 1f);

        table.PlayToTheEnd(bot);

        Assert.Single(table.Turns.PlayerTurns);
        Assert.True(table.SaveFile.IsModifierUnlocked(ContentModifiers.GlowID));
    }

    [Fact]
    public void TheTurnCounterCountsAgainstTheLevelsLimitAndIsHiddenWithoutOne()
    {
        using var table = new GameplayTable();
        var limited = new TemplateLevel([AdventureTemplates.Grid(4, 2)]) { TurnLimit = 20 };
        table.Start(SessionInfo.CreateAdventure(GameplayTable.Tiles, 8, false, limited, null, 0, 1, -1, randomizeLayout: true));
        var counter = table.Test.Host.FindObjectOfType<TurnCounterDisplay>()!;
        Assert.Equal("0 / 20", counter.Text);
        // A bot that remembers nothing may win or run out of turns. The checks below hold either
        // way, because they compare the counter with the turns really taken.
        var bot = table.Bot(players: 1, seed: 6, memory: 0f);
        table.PlayToTheEnd(bot);

        Assert.Equal(20, table.Turns.TurnLimit);
        Assert.Equal($"{table.Turns.CurrentPlayer!.TurnCount} / 20", counter.Text);
        Assert.True(counter.GameObject.ActiveInHierarchy);

        table.Start(Level(0));
        // The search has to include inactive objects, since the counter being looked for is
        // expected to be hidden.
        Assert.False(table.Test.Host.FindObjectOfType<TurnCounterDisplay>(includeInactive: true)!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void TheCardSetsLookGoesOnOneCardOfEachOfItsTuplesAndNeverOnBombsOrJokers()
    {
        using var table = new GameplayTable();
        // Seven cards in one line: the bomb and joker cards take three, as checked below, and the
        // remaining four form the tuples that can carry the look.
        var level = new TemplateLevel([AdventureTemplates.Grid(7, 1)], TemplateLevel.NoTurnLimit, contentModifierCardCount: 1)
        {
            BombModifier = ModifierDocumentReader.Read<BomberCardRuleModifier>("bombs", ModifierJson.Bytes(ModifierJson.Bomb())),
            JokerModifier = ModifierDocumentReader.Read<JokerCardRuleModifier>("jokers", ModifierJson.Bytes(ModifierJson.Joker())),
        };

        table.Start(SessionInfo.CreateAdventure(GameplayTable.Tiles, level.CardCount, false, level, ContentModifiers.Glow(), 0, 1, -1, randomizeLayout: true));

        var cards = table.Spawner.Cards;
        Assert.Equal(7, cards.Count);
        var ruleCards = cards.Where(card => card.CardData!.IsJoker || card.GetComponent<BombCard>() is not null).ToList();
        Assert.Equal(3, ruleCards.Count);
        Assert.All(ruleCards, card => Assert.False(ShowsTheLook(card), $"{card.GameObject.Name} took the card set's look"));
        // Groups the remaining cards by tuple. Exactly one card in each may show the look, so both
        // a tuple without it and one with two would fail.
        Assert.All(
            cards.Except(ruleCards).GroupBy(card => card.TupleID),
            tuple => Assert.Equal(1, tuple.Count(ShowsTheLook)));
    }

    /// <summary>
    /// Judges by what is drawn: the card shows the look when the first material of its image has a
    /// texture effect. Single makes the check fail if a card does not have exactly one image
    /// presentation.
    /// </summary>
    private static bool ShowsTheLook(CardBehaviour card) =>
        card.CardPresentations.OfType<ImageCardPresentation>().Single().CardRenderer!.Materials[0].Effect != Engine.Rendering.TextureEffect.None;

    /// <summary>
    /// Reads the IDs from the serialised save file, because IsModifierUnlocked answers only yes or
    /// no and would hide an ID stored twice.
    /// </summary>
    private static IEnumerable<string> SavedUnlocks(SaveFile saveFile) =>
        System.Text.Json.Nodes.JsonNode.Parse(System.Text.Json.JsonSerializer.Serialize(saveFile))!["unlockedModifierIDs"]!.AsArray().Select(node => node!.GetValue<string>());

    /// <summary>
    /// Starts a four-card session for one level of the shared template. Without a modifier the
    /// session has none to unlock, so the tests about unlocking pass one.
    /// </summary>
    private SessionInfo Level(int index, ContentModifier? modifier = null) =>
        SessionInfo.CreateAdventure(GameplayTable.Tiles, 4, false, template.LevelAt(index), modifier, index, template.LevelCount, -1, randomizeLayout: true);
}
