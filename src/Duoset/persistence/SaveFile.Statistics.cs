namespace Brookmere.Duoset.SaveSystem;

public sealed partial class SaveFile
{
    /// <summary>
    /// Counts one more game started with <paramref name="avatarID"/> as the first player and names the favourite
    /// anew: the avatar with the most games, the earlier counted one among equals.
    /// </summary>
    public void CountAvatarPlaySession(string avatarID)
    {
        ArgumentException.ThrowIfNullOrEmpty(avatarID);
        AvatarPlaySessionCount[avatarID] = SaturatingAdd(AvatarPlaySessionCount.GetValueOrDefault(avatarID), 1);
        FavoriteAvatar = MostPlayedAvatar();
    }

    public void CountPlayedMatch() => PlayedMatchesCount = SaturatingAdd(PlayedMatchesCount, 1);

    public void AddCollectedCards(int cardCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(cardCount);
        CollectedCardsCount = SaturatingAdd(CollectedCardsCount, cardCount);
    }

    /// <summary>
    /// Keeps the best one-player free-game score for the card count, whichever card set reached it. True only
    /// when an existing record was beaten; the first score for a card count is kept without a fanfare.
    /// </summary>
    public bool RecordFreeGameHighscore(int cardCount, string cardSetID, int score)
    {
        ArgumentException.ThrowIfNullOrEmpty(cardSetID);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(cardCount);
        if (!CardSetHighscores.TryGetValue(cardCount, out var record))
        {
            CardSetHighscores[cardCount] = new CardSetHighscore(cardSetID, score);
            return false;
        }
        if (score <= record.Score)
        {
            return false;
        }
        CardSetHighscores[cardCount] = new CardSetHighscore(cardSetID, score);
        return true;
    }

    /// <summary>
    /// Counters below zero start from zero, avatar counts below one and high scores that name no card set, no
    /// card count or a negative score are dropped, and a favourite that is not the most played avatar is named anew.
    /// </summary>
    private void RepairStatistics()
    {
        List<string>? repaired = null;
        if (PlayedMatchesCount < 0)
        {
            (repaired ??= []).Add($"PlayedMatchesCount {PlayedMatchesCount} starts from 0");
            PlayedMatchesCount = 0;
        }
        if (CollectedCardsCount < 0)
        {
            (repaired ??= []).Add($"CollectedCardsCount {CollectedCardsCount} starts from 0");
            CollectedCardsCount = 0;
        }
        foreach (var (avatarID, count) in AvatarPlaySessionCount)
        {
            if (count < 1 || string.IsNullOrEmpty(avatarID))
            {
                (repaired ??= []).Add($"AvatarPlaySessionCount of '{avatarID}' ({count}) is dropped");
                AvatarPlaySessionCount.Remove(avatarID);
            }
        }
        if (AvatarPlaySessionCount.Count > 0 && MostPlayedAvatar() is { } favourite && favourite != FavoriteAvatar)
        {
            (repaired ??= []).Add($"FavoriteAvatar '{FavoriteAvatar}' becomes the most played '{favourite}'");
            FavoriteAvatar = favourite;
        }
        foreach (var (cardCount, record) in CardSetHighscores)
        {
            if (cardCount < 1 || string.IsNullOrEmpty(record.CardSetID) || record.Score < 0)
            {
                (repaired ??= []).Add($"CardSetHighscores for {cardCount} cards ('{record.CardSetID}', {record.Score}) is dropped");
                CardSetHighscores.Remove(cardCount);
            }
        }
        if (repaired is not null)
        {
            CustomDebug.LogWarning($"[Save File] Statistics out of range: {string.Join("; ", repaired)}.");
        }
    }

    private string? MostPlayedAvatar()
    {
        string? favourite = null;
        var most = 0;
        foreach (var (avatarID, count) in AvatarPlaySessionCount)
        {
            if (favourite is null || count > most)
            {
                favourite = avatarID;
                most = count;
            }
        }
        return favourite;
    }

    /// <summary>A counter at its top stays there instead of turning negative.</summary>
    private static int SaturatingAdd(int value, int amount) => value > int.MaxValue - amount ? int.MaxValue : value + amount;
}
