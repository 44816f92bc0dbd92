namespace TUVA.Desktop.Rendering;

/// <summary>A pose and the box round the mesh that has it, both relative to the eye.</summary>
internal readonly struct Placed
{
    public readonly Matrix4x4 Pose;
    public readonly Vector3 Center;
    public readonly Vector3 Extents;

    public Placed(Mesh mesh, Matrix4x4 worldPose, Vector3 eye)
    {
        worldPose.Translation -= eye;
        var bounds = mesh.Bounds.Transformed(worldPose);
        (Pose, Center, Extents) = (worldPose, bounds.Center, bounds.Extents);
    }

    public bool IsMirrored => Pose.GetDeterminant() < 0;

    /// <summary>Metres from the nearest point of the box; 0 inside it.</summary>
    public float DistanceTo(Vector3 point) => Vector3.Max(Vector3.Abs(Center - point) - Extents, Vector3.Zero).Length();
}
