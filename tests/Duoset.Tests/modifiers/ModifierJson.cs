/*
 * Builds modifier documents as JSON text, so a test can vary one value and leave the rest valid.
 * Bomb, Joker and Plain wrap the shared properties in braces, and Bytes encodes the result for the
 * reader.
 */
using System.Text;

namespace Duoset.Tests.Modifiers;

/// <summary>Bomb, joker and plain modifier assets shaped as the content builder writes them.</summary>
internal static class ModifierJson
{
    /// <summary>
    /// Has no braces, so more properties can follow. The replacement is case-sensitive and leaves
    /// the "id" property name alone.
    /// </summary>
    public const string Common = """
        "id": "ID", "displayNameKey": "Adventure_Table/ID.Name", "descriptionKey": "Adventure_Table/ID.Description", "icon": "duoset-adventure_icon"
        """;

    /// <summary>
    /// The card text goes in verbatim, which lets a test pass a broken face.
    /// </summary>
    public static string Bomb(int bombCardCount = 1, int maxTimerPoints = 3, string card = """{"kind": "image", "motif": "duoset-adventure_bomb", "displayNameKey": "Adventure_Table/Bomb.Card"}""") =>
        "{" + Common.Replace("ID", "bombs", StringComparison.Ordinal) + $$""", "bombCardTemplate": {{card}}, "bombCardCount": {{bombCardCount}}, "maxTimerPoints": {{maxTimerPoints}}, "losePopupID": "BombExploded"}""";

    /// <summary>
    /// Three dollar signs, because the text ends in two literal closing braces.
    /// </summary>
    public static string Joker(string displayNameKey = "Joker") =>
        "{" + Common.Replace("ID", "jokers", StringComparison.Ordinal) + $$$""", "jokerCardTemplate": {"kind": "image", "motif": "duoset-adventure_joker", "displayNameKey": "{{{displayNameKey}}}"}}""";

    public static string Plain(string id) => "{" + Common.Replace("ID", id, StringComparison.Ordinal) + "}";

    public static byte[] Bytes(string json) => Encoding.UTF8.GetBytes(json);
}
