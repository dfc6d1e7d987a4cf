/*
 * Checks how ModifierDocumentReader.Read turns the JSON bytes of a modifier document into a
 * modifier object. The content decides the concrete class, the type argument says what the caller
 * accepts, and the key passed along is what errors and log lines name. The tests cover readable
 * shapes, then documents refused with an exception, then values that are accepted but logged.
 * Those that inspect the log point CustomDebug.Target at a fresh TestHost before reading, as the
 * target is static.
 */
using System.Text.Json;
using Brookmere.Duoset;
using Duoset.Tests.Foundation;
using Engine.Testing;

namespace Duoset.Tests.Modifiers;

[Collection(GameStaticsCollection.Name)]
public sealed class ModifierDocumentReaderTests : GameStaticsTest
{
    /// <summary>
    /// The first string only labels the case, the second is the document. They are refused for
    /// their content with InvalidDataException, whereas text the JSON parser cannot read ends in a
    /// JsonException.
    /// </summary>
    public static TheoryData<string, string> BadDocuments => new()
    {
        { "JSON null", "null" },
        { "a list", "[1, 2]" },
        { "no mark and no id", """{"name": "bombs"}""" },
        { "blank id", ModifierJson.Plain(" ") },
        { "bomb without a face", """{"id": "bombs", "bombCardTemplate": null}""" },
        { "bomb face without a motif", ModifierJson.Bomb(card: """{"kind": "image", "displayNameKey": "Bomb"}""") },
        { "bomb face that is a sound", ModifierJson.Bomb(card: """{"kind": "audio", "motif": "m", "audio": "a", "displayNameKey": "Bomb"}""") },
        { "joker without an id", """{"jokerCardTemplate": {"kind": "image", "motif": "m", "displayNameKey": "Joker"}}""" },
        { "layout modifier of an unknown kind", """{"id": "rows", "kind": "LayoutModifierSpinning"}""" },
        { "layout modifier without a kind", """{"id": "rows", "kind": ""}""" },
        { "content modifier with an unknown shader", """{"id": "odd", "material": {"shader": "Standard"}}""" },
    };

    [Fact]
    public void EachDocumentIsReadByItsShape()
    {
        // All four are requested as the base type Modifier, so the class that comes back is chosen
        // from the document alone.
        var bombs = ModifierDocumentReader.Read<Modifier>("duoset-adventure_bombs", ModifierJson.Bytes(ModifierJson.Bomb(bombCardCount: 2, maxTimerPoints: 4)));
        var jokers = ModifierDocumentReader.Read<Modifier>("duoset-adventure_jokers", ModifierJson.Bytes(ModifierJson.Joker()));
        var turnLimit = ModifierDocumentReader.Read<Modifier>("duoset-adventure_turn-limit", ModifierJson.Bytes(ModifierJson.Plain("turn-limit")));
        var content = ModifierDocumentReader.Read<Modifier>("set_ContentModifier", ContentModifierJson.Bytes("look"));

        var bomb = Assert.IsType<BomberCardRuleModifier>(bombs);
        Assert.Equal(
            ("bombs", 2, 4, "BombExploded", new ModifierCardFace(ModifierCardKind.Bomb, "duoset-adventure_bomb", "Adventure_Table/Bomb.Card")),
            (bomb.ID, bomb.BombCardCount, bomb.MaxTimerPoints, bomb.LosePopupID, bomb.BombFace));
        var joker = Assert.IsType<JokerCardRuleModifier>(jokers);
        Assert.Equal(new ModifierCardFace(ModifierCardKind.Joker, "duoset-adventure_joker", "Joker"), joker.JokerFace);
        // Compares the exact type: a document without bomb, joker or layout parts becomes a plain
        // Modifier, not one of its subclasses.
        Assert.Equal(typeof(Modifier), turnLimit.GetType());
        Assert.Equal(("turn-limit", "Adventure_Table/turn-limit.Name", "duoset-adventure_icon"), (turnLimit.ID, turnLimit.DisplayNameKey, turnLimit.IconKey));
        Assert.IsType<ContentModifier>(content);
    }

    [Fact]
    public void ALoadAskingForAnotherKindIsRefused()
    {
        var error = Assert.Throws<InvalidDataException>(() => ModifierDocumentReader.Read<ContentModifier>("duoset-adventure_bombs", ModifierJson.Bytes(ModifierJson.Bomb())));

        Assert.Contains("bomb modifier", error.Message, StringComparison.Ordinal);
        // The plain turn-limit document reads well as a Modifier, but that object is no
        // RuleModifier, so asking for the narrower type must fail instead of returning null.
        Assert.Throws<InvalidDataException>(() => ModifierDocumentReader.Read<RuleModifier>("duoset-adventure_turn-limit", ModifierJson.Bytes(ModifierJson.Plain("turn-limit"))));
    }

