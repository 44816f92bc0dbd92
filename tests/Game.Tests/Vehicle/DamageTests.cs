/*
 * Checks how hits deform a car, loosen its parts and break its lamps, and how repairing, saving
 * and loading restore or reapply that state. Hits come from calls to TakeHit or OnCollision, or
 * from a real crash. Deformed vertices are first held in the damage component's own data and shown
 * on the shell mesh by a later check, either on the main thread or on a worker. UseWorkers chooses
 * between the two, and tests with workers wait for a visible change instead of counting frames.
 */
using TUVA.Vehicle;

namespace TUVA.Game.Tests.Vehicle;

public sealed class DamageTests : IDisposable
{
    /// <summary>
    /// Converts a strength into the impulse that TakeHit expects: a strength of 2 is passed as
    /// 15000.
    /// </summary>
    private const float ImpulsePerStrength = 7500;

    private readonly TestTrack track = new();

    private KOVA_Damage Damage => track.Car.Damage!;

    private KOVA_DetachablePart FrontBumper => Damage.parts[0];

    /// <summary>
    /// Fetched anew at each access, so a test has to copy the positions before a hit if it wants to
    /// compare them afterwards.
    /// </summary>
    private Mesh Shell => Damage.meshFilters[0].Mesh!;

    /// <summary>The shell's vertex that is furthest forward and to the right.</summary>
    private int Corner => Shell.Positions.Index().MaxBy(vertex => vertex.Item.Z + vertex.Item.X).Index;

    public void Dispose() => track.Dispose();

    /// <summary>
    /// Strength 2 gives 0.0571, or 0.02857 for each unit. Strength 50 gives 0.2857, as much as ten
    /// units would, so the strength is capped before the depth reaches maximumDamage. Strength 0.4
    /// is too weak to leave a dent.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0)]
    [InlineData(2, 0.0571f)]
    [InlineData(50, 0.2857f)]
    public void A_hit_pushes_the_body_in_by_its_strength_within_limits(float strength, float depth)
    {
        track.UseWorkers(false);
        (Damage.deformationMultiplier, Damage.maximumDamage) = (1, 0.5f);
        // The corner's index is kept from before the hit, because afterwards another vertex may be
        // the outermost. The twin is the same model and shows that the dent stays on one car's
        // mesh.
        var (corner, before, twin) = (Corner, Shell.Positions, track.Spawn("coupe"));

        HitCorner(strength);
        track.World.RunFrames();

        Assert.Equal(depth, Vector3.Distance(before[corner], Shell.Positions[corner]), 0.001f);
        Assert.All(before.Zip(Shell.Positions).Where(pair => pair.First.Z < 0), pair => Assert.Equal(pair.First, pair.Second));
        Assert.Equal(before, twin.Damage!.meshFilters[0].Mesh!.Positions);
    }

    [Fact]
    public void A_worker_shows_the_same_dents_as_the_main_thread_and_no_deeper_than_the_limit()
    {
        var before = Shell.Positions;
        HitCorner(3);
        // The large step finishes the deformation at once, and CheckDamageRaw then puts it on the
        // shell. The result is the reference for the worker.
        Damage.DamageMesh(100000);
        Damage.CheckDamageRaw();
        var (positions, normals) = (Shell.Positions, Shell.Normals);

        track.UseWorkers(true);
        Damage.Save();
        // Each worker job must be finished before the next begins: the save before the repair
        // wipes the dents, and the repair before the load brings them back.
        track.WaitForWorker(() => Prefs.Has(KOVA_DamageData.KeyOf(Damage.saveName)));
        KOVA.Repair();
        track.WaitForWorker(() => Shell.Positions.SequenceEqual(before));

        Damage.Load();
        track.WaitForWorker(() => !Shell.Positions.SequenceEqual(before));

        Assert.Equal(positions, Shell.Positions);
        Assert.Equal(normals, Shell.Normals);
        Assert.Equal(Damage.maximumDamage, before.Zip(positions, Vector3.Distance).Max(), 0.001f);
    }

    [Fact]
    public void A_worker_shows_the_dents_of_the_moment_it_was_asked_though_the_car_is_hit_again_meanwhile()
    {
        track.UseWorkers(true);
        var before = Shell.Positions;
        HitCorner(3);
        // The spread makes a copy, so the second hit cannot change the expected positions.
        Vector3[] asked = [.. Damage.damagedMeshData[0].meshVerts];

        // Only the worker that is asked now may touch the shell, not the car's own check of each frame.
        Damage.Enabled = false;
        Damage.CheckDamage();
        HitCorner(50);
        // Proves that the second hit did alter the live data. Without that, the final comparison
        // would say nothing about the worker's snapshot.
        Assert.NotEqual(asked, Damage.damagedMeshData[0].meshVerts);
        track.WaitForWorker(() => !Shell.Positions.SequenceEqual(before));

        Assert.Equal(asked, Shell.Positions);
    }

