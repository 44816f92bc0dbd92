namespace TUVA.Content.Scenery;

/// <summary>Neighbouring scenery merged into one renderer's meshes, with a slot for each surface in it.</summary>
public sealed record Chunk(Surface[] Slots, Mesh Near, Mesh? Far)
{
    /// <summary>Metres within which bushes, boulders, boards and barriers are drawn.</summary>
    public const float SmallThingsReach = 260;

    public bool CastsShadows { get; init; }

    /// <summary>Metres from the chunk's edge at which its far models take over.</summary>
    public float FarDistance { get; init; } = 65;

    /// <summary>Metres from the chunk's edge beyond which it is too small to see.</summary>
    public float DrawDistance { get; init; } = float.PositiveInfinity;

    public static Chunk Of(Model near, Model? far = null)
    {
        Surface[] slots = [.. Model.Surfaces.Where(surface => near.Has(surface) || far?.Has(surface) == true)];
        return new Chunk(slots, near.ToMesh(slots), far?.ToMesh(slots));
    }

    /// <summary>
    /// Merges props into meshes whose origin is at <paramref name="origin"/>. List those in front first: they hide the rest.
    /// </summary>
    public static Chunk Of(IReadOnlyCollection<PlacedProp> props, Vector3 origin = default)
    {
        var near = Merge(props, origin, prop => prop.NearModel);
        var changes = props.Any(prop => prop.NearModel != prop.Prop.Far);
        var far = changes ? Merge(props, origin, prop => prop.Prop.Far) : null;
        return Of(near, far) with
        {
            CastsShadows = !props.All(prop => prop.IsRemote),
            DrawDistance = props.All(prop => prop.IsSmall) ? SmallThingsReach : float.PositiveInfinity,
        };
    }

    public MeshRenderer AddTo(SceneObject parent, string name, SceneryMaterials materials) =>
        parent.AddChild(name).Add<MeshRenderer>(renderer =>
        {
            renderer.Mesh = Near;
            renderer.FarMesh = Far;
            renderer.FarDistance = FarDistance;
            renderer.DrawDistance = DrawDistance;
            renderer.CastsShadows = CastsShadows;
            renderer.LiesUnderneath = Slots is [Surface.Ground];
            renderer.Materials = [.. Slots.Select(surface => materials[surface])];
        });

    private static Model Merge(IReadOnlyCollection<PlacedProp> props, Vector3 origin, Func<PlacedProp, Model?> choose)
    {
        var merged = new Model();
        foreach (var surface in props.SelectMany(prop => choose(prop)?.Layers ?? []).GroupBy(layer => layer.Surface))
        {
            merged[surface.Key].Reserve([.. surface.Select(layer => layer.Mesh)]);
        }

        foreach (var prop in props)
        {
            if (choose(prop) is { } model)
            {
                merged.Add(model, prop.Position - origin, prop.Yaw, prop.Scale, prop.Tint);
            }
        }

        return merged;
    }
}
