using TUVA.Content.Driving;
using TUVA.Endless;

namespace TUVA.Content.Highways;

/// <summary>
/// What the player's car drives on and scrapes along: three long solids that keep up with the camera. Solids for each
/// road piece would have seams, on which a car sliding along a barrier stops dead.
/// </summary>
internal static class RoadBed
{
    private const float HalfWidth = HighwayScenery.BarrierOffset;
    private const float Length = 400;
    private const float Thickness = 6;

    public static void Add(float z)
    {
        var bed = new SceneObject("Road Bed") { Position = Vectors.Forward * z };
        bed.Add<RoadFollower>(follower => follower.slack = Length / 4);
        bed.AddChild("Asphalt", Vectors.Down * Thickness / 2).Add<BoxCollider>(box =>
        {
            box.Size = new Vector3(2 * (HalfWidth + Thickness), Thickness, Length);
            box.Material = Grounds.Asphalt;
        });

        // Rough enough for a scrape to cost speed, although a car's sides are slippery.
        var rail = new PhysicsMaterial { Friction = 0.7f };
        AddBarrier(bed, side: -1, rail);
        AddBarrier(bed, side: 1, rail);
    }

    /// <summary>It is far higher than it looks, so it has a layer of its own and does not hide the car from the camera.</summary>
    private static void AddBarrier(SceneObject bed, int side, PhysicsMaterial material)
    {
        var barrier = bed.AddChild("Barrier", new Vector3(side * (HalfWidth + Thickness / 2), 0, 0));
        barrier.Layer = Layers.Index("Barrier");
        barrier.Add<BoxCollider>(box => (box.Size, box.Material) = (new Vector3(Thickness, 2 * Thickness, Length), material));
        barrier.Add<BarrierCollider>();
    }
}
