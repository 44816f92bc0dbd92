/*
 * Finds each material slot under the car that uses the chosen paint material, gives those
 * renderers their own material and sets the colour on these. The search waits for the first
 * repaint, and later repaints reuse its list.
 */
namespace TUVA.Vehicle;

/// <summary>Recolours every use of one material on a car, and leaves other cars of the same model alone.</summary>
public sealed class KOVA_VehicleUpgrade_Paint : KOVA_Component
{
    public Material? paintMaterial;

    [Transient]
    private readonly List<Material> instanceMaterials = [];

    public void UpdatePaint(Color color)
    {
        if (paintMaterial is null)
        {
            Log.Error("Body material is not selected for this painter, disabling this painter!");
            Enabled = false;
            return;
        }

        // If no slot matched, the list is still empty and the next call searches again.
        if (instanceMaterials.Count == 0)
        {
            CollectInstances();
        }

        foreach (var material in instanceMaterials)
        {
            material.Color = color;
        }
    }

    private void CollectInstances()
    {
        // Inactive objects count too, so parts hidden now have the right colour when they are
        // shown.
        foreach (var renderer in CarController.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            for (var slot = 0; slot < renderer.Materials.Length; slot++)
            {
                if (renderer.Materials[slot] == paintMaterial)
                {
                    instanceMaterials.Add(renderer.OwnMaterial(slot));
                }
            }
        }
    }
}
