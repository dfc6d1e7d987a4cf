using Engine.Core;
using Engine.UI.Text;
using Oakhollow.TarnLocalization;

namespace Brookmere.Duoset.UI;

/// <summary>The header and the line under it that name the winner, or the winners of a tie.</summary>
public sealed class WinScreenGratulationDisplay : Component
{
    /// <summary>Scene data: the header's label.</summary>
    public Label? HeaderDisplay { get; set; }

    /// <summary>Scene data: the label naming the winners.</summary>
    public Label? TextDisplay { get; set; }

    public string SingleWinnerHeaderKey { get; set; } = string.Empty;

    public string MultipleWinnerHeaderKey { get; set; } = string.Empty;

    /// <summary>Scene data: the texts naming the winners.</summary>
    public GratualtionDisplayKeys? TextKeys { get; set; }

    public void DisplayGratulationFor(IReadOnlyList<(int PlayerID, int MatchedTuples)> winners)
    {
        ArgumentNullException.ThrowIfNull(winners);
        var keys = TextKeys ?? throw new InvalidOperationException($"[Win Screen Gratulation Display] '{GameObject.Name}' has no congratulation texts.");
        if (HeaderDisplay is { } header)
        {
            header.Text = Localization.GetString(winners.Count == 1 ? SingleWinnerHeaderKey : MultipleWinnerHeaderKey) ?? string.Empty;
        }
        if (TextDisplay is { } text)
        {
            text.Text = keys.GetGratulationString(winners);
        }
    }
}
