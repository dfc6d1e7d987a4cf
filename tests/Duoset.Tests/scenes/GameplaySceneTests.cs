/*
 * Plays the gameplay scene through GameplayTable to check dealing, resuming from a save, card
 * input and a failing set-up. The resume tests share one pattern: a first table deals and saves
 * into a temporary directory, some of them altering the saved session first, then the statics are
 * reset and a second table resumes from the same directory. Boards are compared as lists of cells,
 * and the save file itself is read back where the written result matters.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.SaveSystem;
using Duoset.Tests.Content;
using Duoset.Tests.Foundation;
using Engine.Diagnostics;
using Engine.Testing;
using Oakhollow.Audio.Sound;

namespace Duoset.Tests.Scenes;

/// <summary>
/// xUnit runs the tests of one collection one after another, which these need because they share
/// static state such as Services and MultiplayerScoring.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GameplaySceneTests : GameStaticsTest
{
    [Fact]
    public void ANewGameDealsTheCountAskedForAndAResumedOneRebuildsTheSameBoardCellForCell()
    {
        using var data = new TemporaryDirectory();
        List<string> dealt;
        string[] positions;
        using (var first = new GameplayTable(data.Path))
        {
            first.Start(16);
            Assert.Equal(16, first.Spawner.CurrentCardCount);
            dealt = first.BoardByCell();
            // Each position is paired with its save ID and the list is sorted, so the order in
            // which the spawner holds its cards does not affect the comparison.
            positions = first.Spawner.Cards.Select(card => $"{card.SaveID} {card.Transform.LocalPosition}").Order().ToArray();
            first.SaveFile.Save();
        }
        GameStatics.ResetForTests();

        using var second = new GameplayTable(data.Path);
        second.Start(16, resume: true);

        Assert.Equal(dealt, second.BoardByCell());
        Assert.Equal(positions, second.Spawner.Cards.Select(card => $"{card.SaveID} {card.Transform.LocalPosition}").Order().ToArray());
        Assert.False(second.Test.LogLines.Contains("[Card Spawner]", LogLevel.Error));
    }

    [Fact]
    public void ASavedBoardWithACardTheSetNoLongerHasIsDealtAnewWithTheOriginalCountAndWritten()
    {
        using var data = new TemporaryDirectory();
        using (var first = new GameplayTable(data.Path))
        {
            first.Start(8);
            first.SaveFile.TryGetRegularSession(GameplayTable.Tiles, out var saved);
            // Valid tuple IDs run from 0 to 11, so 12 + 5 = 17 names a tuple the set does not
            // have. One such entry is enough to make the whole saved board be rejected.
            saved!.SpawnedCardSaveIDs![3] = new CardSaveID(GameplayTable.TupleCount + 5, 0);
            first.SaveFile.Save();
        }
        GameStatics.ResetForTests();

        using var second = new GameplayTable(data.Path);
        second.Start(8, resume: true);

        Assert.True(second.Test.LogLines.Contains("[Card Spawner] Failed to spawn cards from save game.", LogLevel.Error));
        Assert.Equal(8, second.Spawner.CurrentCardCount);
        Assert.All(second.Spawner.Cards, card => Assert.InRange(card.TupleID, 0, GameplayTable.TupleCount - 1));
        // The test does not save the second table itself, so valid IDs on disk show that the new
        // deal was written by the game.
        var written = new TextSerializer().Load<SaveFile>(File.ReadAllBytes(Path.Combine(data.Path, "duoset.save")))!;
        Assert.True(written.TryGetRegularSession(GameplayTable.Tiles, out var rewritten));
        // A null entry stands for an empty cell and is accepted.
        Assert.All(rewritten.SpawnedCardSaveIDs ?? [], id => Assert.True(id is null || id.TupleID < GameplayTable.TupleCount));
    }

    [Fact]
    public void AResumedBoardWithCollectedCardsKeepsItsGapsAndStopsTheDealingSoundOnceItsCardsHaveLanded()
    {
        using var data = new TemporaryDirectory();
        List<string> dealt;
        using (var first = new GameplayTable(data.Path))
        {
            first.Start(12);
            first.SaveFile.TryGetRegularSession(GameplayTable.Tiles, out var saved);
            var ids = saved!.SpawnedCardSaveIDs!;
            var collected = ids[0]!;
            // Clears both cards of the first slot's tuple, as if that pair had been collected,
            // leaving 10 of the 12.
            for (var i = 0; i < ids.Length; i++)
            {
                if (ids[i] is { } id && id.TupleID == collected.TupleID)
                {
                    ids[i] = null;
                }
            }
            // Only the save was edited, so this table still shows all 12 cards. The grid may have
            // empty cells of its own, which is why the test later compares the difference in gaps,
            // 2, and not their total.
            dealt = first.BoardByCell();
            first.SaveFile.Save();
        }
        GameStatics.ResetForTests();

        using var second = new GameplayTable(data.Path);
        second.Start(12, resume: true);

        Assert.Equal(10, second.Spawner.CurrentCardCount);
        Assert.Equal(2, second.BoardByCell().Count(cell => cell == "-") - dealt.Count(cell => cell == "-"));
        var deal = second.Spawner.SpawnSound!;
        RealTime.RunUntil(second.Test, () => SfxManager.GetPlayingSource(deal) is null, "the dealing sound to end");
    }

    [Fact]
    public void AResumeThatCarriesNoCardCountDealsTheSavedBoardAndKeepsTheSavedRecordAsItWas()
    {
        using var data = new TemporaryDirectory();
        List<string> dealt;
        string savedRecord;
        using (var first = new GameplayTable(data.Path))
        {
            first.Start(12);
            first.SaveFile.TryGetRegularSession(GameplayTable.Tiles, out var saved);
            var ids = saved!.SpawnedCardSaveIDs!;
            // The ID is kept as a value because the loop's first pass sets slot 0 to null.
            var collected = ids[0]!.TupleID;
            for (var i = 0; i < ids.Length; i++)
            {
                ids[i] = ids[i]?.TupleID == collected ? null : ids[i];
            }
            // Matches the score to the one pair removed above, so the resumed game has a tally to
            // restore.
            saved.MatchedTuples[0] = 1;
            // The colon belongs to the prefix: for tuple 1, "1:" matches "1:0" but not "10:0" or
            // "11:1".
            dealt = first.BoardByCell().Select(cell => cell.StartsWith($"{collected}:", StringComparison.Ordinal) ? "-" : cell).ToList();
            first.SaveFile.Save();
            savedRecord = SavedRecordOnDisk(data.Path);
        }
        GameStatics.ResetForTests();

        using var second = new GameplayTable(data.Path);
        // A count of 0 stands for none given, so the 12 expected below can only come from the
        // save.
        second.Start(0, resume: true);

        Assert.Equal(dealt, second.BoardByCell());
        Assert.Equal(12, Services.Get<SessionInfo>().CardCount);
        Assert.Equal(1, MultiplayerScoring.MatchedTuples[0]);
        Assert.False(second.Test.LogLines.Contains("[Card", LogLevel.Error));
        // Writes the session as it stands after resuming; any field the resume changed would make
        // the two texts differ.
        second.SaveFile.Save();
        Assert.Equal(savedRecord, SavedRecordOnDisk(data.Path));
    }

    [Fact]
    public void AResumeThatCarriesNoCardCountOfAGameSavedBeforeItsDealDealsTheSavedCount()
    {
        using var data = new TemporaryDirectory();
        using (var first = new GameplayTable(data.Path))
        {
            first.Start(12);
            first.SaveFile.TryGetRegularSession(GameplayTable.Tiles, out var saved);
            // With no card list there is no board to rebuild, so the game must deal a new one
            // using the count kept in the saved session.
            saved!.SpawnedCardSaveIDs = null;
            first.SaveFile.Save();
        }
        GameStatics.ResetForTests();

        using var second = new GameplayTable(data.Path);
        second.Start(0, resume: true);

        Assert.Equal(12, second.Spawner.CurrentCardCount);
        Assert.False(second.Test.LogLines.Contains("[Card", LogLevel.Error));
    }

    /// <summary>
    /// Loads the save with the game's serializer and turns the tile set's session into compact
    /// JSON, so two records can be compared whole as strings. Fails the test if the session is
    /// missing.
    /// </summary>
    private static string SavedRecordOnDisk(string dataDirectory)
    {
        var written = new TextSerializer().Load<SaveFile>(File.ReadAllBytes(Path.Combine(dataDirectory, "duoset.save")))!;
        Assert.True(written.TryGetRegularSession(GameplayTable.Tiles, out var record));
        return System.Text.Json.JsonSerializer.Serialize(record, Engine.Platform.JsonDefaults.Compact);
    }

    [Fact]
    public void AClickOnACardTurnsOverThatCardAloneAndACardStillTurningCannotBeTurnedAgain()
    {
        using var table = new GameplayTable();
        table.Start(12);
        var target = table.Spawner.CardAt(5);

        table.Click(target);

        Assert.Equal([target], table.Turns.CurrentPlayer!.RevealedCards);
        Assert.True(target.IsAnimating);
        // Asked directly of the player, without the mouse, while the first turn is still
        // animating; the refusal is the false it returns.
        Assert.False(table.Turns.CurrentPlayer.RequestCardReveal(target, CardInputSource.Click, changeRotationType: true));
        table.Test.RunSeconds(1f);
        Assert.Equal(CardSide.Motif, target.Side);
        Assert.All(table.Spawner.Cards.Where(card => card != target), card => Assert.Equal(CardSide.Back, card.Side));
    }

    [Fact]
    public void APressOnOneCardReleasedOnAnotherTurnsNothing()
    {
        using var table = new GameplayTable();
        table.Start(12);
        var pressed = table.ScreenPointOf(table.Spawner.CardAt(0));
        var released = table.ScreenPointOf(table.Spawner.CardAt(1));

        // Press and release fall on different cards, with the pointer moving between them over 4
        // frames.
        table.Pointer.Drag(pressed, released, frames: 4);
        table.Test.RunSeconds(1f);

        Assert.Empty(table.Turns.CurrentPlayer!.RevealedCards);
        Assert.All(table.Spawner.Cards, card => Assert.Equal(CardSide.Back, card.Side));
    }

    [Fact]
    public void ACardSetWithTooFewTuplesForTheCountFailsTheSetUpWithAReason()
    {
        using var table = new GameplayTable();
        // 40 cards need 20 pairs, but the set has 12, enough for 24 cards. The session is
        // registered and the scene loaded by hand because Start waits for the turns to begin,
        // which this game never reaches.
        Services.Register(SessionInfo.Create(GameplayTable.Tiles, 40, loadFromDisk: false, assistEnabled: false));
        table.Test.Host.Scenes.LoadAsync(Brookmere.Duoset.Scenes.GameplayScene.SceneName);

        // The loader does not exist until the scene has loaded, so a missing one counts as not
        // failed yet.
        RealTime.RunUntil(table.Test, () => table.Test.Host.FindObjectOfType<CardSetLoader>()?.FailureReason is not null, "the loader to fail");

        Assert.True(table.Test.LogLines.Contains("too few for 40 cards", LogLevel.Error));
        Assert.IsType<CardSetLoader>(table.Test.Host.FindObjectOfType<GameStateMachine>()!.CurrentState);
    }
}
