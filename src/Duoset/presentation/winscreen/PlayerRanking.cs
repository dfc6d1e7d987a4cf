namespace Brookmere.Duoset.UI;

/// <summary>Ranks by pair count, most first; equal counts keep their order, so the earlier player ranks better.</summary>
public static class PlayerRanking
{
    /// <summary>The rank (0 = first) of each entry of <paramref name="pairCounts"/>.</summary>
    public static int[] Rank(IReadOnlyList<int> pairCounts)
    {
        ArgumentNullException.ThrowIfNull(pairCounts);
        var ranks = new int[pairCounts.Count];
        for (var i = 0; i < ranks.Length; i++)
        {
            for (var j = 0; j < ranks.Length; j++)
            {
                if (pairCounts[j] > pairCounts[i] || (j < i && pairCounts[j] == pairCounts[i]))
                {
                    ranks[i]++;
                }
            }
        }
        return ranks;
    }

    public static bool IsInRankOrder(IReadOnlyList<int> ranks)
    {
        ArgumentNullException.ThrowIfNull(ranks);
        for (var i = 0; i < ranks.Count; i++)
        {
            if (ranks[i] != i)
            {
                return false;
            }
        }
        return true;
    }
}
