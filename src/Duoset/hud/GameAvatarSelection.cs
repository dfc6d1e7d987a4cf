using Brookmere.Duoset.Gameplay;
using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Opens the avatar choice over the table when a player's icon asks for it, for the player the icon stored, and
/// hands the choice the game's players to change.
/// </summary>
public sealed class GameAvatarSelection : Component
{
    private PlayerManager? players;

    /// <summary>The game's players while they can be changed; null before the players are seated.</summary>
    public IAvatarSeats? Seats { get; private set; }

    protected override void Start() => Services.WhenAvailable<PlayerManager>(Follow);

    protected override void OnDestroy()
    {
        if (players is not null)
        {
            players.AvatarSelectionRequested -= Open;
        }
    }

    private void Follow(PlayerManager manager)
    {
        if (players is not null || IsDestroyed)
        {
            return;
        }
        players = manager;
        if (Services.TryGet<AvatarManager>(out var avatars) && avatars.AvatarCollection is { } collection)
        {
            Seats = new PlayerManagerSeats(manager, collection);
        }
        players.AvatarSelectionRequested += Open;
    }

    private void Open()
    {
        if (Seats is null)
        {
            CustomDebug.LogError("[Game Avatar Selection] The avatar collection is not loaded; the avatar choice stays closed.", this);
            return;
        }
        CustomDebug.Log($"[Game Avatar Selection] Choosing the avatar of player {SharedUIData.CurrentModifiedPlayerID + 1}.", this);
        MenuPanels.AvatarSelection.RequestShow();
    }
}
