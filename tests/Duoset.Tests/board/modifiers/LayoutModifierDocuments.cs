/*
 * Composes modifier documents as JSON text from shared fragments and hands them out as UTF-8
 * bytes. All maps an id to its complete text, which Document builds from the common description,
 * the kind's own members and a closing Lines or Jumps fragment. With parses such a text again and
 * changes a single member, so that tests can derive a faulty document from a good one.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Duoset.Tests.Board.Modifiers;

/// <summary>The adventure's five layout modifier documents, as the content builder writes them.</summary>
internal static class LayoutModifierDocuments
{
    /// <summary>
    /// ID is a placeholder that Document fills in. The trailing comma is needed because more
    /// members follow, whereas Lines and Jumps close the object and have none.
    /// </summary>
    private const string Description = """
        "displayNameKey": "AdventureStringTable.ID.Name", "descriptionKey": "AdventureStringTable.ID.Description", "applySkinColorToIcon": false,
        """;

    private const string Lines = """
        "movementDuration": 1, "movementEaseCurve": "Linear", "borderMovementFirstEaseCurve": "InQuad", "borderMovementSecondEaseCurve": "OutQuad",
        "borderSoundEffect": "duoset-sounds_card-flip", "soundEffect": "duoset-sounds_card-flip"
        """;

    private const string Jumps = """
        "jumpEaseCurve": "InOutSine", "jumpDuration": 2, "maxJumpHeight": 5, "minJumpHeight": 3, "soundEffect": "duoset-sounds_card-flip"
        """;

    /// <summary>By id: the document's text.</summary>
    public static IReadOnlyDictionary<string, string> All { get; } = new Dictionary<string, string>
    {
        ["rows-alternate"] = Document("rows-alternate", "LayoutModifierRowsAndColumnsAlternate", """ "icon": "duoset-adventure_icon-rows", "additionalScoreMultiplierFraction": 0.1, "dimension": "Row", "turnDelay": 1, """ + Lines),
        ["columns-border"] = Document("columns-border", "LayoutModifierRowsAndColumnsBorder", """ "icon": "duoset-adventure_icon-columns", "additionalScoreMultiplierFraction": 0.1, "dimension": "Column", "turnDelay": 1, """ + Lines),
        ["rows-random"] = Document("rows-random", "LayoutModifierRowsAndColumnsRandom", """ "icon": "duoset-adventure_icon-rows", "additionalScoreMultiplierFraction": 0.1, "dimension": "Row", "affectedRowOrColumnCount": 1, "turnDelay": 2, """ + Lines),
        ["jump-corner"] = Document("jump-corner", "LayoutModifierJumpCorner", """ "icon": "duoset-adventure_icon-jumps", "additionalScoreMultiplierFraction": 0.15, "jumpingCornerNumber": 4, "turnDelay": 3, """ + Jumps),
        ["jump-random"] = Document("jump-random", "LayoutModifierJumpRandom", """ "icon": "duoset-adventure_icon-jumps", "additionalScoreMultiplierFraction": 0.15, "numberOfJumpingPairs": 1, "turnDelay": 2, """ + Jumps),
    };

    public static byte[] Bytes(string json) => Encoding.UTF8.GetBytes(json);

    /// <summary>The document <paramref name="id"/> with one member set to <paramref name="value"/> (JSON), or removed when it is null.</summary>
    public static byte[] With(string id, string member, string? value)
    {
        // Parsed afresh on each call, so the text in All stays as it is. Removing an absent member
        // does nothing, and a string value has to bring its own JSON quotes.
        var document = JsonNode.Parse(All[id])!.AsObject();
        document.Remove(member);
        if (value is not null)
        {
            document[member] = JsonNode.Parse(value);
        }
        return Bytes(document.ToJsonString());
    }

    /// <summary>
    /// With $$, single braces are literal JSON and only double ones interpolate. For rows-alternate
    /// the name key becomes AdventureStringTable.rows-alternate.Name.
    /// </summary>
    private static string Document(string id, string kind, string members) =>
        $$"""{"kind": "{{kind}}", "id": "{{id}}", {{Description.Replace("ID", id, StringComparison.Ordinal)}} {{members}}}""";
}
