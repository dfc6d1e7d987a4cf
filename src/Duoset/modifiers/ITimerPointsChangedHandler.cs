namespace Brookmere.Duoset;

/// <summary>Shows or sounds a bomb's reveals left: one state per count, 0 being the explosion.</summary>
public interface ITimerPointsChangedHandler
{
    void OnTimerPointsChanged(int timerPoints, int startTimerPoints);
}
