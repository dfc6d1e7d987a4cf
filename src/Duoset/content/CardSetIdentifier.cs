using System.Text.RegularExpressions;

namespace Brookmere.Duoset;

/// <summary>
/// The form every card set id takes: "cardset", a lower-case name, a five-digit article number and one digit,
/// joined by dots (cardset.forest.00001.0). Ids from outside that do not have it are never used, which also
/// keeps them out of keys and paths.
/// </summary>
public static partial class CardSetIdentifier
{
    public static bool IsValid(string? cardSetID) => cardSetID is not null && Pattern().IsMatch(cardSetID);

    // \z rather than $, which would let a trailing line break through.
    [GeneratedRegex("^cardset\\.[a-z][a-z0-9]*\\.[0-9]{5}\\.[0-9]\\z", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();
}
