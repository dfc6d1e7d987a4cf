/*
 * Pairs each adventure score with the size -1, in the order given, and hands the list to the
 * inherited Show.
 */
namespace Brookmere.Duoset;

/// <summary>The total scores of completed adventures, one line per card set.</summary>
public sealed class AdventureScoresDisplay : HighscoresDisplay
{
    public const int NoCardSetSize = -1;

    public void Display(IReadOnlyList<CardSetHighscore> adventureScores)
    {
        ArgumentNullException.ThrowIfNull(adventureScores);
        var entries = new List<(int CardSetSize, CardSetHighscore Highscore)>(adventureScores.Count);
        foreach (var score in adventureScores)
        {
            entries.Add((NoCardSetSize, score));
        }
        // Empty input gets here too and passes an empty list; only null throws earlier.
        Show(entries);
    }
}
