namespace TUVA.Engine;

/// <summary>Lets the light map of a piece of ground fall on the cars that drive over it too.</summary>
public sealed class GroundLight : Component
{
    /// <summary>No lamplight, and the whole sun.</summary>
    public static readonly Vector4 Open = Vector4.UnitW;

    /// <summary>The ground's material, whose light map is laid out in this object's space.</summary>
    [Required]
    public Material Ground { get; set; } = null!;

    /// <summary>
    /// A copy of that light map, perhaps at a lower resolution, whose pixels stay here: the one drawn may live only on the
    /// graphics card.
    /// </summary>
    [Required]
    public Texture Map { get; set; } = null!;

    /// <summary>The box, in this object's space, within which it applies.</summary>
    public Bounds Reach { get; set; }

    /// <summary>The lamplight (linear red, green and blue) and the share of the sun at a position.</summary>
    public static Vector4 At(Vector3 position)
    {
        foreach (var light in RenderScene.Current.GroundLights)
        {
            var local = light.Owner.PointToLocal(position);
            if (light.Reach.Contains(local) && light.Ground.LightMap is not null)
            {
                return light.Read(local);
            }
        }

        return Open;
    }

    protected override void OnEnable() => RenderScene.Current.GroundLights.Add(this);

    protected override void OnDisable() => RenderScene.Current.GroundLights.Remove(this);

    /// <summary>
    /// Averages a patch about the size of a car, so that dappled shade does not make it flicker. It is three of the map's
    /// pixels square, which on the maps that the scenery bakes is about a car's length.
    /// </summary>
    private Vector4 Read(Vector3 local)
    {
        const int Radius = 1;
        const int Side = 2 * Radius + 1;
        var map = Map;
        var area = Ground.LightMapArea;
        var left = (int)((local.X - area.X) / area.Z * map.Width) - Radius;
        var top = (int)((local.Z - area.Y) / area.W * map.Height) - Radius;
        var sum = Vector4.Zero;
        for (var i = 0; i < Side * Side; i++)
        {
            var pixel = map[Math.Clamp(left + i % Side, 0, map.Width - 1), Math.Clamp(top + i / Side, 0, map.Height - 1)];
            Vector3 lamp = new(pixel.R, pixel.G, pixel.B);
            sum += new Vector4(lamp * lamp * Ground.LightMapStrength, pixel.A);
        }

        return sum / (Side * Side);
    }
}
