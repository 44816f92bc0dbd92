/*
 * Ties each kind of ground to a physics material and to the way tyres behave on it. The properties
 * and CreateTable both go through Named, so a collider and the table's entry share one cached
 * material. CreateTable joins the figures from a file with particles, skid marks and sound.
 */
using TUVA.Content.Effects;
using TUVA.Content.Sounds;
using TUVA.Vehicle;
using static TUVA.Vehicle.KOVA_GroundMaterials;

namespace TUVA.Content.Driving;

/// <summary>The kinds of ground. Give a collider one of these materials, and tyres treat it as that ground.</summary>
public static class Grounds
{
    /// <summary>Also stands for any collider without a material of these.</summary>
    public static PhysicsMaterial Asphalt => Named(nameof(Asphalt));

    public static PhysicsMaterial Grass => Named(nameof(Grass));

    public static PhysicsMaterial Sand => Named(nameof(Sand));

    public static PhysicsMaterial Snow => Named(nameof(Snow));

    public static KOVA_GroundMaterials CreateTable()
    {
        // The file's keys must equal the property names: the lookups in Entry throw if one is
        // missing. A new ground needs a property, an entry in frictions and a key here.
        var grips = ContentFiles.Read<Dictionary<string, Grip>>("Driving/grounds.json");
        return new KOVA_GroundMaterials
        {
            frictions = [Entry(nameof(Asphalt)), Entry(nameof(Grass)), Entry(nameof(Sand)), Entry(nameof(Snow))],
        };

        GroundMaterialFrictions Entry(string name) => new()
        {
            groundMaterial = Named(name),
            forwardStiffness = grips[name].ForwardStiffness,
            sidewaysStiffness = grips[name].SidewaysStiffness,
            slip = grips[name].Slip,
            damp = grips[name].Damp,
            volume = grips[name].Volume,
            groundParticles = GroundEffects.Cloud(name),
            skidmark = GroundEffects.Marks(name),
            groundSound = name == nameof(Asphalt) ? SoundBank.TyreSqueal : SoundBank.LooseGround,
        };
    }

    private static PhysicsMaterial Named(string name) => Assets.Cached($"Grounds/{name}", () => new PhysicsMaterial());

    private sealed record Grip(float ForwardStiffness, float SidewaysStiffness, float Slip, float Damp, float Volume);
}
