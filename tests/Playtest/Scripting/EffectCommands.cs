using TUVA.Vehicle;

namespace TUVA.Playtest.Scripting;

/// <summary>Commands about the player's car's effects and damage.</summary>
public static class EffectCommands
{
    private const string OnlookerName = "Onlooker";

    private static KOVA_CarController Car => KOVA_SceneManager.PlayerCar ?? throw new PlayFailure("The player has no car.");

    [Command("until-effect")]
    public static void UntilEffect(TestGame game, CarEffect effect, float seconds = 10) =>
        game.RunUntil(() => Shows(effect), seconds, effect.ToString());

    [Command("repair")]
    public static void Repair(TestGame _) => KOVA.Repair(Car);

    /// <summary>Saves a picture of the car from a bearing: 0 is in front of it and 90 on its right.</summary>
    [Command("shot-car")]
    public static void ShotCar(TestGame game, string file, float bearing, float distance = 6.5f)
    {
        var onlooker = Car.Owner.AddChild(OnlookerName, Rotations.Euler(-14, bearing, 0).Rotate(Vectors.Forward) * distance);
        onlooker.LookAt(Car.Owner.Position);
        onlooker.Add<Camera>(camera => (camera.Depth, camera.FieldOfView) = (float.MaxValue, 35));
        game.Screenshot(file);
        onlooker.DestroyNow();
    }

    /// <summary>
    /// Marks and dents are read from their records, since their meshes wait for a worker that knows no simulated time.
    /// </summary>
    private static bool Shows(CarEffect effect) => effect switch
    {
        CarEffect.Smoke => Car.Particles!.wheelParticles.SelectMany(wheel => wheel.allWheelParticles).Any(IsInTheAir),
        CarEffect.SkidMarks => KOVA_SkidmarksManager.Instance.skidmarks.Any(marks => marks?.numMarks > 1),
        CarEffect.Flames => Car.OtherAddonsManager!.Exhausts!.Exhaust.Any(pipe => IsInTheAir(pipe.flame)),
        CarEffect.Sparks => Car.Particles!.contactSparkeList.Any(IsInTheAir),
        CarEffect.Dents => Car.Damage!.damagedMeshData.Zip(Car.Damage.originalMeshData)
            .Any(mesh => !mesh.First.meshVerts.SequenceEqual(mesh.Second.meshVerts)),
        CarEffect.BrokenLamp => Car.Damage!.lights.Any(light => light.broken),
        CarEffect.LooseBumper => Car.Damage!.parts.Any(part => part.strength <= part.loosePoint),
        _ => !Shows(CarEffect.Dents) && !Shows(CarEffect.BrokenLamp) && !Shows(CarEffect.LooseBumper),
    };

    private static bool IsInTheAir(ParticleEmitter? emitter) => emitter is { Particles.IsEmpty: false };
}
