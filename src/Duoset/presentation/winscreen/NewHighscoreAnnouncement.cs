using Engine.Core;

namespace Brookmere.Duoset.UI;

/// <summary>
/// Hears, for the win screen it sits on, whether the game just won beat its record; the screen is built before
/// the win, and the statistics raise the news as the win is recorded.
/// </summary>
public sealed class NewHighscoreAnnouncement : Component
{
    private GameEvent? listenedTo;

    /// <summary>Scene data: raised when a game sets a new high score.</summary>
    public GameEvent? NewHighscore { get; set; }

    public bool IsNewHighscore { get; private set; }

    protected override void Start()
    {
        if (NewHighscore is { } raised)
        {
            raised.AddListener(OnNewHighscore);
            listenedTo = raised;
        }
    }

    protected override void OnDestroy() => listenedTo?.RemoveListener(OnNewHighscore);

    private void OnNewHighscore() => IsNewHighscore = true;
}
