/*
 * Runs a GameStateMachine in a hosted scene and checks the order of its state calls, its choice
 * between a new and a resumed record, and its saving. A test registers a SessionInfo in Services,
 * or leaves it out to get the fallback, builds a machine with TracingState children, and then runs
 * frames. Set-up happens in the first frame, so sessions, saved records and machine properties
 * must be in place before it. The states write to one shared list, which makes the order of calls
 * across states visible.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Duoset.Tests.Foundation;
using Duoset.Tests.Persistence;
using Engine.Core;
using Engine.Diagnostics;

namespace Duoset.Tests.Gameplay;

[Collection(GameStaticsCollection.Name)]
public sealed class GameStateMachineTests : GameStaticsTest
{
    private const string Shapes = "cardset.shapes.10001.0";

    /// <summary>
    /// Four frames give four executes, two for b and two for c. Frame 1 enters a, moves on to b and
    /// executes b; frame 2 executes b again, which reaches its limit of 2 and enters c; frames 3
    /// and 4 execute c. "entered a" precedes "exit a" although a asks to advance inside Enter, so
    /// the change waits until Enter has returned.
    /// </summary>
    [Fact]
    public void StatesRunInAuthoredOrderOncePerFrameAndAnEnterThatAdvancesFinishesBeforeTheNextBegins()
    {
        using var game = new SaveGame();
        Services.Register(SessionInfo.Create(Shapes, 8, loadFromDisk: false, assistEnabled: false));
        var trace = new List<string>();
        var machine = Build(game, trace, ("a", true, null), ("b", false, 2), ("c", false, null));

        game.Test.RunFrames(4);

        Assert.Equal(
            [
                "enter a", "entered a", "exit a", "enter b", "entered b",
                "execute b", "execute b", "exit b", "enter c", "entered c",
                "execute c", "execute c",
            ],
            trace);
        Assert.Equal("c", machine.CurrentState!.GameObject.Name);
    }

    [Fact]
    public void WithoutASessionTheSceneDealsTheFallbackSetWithTwentyFourCardsAndWritesTheNewRecord()
    {
        using var game = new SaveGame();
        var machine = Build(game, [], ("only", false, null));
        // Setting this after Build is early enough, because the machine reads it only when the
        // first frame runs.
        machine.FallbackCardSetID = Shapes;

        game.Test.RunFrames(1);

        var session = Services.Get<SessionInfo>();
        Assert.Equal((Shapes, 24, false), (session.CardSetID, session.CardCount, session.LoadFromDisk));
        Assert.True(game.SaveFile.TryGetRegularSession(Shapes, out var saved));
        // The states must hold the same instance as the save file, otherwise what they change
        // would not be in the record that gets written.
        Assert.Same(saved, machine.States[0].SaveGame);
        Assert.Equal((24, 1, 3), (saved.OriginalCardCount, saved.PlayerCount, saved.ScreenOrientation));
        Assert.True(File.Exists(game.Manager.FilePath));
    }

    [Fact]
    public void ANewRecordKeepsTheLevelsLayoutAndContentModifierSoTheGameResumesAsItWasDealt()
    {
        using var game = new SaveGame();
        // The 1 given here comes back as ContentModifierCardCount, and the layout index 2 set
        // below as LayoutIndex.
        var level = TemplateLevel.ForFreeGame(new ContentModifier(new ModifierDescription("mirror"), Mirror(), Mirror()), 1);
        level.SetActiveLayout(2);
        Services.Register(SessionInfo.Create(Shapes, 8, loadFromDisk: false, assistEnabled: false, level));
        var machine = Build(game, [], ("only", false, null));

        game.Test.RunFrames(1);

        var saved = machine.SavedGameSession!;
        Assert.Equal((2, "mirror", 1), (saved.LayoutIndex, saved.ContentModifierID, saved.ContentModifierCardCount));
    }

    [Fact]
    public void ResumingASetWithoutASavedRecordLogsAndStartsANewGameWithTheSameCount()
    {
        using var game = new SaveGame();
        // The session asks to resume, but nothing is stored for this set, so the load has to fail.
        Services.Register(SessionInfo.Create(Shapes, 16, loadFromDisk: true, assistEnabled: false));
        var machine = Build(game, [], ("only", false, null));

        game.Test.RunFrames(1);

        Assert.True(game.Test.LogLines.Contains($"Failed to load saved gameplay session with id: {Shapes}", LogLevel.Error));
        // The session in Services must no longer ask for a load, so that later readers treat the
        // game as new.
        Assert.False(Services.Get<SessionInfo>().LoadFromDisk);
        Assert.Equal(16, machine.SavedGameSession!.OriginalCardCount);
        Assert.True(game.SaveFile.TryGetRegularSession(Shapes, out _));
    }

    [Fact]
    public void ResumingASavedGameHandsEveryStateThatRecordAndRecordsTheSetAsRecentlyPlayed()
    {
        using var game = new SaveGame();
        var saved = new SavedGameSession { CardSetID = Shapes, OriginalCardCount = 8, SpawnedCardSaveIDs = [new CardSaveID(0, 0), new CardSaveID(0, 1)] };
        Services.Register(SessionInfo.Create(Shapes, 8, loadFromDisk: true, assistEnabled: false));
        // The record has to be stored before the first frame, where the machine looks it up by
        // card set ID.
        game.SaveFile.RecordGameplaySession(Shapes, saved);
        var loaded = new List<SavedGameSession>();
        SavedGameSession.AfterLoad += loaded.Add;
        var machine = Build(game, [], ("a", true, null), ("b", false, null));

        game.Test.RunFrames(1);

        Assert.All(machine.States, state => Assert.Same(saved, state.SaveGame));
        // AfterLoad is raised once for the record, not once per state: two states, one entry.
        Assert.Equal([saved], loaded);
        Assert.Equal(Shapes, game.SaveFile.RecentlyPlayedCardSets[0]);
    }

    [Fact]
    public void ALaterLoadOfTheRecordRestartsTheMachineAtItsFirstState()
    {
        using var game = new SaveGame();
        var trace = new List<string>();
        Services.Register(SessionInfo.Create(Shapes, 8, loadFromDisk: false, assistEnabled: false));
        var machine = Build(game, trace, ("a", true, null), ("b", false, null));
        game.Test.RunFrames(1);
        // Drops the calls of the first start, so the trace below holds only the restart.
        trace.Clear();

        // No frame runs after this, so the restart must happen inside the event itself. The
        // machine stands in b, which is why "exit b" comes first.
        SavedGameSession.RaiseAfterLoad(machine.SavedGameSession!);

        Assert.Equal(["exit b", "enter a", "entered a", "exit a", "enter b", "entered b"], trace);
    }

    [Fact]
    public void ChangingToAStateOutsideTheListIsLoggedAndKeepsTheCurrentOne()
    {
        using var game = new SaveGame();
        Services.Register(SessionInfo.Create(Shapes, 8, loadFromDisk: false, assistEnabled: false));
        var machine = Build(game, [], ("a", false, null));
        game.Test.RunFrames(1);
        // This state sits on an object outside the machine's root, so it is not in the machine's
        // list.
        var stranger = game.Test.Host.Scenes.PersistentScene.CreateObject("stranger").AddComponent<TracingState>();

        machine.ChangeState(stranger);

        Assert.True(game.Test.LogLines.Contains("[Game State] Failed to find state: ", LogLevel.Error));
        Assert.Equal("a", machine.CurrentState!.GameObject.Name);
        // Null is treated as a caller's error and throws, while an unknown state is only logged.
        Assert.Throws<ArgumentNullException>(() => machine.ChangeState(null!));
    }

    [Fact]
    public void ASaveRequestFillsTheRecordThroughItsHookAndWritesTheFile()
    {
        using var game = new SaveGame();
        Services.Register(SessionInfo.Create(Shapes, 8, loadFromDisk: false, assistEnabled: false));
        var request = new GameEvent();
        var machine = Build(game, [], ("a", false, null));
        machine.SaveRequest = request;
        game.Test.RunFrames(1);
        SavedGameSession.BeforeSave += record => record.CurrentPlayerIndex = 2;
        // The first frame already wrote the file for the new record. Without the delete, the check
        // for its existence would pass even if the request saved nothing.
        File.Delete(game.Manager.FilePath);

        request.Invoke();

        Assert.Equal(2, machine.SavedGameSession!.CurrentPlayerIndex);
        Assert.True(File.Exists(game.Manager.FilePath));
    }

    /// <summary>
    /// Zero and negative durations are over in the first frame. The 3 expected for 0.04 seconds
    /// depends on the frame time the test host steps by.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.04f, 3)]
    [InlineData(-2f, 1)]
    public void ADelayAdvancesInTheFrameItsTimeHasPassed(float seconds, int frameOfAdvance)
    {
        using var game = new SaveGame();
        Services.Register(SessionInfo.Create(Shapes, 8, loadFromDisk: false, assistEnabled: false));
        var trace = new List<string>();
        var root = game.Test.EmptyScene().CreateObject("Game");
        root.AddComponent<GameStateMachine>();
        root.CreateChild("delay").AddComponent<DelayState>().Duration = seconds;
        root.CreateChild("after").AddComponent<TracingState>().Trace = trace;

        // Stops one frame short, so an advance that comes too early fails as well; for an expected
        // frame of 1 this runs no frames.
        game.Test.RunFrames(frameOfAdvance - 1);
        Assert.DoesNotContain("enter after", trace);
        game.Test.RunFrames(1);
        Assert.Contains("enter after", trace);
    }

    /// <summary>
    /// Nothing hands the states to the machine: their place as children of its object, in the order
    /// of the array, sets the order in which they run. The name becomes the object's name and so
    /// appears in the trace.
    /// </summary>
    private static GameStateMachine Build(SaveGame game, List<string> trace, params (string Name, bool AdvanceOnEnter, int? AdvanceAfterFrames)[] states)
    {
        var root = game.Test.EmptyScene().CreateObject("Game");
        var machine = root.AddComponent<GameStateMachine>();
        foreach (var (name, advanceOnEnter, after) in states)
        {
            var state = root.CreateChild(name).AddComponent<TracingState>();
            state.Trace = trace;
            state.AdvanceOnEnter = advanceOnEnter;
            state.AdvanceAfterFrames = after;
        }
        return machine;
    }

    private static MirrorMotifLook Mirror() => new(new LookSettings("mirror", null));
}
