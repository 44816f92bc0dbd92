namespace TUVA.Desktop.Rendering;

/// <summary>Culls the scene's meshes and decals, picks their level of detail, and sorts what is left into draw lists.</summary>
internal sealed class VisibleSet
{
    /// <summary>Sort keys this far apart never mix.</summary>
    private const float Tier = 20000;

    /// <summary>Metres.</summary>
    private const float NearGroundReach = 15;

    private readonly GpuCache<Mesh, GpuMesh> meshes;
    private readonly DrawList[] lists;

    /// <param name="meshes">The meshes on the graphics card, which know whether their slots can be told apart.</param>
    public VisibleSet(GpuCache<Mesh, GpuMesh> meshes)
    {
        this.meshes = meshes;
        lists = [Floors, NearGround, Scenery, Bodywork, Backdrops, BlendedBackdrops, Blended, Casters];
    }

    public DrawList Floors { get; } = new();

    /// <summary>Many pixels from few triangles: drawn first, it keeps the rasteriser busy while the rest is prepared.</summary>
    public DrawList NearGround { get; } = new();

    /// <summary>Opaque meshes, nearest first so that hidden pixels are never shaded.</summary>
    public DrawList Scenery { get; } = new();

    /// <summary>Opaque coated meshes: what contact shadows lie under, and what floors mirror.</summary>
    public DrawList Bodywork { get; } = new();

    public DrawList Backdrops { get; } = new();

    public DrawList BlendedBackdrops { get; } = new();

    /// <summary>Farthest first.</summary>
    public DrawList Blended { get; } = new();

    public DrawList Casters { get; } = new();

    /// <param name="view">The frame being drawn.</param>
    /// <param name="sunSees">What the shadow map covers, when there is one.</param>
    public void Gather(View view, Frustum? sunSees)
    {
        foreach (var list in lists)
        {
            list.Clear();
        }

        foreach (var renderer in view.Scene.Meshes)
        {
            if (renderer.Mesh is { Indices.Length: > 0 } mesh)
            {
                AddMesh(view, renderer, mesh, sunSees);
            }
        }

        foreach (var projector in view.Scene.Decals)
        {
            AddDecal(view, projector);
        }

        foreach (var list in lists)
        {
            list.Sort();
        }
    }

    private static bool IsInReach(View view, MeshRenderer renderer, float distance) =>
        distance < MathF.Min(renderer.DrawDistance * view.Profile.DetailReach, view.Camera.FarClip)
        && distance >= renderer.MinDistance * view.Profile.DetailReach;

    /// <summary>The simplest of the renderer's meshes whose distance has been passed.</summary>
    private static Mesh LevelAt(View view, MeshRenderer renderer, Mesh mesh, float distance) =>
        renderer.CoarseMesh is { } coarse && distance > renderer.CoarseDistance * view.Profile.DetailReach ? coarse
        : renderer.FarMesh is { } far && distance > renderer.FarDistance * view.Profile.DetailReach ? far
        : mesh;

    private static bool IsFar(View view, MeshRenderer renderer, Mesh mesh, float distance) =>
        LevelAt(view, renderer, mesh, distance) != mesh;

    /// <summary>Shadows are soft and small, so a caster is never drawn finer than its far mesh.</summary>
    private static Mesh CasterAt(View view, MeshRenderer renderer, Mesh mesh, float distance) =>
        LevelAt(view, renderer, mesh, distance) is var level && level == mesh ? renderer.FarMesh ?? mesh : level;

    private static int SlotCount(MeshRenderer renderer, Mesh mesh) => Math.Min(mesh.PartCount, renderer.Materials.Length);

