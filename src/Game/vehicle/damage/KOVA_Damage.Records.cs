namespace TUVA.Vehicle;

// The plain records in which damage is kept and stored.
public sealed partial class KOVA_Damage
{
    public sealed class OriginalMeshVerts
    {
        /// <summary>In the mesh's own space.</summary>
        public Vector3[] meshVerts = [];

        public OriginalMeshVerts Copy() => new() { meshVerts = [.. meshVerts] };
    }

    /// <summary>The local pose of a wheel collider's object.</summary>
    public struct OriginalWheelPos
    {
        public Vector3 wheelPosition;
        public Quaternion wheelRotation;

        public static OriginalWheelPos Of(SceneObject wheel) =>
            new() { wheelPosition = wheel.LocalPosition, wheelRotation = wheel.LocalRotation };
    }

    public sealed class DamageData
    {
        public OriginalMeshVerts[] originalMeshData = [];
        public OriginalMeshVerts[] damagedMeshData = [];
        public OriginalWheelPos[] originalWheelData = [];
        public OriginalWheelPos[] damagedWheelData = [];

        /// <summary>Which lights are broken.</summary>
        public bool[] lightData = [];

        /// <summary>
        /// Takes a snapshot, which later hits leave alone. The undamaged records never change, so they are shared.
        /// </summary>
        public void Initialize(KOVA_Damage damage)
        {
            originalMeshData = damage.originalMeshData;
            originalWheelData = damage.originalWheelData;
            damagedMeshData = Array.ConvertAll(damage.damagedMeshData, mesh => mesh.Copy());
            damagedWheelData = [.. damage.damagedWheelData];
            lightData = Array.ConvertAll(damage.lights, light => light.IsAlive() && light.broken);
        }

        /// <summary>Whether the record has a finite position for every vertex and wheel of a car, and for no others.</summary>
        public bool Fits(KOVA_Damage damage) =>
            Fit(originalMeshData, damage.originalMeshData) && Fit(damagedMeshData, damage.originalMeshData)
            && Fit(originalWheelData, damage.originalWheelData) && Fit(damagedWheelData, damage.originalWheelData);

        public void ApplyTo(KOVA_Damage damage)
        {
            damage.damageData = this;
            (damage.originalMeshData, damage.damagedMeshData) = (originalMeshData, damagedMeshData);
            (damage.originalWheelData, damage.damagedWheelData) = (originalWheelData, damagedWheelData);
            foreach (var (light, isBroken) in damage.lights.Zip(lightData))
            {
                light.OrNull()?.broken = isBroken;
            }

            damage.MarkDamaged();
        }

        private static bool Fit(OriginalMeshVerts?[] stored, OriginalMeshVerts[] own) =>
            stored.Select(mesh => mesh?.meshVerts.Length).SequenceEqual(own.Select(mesh => (int?)mesh.meshVerts.Length))
            && stored.SelectMany(mesh => mesh!.meshVerts).All(vertex => vertex.IsFinite());

        private static bool Fit(OriginalWheelPos[] stored, OriginalWheelPos[] own) =>
            stored.Length == own.Length && stored.All(wheel => wheel.wheelPosition.IsFinite());
    }
}
