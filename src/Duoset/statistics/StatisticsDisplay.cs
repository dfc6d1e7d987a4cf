using Brookmere.Duoset.AdventureMode;
using Brookmere.Duoset.SaveSystem;
using Engine.Core;

namespace Brookmere.Duoset.Statistics;

/// <summary>Fills the statistics screen from the save file: the counters, the pile comparison, the favourite avatar and both score lists.</summary>
public sealed class StatisticsDisplay : Component
{
    public StatisticsNumberDisplay PlayedMatches { get; } = new();

    public StatisticsNumberDisplay CollectedCards { get; } = new();

    public CardPileComparisonDisplay CardPileComparison { get; } = new();

    public FavoriteAvatarDisplay FavoriteAvatar { get; } = new();

    public HighscoresDisplay HighscoresDisplay { get; } = new();

    public AdventureScoresDisplay AdventureScoresDisplay { get; } = new();

    /// <summary>The adventure whose completed runs are listed; without one the list shows its note.</summary>
    public AdventureTemplate? AdventureTemplate { get; set; }

    public void Display(SaveFile saveFile)
    {
        ArgumentNullException.ThrowIfNull(saveFile);
        PlayedMatches.Display(saveFile.PlayedMatchesCount);
        CollectedCards.Display(saveFile.CollectedCardsCount);
        CardPileComparison.Display(saveFile.CollectedCardsCount);
        FavoriteAvatar.Display(saveFile.FavoriteAvatar);
        HighscoresDisplay.Display(saveFile.CardSetHighscores);
        AdventureScoresDisplay.Display(CompletedAdventures(saveFile));
    }

    /// <summary>Card sets with level scores whose adventure is won to its last level, with the adventure's total, in the file's order.</summary>
    private List<CardSetHighscore> CompletedAdventures(SaveFile saveFile)
    {
        var completed = new List<CardSetHighscore>();
        if (AdventureTemplate is not { } template)
        {
            return completed;
        }
        foreach (var cardSetID in saveFile.AdventureLevelScores.Keys)
        {
            if (new AdventureProgressHelper(template, cardSetID).IsCompleted())
            {
                completed.Add(new CardSetHighscore(cardSetID, new AdventureScoreHelper(template, cardSetID).GetScoreForAdventure()));
            }
        }
        return completed;
    }
}
