using TUVA.Race;

namespace TUVA.Content.Cars;

/// <summary>The driver's name over the roof, for a player who is raced against online: it shows from afar.</summary>
public static class NameTagFitting
{
    public static void Fit(CarRig car)
    {
        car.Root.Add<MZ_NicknameText3D>(label =>
        {
            label.alpha = 0.9f;
            label.text.Height = 0.5f;
            label.text.DrawDistance = 120;
            label.text.Owner.LocalPosition = CarRig.FromModel(Vectors.Up * (car.Model.CabinBox.Max.Y + 0.5f));
        });
    }
}
