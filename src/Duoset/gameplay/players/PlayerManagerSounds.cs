using Engine.Core;
using Oakhollow.Audio.Sound;

namespace Brookmere.Duoset.Gameplay;

/// <summary>
/// Sounds the joining and leaving of players and a change of avatar. The first players added are the game's
/// set-up, not a player joining, so they stay silent.
/// </summary>
public sealed class PlayerManagerSounds : Component
{
    private PlayerManager? playerManager;
    private bool subscribed;

    /// <summary>Scene data: the players to listen to; set after the component is added, so it subscribes when set.</summary>
    public PlayerManager? PlayerManager
    {
        get => playerManager;
        set
        {
            Unsubscribe();
            playerManager = value;
            if (IsActiveAndEnabled)
            {
                Subscribe();
            }
        }
    }

    public SoundEffect? PlayerAdded { get; set; }

    public SoundEffect? PlayerRemoved { get; set; }

    public SoundEffect? AvatarChanged { get; set; }

    /// <summary>Whether the set-up's players have been added, so later additions are heard.</summary>
    public bool FirstPlayerAdded { get; set; }

    protected override void OnEnable() => Subscribe();

    protected override void OnDisable() => Unsubscribe();

    private void Subscribe()
    {
        if (playerManager is null || subscribed)
        {
            return;
        }
        playerManager.PlayersAdded += PlayAdded;
        playerManager.PlayerRemoved += PlayRemoved;
        playerManager.PlayerAvatarChanged += PlayAvatarChanged;
        subscribed = true;
    }

    private void Unsubscribe()
    {
        if (playerManager is null || !subscribed)
        {
            return;
        }
        playerManager.PlayersAdded -= PlayAdded;
        playerManager.PlayerRemoved -= PlayRemoved;
        playerManager.PlayerAvatarChanged -= PlayAvatarChanged;
        subscribed = false;
    }

    private void PlayAdded()
    {
        if (!FirstPlayerAdded)
        {
            FirstPlayerAdded = true;
            return;
        }
        PlayerAdded?.RequestPlay();
    }

    private void PlayRemoved(int playerID) => PlayerRemoved?.RequestPlay();

    private void PlayAvatarChanged() => AvatarChanged?.RequestPlay();
}
