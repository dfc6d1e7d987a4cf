namespace Brookmere.Duoset.Gameplay;

/// <summary>The game's players, one per avatar; the index is the player's ID.</summary>
public sealed class PlayerManager : GameState
{
    /// <summary>Raised when the player list or an avatar changes.</summary>
    public event Action? PlayersChanged;

    public int PlayerCount { get; private set; } = 1;

    public override void Enter()
    {
        base.Enter();
        Services.Register(this);
        PlayersChanged?.Invoke();
        Advance();
    }
}
