namespace TUVA.Content.Cars;

internal static class CarShadow
{
    /// <summary>Puts a contact shadow under a body whose origin is midway between the axles.</summary>
    public static void Add(SceneObject body, CarDesign design)
    {
        var middle = (design.Nose.Z + design.Tail.Z) / 2;
        body.AddChild("Shadow", new Vector3(0, 0, middle)).Add<ContactShadow>(shadow =>
        {
            shadow.Size = new Vector2(2 * design.ArchX(design.Axle), design.Nose.Z - design.Tail.Z);
            shadow.Hub = new Vector2(design.Hub(design.Axle).X, design.Axle);
            shadow.AxleOffset = -middle;
        });
    }
}
