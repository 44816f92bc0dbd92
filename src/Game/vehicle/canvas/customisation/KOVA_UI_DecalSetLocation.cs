using TUVA.UI;

namespace TUVA.Vehicle;

/// <summary>Chooses where on the car the decal buttons put their pictures.</summary>
public sealed class KOVA_UI_DecalSetLocation : KOVA_UIComponent
{
    /// <summary>0 is the front, 1 the back, 2 the left and 3 the right.</summary>
    public int location;

    public void SetLocation(int newLocation) => location = newLocation;

    public void Upgrade() =>
        Array.ForEach(Scenes.FindAll<KOVA_UI_Decal>(includeInactive: true), decal => decal.SetLocation(location));
}
