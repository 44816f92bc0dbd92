/*
 * Carries one handling value both ways between a slider and the car. When enabled, it loads the
 * value from the car's loadout into the slider and label; OnSlider sends the slider's value to the
 * customization manager. The chosen CustomizationClass picks the field to read and the setter to
 * call, so ValueIn and SetterOf have to stay in step.
 */
using TUVA.Vehicle;

namespace TUVA.UI;

/// <summary>Ties the slider on its object to one camber or suspension value of the car.</summary>
public sealed class KOVA_UI_CustomizationSlider : GarageWidget
{
    public CustomizationClass customizationClass;
    public Label? sliderValue;

    private Slider? slider;

    public enum CustomizationClass
    {
        Cambers_Front,
        Cambers_Rear,
        SuspensionSprings_Front,
        SuspensionSprings_Rear,
        SuspensionDistances_Front,
        SuspensionDistances_Rear,
        SuspensionDampers_Front,
        SuspensionDampers_Rear,
        SuspensionTargets_Front,
        SuspensionTargets_Rear,
    }

    public void OnSlider()
    {
        if (slider is not null && Customizer?.CustomizationManager is { } manager)
        {
            // The manager gets the exact value while the label rounds it to a whole number: 12.6
            // is applied as 12.6 but reads 13.
            SetterOf(manager)(slider.Value);
            sliderValue?.Set($"{slider.Value:0}");
        }
    }

    protected override void OnCreate() => slider = Get<Slider>();

    /// <summary>
    /// Reads the car anew each time, so after a change of car or a reset the slider does not go on
    /// showing an old value. With no loadout data, slider and label stay as they were.
    /// </summary>
    protected override void OnEnable()
    {
        if (Customizer?.GetLoadout().customizationData is { } handling)
        {
            var value = ValueIn(handling);
            slider?.SetQuietly(value);
            sliderValue?.Set($"{value:0}");
        }
    }

    /// <summary>
    /// The last arm serves SuspensionTargets_Rear and also any member without an arm of its own, so
    /// a new member needs an arm both here and in SetterOf.
    /// </summary>
    private float ValueIn(KOVA_CustomizationData handling) => customizationClass switch
    {
        CustomizationClass.Cambers_Front => handling.cambersFront,
        CustomizationClass.Cambers_Rear => handling.cambersRear,
        CustomizationClass.SuspensionSprings_Front => handling.suspensionSpringForceFront,
        CustomizationClass.SuspensionSprings_Rear => handling.suspensionSpringForceRear,
        CustomizationClass.SuspensionDistances_Front => handling.suspensionDistanceFront,
        CustomizationClass.SuspensionDistances_Rear => handling.suspensionDistanceRear,
        CustomizationClass.SuspensionDampers_Front => handling.suspensionDamperFront,
        CustomizationClass.SuspensionDampers_Rear => handling.suspensionDamperRear,
        CustomizationClass.SuspensionTargets_Front => handling.suspensionTargetFront,
        _ => handling.suspensionTargetRear,
    };

    /// <summary>
    /// Returns the setter bound to this manager without calling it. A member paired here with a
    /// different quantity than in ValueIn would show one value and change another.
    /// </summary>
    private Action<float> SetterOf(KOVA_VehicleUpgrade_CustomizationManager manager) => customizationClass switch
    {
        CustomizationClass.Cambers_Front => manager.SetFrontCambers,
        CustomizationClass.Cambers_Rear => manager.SetRearCambers,
        CustomizationClass.SuspensionSprings_Front => manager.SetFrontSuspensionsSpringForce,
        CustomizationClass.SuspensionSprings_Rear => manager.SetRearSuspensionsSpringForce,
        CustomizationClass.SuspensionDistances_Front => manager.SetFrontSuspensionsDistances,
        CustomizationClass.SuspensionDistances_Rear => manager.SetRearSuspensionsDistances,
        CustomizationClass.SuspensionDampers_Front => manager.SetFrontSuspensionsSpringDamper,
        CustomizationClass.SuspensionDampers_Rear => manager.SetRearSuspensionsSpringDamper,
        CustomizationClass.SuspensionTargets_Front => manager.SetFrontSuspensionsTargetPos,
        _ => manager.SetRearSuspensionsTargetPos,
    };
}
