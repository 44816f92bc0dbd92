/*
 * Registers factories for the assets that cars share, each under the name of its type.
 * CreateSettings reads the behaviour presets from a file, then lets cameras, lamps, effects and
 * sounds each fill their own fields of the same object.
 */
using TUVA.Content.Demos;
using TUVA.Content.Effects;
using TUVA.Content.Sounds;
using TUVA.Vehicle;

namespace TUVA.Content.Driving;

/// <summary>The assets that every car shares: settings, grounds and controls.</summary>
public static class DrivingContent
{
    public static void Register(Catalog catalog)
    {
        catalog.AddAsset(nameof(KOVA_Settings), CreateSettings);
        catalog.AddAsset(nameof(KOVA_GroundMaterials), Grounds.CreateTable);
        catalog.AddAsset(nameof(KOVA_InputActions), () => new KOVA_InputActions(DrivingControls.CreateActions()));
        catalog.AddAsset(nameof(KOVA_Records), () => new KOVA_Records());
    }

    private static KOVA_Settings CreateSettings()
    {
        var presets = ContentFiles.Read<KOVA_Settings.BehaviorType[]>("Driving/presets.json");
        var settings = new KOVA_Settings { behaviorTypes = presets };
        CarCameras.Supply(settings);
        CarLamps.Supply(settings);
        CarEffects.Supply(settings);
        CarSounds.Supply(settings);
        settings.KOVATelemetry = DemoPanels.Telemetry();
        settings.KOVATelemetry.SetActive(true);
        // Unlike the calls above, this changes the global Input and leaves the settings object
        // alone.
        DrivingControls.DefineAxes();
        return settings;
    }
}
