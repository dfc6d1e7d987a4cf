/*
 * Feeds each content reader a valid document with one 0xFF byte put into it, a byte that never
 * occurs in UTF-8, and expects a refusal that names the encoding. The table of readers and the
 * list of places are combined into the theory's cases, and Damaged builds the bytes for each case.
 * A new reader needs only a table entry with a document it accepts.
 */
using System.Text;
using System.Text.Json;
using Brookmere.Duoset;
using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.CardLayout;
using Brookmere.Duoset.DataLoading;
using Brookmere.Duoset.LayoutModifier;
using Brookmere.Duoset.UI;
using Duoset.Tests.Board.Modifiers;
using Duoset.Tests.Foundation;
using Duoset.Tests.Modifiers;
using ModifierJson = Duoset.Tests.Modifiers.ModifierJson;

namespace Duoset.Tests.Content;

/// <summary>Every reader of content documents refuses a byte that is not UTF-8 as damage, wherever in the file it is.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class InvalidUtf8ContentTests : GameStaticsTest
{
    /// <summary>By reader: a document it reads, and how it reads one as the asset system would.</summary>
    private static readonly Dictionary<string, (string Document, Func<string, byte[], object> Read)> Readers = new()
    {
        ["card set"] = ("""{"tuples":[{"cards":[{"kind":"image","motif":"a"},{"kind":"image","motif":"b"}]}]}""", CardSetDocumentReader.Read),
        ["display data"] = ("""{"displayNameKey":"x","featureImage":"f"}""", CardSetUIDataReader.Read),
        ["avatar collection"] = ("""{"avatars":[{"id":"bear","iconSmall":"s","iconLarge":"l"}]}""", AvatarCollectionDocumentReader.Read),
        ["card layout"] = ("""{"width":2,"height":1,"layout":[true,true]}""", CardLayoutAssetReader.Read),
        ["content modifier"] = (ContentModifierJson.Text("glow"), ModifierDocumentReader.Read<ContentModifier>),
        ["bomb modifier"] = (ModifierJson.Bomb(), ModifierDocumentReader.Read<BomberCardRuleModifier>),
        ["joker modifier"] = (ModifierJson.Joker(), ModifierDocumentReader.Read<JokerCardRuleModifier>),
        ["plain modifier"] = (ModifierJson.Plain("turn-limit"), ModifierDocumentReader.Read<Modifier>),
        ["layout modifier"] = (LayoutModifierDocuments.All["rows-alternate"], ModifierDocumentReader.Read<LayoutModifierBase>),
        ["adventure template"] = ("""{"levelsPerStage":3,"levels":[{"layouts":["a"]}]}""", ModifierDocumentReader.Read<AdventureTemplateDocument>),
    };

    /// <summary>Where the bad byte goes: the text of a member the reader ignores, a member's name, the first text value.</summary>
    private static readonly string[] Places = ["an ignored text", "a member name", "a text value"];

    /// <summary>
    /// Pairs every reader with every place its document has. The card layout holds only numbers and
    /// booleans, and the adventure template has its text inside an array, so neither gets the text
    /// value case.
    /// </summary>
    public static TheoryData<string, string> ReadersAndPlaces
    {
        get
        {
            var data = new TheoryData<string, string>();
            foreach (var reader in Readers.Keys)
            {
                foreach (var place in Places)
                {
                    // Looks for a member whose value is text, written with or without a space
                    // after the colon. These two patterns must match the ones Damaged searches
                    // for, which relies on one of them being present.
                    if (place != "a text value" || Readers[reader].Document.Contains("\":\"", StringComparison.Ordinal) || Readers[reader].Document.Contains("\": \"", StringComparison.Ordinal))
                    {
                        data.Add(reader, place);
                    }
                }
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(ReadersAndPlaces))]
    public void AByteThatIsNotUtf8IsDamageTheAssetSystemRefuses(string reader, string place)
    {
        var (document, read) = Readers[reader];
        // The undamaged document must be read first; otherwise the refusal below could have a
        // cause other than the byte.
        Assert.NotNull(read("asset", Encoding.UTF8.GetBytes(document)));

        var refusal = Record.Exception(() => read("asset", Damaged(document, place)));

        Assert.True(refusal is InvalidDataException or JsonException, $"{reader} threw {refusal?.GetType().Name ?? "nothing"}");
        // Either exception type could also stem from broken JSON, so the message has to show that
        // the encoding was the reason.
        Assert.Contains("is not valid UTF-8", refusal!.Message);
    }

    /// <summary>
    /// Inserts the byte so that the JSON around it stays well formed. The two added members go
    /// right after the first brace and end in a comma, so the document's object must have at least
    /// one member of its own.
    /// </summary>
    private static byte[] Damaged(string document, string place)
    {
        var text = Encoding.UTF8.GetBytes(document).ToList();
        var open = text.IndexOf((byte)'{');
        switch (place)
        {
            case "an ignored text":
                text.InsertRange(open + 1, [.. "\"zz\":\""u8, 0xFF, .. "\","u8]);
                break;
            case "a member name":
                text.InsertRange(open + 1, [.. "\"z"u8, 0xFF, .. "\":1,"u8]);
                break;
            default:
                // Finds the first character of the value by stepping over the quote, colon and
                // quote: 3 characters, or 4 with the space. In the display data the pattern starts
                // at 16, so the value x is at 19.
                var value = document.IndexOf("\":\"", StringComparison.Ordinal) is var tight and >= 0 ? tight + 3 : document.IndexOf("\": \"", StringComparison.Ordinal) + 4;
                // The position counts characters but the list holds bytes, so the text before it
                // is measured in UTF-8; the two differ once a non-ASCII character comes earlier.
                text.Insert(Encoding.UTF8.GetByteCount(document[..value]), 0xFF);
                break;
        }
        return [.. text];
    }
}
