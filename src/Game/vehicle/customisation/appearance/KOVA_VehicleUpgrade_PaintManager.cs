/*
 * Passes one colour to each painter of the body and on to the spoiler manager, and remembers it.
 * Initialize applies the loadout's paint and then records the sale colours, which
 * ShowDefaultColors later hands back to the painters. Initialize must therefore run before a
 * return to those colours can have any effect.
 */
namespace TUVA.Vehicle;

/// <summary>Resprays the body.</summary>
public sealed class KOVA_VehicleUpgrade_PaintManager : KOVA_UpgradeComponent
{
    public KOVA_VehicleUpgrade_Paint[] paints = [];
    public Color color = Color.White;

    /// <summary>The colour that each of <see cref="paints"/> is sold in.</summary>
    public List<Color> defaultColors = [];

    public override void Initialize()
    {
        if (paints.Length == 0 || Loadout is not { } loadout)
        {
            return;
        }

        color = loadout.paint;
        // With the no-paint colour in the loadout the body is not touched, as it already has its
        // sale colour.
        if (KOVA_CustomizationLoadout.IsPaint(color))
        {
            Paint(color);
        }

        // Reads the shared material and not the recoloured instances, so painting first does not
        // spoil the record. A painter without a material counts as white.
        defaultColors = [.. paints.Select(paint => paint.paintMaterial?.Color ?? Color.White)];
    }

    public void Paint(Color newColor)
    {
        if (paints.Length > 0)
        {
            PaintWithoutSave(newColor);
            Commit();
        }
    }

    /// <summary>The no-paint colour brings back the one the car is sold in.</summary>
    public void PaintWithoutSave(Color newColor)
    {
        if (paints.Length == 0)
        {
            return;
        }

        color = newColor;
        if (!KOVA_CustomizationLoadout.IsPaint(newColor))
        {
            ShowDefaultColors();
            return;
        }

        foreach (var paint in paints)
        {
            paint.UpdatePaint(newColor);
        }

        // Reaches only a fitted spoiler, since the spoiler manager ignores the call when its index
        // is none.
        CarController.Customizer?.SpoilerManager?.Paint(newColor);
    }

    public override void Restore()
    {
        if (paints.Length > 0 && Loadout is { } loadout)
        {
            color = loadout.paint;
            ShowDefaultColors();
        }
    }

    private void ShowDefaultColors()
    {
        // Pairs painter and colour by position and stops at the shorter list, so nothing is
        // repainted while the colours are unrecorded.
        foreach (var (paint, defaultColor) in paints.Zip(defaultColors))
        {
            paint.UpdatePaint(defaultColor);
        }
    }
}
