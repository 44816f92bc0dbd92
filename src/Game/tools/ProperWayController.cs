/*
 * Contact start and end both go through Record, which keeps the latest state in isTouching and
 * logs it when this object is on the vehicle layer and the other on the terrain layer.
 */
namespace TUVA.Tools;

/// <summary>Records whether a car's body touches the terrain, to check that a track keeps it off.</summary>
public sealed class ProperWayController : Component
{
    public int vehicleLayer;

    public int terrainLayer;

    public bool isTouching;

    /// <summary>
    /// Looks the layers up by name and overwrites whatever the two public fields were set to.
    /// </summary>
    protected override void OnFirstFrame()
    {
        vehicleLayer = Layers.Index("KOVA_Vehicle");
        terrainLayer = Layers.Index("Terrain");
    }

    protected override void OnContactStart(Contact contact) => Record(contact, true, "KOVA_Vehicle ve Terrain temas halinde.");

    protected override void OnContactEnd(Contact contact) =>
        Record(contact, false, "KOVA_Vehicle ve Terrain artık temas halinde değil.");

    private void Record(Contact contact, bool touching, string message)
    {
        if (Owner.Layer == vehicleLayer && contact.Other.Layer == terrainLayer)
        {
            isTouching = touching;
            Log.Info(message);
        }
    }
}
