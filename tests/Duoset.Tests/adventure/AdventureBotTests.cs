/*
 * Plays three adventure levels in a row on one GameplayTable with a bot, each level bringing
 * different modifiers. Template builds the levels, reading layout modifiers from the JSON
 * constants and rule modifiers from ModifierJson. For each level the loop starts a session, checks
 * that the table took over the level's settings, lets the bot play until the game is decided, and
 * notes the rule modifier and the result. The bot may win or lose, so the end of the test compares
 * the save file with whatever results were noted. The table and its save file are shared by all
 * the levels.
 */
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.Gameplay;
using Brookmere.Duoset.LayoutModifier;
using Duoset.Tests.Content;
using Duoset.Tests.Foundation;
using Duoset.Tests.Modifiers;
using Duoset.Tests.Scenes;

namespace Duoset.Tests.Adventure;

/// <summary>The bot plays the first levels of an adventure with every kind of modifier to their end, one after another, on the real table.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AdventureBotTests : GameStaticsTest
{
    /// <summary>
    /// The properties that the three documents share. It is a fragment without braces or a trailing
    /// comma, so each document ends its own part with a comma, appends this and closes the brace.
    /// </summary>
    private const string Icon = """ "icon": "duoset-adventure_icon", "applySkinColorToIcon": false, "additionalScoreMultiplierFraction": 0.1, "soundEffect": "duoset-sounds_card-flip" """;

    /// <summary>
    /// Like the other two documents it has a turn delay of 1, so that the board can move within a
    /// short game.
    /// </summary>
    private static readonly string RowsAlternate = """{"kind": "LayoutModifierRowsAndColumnsAlternate", "id": "rows-alternate", "displayNameKey": "a", "descriptionKey": "b", "dimension": "Row", "movementDuration": 0.5, "movementEaseCurve": "Linear", "borderMovementFirstEaseCurve": "InQuad", "borderMovementSecondEaseCurve": "OutQuad", "borderSoundEffect": "duoset-sounds_card-flip", "turnDelay": 1,""" + Icon + "}";

    private static readonly string JumpRandom = """{"kind": "LayoutModifierJumpRandom", "id": "jump-random", "displayNameKey": "a", "descriptionKey": "b", "jumpEaseCurve": "InOutSine", "jumpDuration": 0.5, "maxJumpHeight": 5, "minJumpHeight": 3, "numberOfJumpingPairs": 1, "turnDelay": 1,""" + Icon + "}";

    private static readonly string ColumnsBorder = """{"kind": "LayoutModifierRowsAndColumnsBorder", "id": "columns-border", "displayNameKey": "a", "descriptionKey": "b", "dimension": "Column", "movementDuration": 0.5, "movementEaseCurve": "Linear", "borderMovementFirstEaseCurve": "InQuad", "borderMovementSecondEaseCurve": "OutQuad", "borderSoundEffect": "duoset-sounds_card-flip", "turnDelay": 1,""" + Icon + "}";

    [Fact]
    public void TheFirstThreeLevelsArePlayedToTheirEndWithTheirModifiers()
    {
        var template = Template();
        using var table = new GameplayTable();
        var modifier = ContentModifiers.Glow();
        var outcomes = new List<string>();

        for (var index = 0; index < 3; index++)
        {
            var level = template.LevelAt(index);
            // The same content modifier is passed for every level; whether it is used depends on
            // the level, as the check of CurrentModifier below shows.
            table.Start(SessionInfo.CreateAdventure(GameplayTable.Tiles, level.CardCount, false, level, modifier, index, template.LevelCount, -1, randomizeLayout: true));
            var layoutModifiers = table.Test.Host.FindObjectOfType<LayoutModifierSystem>()!;
            var rules = table.Test.Host.FindObjectOfType<RuleModifierSystem>()!;
            // The table lives on between levels, so these checks also catch a setting left over
            // from the level before.
            Assert.Equal(level.LayoutModifier?.ID, layoutModifiers.ModifierInstance?.ID);
            Assert.Equal(level.CardCount, table.Spawner.CurrentCardCount);
            // A level without a limit shows up in the turn system as int.MaxValue, not as the
            // level's own marker value.
            Assert.Equal(level.HasTurnLimit ? level.TurnLimit : int.MaxValue, table.Turns.TurnLimit);
            Assert.Equal(level.EnableContentModifier ? ContentModifiers.GlowID : null, table.Test.Host.FindObjectOfType<ContentModifierSystem>()!.CurrentModifier?.ID);
            // Each level gets its own fixed seed, 20 to 22, so the bot's random choices do not
            // change from run to run.
            var bot = table.Bot(players: 1, seed: 20 + index, memory: 0.8f);
            var moved = false;
            // Called repeatedly while the game runs. Besides reporting the end it remembers
            // whether the board was ever moving, because IsModifying holds only during a move and
            // would be missed by one look at the end.
            bool Decided()
            {
                moved |= layoutModifiers.IsModifying;
                return bot.Won is not null;
            }
            // A level won in its first turn never moves its board: waiting for a move too would wait for ever.
            RealTime.RunUntil(table.Test, Decided, $"level {index + 1} to be decided");
            // Lets the end of the game play on for four seconds before the next level starts on
            // the same table.
            table.Test.RunSeconds(4f);
            outcomes.Add($"{index}: {rules.CurrentModifier?.GetType().Name ?? "no rules"} {(bot.Won == true ? "won" : "lost")}");
            // A board that never moved is accepted only when the player took fewer than two turns.
            Assert.True(moved || table.Turns.PlayerTurns[0].TurnCount < 2, $"level {index + 1}'s board never moved in {table.Turns.PlayerTurns[0].TurnCount} turns");
            // Without this the old bot would still be on the table when the next level's bot is
            // made.
            bot.GameObject.Destroy();
        }

        // Cuts each entry at its last space, which drops the result and keeps the rest: "1:
        // BomberCardRuleModifier lost" becomes "1: BomberCardRuleModifier".
        Assert.Equal(["0: no rules", "1: BomberCardRuleModifier", "2: JokerCardRuleModifier"], outcomes.Select(outcome => outcome[..outcome.LastIndexOf(' ')]));
        var won = table.SaveFile.HighestWonAdventureLevelIndex.GetValueOrDefault(GameplayTable.Tiles, -1);
        // The position of the last win in the list is also its level index. After won, lost, won
        // it is 2, and with no win both sides are -1.
        Assert.Equal(outcomes.FindLastIndex(outcome => outcome.EndsWith("won", StringComparison.Ordinal)), won);
    }

    /// <summary>Three levels that bring in every kind of modifier: shifting rows, a turn limit and the card set's look; a bomb and leaping cards; jokers and sliding edge columns.</summary>
    private static AdventureTemplate Template()
    {
        var template = new AdventureTemplate();
        // A stage length of 3 puts all three levels into one stage. Only the first has a turn
        // limit and a card with the card set's look.
        template.Initialize(3, [
            new TemplateLevel([AdventureTemplates.Grid(4, 2)], turnLimit: 30, contentModifierCardCount: 1) { LayoutModifier = Layout(RowsAlternate) },
            new TemplateLevel([AdventureTemplates.Grid(3, 3)], TemplateLevel.NoTurnLimit, 0)
            {
                BombModifier = ModifierDocumentReader.Read<BomberCardRuleModifier>("bombs", ModifierJson.Bytes(ModifierJson.Bomb())),
                LayoutModifier = Layout(JumpRandom),
            },
            new TemplateLevel([AdventureTemplates.Grid(3, 2)], TemplateLevel.NoTurnLimit, 0)
            {
                JokerModifier = ModifierDocumentReader.Read<JokerCardRuleModifier>("jokers", ModifierJson.Bytes(ModifierJson.Joker())),
                LayoutModifier = Layout(ColumnsBorder),
            },
        ]);
        return template;
    }

    /// <summary>
    /// Reads through the base class, so the document's "kind" has to select the concrete modifier.
    /// </summary>
    private static LayoutModifierBase Layout(string json) => ModifierDocumentReader.Read<LayoutModifierBase>("layout", ModifierJson.Bytes(json));
}
