namespace TUVA.Playtest.Autopilots;

public enum AutopilotMode
{
    Off,

    /// <summary>Round the circuit, or through the traffic.</summary>
    On,

    /// <summary>Into the traffic.</summary>
    Crash,
}
