/*
 * Throws the player's car at the barriers of the first circuit at top speed and checks that it
 * never gets past them. The race must have started first, so the test watches the lamp turn red
 * and then green. Each throw sets the car's place, heading and velocity afresh, so the throws do
 * not depend on one another.
 */
using TUVA.Content.Circuits;
using TUVA.Playtest;
using TUVA.Race;
using TUVA.Vehicle;

namespace TUVA.Game.Tests.Places;

public class BarrierTests
{
    /// <summary>
    /// 330 km/h in metres per second, about 91.7.
    /// </summary>
    private const float TopSpeed = 330 / 3.6f;

    [Fact]
    public void The_lights_turn_green_and_then_no_crash_gets_a_car_through_a_barrier_or_snags_it_on_one()
    {
        using var game = new TestGame("Scene_0");
        var route = Circuit.Load(0).Route;
        var lamp = Scenes.FindObject("Start Lights")!.Children[0].Get<MeshRenderer>()!;
        game.RunUntil(() => lamp.ShownMaterial(0).Color.R > 0.9f, limit: 20);
        game.RunUntil(() => lamp.ShownMaterial(0).Color.G > 0.9f);
        Assert.True(MZ_GameplayManager.Instance!.raceStarted);
        var car = MZ_GameplayManager.Instance.currentPlayerCar!.CarController;
        var body = car.Get<Body>()!;

        foreach (var (distance, degrees) in new[] { (600, 90), (700, -90), (1000, -45), (1450, 0) })
        {
            Hurl(distance, 0, degrees);
        }

        // A graze at 5 degrees from 10.5 m right of the centre: the car must keep over 70 % of its
        // speed, about 64 m/s, or it has snagged.
        Hurl(1600, 10.5f, 5);
        Assert.True(body.Velocity.Length() > 0.7f * TopSpeed, $"A graze left only {body.Velocity.Length()} m/s.");

        void Hurl(float distance, float right, float degrees)
        {
            var start = route.At(distance);
            var heading = start.Rotation * Rotations.Euler(0, degrees, 0);
            KOVA.Transport(car, start.Beside(right, KOVA_CarController.RideHeight), heading);
            body.Velocity = car.Owner.Forward * TopSpeed;
            // Checked after each of the 60 frames rather than at the end, so a car that goes
            // through and comes back is still caught.
            for (var frame = 0; frame < 60; frame++)
            {
                game.RunFrames();
                var road = route.Nearest(car.Owner.Position);
                var offset = Vector3.Dot(car.Owner.Position - road.Position, road.Right);
                Assert.True(MathF.Abs(offset) < road.Barrier(offset), $"Through the barrier at {road.Distance} m.");
            }
        }
    }
}
