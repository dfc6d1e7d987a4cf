using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>Highlights the display of the player whose turn it is, and tells the collect animations where that player is.</summary>
public sealed class ActivePlayerIndicator : Component
{
    private IntGameEvent? subscribedEvent;

    /// <summary>Scene data: the displays to highlight.</summary>
    public HUDPlayerDisplayManager? PlayerDisplayManager { get; set; }

    /// <summary>Scene data, optional: raised with the index of the player whose turn begins.</summary>
    public IntGameEvent? ActivePlayerChanged { get; set; }

    /// <summary>The display of the player whose turn it is; null before the first turn.</summary>
    public HUDPlayerDisplay? ActivePlayerDisplay { get; private set; }

    public int ActivePlayerIndex { get; private set; } = -1;

    public void SetActivePlayer(int playerIndex)
    {
        var manager = PlayerDisplayManager ?? throw new InvalidOperationException($"[Active Player Indicator] '{GameObject.Name}' has no player displays to highlight.");
        ActivePlayerDisplay = manager.GetPlayerDisplay(playerIndex);
        ActivePlayerIndex = playerIndex;
        for (var i = 0; i < manager.PlayerDisplayCount; i++)
        {
            manager.GetPlayerDisplay(i).IconSelection?.DisplaySelection(i == playerIndex);
        }
    }

    protected override void Start()
    {
        subscribedEvent = ActivePlayerChanged;
        subscribedEvent?.AddListener(OnActivePlayerChanged);
    }

    protected override void OnDestroy() => subscribedEvent?.RemoveListener(OnActivePlayerChanged);

    private void OnActivePlayerChanged() => SetActivePlayer(subscribedEvent!.Value);
}
