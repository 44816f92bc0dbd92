namespace TUVA.Vehicle;

/// <summary>Marks a spoiler's model.</summary>
public sealed class KOVA_VehicleUpgrade_Spoiler : KOVA_Component
{
    private const int NotPainted = -1;

    public MeshRenderer? bodyRenderer;

    /// <summary>The material slot that takes the body's colour; -1 for none.</summary>
    public int index = NotPainted;

    public void UpdatePaint(Color color)
    {
        if (index == NotPainted)
        {
            return;
        }

        if (bodyRenderer is null)
        {
            Log.Error("Body renderer of this spoiler is not selected!");
            return;
        }

        bodyRenderer.OwnMaterial(index).Color = color;
    }
}
