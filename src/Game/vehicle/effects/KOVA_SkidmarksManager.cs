namespace TUVA.Vehicle;

/// <summary>The scene's skid marks, one mesh for each kind of ground.</summary>
public sealed class KOVA_SkidmarksManager : KOVA_Singleton<KOVA_SkidmarksManager>
{
    /// <summary>Null for a ground that takes no marks.</summary>
    public KOVA_Skidmarks?[] skidmarks = [];

    /// <summary>Continues a wheel's strip. A wheel that has changed ground must start a new one, with -1.</summary>
    /// <inheritdoc cref="KOVA_Skidmarks.AddSkidMark"/>
    public int AddSkidMark(Vector3 position, Vector3 normal, float intensity, float width, int lastIndex, int groundIndex) =>
        skidmarks[groundIndex]?.AddSkidMark(position, normal, intensity, width, lastIndex) ?? KOVA_Skidmarks.NoSection;

    public void CleanSkidmarks() => Array.ForEach(skidmarks, static marks => marks?.Clean());

    public void CleanSkidmarks(int index) => skidmarks.ElementAtOrDefault(index)?.Clean();

    protected override void OnCreate() => skidmarks = Array.ConvertAll(KOVAGroundMaterials.frictions, ground =>
    {
        var marks = ground.skidmark?.Instantiate(Vector3.Zero, Quaternion.Identity, Owner);
        marks?.Name = $"{marks.Name}_{ground.groundMaterial?.Name}";
        return marks?.Get<KOVA_Skidmarks>();
    });
}
