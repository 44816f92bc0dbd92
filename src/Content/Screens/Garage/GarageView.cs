namespace TUVA.Content.Screens;

/// <summary>A place from which the garage's camera shows a part of the car.</summary>
/// <param name="Yaw">Degrees to the right of looking the way the car points.</param>
/// <param name="Pitch">Degrees of looking down.</param>
internal readonly record struct GarageView(float Yaw, float Pitch, bool Orbits = false)
{
    public static GarageView Turntable => new(238, 9, Orbits: true);

    public static GarageView FrontQuarter => new(225, 9);

    public static GarageView Bonnet => new(212, 16);

    public static GarageView RearQuarter => new(320, 12);

    public static GarageView Tail => new(345, 10);

    public static GarageView LeftSide => new(100, 7);

    public static GarageView RightSide => new(260, 7);
}
