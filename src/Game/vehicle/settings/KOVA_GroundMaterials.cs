namespace TUVA.Vehicle;

/// <summary>How each kind of ground grips, sounds and marks.</summary>
public sealed class KOVA_GroundMaterials : Asset
{
    /// <summary>The first entry also stands for any ground that is not listed.</summary>
    public GroundMaterialFrictions[] frictions = [new()];

    public static KOVA_GroundMaterials Instance => Assets.Load<KOVA_GroundMaterials>(nameof(KOVA_GroundMaterials));

    /// <summary>The last entry that lists the material, or else the first entry.</summary>
    public int IndexOf(PhysicsMaterial? material)
    {
        var index = material is null ? 0 : frictions.Length - 1;
        while (index > 0 && frictions[index].groundMaterial != material)
        {
            index--;
        }

        return index;
    }

    public sealed class GroundMaterialFrictions
    {
        /// <summary>A collider of this material is this ground.</summary>
        public PhysicsMaterial? groundMaterial;
        public float forwardStiffness = 1;
        public float sidewaysStiffness = 1;

        /// <summary>The slip above which a tyre skids.</summary>
        public float slip = 0.25f;

        /// <summary>The wheels' damping rate, which is how soft ground slows a car.</summary>
        public float damp = 1;

        public float volume = 1;
        public AudioClip? groundSound;
        public SceneObject? groundParticles;
        public SceneObject? skidmark;
    }
}
