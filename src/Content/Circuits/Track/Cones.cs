/*
 * Sets out cones in the tightest bends in three steps that must keep their order. Empty markers
 * are placed first, then some of them are removed, and a replacer finally spawns orange or yellow
 * cones for those that remain. The cones are physical bodies with a simple box for a collider.
 */
using TUVA.Content.Modelling;
using TUVA.Content.Scenery;
using TUVA.Tools;

namespace TUVA.Content.Circuits;

/// <summary>Loose cones along the barrier inside the tightest corners, there to be sent flying by whoever cuts too far.</summary>
internal static class Cones
{
    private const int MarkedBends = 3;
    private const int ConesPerBend = 5;
    private const float Height = 0.75f;

    public static void Add(Circuit circuit, SceneObject markers)
    {
        // The smallest radius is the tightest bend. A circuit with fewer than three bends has them
        // all marked.
        foreach (var bend in circuit.Bends.OrderBy(bend => bend.Radius).Take(MarkedBends))
        {
            for (var cone = 0; cone < ConesPerBend; cone++)
            {
                // Five places 4 metres apart around the bend's middle: for a bend from 100 to 140
                // they are 112, 116, 120, 124 and 128.
                var point = circuit.Route.At((bend.From + bend.To) / 2 + (cone - ConesPerBend / 2) * 4);
                markers.AddChild("Marker", point.BehindBarrier(bend.Direction, -0.9f));
            }
        }

        // No two meetings set them out alike.
        markers.Add<DeactivateChildObjects>(thinner => thinner.deactivatePercentage = 20).DeleteChildren();
        // Comes after the thinning, because it copies the list of children as it stands here.
        var replacer = markers.Add<PositionReplacer>(tool =>
        {
            tool.firstObjects = [.. markers.Children];
            tool.replacements = [.. Template.BuildForScene(() => new[] { Cone(Palette.Orange), Cone(Palette.Yellow) })];
            tool.useCustomTolerance = true;
        });
        replacer.SpawnObjects().SetParent(markers);
    }

    private static SceneObject Cone(Color color)
    {
        var mesh = new MeshBuilder();
        mesh.In(Palette.Charcoal).Block(Vector3.Zero, new(0.46f, 0.05f, 0.46f));
        mesh.In(color).Lathe([new(0.19f, 0.05f), new(0.13f, 0.32f)], 8);
        mesh.In(Palette.White).Lathe([new(0.13f, 0.32f), new(0.09f, 0.5f)], 8);
        // Each band starts at the radius and height where the one below ends, which leaves no gap,
        // and the last point at radius 0 closes the tip.
        mesh.In(color).Lathe([new(0.09f, 0.5f), new(0.03f, Height), new(0, Height)], 8);

        var cone = new SceneObject("Cone") { Layer = Layers.Index("KOVA_Prop") };
        cone.AddMesh(mesh.ToMesh(), new Material()).DrawDistance = 120;
        cone.Add<BoxCollider>(box =>
        {
            box.Center = new Vector3(0, Height / 2, 0);
            box.Size = new Vector3(0.4f, Height, 0.4f);
        });
        cone.Add<Body>(body => body.Mass = 3);
        cone.Add<MZ_Prop>();
        return cone;
    }
}
