namespace TUVA.Content.Cars;

/// <summary>Cuts a rough hole in the skin, then hides its edge under a true-round flare, lip and dark well.</summary>
internal sealed class WheelArch(Shell shell, float axleZ)
{
    /// <summary>Metres between the tyre and the arch.</summary>
    public const float Gap = 0.028f;

    /// <summary>Metres from the arch's lip in to the back of the well.</summary>
    public const float WellDepth = 0.42f;

    private const int WellBand = 0;
    private const int FlareBand = 2;

    private readonly CarDesign design = shell.Design;

    private float HubY => design.Wheel.Radius;

    private float Radius => design.Wheel.Radius + Gap;

    private float WellX => design.ArchX(axleZ) - WellDepth;

    public void Cut()
    {
        var flareNormals = new Dictionary<Vector3, Vector3>();
        Vector3[][] rings = [.. Blend.Steps(0, 1, shell.Fineness.ArchSegments).Select(along => Ring(along, flareNormals))];

        shell.Skin = [.. shell.Skin.Clipped(DistanceOutside)];

        Face BlendIntoFlank(Face face) => face.Map(corner => corner with { Normal = flareNormals[corner.Position] });

        var bands = Faces.Loft(rings, (_, band) => band == WellBand ? Surface.Cavity : design.ArchSurface, band => band)
            .Smoothed();
        shell.Parts.AddRange(bands.Select(face => face.Group == FlareBand ? BlendIntoFlank(face) : face));
        shell.Parts.Add(Face.Flat(Surface.Cavity, [.. rings.Where((_, index) => index % 2 == 0).Select(ring => ring[0])]));
    }

    private float DistanceOutside(Vector3 point) =>
        MathF.Max(new Vector2(point.Y - HubY, point.Z - axleZ).Length() - Radius - Gap, WellX - point.X);

    /// <summary>The arch's cross-section, from the back of the well out to where the flare meets the flank.</summary>
    private Vector3[] Ring(float along, Dictionary<Vector3, Vector3> flareNormals)
    {
        var roomBelowShoulder = design.Shoulder.At(axleZ) - HubY - Radius - 0.03f;
        var reach = PointAt(along, 0, Radius + Math.Clamp(roomBelowShoulder, 0.045f, 0.085f));
        var radial = Vector3.Normalize(reach - new Vector3(0, HubY, axleZ));
        var footY = MathF.Max(reach.Y, Hull.FloorHeight(design, reach.Z) + 0.015f);
        var foot = View.Side.Probe(shell.Skin, new(reach.Z, footY))
            ?? new Corner(reach with { X = design.ArchX(axleZ) - 0.08f }, Vector3.UnitX);

        // The lip is flush with the tyre at the top and fades into the body lower down, leaving the tread on show.
        var lipX = float.Lerp(foot.Position.X + 0.012f, design.ArchX(axleZ), Blend.Ease(-0.9f, 0.8f, radial.Y));
        var flareTop = PointAt(along, lipX, Radius + 0.02f);
        var flareFoot = reach with { X = foot.Position.X };
        flareNormals[flareTop] = Vector3.Normalize(Vector3.UnitX + radial * 0.55f);
        flareNormals[flareFoot] = foot.Normal;
        return [PointAt(along, WellX, Radius), PointAt(along, lipX, Radius), flareTop, flareFoot];
    }

    /// <summary>A point of the arc that runs over the wheel from the sill behind it (0) to the sill ahead of it (1).</summary>
    private Vector3 PointAt(float along, float x, float radius)
    {
        float DipToSill(float side) => MathF.Asin((HubY - Hull.FloorHeight(design, axleZ + side * radius)) / radius);

        var angle = float.Lerp(MathF.PI + DipToSill(-1), -DipToSill(1), along);
        return new(x, HubY + radius * MathF.Sin(angle), axleZ + radius * MathF.Cos(angle));
    }
}
