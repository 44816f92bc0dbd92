/*
 * Tags each Wait, and names the moment passed to Scheduler.Resume.
 */
namespace TUVA.Engine;

internal enum WaitKind
{
    Frame,
    EndOfFrame,
    PhysicsStep,
    Seconds,
    RealSeconds,
    Condition,
    Steps,
}
