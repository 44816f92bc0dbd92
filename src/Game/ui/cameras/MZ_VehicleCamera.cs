namespace TUVA.UI;

/// <summary>Outside the menu scene, keeps its object at an offset from the showroom's car.</summary>
public sealed class MZ_VehicleCamera : Component
{
    public Vector3 positionOffset;
    public Quaternion rotationOffset = Quaternion.Identity;

    protected override void OnLateFrame()
    {
        if (Scenes.Active.BuildIndex != 0 && MZ_MainMenuManager.Instance?.currentPlayerCar.OrNull() is { } car)
        {
            Owner.SetPose(car.Owner.Position with { Y = 0 } + positionOffset, rotationOffset);
        }
    }
}
