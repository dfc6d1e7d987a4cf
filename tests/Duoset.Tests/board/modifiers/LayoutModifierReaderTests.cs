/*
 * Checks how modifier documents turn into modifier objects, with three outcomes: read as written,
 * read with a setting corrected and logged, or refused with an exception. The Refused and Clamped
 * tables each name a good document and one member to change; LayoutModifierDocuments.With makes
 * the change and ModifierDocumentReader reads the result. Tests that look at log lines must point
 * CustomDebug.Target at their own host before reading. The damaged-bytes test calls
 * LayoutModifierReader directly.
 */
using System.Text.Json;
using Brookmere.Duoset;
using Brookmere.Duoset.LayoutModifier;
using Duoset.Tests.Foundation;
using Engine.Testing;
using Engine.Tweens;
using static Brookmere.Duoset.LayoutModifier.LayoutModifierRowsAndColumns;

namespace Duoset.Tests.Board.Modifiers;

/// <summary>Layout modifier documents read through the game's one modifier reader.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class LayoutModifierReaderTests : GameStaticsTest
{
    /// <summary>
    /// Document id, member, its new JSON value (null removes it) and a piece of the expected log
    /// line. A blank id counts as missing, and an unknown dimension name such as "Diagonal" is
    /// reported just like an absent one.
    /// </summary>
    public static TheoryData<string, string, string?, string> Refused => new()
    {
        { "rows-alternate", "id", null, "no id" },
        { "rows-alternate", "id", "\"  \"", "no id" },
        { "rows-alternate", "kind", "\"LayoutModifierRowsAndColumnsSpiral\"", "does not know" },
        { "columns-border", "dimension", null, "Dimension not set" },
        { "columns-border", "dimension", "\"None\"", "Dimension not set" },
        { "columns-border", "dimension", "\"Diagonal\"", "Dimension not set" },
    };

    /// <summary>
    /// Document id, member, bad JSON value, how to read the setting back, what it must then be, and
    /// a piece of the log line. Counts below 1 become 1. For heights the document's other end
    /// matters: a minimum of 9 against a maximum of 5 reads as 5, a maximum of -4 against a minimum
    /// of 3 reads as 3. An ease given as the string "12" is not taken as a number but falls back to
    /// InOutSine.
    /// </summary>
    public static TheoryData<string, string, string, Func<LayoutModifierBase, object>, object, string> Clamped => new()
    {
        { "rows-alternate", "turnDelay", "-2", modifier => modifier.TurnDelay, 1, "after every turn" },
        { "rows-random", "affectedRowOrColumnCount", "0", modifier => ((LayoutModifierRowsAndColumnsRandom)modifier).AffectedRowOrColumnCount, 1, "below 1" },
        { "jump-corner", "jumpingCornerNumber", "-3", modifier => ((LayoutModifierJumpCorner)modifier).JumpingCornerNumber, 1, "below 1" },
        { "jump-random", "numberOfJumpingPairs", "0", modifier => ((LayoutModifierJumpRandom)modifier).NumberOfJumpingPairs, 1, "below 1" },
        { "rows-alternate", "movementDuration", "0", modifier => ((LayoutModifierRowsAndColumns)modifier).MovementDuration, 1f, "no time" },
        { "jump-random", "jumpDuration", "-1", modifier => ((LayoutModifierJump)modifier).JumpDuration, 2f, "no time" },
        { "jump-random", "minJumpHeight", "9", modifier => ((LayoutModifierJump)modifier).MinJumpHeight, 5f, "not a range" },
        { "jump-corner", "maxJumpHeight", "-4", modifier => ((LayoutModifierJump)modifier).MaxJumpHeight, 3f, "not a range" },
        { "rows-alternate", "movementEaseCurve", "\"Wobbly\"", modifier => ((LayoutModifierRowsAndColumns)modifier).MovementEaseCurve, Ease.Linear, "Wobbly" },
        { "jump-random", "jumpEaseCurve", "\"12\"", modifier => ((LayoutModifierJump)modifier).JumpEaseCurve, Ease.InOutSine, "'12'" },
        { "rows-random", "additionalScoreMultiplierFraction", "3", modifier => modifier.AdditionalScoreMultiplierFraction, 1f, "score fraction" },
    };

    [Fact]
    public void EachAdventureDocumentReadsAsItsKindWithItsSettings()
    {
        var rows = Read<LayoutModifierRowsAndColumnsAlternate>("rows-alternate");
        var columns = Read<LayoutModifierRowsAndColumnsBorder>("columns-border");
        var random = Read<LayoutModifierRowsAndColumnsRandom>("rows-random");
        var corners = Read<LayoutModifierJumpCorner>("jump-corner");
        var pairs = Read<LayoutModifierJumpRandom>("jump-random");

        // Compared as one tuple, so the two lists must keep the same order; several neighbours
        // share a type, and a mix-up would still compile.
        Assert.Equal(
            (Dimension.Row, 1f, Ease.Linear, Ease.InQuad, Ease.OutQuad, "duoset-sounds_card-flip", "duoset-sounds_card-flip", 1, "duoset-adventure_icon-rows", "AdventureStringTable.rows-alternate.Name"),
            (rows.LineDimension, rows.MovementDuration, rows.MovementEaseCurve, rows.BorderMovementFirstEaseCurve, rows.BorderMovementSecondEaseCurve, rows.SoundEffect?.Name, rows.BorderSoundEffect?.Name, rows.TurnDelay, rows.IconKey, rows.DisplayNameKey));
        Assert.Equal(Dimension.Column, columns.LineDimension);
        Assert.Equal((1, 2), (random.AffectedRowOrColumnCount, random.TurnDelay));
        Assert.Equal((4, 3, 3f, 5f, 2f, Ease.InOutSine, 0.15f), (corners.JumpingCornerNumber, corners.TurnDelay, corners.MinJumpHeight, corners.MaxJumpHeight, corners.JumpDuration, corners.JumpEaseCurve, corners.AdditionalScoreMultiplierFraction));
        Assert.Equal((1, 2), (pairs.NumberOfJumpingPairs, pairs.TurnDelay));
    }

    [Fact]
    public void EveryKindTheReaderKnowsIsInTheGamesModifierTable()
    {
        foreach (var kind in LayoutModifierReader.KnownKinds)
        {
            // Finds a document by searching the texts for the kind's name. First throws when there
            // is none, so a kind added to the reader also needs a document in All. The assertion
            // further requires the kind to equal the class name.
            var id = LayoutModifierDocuments.All.First(document => document.Value.Contains(kind, StringComparison.Ordinal)).Key;
            Assert.Equal(kind, ModifierDocumentReader.Read<LayoutModifierBase>(id, LayoutModifierDocuments.Bytes(LayoutModifierDocuments.All[id])).GetType().Name);
        }
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void ADocumentThatCannotBePlayedIsRefusedWithALogLine(string id, string member, string? value, string logged)
    {
        using var test = new TestHost();
        CustomDebug.Target = test.Host.Log;

        // The id argument stays the good one even where the document's own id is removed or blank,
        // so the refusal shows that the argument does not stand in for it.
        Assert.Throws<InvalidDataException>(() => ModifierDocumentReader.Read<LayoutModifierBase>(id, LayoutModifierDocuments.With(id, member, value)));

        Assert.Contains(test.LogLines.Lines, line => line.Message.Contains(logged, StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Clamped))]
    public void ASettingOutOfRangeIsLoggedAndPutRight(string id, string member, string value, Func<LayoutModifierBase, object> setting, object expected, string logged)
    {
        using var test = new TestHost();
        CustomDebug.Target = test.Host.Log;

        var modifier = ModifierDocumentReader.Read<LayoutModifierBase>(id, LayoutModifierDocuments.With(id, member, value));

        // The bad value must not throw: the modifier is still returned, with the corrected setting
        // in place.
        Assert.Equal(expected, setting(modifier));
        Assert.Contains(test.LogLines.Lines, line => line.Message.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void DamagedBytesAreRefusedWithoutACrash()
    {
        // Text cut off in the middle. ThrowsAny is used because the JSON library may throw a type
        // derived from JsonException, which Throws would reject.
        Assert.ThrowsAny<JsonException>(() => LayoutModifierReader.Read("rows", LayoutModifierDocuments.Bytes("{\"kind\": \"LayoutModifierJumpRandom\", \"id\": ")));
        // Valid JSON that holds no object, hence InvalidDataException and not a parse error.
        Assert.Throws<InvalidDataException>(() => LayoutModifierReader.Read("rows", LayoutModifierDocuments.Bytes("null")));
        // Zero bytes are not JSON and would fail to parse with a JsonException; the other
        // exception type points to 128 KiB being turned down on size beforehand.
        Assert.Throws<InvalidDataException>(() => LayoutModifierReader.Read("rows", new byte[128 * 1024]));
        Assert.ThrowsAny<JsonException>(() => LayoutModifierReader.Read("rows", LayoutModifierDocuments.With("jump-random", "turnDelay", "\"often\"")));
        // A dimension of the wrong JSON type is a JsonException, unlike an unknown name, which
        // ends in InvalidDataException.
        Assert.ThrowsAny<JsonException>(() => LayoutModifierReader.Read("rows", LayoutModifierDocuments.With("columns-border", "dimension", "7")));
    }

    /// <summary>
    /// IsType demands exactly T, so a modifier of a derived or sibling kind fails here before its
    /// settings are compared.
    /// </summary>
    private static T Read<T>(string id) => Assert.IsType<T>(ModifierDocumentReader.Read<LayoutModifierBase>(id, LayoutModifierDocuments.Bytes(LayoutModifierDocuments.All[id])));
}
