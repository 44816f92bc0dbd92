using TUVA.Race;

namespace TUVA.Content.Cars;

/// <summary>The driver's name over the roof, for a car that others race against.</summary>
public static class NameTagFitting
{
    public static void Fit(CarRig car)
    {
        car.Root.Add<MZ_NicknameText3D>(label =>
        {
            label.alpha = 0.9f;
            label.text.Height = 0.3f;
            label.text.DrawDistance = 45;
            label.text.Owner.LocalPosition = CarRig.FromModel(Vectors.Up * (car.Model.CabinBox.Max.Y + 0.4f));
        });
    }
}
