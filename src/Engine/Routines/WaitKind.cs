/*
 * Tells the scheduler which test decides when a waiting routine resumes.
 */
namespace LastBasement.Engine;

internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    ScaledSeconds,
    UnscaledSeconds,
    Until,
    While,
    Routine,
    Task,
}
