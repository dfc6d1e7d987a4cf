using Engine.Core;
using Oakhollow.Audio.Sound;

namespace Brookmere.Duoset;

/// <summary>How a bomb sounds its reveals left: a tick for each count down, the explosion at 0, nothing at the start.</summary>
public sealed class BombCardAudio : Component, ITimerPointsChangedHandler
{
    /// <summary>Scene data: the sounds by reveals left, the explosion first; a count beyond them plays the last.</summary>
    public IReadOnlyList<SoundEffect> Sounds { get; set; } = [];

    public void OnTimerPointsChanged(int timerPoints, int startTimerPoints)
    {
        if (timerPoints >= startTimerPoints || Sounds.Count == 0)
        {
            return;
        }
        Sounds[Math.Clamp(timerPoints, 0, Sounds.Count - 1)].RequestPlay(Transform);
    }
}
