namespace TUVA.Desktop.Rendering;

/// <summary>
/// Lays contact shadows and projected glows on the ground. They are drawn before bodywork, so they can be pulled well clear
/// of an uneven road without ever covering a tyre.
/// </summary>
internal sealed class GroundPatchPass(View view, SurfacePainter painter)
{
    private const float DepthPull = 0.94f;

    /// <summary>Metres by which a contact shadow reaches beyond the body.</summary>
    private const float Margin = 0.75f;

    /// <summary>Metres of air under a car at which its contact shadow is gone.</summary>
    private const float FadeHeight = 2.5f;

    private const float ShadowReach = 140;

    /// <summary>A unit square that faces back along z, as the picture of a projector does.</summary>
    private static readonly Mesh Square = new()
    {
        Positions = [new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0), new(-0.5f, -0.5f, 0)],
        Uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        Indices = [0, 1, 2, 0, 2, 3],
    };

    private readonly Material shade = Material.Unlit(Color.Black, blending: Blending.Alpha);

    public void Draw()
    {
        foreach (var shadow in view.Scene.ContactShadows)
        {
            var size = shadow.Size + new Vector2(2 * Margin);
            if (IsSeen(shadow.Owner, size, ShadowReach))
            {
                DrawShadow(shadow, size);
            }
        }

        foreach (var projector in view.Scene.Decals)
        {
            var size = (projector.Size * projector.Owner.Scale).AsVector4().AsVector2();
            if (projector is { Receivers: [], Material.Texture: not null }
                && IsSeen(projector.Owner, size, projector.DrawDistance))
            {
                DrawGlow(projector, projector.Material, size);
            }
        }
    }

    private bool IsSeen(SceneObject owner, Vector2 size, float reach)
    {
        var position = owner.Position - view.Eye;
        return position.Length() < reach && view.Frustum.Sees(position, new Vector3(size.Length() / 2));
    }

    private void DrawShadow(ContactShadow shadow, Vector2 size)
    {
        var spot = GroundFinder.Under(shadow.Owner, shadow.Owner.Up);
        shade.Color = new Color(0, 0, 0, Math.Clamp(1.1f - spot.Drop / FadeHeight, 0, 1));
        var program = Prepare(ShaderKind.Contact, shade, spot, -shadow.Owner.Forward, size);
        program.Set(Uniform.Footprint, new Vector4(shadow.Size.X, shadow.Size.Y, size.X, size.Y) / 2);
        program.Set(Uniform.Hub, new Vector3(shadow.Hub, shadow.AxleOffset));
        painter.Submit(Square);
    }

    private void DrawGlow(DecalProjector projector, Material material, Vector2 size)
    {
        var spot = GroundFinder.Under(projector.Owner, -projector.Owner.Forward);
        if (spot.Drop < FadeHeight / 2 && projector.Owner.Forward.Y < 0)
        {
            Prepare(ShaderKind.Unlit, material, spot, projector.Owner.Up, size);
            painter.Submit(Square);
        }
    }

    private ShaderProgram Prepare(ShaderKind kind, Material material, GroundSpot spot, Vector3 top, Vector2 size)
    {
        var pose =
            Matrix4x4.CreateScale(size.X, size.Y, 1) * Matrix4x4.CreateWorld(spot.Point - view.Eye, spot.Normal, top);
        var program = painter.Prepare(kind, ShaderFeatures.None, material, pose);
        program.Set(Uniform.DepthPull, DepthPull);
        return program;
    }
}