    private void AddMesh(View view, MeshRenderer renderer, Mesh mesh, in Frustum? sunSees)
    {
        var origin = renderer.FollowsCamera ? new Vector3(0, view.Eye.Y, 0) : view.Eye;
        var place = new Placed(mesh, renderer.Owner.WorldMatrix, origin);
        var distance = place.DistanceTo(Vector3.Zero);
        if (!renderer.IsBackdrop && !IsInReach(view, renderer, distance))
        {
            return;
        }

        if (view.Frustum.Sees(place.Center, place.Extents))
        {
            AddSlots(renderer, LevelAt(view, renderer, mesh, distance), place, distance);
        }

        if (renderer is { CastsShadows: true, IsBackdrop: false } && sunSees?.Sees(place.Center, place.Extents) == true)
        {
            AddCaster(renderer, CasterAt(view, renderer, mesh, distance), place);
        }
    }

    private void AddSlots(MeshRenderer renderer, Mesh mesh, in Placed place, float distance)
    {
        var slots = SlotCount(renderer, mesh);
        for (var slot = 0; slot < slots; slot++)
        {
            var material = renderer.ShownMaterial(slot);
            var item = new DrawItem(mesh, mesh.Part(slot), material, place);
            if (GlowRun.LastWith(renderer, mesh, slot, slots) is var last && last > slot && meshes[mesh].NumbersSlots)
            {
                var end = mesh.Part(last);
                var part = new MeshPart(item.Part.FirstIndex, end.FirstIndex + end.IndexCount - item.Part.FirstIndex);
                item = item with { Part = part, Glows = new GlowRun(renderer, slot, last) };
                slot = last;
            }

            var isBlended = material.Blending >= Blending.Alpha;
            if (item.Part.IndexCount == 0 || (isBlended && material.Color.A <= 0))
            {
                continue;
            }

            if (renderer.IsBackdrop)
            {
                item = item with { Features = ShaderFeatures.Backdrop };
                (isBlended ? BlendedBackdrops : Backdrops).Add(item, isBlended ? -distance : distance);
            }
            else if (isBlended)
            {
                Blended.Add(item, material.DepthLayer * Tier - distance);
            }
            else if (material.Shading == Shading.PolishedFloor)
            {
                Floors.Add(item, distance);
            }
            else
            {
                var isNearGround = !renderer.CastsShadows && distance < NearGroundReach && material.Shading != Shading.Water;
                var list = material.Shading == Shading.Coated ? Bodywork : isNearGround ? NearGround : Scenery;
                list.Add(item, distance + Lateness(renderer, material));
            }
        }
    }

    /// <summary>
    /// Ground casts no shadow and hides little, and water lies under even that, so they go after what stands on them.
    /// </summary>
    private static float Lateness(MeshRenderer renderer, Material material) =>
        material.Shading == Shading.Water ? 6 * Tier
        : renderer.LiesUnderneath ? 5 * Tier
        : renderer.CastsShadows ? 0
        : (4 - material.DepthLayer) * Tier;

    private void AddCaster(MeshRenderer renderer, Mesh mesh, in Placed place)
    {
        for (var slot = 0; slot < SlotCount(renderer, mesh); slot++)
        {
            var material = renderer.ShownMaterial(slot);
            if (material.Blending < Blending.Alpha)
            {
                Casters.Add(new DrawItem(mesh, mesh.Part(slot), material, place), (int)material.Blending);
            }
        }
    }

    private void AddDecal(View view, DecalProjector projector)
    {
        if (projector.Material is not { Texture: not null } material)
        {
            return;
        }

        for (var i = 0; i < projector.Receivers.Length; i++)
        {
            if (projector.Receivers[i] is not { IsRunning: true, Mesh: { } surface } receiver)
            {
                continue;
            }

            var place = new Placed(surface, receiver.Owner.WorldMatrix, view.Eye);
            var distance = place.DistanceTo(Vector3.Zero);
            var isShown = distance < projector.DrawDistance
                && IsInReach(view, receiver, distance)
                && !IsFar(view, receiver, surface, distance);
            if (isShown && view.Frustum.Sees(place.Center, place.Extents))
            {
                var imprint = projector.ImprintOn(i);
                Blended.Add(new DrawItem(imprint, imprint.Part(0), material, place) { Lift = 0.3f }, -distance);
            }
        }
    }
}
