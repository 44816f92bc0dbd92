/*
 * Draws an additive cone for each spot light whose haze is thick enough, near enough and in view.
 * The public Draw weighs the lights and hands those worth showing to the private one, which
 * stretches one shared unit cone to fit each. Both read the View, so it must already hold the
 * frame's scene and camera.
 */
namespace TUVA.Desktop.Rendering;

/// <summary>Shows the cones of spot lights in the night air.</summary>
internal sealed class HazePass(View view, SurfacePainter painter)
{
    private const int Sides = 12;

    /// <summary>The visible cone is the bright heart of the lit one, and ends well before the light does.</summary>
    private const float LengthShare = 0.45f, AngleShare = 0.5f;

    private const float Longest = 13;
    private const float Thickest = 0.55f;

    private static readonly Mesh Cone = MakeCone();

    private readonly Material air = Material.Unlit(Color.White, blending: Blending.Additive);

    public void Draw()
    {
        foreach (var light in view.Scene.Lights)
        {
            // Intensity counts only up to 1: haze 0.8, intensity 5 and darkness 0.5 give 0.4,
            // while darkness 0 hides the cone.
            var thickness = light.Haze * MathF.Min(light.Intensity, 1) * view.Darkness;
            if (light.Kind == LightKind.Spot && thickness > 0.02f)
            {
                Draw(light, thickness);
            }
        }
    }

    /// <summary>Its tip is at the origin and its rim, of radius 1, at z = 1, where it has faded away.</summary>
    private static Mesh MakeCone()
    {
        Vector3[] ring = [.. Enumerable.Range(0, Sides).Select(side => MathF.SinCos(MathF.Tau * side / Sides))
            .Select(turn => new Vector3(turn.Cos, turn.Sin, 0))];
        return new Mesh
        {
            Positions = [.. ring.Select(point => point * 0.02f), .. ring.Select(point => point + Vector3.UnitZ)],
            Normals = [.. ring, .. ring],
            Colors = [.. ring.Select(_ => Color.White), .. ring.Select(_ => new Color(1, 1, 1, 0))],
            Indices = [.. Enumerable.Range(0, Sides).SelectMany(side => Quad(side, (side + 1) % Sides))],
        };

        // Vertices 0 to 11 ring the tip and 12 to 23 the rim, so side 11 wraps round to [11, 0,
        // 12, 11, 12, 23].
        static int[] Quad(int side, int next) => [side, next, next + Sides, side, next + Sides, side + Sides];
    }

    private void Draw(Light light, float thickness)
    {
        var length = MathF.Min(light.Range * LengthShare, Longest);
        // The tangent takes the angle from the axis, hence the half: a 60-degree light of range 40
        // gets length 13, capped from 18, and radius 13 * tan 15°, about 3.5.
        var radius = length * MathF.Tan(float.DegreesToRadians(light.SpotAngle * AngleShare / 2));
        var pose = Matrix4x4.CreateScale(radius, radius, length) * Matrix4x4.CreateFromQuaternion(light.Owner.Rotation);
        pose.Translation = light.Owner.Position;
        var place = new Placed(Cone, pose, view.Eye);
        // Stays 1 up to half of LampReach, then falls evenly to 0 at the full reach.
        var nearness = Math.Clamp(2 - 2 * place.Center.Length() / view.Profile.LampReach, 0, 1);
        if (nearness > 0 && view.Frustum.Sees(place.Center, place.Extents))
        {
            // All cones share this material, so it is recoloured before each Prepare.
            air.Color = new Color(light.Color.R, light.Color.G, light.Color.B, Thickest * MathF.Sqrt(thickness * nearness));
            painter.Prepare(ShaderKind.Haze, ShaderFeatures.None, air, place.Pose);
            GpuDevice.SetCulling(isTwoSided: false);
            painter.Submit(Cone);
        }
    }
}
