using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>
/// The result of a game of several players: the winner large, or a crown for a tie, with the congratulation,
/// then every player's display with the stack of their pairs, sorted by rank once the stacks have landed.
/// </summary>
public sealed class WinScreenDisplayMultiplayer : WinScreenDisplay
{
    /// <summary>Scene data: the header and the line naming the winners.</summary>
    public WinScreenGratulationDisplay? GratulationDisplay { get; set; }

    /// <summary>Scene data: shown above the row when several players share the win.</summary>
    public GameObject? MultipleWinnerIconDisplay { get; set; }

    /// <summary>Scene data: the one winner's avatar, large.</summary>
    public PlayerIconDisplay? SingleWinnerIconDisplay { get; set; }

    /// <summary>Scene data: the row of player displays.</summary>
    public PlayerDisplayMultiplayer? PlayerDisplay { get; set; }

    /// <summary>Scene data: waits for the stacks, then sorts the row and starts the timeline.</summary>
    public CardStackWinScreenSupervisor? CardStackSupervisor { get; set; }

    public override string Kind => "multiplayer";

    /// <summary>Until the stacks have landed, the row is sorted and the winners' crowns have faded in.</summary>
    public override bool IsAnimating => CardStackSupervisor is { IsPlaying: true } || CrownFading();

    public override void Display()
    {
        base.Display();
        DisplayResult(MultiplayerResult.FromGame());
    }

    public void DisplayResult(MultiplayerResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        var oneWinner = result.Winners.Count == 1;
        if (SingleWinnerIconDisplay is { } single)
        {
            single.GameObject.SetActive(oneWinner);
            if (oneWinner)
            {
                single.Display(result.AvatarOf(result.Winners[0].PlayerID)?.IconLarge.Texture);
            }
        }
        MultipleWinnerIconDisplay?.SetActive(!oneWinner);
        GratulationDisplay?.DisplayGratulationFor(result.Winners);
        PlayerDisplay?.DisplayAllPlayers(result);
        CardStackSupervisor?.PlayCardStackAnimations();
    }

    private bool CrownFading()
    {
        foreach (var instance in PlayerDisplay?.DisplayInstances ?? [])
        {
            if (instance.GetComponent<MultiplayerPlayerStatsDisplay>() is { IsCrownFading: true })
            {
                return true;
            }
        }
        return false;
    }
}
