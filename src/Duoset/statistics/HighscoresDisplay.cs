using Brookmere.Duoset.UI;
using Engine.Core;
using Engine.UI.Text;

namespace Brookmere.Duoset;

/// <summary>
/// A list of scores, one line per entry made from a template, or a note when there is none. An entry whose card
/// set has no display data is left out with a log line.
/// </summary>
public class HighscoresDisplay
{
    private const string LogPrefix = "[Highscores Display] ";

    /// <summary>Holds the lines; everything in it is replaced at each display.</summary>
    public GameObject? HighscoresParent { get; set; }

    /// <summary>Kept switched off outside <see cref="HighscoresParent"/>; each line is a copy.</summary>
    public HighscoreEntryDisplayBase? EntryTemplate { get; set; }

    public string NoHighScoresTextKey { get; set; } = "";

    public Label? NoHighScoresLabel { get; set; }

    /// <summary>The free-game records, by card count in the order the counts first got a score.</summary>
    public void Display(IReadOnlyDictionary<int, CardSetHighscore> highscores)
    {
        ArgumentNullException.ThrowIfNull(highscores);
        var entries = new List<(int CardSetSize, CardSetHighscore Highscore)>(highscores.Count);
        foreach (var (cardCount, highscore) in highscores)
        {
            entries.Add((cardCount, highscore));
        }
        Show(entries);
    }

    /// <summary>Lines of the entries in their order; a size of −1 stands for none.</summary>
    protected void Show(IReadOnlyList<(int CardSetSize, CardSetHighscore Highscore)> entries)
    {
        ArgumentNullException.ThrowIfNull(entries);
        var parent = HighscoresParent ?? throw new InvalidOperationException($"{LogPrefix}No container for the lines is set.");
        var template = EntryTemplate ?? throw new InvalidOperationException($"{LogPrefix}No line template is set.");
        foreach (var child in parent.Transform.Children.ToArray())
        {
            // Switched off at once, so the layout of this frame already leaves the old lines out.
            child.GameObject.SetActive(false);
            child.GameObject.Destroy();
        }
        var shown = 0;
        foreach (var (size, highscore) in entries)
        {
            if (SharedUIData.GetCachedData(highscore.CardSetID) is not { } uiData)
            {
                CustomDebug.LogWarning($"{LogPrefix}No display data for '{highscore.CardSetID}'; its score of {highscore.Score} is not shown.");
                continue;
            }
            var line = template.GameObject.Instantiate(parent.Transform);
            line.SetActive(true);
            line.GetComponent<HighscoreEntryDisplayBase>()!.Display(uiData, size, highscore.Score);
            shown++;
        }
        if (NoHighScoresLabel is not null)
        {
            NoHighScoresLabel.Text = MenuText.Of(NoHighScoresTextKey);
            NoHighScoresLabel.GameObject.SetActive(shown == 0);
        }
        parent.SetActive(shown > 0);
    }
}
