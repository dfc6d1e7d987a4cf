/*
 * Tells the scheduler which test decides when a yielded routine resumes.
 */
namespace Engine.Routines;

internal enum RoutineWait
{
    NextFrame,
    EndOfFrame,
    ScaledTime,
    UnscaledTime,
    Condition,
}
