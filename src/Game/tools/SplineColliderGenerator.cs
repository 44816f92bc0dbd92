namespace TUVA.Tools;

/// <summary>Lines the object's mesh with box colliders, one for each pair of its vertices.</summary>
public sealed class SplineColliderGenerator : Component
{
    /// <summary>Only pairs whose first vertex index is a multiple of this get a collider.</summary>
    public float rate = 1;

    /// <summary>Pairs no more than so many metres apart get none.</summary>
    public float colliderLength = 1;

    public float colliderHeight = 2;

    public float colliderWidth = 0.2f;

    public void GenerateCollidersAlongSpline()
    {
        var vertices = Get<MeshRenderer>()?.Mesh?.Positions ?? [];
        var made = 0;
        for (var index = 0; index < vertices.Length - 1; index += 2)
        {
            var from = Owner.PointToWorld(vertices[index]);
            var to = Owner.PointToWorld(vertices[index + 1]);
            if (index % rate == 0 && Vector3.Distance(from, to) > colliderLength)
            {
                AddCollider($"SplineCollider{index}", from, to);
                made++;
            }
        }

        Log.Info($"{Name} created {made} amount collider.");
    }

    protected override void OnFirstFrame() => GenerateCollidersAlongSpline();

    private void AddCollider(string name, Vector3 from, Vector3 to)
    {
        var piece = new SceneObject(name, Owner) { Layer = Owner.Layer };
        piece.SetPose((from + to) / 2, Rotations.Look(to - from));
        piece.Add<BoxCollider>(box => box.Size = new Vector3(colliderWidth, colliderHeight, Vector3.Distance(from, to)));
    }
}
