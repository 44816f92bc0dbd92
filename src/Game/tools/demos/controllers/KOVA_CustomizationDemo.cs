using TUVA.Vehicle;

namespace TUVA.Tools;

/// <summary>Holds a car on a spot while it is customised.</summary>
public sealed class KOVA_CustomizationDemo : KOVA_GenericComponent
{
    [Required]
    public SceneObject location = null!;

    /// <summary>Shown instead of the car's camera meanwhile.</summary>
    public KOVA_ShowroomCamera? showroomCamera;

    private KOVA_CarController? vehicle;

    private static SceneObject? Panel => KOVA_UIManager.Instance?.customization;

    public void EnableCustomization(KOVA_CarController car)
    {
        vehicle = car;
        KOVA.Transport(car, location.Position, location.Rotation);
        SetCustomizing(true);
    }

    public void DisableCustomization()
    {
        SetCustomizing(false);
        vehicle = null;
    }

    protected override void OnFrame()
    {
        // The panel has buttons of its own that close it.
        if (vehicle is not null && Panel is { ActiveSelf: false })
        {
            DisableCustomization();
        }
    }

    private void SetCustomizing(bool state)
    {
        vehicle.OrNull()?.SetCanControl(!state);
        showroomCamera?.Owner.SetActive(state);
        Panel?.SetActive(state);
    }
}
