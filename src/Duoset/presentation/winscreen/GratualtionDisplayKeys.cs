using System.Globalization;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>
/// The congratulation's format texts, one per number of winners from one to six; each takes the winners' player
/// numbers in the order the winners are listed.
/// </summary>
public sealed record GratualtionDisplayKeys(
    string OneWinnerDisplayKey,
    string TwoWinnersDisplayKey,
    string ThreeWinnersDisplayKey,
    string FourWinnersDisplayKey,
    string FiveWinnersDisplayKey,
    string SixWinnersDisplayKey)
{
    private const string LogPrefix = "[Win Screen Display Multiplayer] ";

    /// <summary>The congratulation for <paramref name="winners"/>; empty, with an error logged, for a count no text is made for.</summary>
    public string GetGratulationString(IReadOnlyList<(int PlayerID, int MatchedTuples)> winners)
    {
        ArgumentNullException.ThrowIfNull(winners);
        if (KeyFor(winners.Count) is not { } key)
        {
            CustomDebug.LogError($"{LogPrefix}Unknown winner count {winners.Count}. Can't display congratulation");
            return string.Empty;
        }
        var numbers = new object?[winners.Count];
        for (var i = 0; i < winners.Count; i++)
        {
            numbers[i] = GetDisplayNumber(winners[i]).ToString(CultureInfo.InvariantCulture);
        }
        return Localization.GetStringFormat(key, numbers);
    }

    /// <summary>Players are counted from one on screen.</summary>
    public static int GetDisplayNumber((int PlayerID, int MatchedTuples) winner) => winner.PlayerID + 1;

    private string? KeyFor(int winnerCount) => winnerCount switch
    {
        1 => OneWinnerDisplayKey,
        2 => TwoWinnersDisplayKey,
        3 => ThreeWinnersDisplayKey,
        4 => FourWinnersDisplayKey,
        5 => FiveWinnersDisplayKey,
        6 => SixWinnersDisplayKey,
        _ => null,
    };
}
