/*
 * Drives PlayerManager through its public requests, from a game's set-up to the moment it starts,
 * and checks the seated avatars, the events, the log, the sounds and the written save file. A test
 * builds a PlayersTable, fills the remembered avatars if it needs them, and only then calls Start,
 * because the set-up seats the first player from them. Requests then act on the running manager at
 * once, and the test compares AvatarIDs, the live list, with SavedAvatarIDs, which is parsed from
 * the file on disk. Invoking the table's GameStarted event ends the phase in which requests have
 * an effect.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Duoset.Tests.Foundation;

namespace Duoset.Tests.Gameplay.Players;

/// <summary>
/// The tests share process-wide state: the Services registry, the log target, the random generator
/// and PlayerManager's replay fields. Tests in one xUnit collection don't run in parallel, which
/// keeps one test's table from replacing another's services midway.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class PlayerManagerTests : GameStaticsTest
{
    [Fact]
    public void ANewGameStartsWithTheAvatarRememberedForPlayerZeroAndRecordsIt()
    {
        using var table = new PlayersTable();
        table.SaveFile.RecentPlayerAvatars[0] = "owl";

        var players = table.Start();

        // Without the remembered entry the first avatar would be drawn at random, so the exact ID
        // shows that seat zero was looked up.
        Assert.Equal(["owl"], table.AvatarIDs());
        Assert.True(players.PlayersCanBeModified);
        Assert.Equal(["owl"], table.SavedAvatarIDs());
        Assert.Same(players.Players[0], players.GetPlayerAvatar(0));
        Assert.True(players.AvatarInUse("owl"));
        Assert.False(players.AvatarInUse("bear"));
    }

    /// <summary>
    /// A null expectation means the remembered avatar can't be used and a drawn one takes its
    /// place, so the test only requires that it differs from seat zero's. With "cat" in both seats
    /// it is taken; "gone" isn't among the table's default avatars bear, cat, fox and owl.
    /// </summary>
    [Theory]
    [InlineData("bear", "cat", "cat")]
    [InlineData("cat", "cat", null)]
    [InlineData("cat", "gone", null)]
    public void ASecondPlayerGetsTheAvatarRememberedForSeatOneUnlessItIsTakenOrGone(string seatZero, string seatOne, string? expected)
    {
        using var table = new PlayersTable();
        table.SaveFile.RecentPlayerAvatars[0] = seatZero;
        table.SaveFile.RecentPlayerAvatars[1] = seatOne;
        var players = table.Start();
        // The counters are attached after Start, so the player seated by the set-up isn't counted
        // and one request must give exactly one of each event.
        var added = 0;
        var changed = 0;
        players.PlayersAdded += () => added++;
        players.PlayersChanged += () => changed++;

        players.RequestAddPlayer();

        var ids = table.AvatarIDs();
        Assert.Equal(2, ids.Length);
        Assert.Equal(seatZero, ids[0]);
        Assert.NotEqual(seatZero, ids[1]);
        if (expected is not null)
        {
            Assert.Equal(expected, ids[1]);
        }
        Assert.Equal((1, 1), (added, changed));
        Assert.Equal(ids, table.SavedAvatarIDs());
        // Comparing with the condition checks both directions: the line must be logged for "gone"
        // and must be absent when the remembered avatar exists, even if it is taken.
        Assert.Equal(seatOne == "gone", table.Logged("[Player Manager] The avatar 'gone' remembered for player 1 is not in the avatar collection"));
    }

    /// <summary>A new bag's first draw leaves out the last item, so the last free avatar comes only when it is the only one.</summary>
    [Fact]
    public void AnUnrememberedSeatDrawsAFreeAvatarAndTheLastFreeOneOnlyWhenNoOtherIsLeft()
    {
        using var table = new PlayersTable();
        table.SaveFile.RecentPlayerAvatars[0] = "bear";
        var players = table.Start();
        var drawn = new HashSet<string>();
        // With bear seated, cat, fox and owl are free, and owl is last in the collection, so forty
        // seeds may yield only cat and fox. Adding a player doesn't remember the avatar for the
        // seat, only switching does, so each round draws afresh once player 1 is removed. Fixed
        // seeds keep the outcome repeatable.
        for (var seed = 0; seed < 40; seed++)
        {
            Oakhollow.EngineRandom.Generator = new Random(seed);
            players.RequestAddPlayer();
            drawn.Add(table.AvatarIDs()[1]);
            players.RequestRemovePlayer(1);
        }
        Assert.Equal(["cat", "fox"], drawn.Order());

        // Three additions to bear use up all four avatars, so owl has to be handed out by the last
        // of them at the latest.
        players.RequestAddPlayer();
        players.RequestAddPlayer();
        players.RequestAddPlayer();
        Assert.Equal(["bear", "cat", "fox", "owl"], table.AvatarIDs().Order());
    }

    [Fact]
    public void RemovingPlayerOneOfThreeMovesPlayerTwoDownAndTheRecordListsTwoAvatars()
    {
        using var table = new PlayersTable();
        table.SaveFile.RecentPlayerAvatars[0] = "bear";
        table.SaveFile.RecentPlayerAvatars[1] = "cat";
        table.SaveFile.RecentPlayerAvatars[2] = "fox";
        var players = table.Start();
        players.RequestAddPlayer();
        players.RequestAddPlayer();
        // Subscribing after both additions leaves only the removal in the trace. The order
        // matters: listeners hear which index left before the general change.
        var trace = new List<string>();
        players.PlayerRemoved += index => trace.Add($"removed {index}");
        players.PlayersChanged += () => trace.Add("changed");

        players.RequestRemovePlayer(1);

        Assert.Equal(["bear", "fox"], table.AvatarIDs());
        Assert.Equal(["removed 1", "changed"], trace);
        Assert.Equal(["bear", "fox"], table.SavedAvatarIDs());
        Assert.Equal(1, table.Plays(PlayersTable.RemovedClip));
    }

    [Fact]
    public void TheLastRemainingPlayerIsNotRemoved()
    {
        using var table = new PlayersTable();
        var players = table.Start();
        // No avatar is remembered here, so the first one is drawn and has to be read back instead
        // of being named in the test.
        var only = table.AvatarIDs();

        players.RequestRemovePlayer(0);

        Assert.Equal(only, table.AvatarIDs());
        Assert.Equal(0, table.Plays(PlayersTable.RemovedClip));
    }

    [Fact]
    public void SwitchingAnAvatarRemembersItForTheSeatWritesTheFileAndTellsListeners()
    {
        using var table = new PlayersTable();
        table.SaveFile.RecentPlayerAvatars[0] = "bear";
        var players = table.Start();
        players.RequestAddPlayer();
        var trace = new List<string>();
        players.PlayerAvatarChanged += () => trace.Add("avatar");
        players.PlayersChanged += () => trace.Add("changed");

        players.RequestSwitchPlayerAvatar(table.Avatars.FindAvatar("owl"), 1);

        Assert.Equal("owl", table.AvatarIDs()[1]);
        Assert.Equal(["avatar", "changed"], trace);
        // The remembered avatars are keyed by seat number, and JSON object keys are strings, hence
        // "1" for seat 1. OnDisk parses the file anew on each access, so this proves the switch
        // was written and not just held in memory.
        Assert.Equal("owl", table.OnDisk["RecentPlayerAvatars"]!["1"]!.GetValue<string>());
        Assert.Equal(["bear", "owl"], table.SavedAvatarIDs());
    }

    [Fact]
    public void RequestsAfterTheGameStartedChangeNothing()
    {
        using var table = new PlayersTable();
        var players = table.Start();
        players.RequestAddPlayer();
        var before = table.AvatarIDs();
        var written = File.ReadAllBytes(table.Manager.FilePath);
        var events = 0;
        players.PlayersChanged += () => events++;
        players.PlayersAdded += () => events++;
        players.PlayerRemoved += _ => events++;
        players.PlayerAvatarChanged += () => events++;
        players.AvatarSelectionRequested += () => events++;
        // The avatar is free and the indices used below are valid, so the started game is the only
        // reason left for the requests to be refused.
        var free = table.FreeAvatar();

        table.GameStarted.Invoke();
        players.RequestAddPlayer();
        players.RequestRemovePlayer(1);
        players.RequestSwitchPlayerAvatar(free, 0);
        players.RequestSelectPlayerAvatar();

        Assert.False(players.RequestsCanBeProcessed());
        Assert.Equal(before, table.AvatarIDs());
        Assert.Equal(0, events);
        Assert.Equal(written, File.ReadAllBytes(table.Manager.FilePath));
        // A refusal because the game has started is silent, unlike a request with a bad index or
        // avatar, which is logged.
        Assert.DoesNotContain(table.Test.LogLines.Lines, line => line.Message.Contains("[Player Manager]", StringComparison.Ordinal));
    }

    [Fact]
    public void AskingToChooseAnAvatarIsAnEventForTheHudWhileThePlayersCanChange()
    {
        using var table = new PlayersTable();
        var players = table.Start();
        var asked = 0;
        players.AvatarSelectionRequested += () => asked++;

        players.RequestSelectPlayerAvatar();

        Assert.Equal(1, asked);
    }

    [Fact]
    public void AReplayKeepsThePlayersAndTheirAvatarsAndIsConsumedByThatOneSetUp()
    {
        using var table = new PlayersTable();
        table.SaveFile.RecentPlayerAvatars[0] = "bear";
        var players = table.Start();
        players.RequestAddPlayer();
        players.RequestAddPlayer();
        players.RequestSwitchPlayerAvatar(table.Avatars.FindAvatar("owl"), 2);
        var played = table.AvatarIDs();
        players.SavePlayerAvatarsForReplay();
        // Emptying the remembered avatars ensures that the three players after the restart can
        // only come from the replay list.
        table.SaveFile.RecentPlayerAvatars.Clear();

        table.Restart();

        Assert.Equal(played, table.AvatarIDs());
        Assert.Equal(played, table.SavedAvatarIDs());
        Assert.False(PlayerManager.ReplayRequested);
        Assert.Empty(PlayerManager.ReplayAvatarIDs);

        // The first restart cleared the replay request, so this one is an ordinary new game with a
        // single player.
        table.Restart();

        Assert.Single(table.AvatarIDs());
    }

    [Fact]
    public void AResumedGameGetsTheRecordsPlayersBack()
    {
        using var table = new PlayersTable();

        // Start records this session in the save file under the table's card set before the state
        // machine runs, and registers a session that loads from disk, so the players come from the
        // record.
        table.Start(new SavedGameSession { PlayerCount = 2, PlayerAvatarIDs = ["fox", "bear"] });

        Assert.Equal(["fox", "bear"], table.AvatarIDs());
        Assert.Equal(["fox", "bear"], table.SavedAvatarIDs());
    }

    /// <summary>
    /// Each row holds the saved IDs, the expected seats and the log line. In the third row both
    /// seats ask for fox: the earlier seat keeps it and player 1 gets a substitute. The empty
    /// record still yields one player, and its empty text means no log line is checked.
    /// </summary>
    public static TheoryData<string[], string[], string> DamagedRecords => new()
    {
        { ["fox", "gone"], ["fox", "?"], "The saved avatar 'gone' of player 1 is not in the avatar collection" },
        { ["gone", "fox"], ["?", "fox"], "The saved avatar 'gone' of player 0 is not in the avatar collection" },
        { ["fox", "fox"], ["fox", "?"], "The saved avatar 'fox' of player 1 is taken by an earlier player" },
        { [], ["?"], "" },
    };

    /// <summary>"?" stands for any avatar no other player has.</summary>
    [Theory]
    [MemberData(nameof(DamagedRecords))]
    public void AResumedAvatarTheCollectionLacksIsReplacedByTheNextAvailableAndARecordWithoutPlayersGetsOne(string[] saved, string[] expected, string logged)
    {
        using var table = new PlayersTable();

        table.Start(new SavedGameSession { PlayerCount = Math.Max(1, saved.Length), PlayerAvatarIDs = saved });

        var ids = table.AvatarIDs();
        // The lengths are compared first because Zip stops at the shorter sequence and would hide
        // a missing or extra player. The distinct count then covers the "?" seats, whose avatar
        // may be any that nobody else has.
        Assert.Equal(expected.Length, ids.Length);
        Assert.Equal(ids.Length, ids.Distinct().Count());
        Assert.All(expected.Zip(ids), pair => Assert.True(pair.First == "?" || pair.First == pair.Second, $"{pair.First} became {pair.Second}"));
        Assert.Equal(ids, table.SavedAvatarIDs());
        Assert.True(logged.Length == 0 || table.Logged("[Player Manager] " + logged), logged);
    }

    [Fact]
    public void AReplayOfAnAvatarTheCollectionNoLongerHasGetsTheNextAvailableOne()
    {
        using (var table = new PlayersTable())
        {
            table.SaveFile.RecentPlayerAvatars[0] = "bear";
            table.Start().SavePlayerAvatarsForReplay();
        }
        // The replay list is static and outlives the first table, which is what carries bear into
        // the next one. The registered services must go, though, so that the second table's Start
        // waits for its own PlayerManager.
        Services.Reset();
        using var smaller = new PlayersTable(ids: ["owl", "lynx"]);

        var replayed = smaller.Start();

        // Bear is missing, so a substitute is drawn from owl and lynx. A new bag's first draw
        // leaves out the last item, which makes owl the certain result.
        Assert.Equal(["owl"], smaller.AvatarIDs());
        Assert.True(smaller.Logged("[Player Manager] The saved avatar 'bear' of player 0 is not in the avatar collection"));
    }

    [Fact]
    public void RequestsForAPlayerOutsideTheListOrWithoutAnAvatarAreLoggedAndWriteNothing()
    {
        using var table = new PlayersTable();
        var players = table.Start();
        players.RequestAddPlayer();
        var before = table.AvatarIDs();
        var written = File.ReadAllBytes(table.Manager.FilePath);
        var free = table.FreeAvatar();

        // With two players the valid indices are 0 and 1, so 2 is the first one past the end and
        // -1 the nearest below. The null avatar is sent to a valid seat to test that check by
        // itself.
        players.RequestRemovePlayer(2);
        players.RequestRemovePlayer(-1);
        players.RequestSwitchPlayerAvatar(free, 2);
        players.RequestSwitchPlayerAvatar(free, -1);
        players.RequestSwitchPlayerAvatar(null, 0);

        Assert.Equal(before, table.AvatarIDs());
        // Start and RequestAddPlayer drew their avatars without remembering them, so any entry
        // here would have come from a refused switch.
        Assert.Empty(table.SaveFile.RecentPlayerAvatars);
        Assert.Equal(written, File.ReadAllBytes(table.Manager.FilePath));
        Assert.True(table.Logged("[Player Manager] Cannot remove player 2: there are 2 players."));
        Assert.True(table.Logged("[Player Manager] Cannot remove player -1"));
        Assert.True(table.Logged($"[Player Manager] Cannot give player 2 of 2 the avatar '{free.ID}'."));
        Assert.True(table.Logged("[Player Manager] Cannot give player 0 of 2 the avatar 'null'."));
    }

    [Fact]
    public void AnAvatarAnotherPlayerHasIsNotGivenToASecond()
    {
        using var table = new PlayersTable();
        table.SaveFile.RecentPlayerAvatars[0] = "bear";
        var players = table.Start();
        players.RequestAddPlayer();
        var second = table.AvatarIDs()[1];

        players.RequestSwitchPlayerAvatar(table.Avatars.FindAvatar("bear"), 1);

        Assert.Equal(["bear", second], table.AvatarIDs());
        // The refusal has to come before the seat's avatar is remembered; otherwise a later game
        // would try to seat bear for player 1.
        Assert.False(table.SaveFile.RecentPlayerAvatars.ContainsKey(1));
        Assert.True(table.Logged("[Player Manager] Cannot give player 1 the avatar 'bear': another player has it."));
    }

    [Fact]
    public void WhenNoAvatarIsFreeAddingAPlayerIsRefusedWithALogLineAndChangesNothing()
    {
        // Two avatars for two players leave none free, so the third request, for index 2, has
        // nothing to draw.
        using var table = new PlayersTable(ids: ["bear", "cat"]);
        var players = table.Start();
        players.RequestAddPlayer();
        var written = File.ReadAllBytes(table.Manager.FilePath);
        var events = 0;
        players.PlayersChanged += () => events++;

        players.RequestAddPlayer();

        Assert.Equal(2, players.PlayerCount);
        Assert.Equal(0, events);
        Assert.Equal(written, File.ReadAllBytes(table.Manager.FilePath));
        Assert.True(table.Logged("[Player Manager] Failed to find next avatar at index 2.\nNo avatars have been saved for this index and no free avatar could be found."));
    }

    /// <summary>
    /// One player is seated, so 1 is the first index past the end.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void APlayerIndexOutsideTheListIsLoggedAndHasNoAvatar(int index)
    {
        using var table = new PlayersTable();
        var players = table.Start();

        Assert.Null(players.GetPlayerAvatar(index));
        Assert.True(table.Logged($"[Player Manager] Failed to find player avatar with index: {index}Current player count: 1"));
    }

    [Fact]
    public void TheSetUpsPlayerIsSilentAndEveryLaterAdditionIsHeard()
    {
        using var table = new PlayersTable();
        var players = table.Start();
        Assert.Equal(0, table.Plays(PlayersTable.AddedClip));

        players.RequestAddPlayer();
        // Running a frame here puts the two additions in separate frames, so each has its sound
        // requested and played by itself. Plays runs one more frame before it counts.
        table.Test.RunFrames(1);
        players.RequestAddPlayer();

        Assert.Equal(2, table.Plays(PlayersTable.AddedClip));
    }

    [Fact]
    public void ALeavingPlayerAndAChangedAvatarAreEachHeardOnceAndARefusedRequestIsSilent()
    {
        using var table = new PlayersTable();
        var players = table.Start();
        players.RequestAddPlayer();
        players.RequestAddPlayer();
        table.Test.RunFrames(1);

        players.RequestRemovePlayer(1);
        players.RequestSwitchPlayerAvatar(table.FreeAvatar(), 0);
        Assert.Equal(1, table.Plays(PlayersTable.RemovedClip));
        Assert.Equal(1, table.Plays(PlayersTable.ChangedClip));

        // Two of the three players remain, so index 1 is still valid and two avatars are still
        // free. Plays counts from the host's start, so the totals must stay at 1 after the refused
        // requests.
        table.GameStarted.Invoke();
        players.RequestRemovePlayer(1);
        players.RequestSwitchPlayerAvatar(table.FreeAvatar(), 0);
        Assert.Equal(1, table.Plays(PlayersTable.RemovedClip));
        Assert.Equal(1, table.Plays(PlayersTable.ChangedClip));
    }
}
