using Engine.Core;

namespace Brookmere.Duoset.SceneLoading;

/// <summary>Goes back to the menu a while after a won game has shown its end, when the game came through the scene loader.</summary>
public sealed class ReturnToMenuAfterGame : Component
{
    private GameEvent? gameEnded;
    private bool listening;

    /// <summary>Scene data: raised when a won game has finished its last collect.</summary>
    public GameEvent? GameEnded
    {
        get => gameEnded;
        set
        {
            StopListening();
            gameEnded = value;
            if (IsActiveAndEnabled)
            {
                Listen();
            }
        }
    }

    /// <summary>Seconds the finished board stays on screen.</summary>
    public float Delay { get; set; } = 3f;

    protected override void OnEnable() => Listen();

    protected override void OnDisable() => StopListening();

    private void Listen()
    {
        if (gameEnded is not null && !listening)
        {
            gameEnded.AddListener(OnGameEnded);
            listening = true;
        }
    }

    private void StopListening()
    {
        if (listening)
        {
            gameEnded!.RemoveListener(OnGameEnded);
            listening = false;
        }
    }

    private void OnGameEnded()
    {
        if (Services.TryGet<SceneLoader>(out _))
        {
            CallAfter(Delay, static () => GameNavigation.ReturnToMenu());
        }
    }
}
