using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.LayoutModifier;
using Duoset.Tests.Foundation;
using Duoset.Tests.Scenes;
using Oakhollow;

namespace Duoset.Tests.Board.Modifiers;

/// <summary>The bot plays whole games on boards that rearrange themselves, one per adventure layout modifier.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class BotGamesWithLayoutModifiersTests : GameStaticsTest
{
    public static TheoryData<string> Modifiers => [.. LayoutModifierDocuments.All.Keys];

    [Theory]
    [MemberData(nameof(Modifiers))]
    public void ABotPlayedGameWithTheModifierRunsToItsWin(string id)
    {
        // A seeded deal: on some deals the corners are collected before a jump can move them, and every jump ends at once.
        EngineRandom.Generator = new Random(9);
        FisherYatesShuffle.RandomGenerator = new Random(9);
        using var table = new GameplayTable();
        var modifier = ModifierDocumentReader.Read<LayoutModifierBase>(id, LayoutModifierDocuments.Bytes(LayoutModifierDocuments.All[id]));
        var bot = table.Bot(players: 2, seed: 9, memory: 0.8f);
        table.Start(16, level: new TemplateLevel([]) { LayoutModifier = modifier });
        var system = table.Test.Host.FindObjectOfType<LayoutModifierSystem>()!;
        var changes = 0;
        var was = false;

        Duoset.Tests.Content.RealTime.RunUntil(table.Test, () =>
        {
            changes += system.IsModifying && !was ? 1 : 0;
            was = system.IsModifying;
            return bot.Won is not null;
        }, $"the game with {id} to be decided");
        table.Test.RunSeconds(4f);

        Assert.True(bot.Won);
        Assert.Equal(0, table.Spawner.CurrentCardCount);
        Assert.True(changes > 0, $"{id} never changed the board");
        Assert.False(system.IsModifying);
    }
}