    [Theory]
    [MemberData(nameof(BadDocuments))]
    public void ABadDocumentIsRefusedNamingItsKey(string problem, string json)
    {
        using var test = new TestHost();
        CustomDebug.Target = test.Host.Log;

        var error = Assert.Throws<InvalidDataException>(() => ModifierDocumentReader.Read<Modifier>("broken_doc", ModifierJson.Bytes(json)));

        // The key is the caller's only way to tell which document failed, so each refusal has to
        // carry it in quotes.
        Assert.Contains("'broken_doc'", error.Message, StringComparison.Ordinal);
        // The label takes no part in the reading; this check only uses the parameter.
        Assert.False(string.IsNullOrEmpty(problem));
    }

    [Fact]
    public void DamagedJsonTooDeepOrTooLargeIsRefused()
    {
        // ThrowsAny is needed because the parser throws a type derived from JsonException, which
        // Throws would reject.
        Assert.ThrowsAny<JsonException>(() => ModifierDocumentReader.Read<Modifier>("k", ModifierJson.Bytes("""{"id": "x", "bombCardTemplate": """)));
        // Eight lists inside the object make nine levels. System.Text.Json allows 64 by default,
        // so the refusal shows that the reader works with a lower limit.
        Assert.ThrowsAny<JsonException>(() => ModifierDocumentReader.Read<Modifier>("k", ModifierJson.Bytes("""{"id": "x", "a": [[[[[[[[1]]]]]]]]}""")));
        // One byte over the limit. The zero bytes are not JSON either, so InvalidDataException
        // instead of JsonException shows that the size is checked before parsing.
        Assert.Throws<InvalidDataException>(() => ModifierDocumentReader.Read<Modifier>("k", new byte[ContentModifierReader.MaxFileBytes + 1]));
    }

    [Fact]
    public void AnUnknownLayoutKindIsLogged()
    {
        using var test = new TestHost();
        CustomDebug.Target = test.Host.Log;

        Assert.Throws<InvalidDataException>(() => ModifierDocumentReader.Read<Modifier>("duoset-adventure_spin", ModifierJson.Bytes("""{"id": "spin", "kind": "LayoutModifierSpin"}""")));

        // The refusal alone would not show this: the log line also has to name the document and
        // the kind it asked for.
        Assert.Contains(test.LogLines.Lines, line => line.Message.StartsWith("[Modifier Reader] 'duoset-adventure_spin' is a layout modifier of the kind 'LayoutModifierSpin'", StringComparison.Ordinal));
    }

    /// <summary>
    /// Numbers below their minimum do not refuse the document. The bomb count is raised to 0 and
    /// the timer to 1, so -2 and 0 become 0 and 1, while -5 becomes 1 and leaves a valid count of 1
    /// alone. The first row breaks both limits but checks only the count's message.
    /// </summary>
    [Theory]
    [InlineData(-2, 0, 0, 1, "bombCardCount -2 is below 0")]
    [InlineData(1, 0, 1, 1, "maxTimerPoints 0 is below 1")]
    [InlineData(1, -5, 1, 1, "maxTimerPoints -5 is below 1")]
    public void NumbersOutOfRangeAreClampedAndLogged(int bombs, int timer, int expectedBombs, int expectedTimer, string logged)
    {
        using var test = new TestHost();
        CustomDebug.Target = test.Host.Log;

        var bomb = ModifierDocumentReader.Read<BomberCardRuleModifier>("duoset-adventure_bombs", ModifierJson.Bytes(ModifierJson.Bomb(bombs, timer)));

        Assert.Equal((expectedBombs, expectedTimer), (bomb.BombCardCount, bomb.MaxTimerPoints));
        Assert.Contains(test.LogLines.Lines, line => line.Message.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void AJokerWithAnotherNameIsReadWithAWarning()
    {
        using var test = new TestHost();
        CustomDebug.Target = test.Host.Log;

        var joker = ModifierDocumentReader.Read<JokerCardRuleModifier>("duoset-adventure_jokers", ModifierJson.Bytes(ModifierJson.Joker("Wild")));

        Assert.Equal("Wild", joker.JokerFace.DisplayNameKey);
        // The unusual name is kept and only warned about, so the line is expected just where the
        // build writes warnings.
        Assert.Equal(BuildConfiguration.GameWritesInfoAndWarnings, test.LogLines.Lines.Any(line => line.Message.Contains("not 'Joker'", StringComparison.Ordinal)));
    }
}
