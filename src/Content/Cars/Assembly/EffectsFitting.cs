using TUVA.Vehicle;

namespace TUVA.Content.Cars;

/// <summary>Smoke, sparks, exhausts and wheel blur, and the level of detail that spares them on a distant car.</summary>
internal static class EffectsFitting
{
    /// <summary>Metres between a tyre's outer wall and its blur.</summary>
    private const float BlurClearance = 0.012f;

    /// <summary>Metres. Pipes closer than this share one flame, as a twin pipe does.</summary>
    private const float TwinPipeGap = 0.25f;

    public static void Fit(CarRig car)
    {
        car.AddPart<KOVA_Particles>();
        FitExhausts(car);
        car.AddAddon<KOVA_WheelBlur>(blur =>
        {
            blur.offset = Vectors.Right * (car.Model.WheelWidth / 2 + BlurClearance);
            blur.scale = car.Model.Design.Wheel.RimRadius;
        });
        car.AddPart<KOVA_Lod>(lod => (lod.lodFactor, lod.keepsHandling) = (1, true));
    }

    private static void FitExhausts(CarRig car)
    {
        car.AddAddon<KOVA_Exhausts>();
        var mouths = car.Model.Exhausts;
        var outlets = mouths
            .Select(mouth => Bounds.Around([.. mouths.Where(other => Vector3.Distance(mouth, other) < TwinPipeGap)]).Center);
        foreach (var outlet in outlets.Distinct())
        {
            KOVA_Settings.Instance.exhaustGas?.Instantiate(car.Body.Root).SetLocalPose(outlet, Rotations.Euler(0, 180, 0));
        }
    }
}
