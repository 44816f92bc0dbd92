using TUVA.Content.Circuits;
using TUVA.Vehicle;

namespace TUVA.Playtest.Scripting;

/// <summary>Mishaps for the player's car on a circuit, and a check that it has got over them.</summary>
public static class RaceCommands
{
    private static KOVA_CarController Car => KOVA_SceneManager.PlayerCar ?? throw new PlayFailure("The player has no car.");

    private static Circuit Circuit => Circuit.Load(
        Circuit.AtBuildIndex(Scenes.Active.BuildIndex) ?? throw new PlayFailure("No circuit is open."));

    /// <summary>Stops the car and turns it by degrees to the right, and over about its length.</summary>
    [Command("turn-car")]
    public static void Turn(TestGame _, float yaw, float roll = 0) =>
        KOVA.Transport(Car, Car.Owner.Position + Vectors.Up, Car.Owner.Rotation * Rotations.Euler(0, yaw, roll));

    /// <summary>Lets the car fall from under the road.</summary>
    [Command("drop-car")]
    public static void Drop(TestGame _) => KOVA.Transport(Car, Car.Owner.Position + Vectors.Down * 6, Car.Owner.Rotation);

    /// <summary>Fails unless the car is upright on the asphalt and faces the way of the race.</summary>
    [Command("on-track")]
    public static void OnTrack(TestGame _)
    {
        var (car, road) = (Car.Owner, Circuit.Route.Nearest(Car.Owner.Position));
        var offset = car.Position - road.Position;
        CheckCommands.Require(offset.Length() < road.HalfWidth && offset.Y > 0, "The car is off the road.");
        CheckCommands.Require(car.Up.Y > 0.9f, "The car is not upright.");
        CheckCommands.Require(Vector3.Dot(car.Forward, road.Forward) > 0.9f, "The car does not face along the road.");
    }
}
