using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>The row of player results on the win screen: one copy of the blueprint per player, in player order.</summary>
public sealed class PlayerDisplayMultiplayer : Component
{
    private readonly List<GameObject> displayInstances = [];

    /// <summary>Scene data: the display copied for every player; it stays hidden itself.</summary>
    public GameObject? DisplayBlueprint { get; set; }

    public IReadOnlyList<GameObject> DisplayInstances => displayInstances;

    public void DisplayAllPlayers(MultiplayerResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        var blueprint = DisplayBlueprint ?? throw new InvalidOperationException($"[Player Display Multiplayer] '{GameObject.Name}' has no display to copy.");
        ClearDisplays();
        // The single winner is shown large above the row instead.
        var crownsInRow = result.Winners.Count != 1;
        for (var i = 0; i < result.PlayerCount; i++)
        {
            var instance = blueprint.Instantiate(Transform);
            instance.Name = "PlayerDisplay_" + i;
            instance.SetActive(true);
            displayInstances.Add(instance);
            var stats = instance.GetComponent<MultiplayerPlayerStatsDisplay>()
                ?? throw new InvalidOperationException($"[Player Display Multiplayer] The blueprint '{blueprint.Name}' has no player stats display.");
            stats.Display(result.AvatarOf(i), crownsInRow && IsWinner(i, result.Winners), result.PairsOf(i));
        }
    }

    public static bool IsWinner(int playerIndex, IReadOnlyList<(int PlayerID, int MatchedTuples)> winners)
    {
        ArgumentNullException.ThrowIfNull(winners);
        foreach (var winner in winners)
        {
            if (winner.PlayerID == playerIndex)
            {
                return true;
            }
        }
        return false;
    }

    protected override void Awake() => ClearDisplays();

    /// <summary>Only the blueprint stays, hidden: whatever else stands in the row goes.</summary>
    private void ClearDisplays()
    {
        DisplayBlueprint?.SetActive(false);
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child != DisplayBlueprint)
            {
                child.SetActive(false);
                child.Destroy();
            }
        }
        displayInstances.Clear();
    }
}
