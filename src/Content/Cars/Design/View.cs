namespace TUVA.Content.Cars;

/// <summary>The drawing an outline is given in: front and rear are (x, y), side is (z, y), top is (x, z).</summary>
public enum View
{
    Front,
    Rear,
    Side,
    Top,
}
