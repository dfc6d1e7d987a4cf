/*
 * Pins down the JSON format given by the shared serializer options: lenient reading, integer map
 * keys, indented output and a nesting limit. The tests pass a small private record type or plain
 * collections through System.Text.Json with the Compact or Indented options.
 */
using System.Text.Json;
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class JsonDefaultsTests
{
    [Fact]
    public void MembersAreMatchedWithoutCaseUnknownOnesSkippedAndMissingOnesKeepTheirDefaults()
    {
        // "retired" has no matching member, so its whole nested value must be skipped; Tags is
        // absent and keeps the list from its initializer.
        const string json = """{ "cardsetid": "forest", "SCORE": 12, "retired": { "deep": [1, 2] }, "HighestLevel": 4 }""";

        var record = JsonSerializer.Deserialize<Highscore>(json, JsonDefaults.Compact)!;

        Assert.Equal("forest", record.CardSetID);
        Assert.Equal(12, record.Score);
        Assert.Equal(4, record.HighestLevel);
        Assert.Equal(["none"], record.Tags);
    }

    [Fact]
    public void IntegerMapKeysAreWrittenAndReadAsDecimalNames()
    {
        var scores = new Dictionary<int, int> { [16] = 300, [-2] = 5 };

        var json = JsonSerializer.Serialize(scores, JsonDefaults.Compact);

        Assert.Equal("""{"16":300,"-2":5}""", json);
        Assert.Equal(scores, JsonSerializer.Deserialize<Dictionary<int, int>>(json, JsonDefaults.Compact));
    }

    [Fact]
    public void IndentedOutputUsesTwoSpacesIncludesFieldsAndKeepsLettersReadable()
    {
        var json = JsonSerializer.Serialize(new Highscore { CardSetID = "Forêt", Score = 1, HighestLevel = 3 }, JsonDefaults.Indented);

        // HighestLevel is declared first but comes last, because the serializer writes properties
        // before fields. The default encoder would have escaped the ê.
        Assert.Equal("""
            {
              "CardSetID": "Forêt",
              "Score": 1,
              "Tags": [
                "none"
              ],
              "HighestLevel": 3
            }
            """, json.ReplaceLineEndings("\n"));
    }

    [Fact]
    public void NestingDeeperThanTheLimitIsRejected()
    {
        // One level past the limit must fail and exactly the limit must pass, which catches an
        // off-by-one in either direction.
        var deep = new string('[', JsonDefaults.MaxDepth + 1) + new string(']', JsonDefaults.MaxDepth + 1);
        var allowed = new string('[', JsonDefaults.MaxDepth) + new string(']', JsonDefaults.MaxDepth);

        Assert.Throws<JsonException>(() => JsonSerializer.Deserialize<JsonElement>(deep, JsonDefaults.Compact));
        Assert.Equal(JsonValueKind.Array, JsonSerializer.Deserialize<JsonElement>(allowed, JsonDefaults.Compact).ValueKind);
    }

    private sealed class Highscore
    {
        /// <summary>
        /// A field on purpose: System.Text.Json ignores fields unless the options include them.
        /// </summary>
        public int HighestLevel;

        public string CardSetID { get; set; } = "";

        public int Score { get; set; }

        public List<string> Tags { get; set; } = ["none"];
    }
}
