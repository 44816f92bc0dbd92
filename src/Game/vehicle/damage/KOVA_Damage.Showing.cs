/*
 * Requests wait in flags until OnFrame calls the Check methods, repair before damage, and
 * ApplyDamage or Repair clears the request so that it is served once. Both go through ShowMeshes,
 * which compares damagedMeshData with the shapes on screen and hands the meshes that differ to
 * Reshape. Reshape works out the normals, at once or on a worker, and then swaps positions and
 * normals in together. Renderers, authored meshes and records are matched by index, as are wheels
 * and their records, so these arrays must keep the order they were built in on the first frame.
 */
namespace TUVA.Vehicle;

// Brings the meshes and wheels into line with the records, at once or with the help of a worker.
public sealed partial class KOVA_Damage
{
    /// <summary>The meshes as the template has them, which all cars of one kind share until they are dented.</summary>
    private Mesh[] authoredMeshes = [];

    [Transient]
    private CancellationTokenSource? cancellationTokenSource;

    public void CheckDamageRaw() => ApplyDamage(onWorker: false);

    public void CheckDamage() => ApplyDamage(onWorker: true);

    public void CheckRepairRaw() => Repair(onWorker: false);

    public void CheckRepair() => Repair(onWorker: true);

    /// <summary>A smooth dent hardly shows in glossy paint, so the normals are creased as far as the metal has moved.</summary>
    private static Vector3[] CrumpledNormals(Mesh authored, Vector3[] dented)
    {
        // A vertex that has moved 0.04 m gets a depth of 0.2; from 0.09 m on the depth stays at
        // 0.45.
        const float CreasePerMetre = 5, DeepestCrease = 0.45f, Wrinkling = 23;
        var normals = authored.NormalsWhenBent(dented);
        for (var i = 0; i < normals.Length; i++)
        {
            var rest = authored.Positions[i];
            if (MathF.Min(Vector3.Distance(rest, dented[i]) * CreasePerMetre, DeepestCrease) is var depth and > 0)
            {
                // The pattern comes from the rest position, so the creases stay where they are
                // while a dent deepens.
                var wrinkle = Vector3.Sin(new Vector3(rest.Y + rest.Z, rest.Z - rest.X, rest.X + rest.Y) * Wrinkling);
                normals[i] = (normals[i] + wrinkle * depth).Normalized();
            }
        }

        return normals;
    }

    private void ApplyDamage(bool onWorker)
    {
        if (deformed || !deformingNow)
        {
            return;
        }

        (deformingNow, deformed) = (false, true);
        ShowMeshes(onWorker);
        for (var i = 0; i < damagedWheelData.Length; i++)
        {
            CarController.AllWheelColliders[i].OrNull()?.Owner.LocalPosition = damagedWheelData[i].wheelPosition;
        }
    }

    private void Repair(bool onWorker)
    {
        if (repaired || !repairNow)
        {
            return;
        }

        (repairNow, repaired) = (false, true);
        // The records must return to the originals first, because ShowMeshes takes its target
        // shapes from them.
        ForgetDamage();
        ShowMeshes(onWorker);
        RepairWheels();
        foreach (var part in parts)
        {
            part.OrNull()?.OnRepair();
        }

        foreach (var light in CarController.Lights?.lights ?? [])
        {
            light.OrNull()?.OnRepair();
        }
    }

    private void RepairWheels()
    {
        for (var i = 0; i < originalWheelData.Length; i++)
        {
            if (CarController.AllWheelColliders[i].OrNull() is { } wheel)
            {
                wheel.Owner.SetLocalPose(originalWheelData[i].wheelPosition, Quaternion.Identity);
                wheel.WheelCollider.Enabled = true;
                wheel.Inflate();
            }
        }
    }

    /// <summary>Each run overtakes the one before, so that a slow worker can never bring an older shape back.</summary>
    private void ShowMeshes(bool onWorker)
    {
        cancellationTokenSource?.Cancel();
        cancellationTokenSource = new CancellationTokenSource();
        for (var i = 0; i < damagedMeshData.Length; i++)
        {
            var target = damagedMeshData[i].meshVerts;
            // A mesh whose earlier run was cancelled still differs from its record here, so it is
            // queued again and its dent is not lost.
            if (meshFilters[i].OrNull()?.Mesh is { } shown && !target.AsSpan().SequenceEqual(shown.Positions))
            {
                // The copy keeps the shape given to the worker and the mesh apart from the record,
                // so later changes to the record cannot reach it.
                Reshape(meshFilters[i], authoredMeshes[i], [.. target], onWorker);
            }
        }
    }

    private void Reshape(MeshRenderer filter, Mesh authored, Vector3[] snapshot, bool onWorker)
    {
        // Read before the worker starts, so that the run keeps the setting it began with.
        var bendsNormals = recalculateNormals;
        if (onWorker)
        {
            Worker.Run(Normals, Show, cancellationTokenSource!.Token);
        }
        else
        {
            Show(Normals());
        }

        Vector3[] Normals() => bendsNormals ? CrumpledNormals(authored, snapshot) : authored.Normals;

        void Show(Vector3[] normals)
        {
            // The renderer may be gone by the time a worker has finished.
            if (filter.OrNull()?.OwnMesh() is { } mesh)
            {
                (mesh.Positions, mesh.Normals) = (snapshot, normals);
                mesh.MarkChanged();
                if (recalculateBounds)
                {
                    mesh.RecalculateBounds();
                }
            }
        }
    }
}
