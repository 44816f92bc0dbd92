namespace TUVA.Vehicle;

/// <summary>Conversions between the units of the physics (metres, seconds) and those of a dashboard.</summary>
public static class Units
{
    public const float KmhPerMetrePerSecond = 3.6f;
    public const float DegreesPerSecondPerRpm = 6;

    /// <summary>The road speed in km/h of a rolling wheel; the radius is in metres.</summary>
    public static float RollingSpeed(float rpm, float radius) => rpm * radius * MathF.Tau * 60 / 1000;
}
