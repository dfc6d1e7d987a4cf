using System.Text.RegularExpressions;

namespace ContentBuilder.Themes;

/// <summary>The form of a card set id: "cardset", a lower-case name, a five-digit article number and one digit.</summary>
public static partial class CardSetId
{
    public static bool IsValid(string id) => Pattern().IsMatch(id);

    public static void Validate(string id)
    {
        if (!IsValid(id))
        {
            throw new ArgumentException($"'{id}' is not of the form cardset.name.nnnnn.d.", nameof(id));
        }
    }

    [GeneratedRegex("^cardset\\.[a-z]+\\.[0-9]{5}\\.[0-9]$")]
    private static partial Regex Pattern();
}