    [Fact]
    public void A_crash_into_a_wall_dents_the_car_breaks_its_lamps_and_strikes_sparks_and_a_repair_undoes_it()
    {
        track.UseWorkers(false);
        var before = Shell.Positions;
        track.AccelerateTo(130);
        // The wall is 2 deep and centred 8 ahead, so its face is 7 in front of the car's origin.
        var wall = new SceneObject("Wall") { Position = track.Car.Owner.Position + Vectors.Forward * 8 };
        wall.Add<BoxCollider>(box => box.Size = new Vector3(20, 6, 2));

        track.World.RunUntil(() => Damage.deformed, limit: 2);

        Assert.NotEqual(before, Shell.Positions);
        Assert.Contains(Damage.lights, light => light.broken);
        Assert.Contains(track.Car.Particles!.contactSparkeList, sparks => !sparks.Particles.IsEmpty);
        Assert.True(FrontBumper.strength <= FrontBumper.loosePoint);
        Assert.All(Damage.wheels, wheel => Assert.True(wheel.IsAttached));

        wall.DestroyNow();
        // Switching the component off and on must not make it take the dented shell as the
        // original, or the repair would restore the dents.
        Damage.Enabled = false;
        Damage.Enabled = true;
        Damage.repairNow = true;
        track.Drive(0.1f);

        Assert.Equal(before, Shell.Positions);
        Assert.DoesNotContain(Damage.lights, light => light.broken);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bumper_sags_then_comes_off_and_vanishes_unless_it_is_repaired(bool isRepaired)
    {
        // Parent and seat are noted now, because coming off clears the parent and moves the
        // bumper.
        var (bumper, parent, seat) = (FrontBumper.Owner, FrontBumper.Owner.Parent, FrontBumper.Owner.LocalPosition);

        FrontBumper.OnCollision(10);
        track.Drive(1);
        Assert.InRange(seat.Y - bumper.LocalPosition.Y, 0.03f, 0.2f);

        // The first hit of 10 only loosened the bumper and the second takes it off. The car then
        // reverses away from it.
        FrontBumper.OnCollision(10);
        track.Drive(2, Key.S);
        Assert.True(Vector3.Distance(bumper.Position, track.Car.Owner.Position) > 4);

        (Damage.repaired, Damage.repairNow) = (false, isRepaired);
        // Four more seconds are enough for a loose bumper to be deactivated, whereas a repaired
        // one is back on its parent and in its seat.
        track.Drive(4, Key.S);
        Assert.Equal(isRepaired, bumper.ActiveSelf);
        Assert.Equal(isRepaired, bumper.Parent == parent && Vector3.Distance(seat, bumper.LocalPosition) < 0.01f);
    }

    [Fact]
    public void A_bumper_that_has_come_off_does_not_outlive_its_car()
    {
        var bumper = FrontBumper;
        bumper.OnCollision(20);
        // Without a parent the bumper is no longer destroyed along with the car's hierarchy, so
        // the car has to remove it itself.
        Assert.Null(bumper.Owner.Parent);

        track.Car.Owner.Destroy();
        track.Drive(0.1f);

        Assert.False(bumper.IsAlive());
    }

    [Fact]
    public void A_wheel_that_is_bent_far_enough_comes_off_once_and_a_repair_puts_it_back()
    {
        (Damage.wheelDamage, Damage.wheelDetachment, Damage.maximumDamage) = (true, true, 0.5f);
        var (wheel, seat) = (Damage.wheels[0], Damage.wheels[0].Owner.LocalPosition);
        var hit = new ContactPoint(wheel.Owner.Position, Vectors.Right);

        Damage.TakeHit(hit, 10 * ImpulsePerStrength);
        Assert.True(wheel.IsAttached);
        Damage.TakeHit(hit, 10 * ImpulsePerStrength);
        // The wheel came off with the second hit, so this third one tests that no second loose
        // wheel appears. The single MeshCollider below is the count.
        Damage.TakeHit(hit, 10 * ImpulsePerStrength);
        track.Drive(0.5f);
        Assert.False(wheel.IsAttached);
        Assert.Single(Scenes.FindAll<MeshCollider>());

        Damage.repairNow = true;
        track.World.RunFrames();
        Assert.True(wheel.IsAttached);
        Assert.Equal(seat, wheel.Owner.LocalPosition);
    }

    [Theory]
    [InlineData("nothing", "Damage data couldn't found")]
    [InlineData("another car's", "does not match")]
    [InlineData("""{"originalMeshData":[null],"damagedMeshData":[]}""", "does not match")]
    public void Stored_damage_that_is_missing_or_does_not_fit_is_refused(string stored, string error)
    {
        var other = track.Spawn("pickup");
        track.World.RunFrames();
        if (stored == "another car's")
        {
            // Stores the pickup's damage under the name from which the coupe then loads.
            KOVA_DamageData.SaveDamageRaw(other, "Shared");
        }
        else if (stored != "nothing")
        {
            // Writes under the key that the name Shared leads to, so that the loader meets a null
            // mesh entry and an empty list.
            Prefs.SetString("Shared_DamageData", stored);
        }

        track.World.ExpectError(error);
        KOVA_DamageData.LoadDamageRaw(track.Car, "Shared");

        Assert.True(Damage.repaired);
        Assert.Equal(Shell.Positions, Damage.originalMeshData[0].meshVerts);
    }

    /// <summary>
    /// Corner is looked up at each call, so a repeated hit strikes the vertex that is outermost at
    /// that moment. The contact point is in world space and pushes towards the rear.
    /// </summary>
    private void HitCorner(float strength) => Damage.TakeHit(
        new ContactPoint(Damage.meshFilters[0].Owner.PointToWorld(Shell.Positions[Corner]), Vectors.Back),
        strength * ImpulsePerStrength);
}
