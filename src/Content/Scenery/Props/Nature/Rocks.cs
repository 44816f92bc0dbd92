/*
 * Builds stone props by shaping a closed sheet of points and cutting it into flat facets. Boulder,
 * Crag, Butte, Mesa and Hoodoo pass a profile to Rock, which turns it about the y axis and
 * roughens it with hashed noise, while Arch bends a sheet of its own over the road. Both finish in
 * Chisel. Sizes and the noise seed come from the dice, so changing the order of the draws changes
 * the shapes.
 */
using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>Boulders and cliffs in the landscape's own rock; what faces up is covered like the ground.</summary>
internal sealed class Rocks(GroundDefinition ground)
{
    /// <summary>Metres that one repeat of the stone texture covers.</summary>
    private const float TextureSize = 26;

    /// <summary>(Radius, height) from the foot up, for a rock one unit in each.</summary>
    private static readonly Vector2[] BoulderProfile = [new(1.15f, -0.4f), new(0.8f, 0.62f), new(0, 1)];

    private static readonly Vector2[] CragProfile =
        [new(1.2f, -0.4f), new(0.95f, 0.3f), new(0.66f, 0.42f), new(0.5f, 0.82f), new(0, 1)];

    /// <summary>
    /// Short steps inward, such as 0.95 to 0.84 in radius while the height gains only 0.04, become
    /// ledges between steep walls.
    /// </summary>
    private static readonly Vector2[] ButteProfile =
    [
        new(1.35f, -0.2f), new(0.98f, 0.16f), new(0.95f, 0.42f), new(0.84f, 0.46f), new(0.82f, 0.72f), new(0.72f, 0.75f),
        new(0.74f, 0.96f), new(0.6f, 1), new(0, 1.01f),
    ];

    /// <summary>
    /// The neck narrows to 0.46 below a cap of 0.92, so at a radius of 3.2 about 1.5 m of stone
    /// carries 2.9 m, before roughening.
    /// </summary>
    private static readonly Vector2[] HoodooProfile =
    [
        new(1.6f, -0.15f), new(0.95f, 0.18f), new(0.66f, 0.42f), new(0.8f, 0.54f), new(0.46f, 0.78f), new(0.92f, 0.85f),
        new(0.8f, 0.97f), new(0, 1),
    ];

    public Prop Boulder(Dice dice) =>
        Rock(BoulderProfile, 1.7f, dice.Range(1.2f, 2), 5, dice, roughness: 2.6f);

    /// <summary>A jagged outcrop, with lesser ones leaning on it.</summary>
    public Prop Crag(Dice dice)
    {
        var crag = Rock(CragProfile, 6.5f, dice.Range(9, 14), 6, dice, roughness: 3.4f);
        for (var i = 0; i < 3; i++)
        {
            var (sin, cos) = float.SinCosPi(i * 2f / 3 + dice.Spread(0.2f));
            var lesser = Rock(BoulderProfile, dice.Range(2.6f, 4.4f), dice.Range(3, 7), 5, dice, roughness: 3.4f);
            crag.Near.Add(lesser.Near, new Vector3(cos, 0, sin) * 5);
        }

        return crag with { Radius = 8 };
    }

    public Prop Butte(Dice dice) => Rock(ButteProfile, 17, dice.Range(24, 40), 11, dice);

    public Prop Mesa(Dice dice) => Rock(ButteProfile, 52, dice.Range(52, 80), 17, dice);

    public Prop Hoodoo(Dice dice) => Rock(HoodooProfile, 3.2f, dice.Range(13, 21), 7, dice);

    /// <summary>A natural bridge over the road.</summary>
    public Prop Arch(Dice dice)
    {
        const int Sides = 7;
        const int Sections = 15;
        var seed = dice.Below(1000);
        var shape = new MeshBuilder();
        shape.Sheet(Sides + 1, Sections, (side, section) =>
        {
            // The sweep passes a half turn at both ends to bury the feet: at -0.08 the sine is
            // -0.25, which puts the middle of the foot about 5.7 m down.
            var (up, across) = float.SinCosPi(float.Lerp(-0.08f, 1.08f, section / (Sections - 1f)));
            var (sin, cos) = float.SinCosPi(2f * side / Sides);
            var girth = float.Lerp(8.5f, 3.4f, MathF.Max(0, up)) * (0.8f + 0.4f * Noise.Hash(side % Sides, section, seed));
            var outward = new Vector3(across, up, 0);
            var position = outward * new Vector3(27, 23, 0) + (outward * cos + Vector3.UnitZ * sin * 1.4f) * girth;
            return new Vertex(position, default, new Vector2(position.X + position.Z, position.Y) / TextureSize, ground.Rock);
        });
        return new Prop(Chisel(shape), 30);
    }

    private Prop Rock(Vector2[] profile, float radius, float height, int sides, Dice dice, float roughness = 1)
    {
        var seed = dice.Below(1000);
        // Whole repeats let the texture meet itself where the sheet closes: a radius of 17 gives
        // 4.1, rounded to 4. A radius of 1.7 rounds to 0 and takes 0.3 instead.
        var repeats = MathF.Max(0.3f, MathF.Round(MathF.Tau * radius / TextureSize));
        var shape = new MeshBuilder();
        shape.Sheet(sides + 1, profile.Length, (side, ring) =>
        {
            var rough = (Noise.Hash(side % sides, ring, seed) - 0.5f) * roughness;
            // The hash on -1 is shared by a whole column, so bulges run from foot to top, while
            // rough differs from ring to ring. Wrapping the side makes the last column repeat the
            // first and closes the rock.
            var reach = profile[ring].X * radius * (0.76f + 0.36f * Noise.Hash(side % sides, -1, seed) + 0.16f * rough);
            var (sin, cos) = float.SinCosPi(2 * (side + rough * 0.25f) / sides);
            // The shift shrinks with the profile's radius, so at a radius of 0 the columns still
            // meet in one point.
            var y = (profile[ring].Y + rough * 0.06f * MathF.Min(1, profile[ring].X)) * height;
            var color = ground.Rock * (0.86f + 0.16f * profile[ring].Y + 0.16f * Noise.Hash(ring, -2, seed));
            return new Vertex(new(cos * reach, y, sin * reach), default, new(repeats * side / sides, y / TextureSize), color);
        });
        return new Prop(Chisel(shape), radius * 0.9f) { IsNatural = true };
    }

    private Model Chisel(MeshBuilder shape)
    {
        var model = new Model();
        var mesh = model[Surface.Stone];
        mesh.AppendFaceted(shape);
        var cover = ground.Cover == GroundCover.Snow ? 1 : 0.45f;
        // This must follow AppendFaceted, because the sheets leave their normals at default. A
        // Normal.Y of 0.5 to 0.6 is a slope of about 60 to 53 degrees, the band in which the
        // ground's dry colour comes in.
        mesh.Edit(0, vertex => vertex with
        {
            Color = Color.Lerp(vertex.Color, ground.Dry, cover * Noise.Ramp(0.5f, 0.6f, vertex.Normal.Y)),
        });
        return model;
    }
}
