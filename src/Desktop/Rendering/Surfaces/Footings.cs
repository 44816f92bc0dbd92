namespace TUVA.Desktop.Rendering;

/// <summary>
/// Where each car stands this frame, known by its contact shadow, and the light that falls there. Bodywork takes that light,
/// and darkens towards that ground.
/// </summary>
internal sealed class Footings
{
    /// <summary>Metres from a contact shadow beyond which a mesh is no part of its car.</summary>
    private const float Farthest = 6;

    private readonly List<(Vector3 Point, Vector4 Light)> footings = [];

    public void Gather(View view)
    {
        footings.Clear();
        foreach (var shadow in view.Scene.ContactShadows)
        {
            var point = shadow.Owner.Position - view.Eye;
            if (view.Frustum.Sees(point, new Vector3(Farthest)))
            {
                footings.Add((point, GroundLight.At(shadow.Owner.Position)));
            }
        }
    }

    public void Supply(ShaderProgram program, in Placed place)
    {
        (var height, var light) = (place.Center.Y - Farthest, GroundLight.Open);
        var nearest = Farthest * Farthest;
        foreach ((var point, var itsLight) in footings)
        {
            if (Vector3.DistanceSquared(point, place.Center) is var distance && distance < nearest)
            {
                (nearest, height, light) = (distance, point.Y, itsLight);
            }
        }

        program.Set(Uniform.GroundHeight, height);
        program.Set(Uniform.GroundLight, light);
    }
}
