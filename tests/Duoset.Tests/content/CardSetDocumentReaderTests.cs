/*
 * Checks how CardSetDocumentReader.Read turns the bytes of a card set file into a CardSetDocument.
 * Two tests cover accepted text, a round trip and a sparse file; the others cover three refusals:
 * JSON that parses but is incomplete, text that does not parse, and a file over the size limit.
 * The exception type tells these apart: InvalidDataException for the reader's own checks, a
 * JsonException for the parser's.
 */
using System.Text;
using System.Text.Json;
using Brookmere.Duoset.DataLoading;
using Engine.Platform;

namespace Duoset.Tests.Content;

public sealed class CardSetDocumentReaderTests
{
    [Fact]
    public void ACardSetWrittenFromTheRecordsReadsBackTheSame()
    {
        var written = new CardSetDocument
        {
            CardsPerMatch = 3,
            CardSize = 1.25f,
            DisableMusic = true,
            Backside = "cardset.bells.00002.0_back",
            Tuples =
            [
                new CardTupleDocument
                {
                    // The audio card sets every member while the image card leaves Audio and
                    // PairNameKey null, so both full and sparse cards make the round trip.
                    Cards =
                    [
                        new CardDocument { Kind = CardKind.Audio, Motif = "icon", Audio = "ding", DisplayNameKey = "bell", PairNameKey = "bells" },
                        new CardDocument { Kind = CardKind.Image, Motif = "bell", DisplayNameKey = "bell" },
                    ],
                },
            ],
        };

        var text = JsonSerializer.Serialize(written, JsonDefaults.Indented);
        var read = CardSetDocumentReader.Read("bells", Encoding.UTF8.GetBytes(text));

        // Comparing the two serialized texts compares the nested tuples and cards by content, not
        // by reference.
        Assert.Equal(text, JsonSerializer.Serialize(read, JsonDefaults.Indented));
        Assert.Contains("\"kind\": \"audio\"", text);
        Assert.DoesNotContain("\"audio\": null", text);
    }

    [Fact]
    public void LeftOutMembersTakeTheirDefaultsAndNamesAreReadInAnyCase()
    {
        // The casing differs from the written form at each level, and "extra" is a member that the
        // reader must pass over.
        var read = CardSetDocumentReader.Read("owls", "{\"TUPLES\":[{\"Cards\":[{\"KIND\":\"image\",\"Motif\":\"owl\"}]}],\"extra\":1}"u8.ToArray());

        Assert.Equal((2, 2f, false, null), (read.CardsPerMatch, read.CardSize, read.DisableMusic, read.Backside));
        Assert.Equal("owl", read.Tuples[0].Cards[0].Motif);
    }

    /// <summary>
    /// Card positions in the reasons are zero-based, tuple then card: "card 0-1" is the second card
    /// of the first tuple. The numeric kind 7 gets through the parser and is refused by the
    /// reader's check, unlike the name "video" in the next test.
    /// </summary>
    [Theory]
    [InlineData("null", "holds JSON null")]
    [InlineData("{\"tuples\":null}", "it has no list of tuples")]
    [InlineData("{\"tuples\":[null]}", "tuple 0 has no list of cards")]
    [InlineData("{\"tuples\":[{\"cards\":null}]}", "tuple 0 has no list of cards")]
    [InlineData("{\"tuples\":[{\"cards\":[{\"kind\":\"image\",\"motif\":\"a\"},null]}]}", "card 0-1 is null")]
    [InlineData("{\"tuples\":[{\"cards\":[{\"kind\":\"image\"}]}]}", "card 0-0 is an image card without a motif")]
    [InlineData("{\"tuples\":[{\"cards\":[{\"kind\":\"audio\",\"motif\":\"a\"}]}]}", "card 0-0 is an audio card without a sound")]
    [InlineData("{\"tuples\":[{\"cards\":[{\"kind\":7,\"motif\":\"a\"}]}]}", "card 0-0 is of the unknown kind 7")]
    [InlineData("{\"cardsPerMatch\":100000,\"tuples\":[]}", "100000 cards per match is more than 8")]
    public void AnIncompleteCardSetIsRefused(string json, string reason)
    {
        var refusal = Assert.Throws<InvalidDataException>(() => CardSetDocumentReader.Read("owls", Encoding.UTF8.GetBytes(json)));

        Assert.Contains(reason, refusal.Message);
    }

    /// <summary>
    /// The second row nests 11 levels: five down to the card object, then six arrays in "x".
    /// ThrowsAny also accepts types derived from JsonException.
    /// </summary>
    [Theory]
    [InlineData("{\"tuples\":[{\"cards\":[{\"kind\":\"video\",\"motif\":\"a\"}]}]}")]
    [InlineData("{\"tuples\":[{\"cards\":[{\"kind\":\"image\",\"motif\":\"a\",\"x\":[[[[[[]]]]]]}]}]}")]
    [InlineData("{\"tuples\":[")]
    [InlineData("<html></html>")]
    public void TextThatIsNotACardSetIsRefused(string json) =>
        Assert.ThrowsAny<JsonException>(() => CardSetDocumentReader.Read("owls", Encoding.UTF8.GetBytes(json)));

    [Fact]
    public void AFileLargerThanAnyCardSetIsRefusedUnread()
    {
        // The array is one byte over the limit and holds only zeros, which are not JSON. An
        // InvalidDataException instead of a JsonException therefore shows that the size is checked
        // before parsing.
        var refusal = Assert.Throws<InvalidDataException>(() => CardSetDocumentReader.Read("owls", new byte[CardSetDocumentReader.MaxFileBytes + 1]));

        Assert.Contains("more than the 1048576", refusal.Message);
    }
}
