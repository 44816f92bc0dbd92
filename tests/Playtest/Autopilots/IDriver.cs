namespace TUVA.Playtest.Autopilots;

/// <summary>Knows how to drive in one kind of scene.</summary>
public interface IDriver
{
    /// <summary>
    /// What to do with the player's car in this frame; null when this is not its kind of scene, or there is no car.
    /// </summary>
    Pedals? Drive(AutopilotMode mode);
}
