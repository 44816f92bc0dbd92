/*
 * Checks how the copy of another player's car follows the states it is sent, and how hits travel
 * between the two sides. For movement, the own car is posed, its state is written to a stream and
 * handed straight to the copy with a chosen age; single frames then show the copy's path. Hits go
 * over the relay instead, with a bare peer as the copy's owner. Streaming puts the own car back in
 * its place, but leaves its velocity as the test set it.
 */
using TUVA.Multiplayer;
using TUVA.Protocol;
using TUVA.Server.Testing;
using TUVA.Services;
using TUVA.Vehicle;
using GearState = TUVA.Vehicle.KOVA_Gearbox.CurrentGearState.GearState;

namespace TUVA.Game.Tests.Multiplayer;

/// <summary>An own car and another player's, adrift without gravity, far from anything else.</summary>
public sealed class CarSyncTests : IDisposable
{
    private static readonly Vector3 Adrift = AdriftCars.Adrift;

    /// <summary>Far enough from the own car for a copy to pass it by.</summary>
    private static readonly Vector3 Aside = new(0, 0, 30);

    private readonly AdriftCars cars = new();
    private readonly LobbyGame lobby;
    private readonly RelayPeer other;
    private readonly KOVA_CarController own;
    private readonly KOVA_CarController copy;

    public CarSyncTests() => (lobby, other, own, copy) = (cars.Lobby, cars.Other, cars.Own, cars.Copy);

    public void Dispose() => cars.Dispose();

    [Fact]
    public void A_copy_takes_its_owners_gear_and_lights_and_jumps_to_a_far_pose_but_glides_to_a_near_one()
    {
        own.Gearbox!.ShiftToN();
        own.Lights!.indicatorsAll = true;
        // A stream holds the state at the moment of writing, so the gear and the lights must have
        // taken effect on the own car first.
        lobby.Await(() => own.indicatorsAllLights && own.NGearNow);

        StreamOwnStateToCopy(at: Adrift + new Vector3(100, 0, 0));
        Step();
        // A gap of 100 m is closed in a single frame.
        Assert.Equal(100, copy.Owner.Position.X, tolerance: 0.05);
        Assert.Equal(GearState.Neutral, copy.Gearbox!.currentGearState.gearState);
        Assert.True(copy.Lights!.indicatorsAll);
        Assert.Equal((true, false), (copy.externalControl, own.externalControl));

        StreamOwnStateToCopy(at: Adrift + new Vector3(110, 0, 0));
        Step();
        // A gap of 10 m is closed by a share of 3 × Time.Step in each frame; with a step of 0.02 s
        // that would be 0.6 m.
        Assert.Equal(100 + 10 * 3 * Time.Step, copy.Owner.Position.X, tolerance: 0.05);
    }

    [Fact]
    public void A_fast_copy_whose_packets_are_late_drives_on_rather_than_jumping_back()
    {
        const float Speed = 50;
        own.Rigid.Velocity = new Vector3(Speed, 0, 0);
        StreamOwnStateToCopy(at: Adrift);
        Step();

        // Half a second without news takes the copy 25 m on, past the distance at which it would jump.
        var positions = new List<float>();
        for (var step = 0; step < 0.5f / Time.Step; step++)
        {
            Step();
            positions.Add(copy.Owner.Position.X);
        }

        // A negative difference would be a jump back, and more than twice the distance driven in a
        // step a jump ahead.
        Assert.All(positions.Zip(positions.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 2 * Speed * Time.Step));
        // Half a second at 50 m/s is 25 m; between 20 and 30 m is accepted.
        Assert.InRange(positions[^1], 0.4f * Speed, 0.6f * Speed);
    }

    [Fact]
    public void A_copy_is_placed_by_the_age_of_its_news_driven_on_for_a_while_without_then_waits_and_glides_to_news_near_by()
    {
        const float Speed = 28;
        const float Age = 0.25f;
        own.Rigid.Velocity = new Vector3(Speed, 0, 0);
        StreamOwnStateToCopy(at: Adrift + Aside, age: Age);
        // The state sent keeps its 28 m/s, but the own car would otherwise drive off for the five
        // seconds that follow, since streaming without a velocity does not stop it.
        own.Rigid.Velocity = Vector3.Zero;
        var positions = new List<float>();
        for (var step = 0; step < 5 / Time.Step; step++)
        {
            Step();
            positions.Add(copy.Owner.Position.X);
        }

        // News 0.25 s old at 28 m/s puts the copy 7 m on in its first frame, with up to three
        // steps' driving allowed on top.
        Assert.InRange(positions[0], Speed * Age, Speed * (Age + (3 * Time.Step)));

        // The time that the news took to come is not taken from the time that the copy is driven on without news.
        var guessed = Speed * (Age + KOVA_NetSync.GuessSeconds);
        Assert.InRange(positions.Max(), guessed - 1, guessed + 1);
        // From two seconds on the copy must stand still, within 0.1 m of where it ends.
        Assert.All(positions.Skip((int)(2 / Time.Step)), x => Assert.InRange(x, positions[^1] - 0.1f, positions[^1] + 0.1f));
        Assert.InRange(copy.Rigid.Velocity.Length(), 0, 0.1f);

        var waited = copy.Owner.Position.X;
        StreamOwnStateToCopy(at: copy.Owner.Position + new Vector3(10, 0, 0));
        Step();
        // The own car is at rest now, so this state has no speed and only the glide moves the
        // copy. Half to twice the usual share of the 10 m is accepted.
        Assert.InRange(copy.Owner.Position.X - waited, 0.5f * 10 * 3 * Time.Step, 2 * 10 * 3 * Time.Step);
    }

    [Fact]
    public void A_hit_pushes_the_other_car_away_on_its_owners_side_and_a_hit_from_there_pushes_this_one()
    {
        StreamOwnStateToCopy(at: Adrift + new Vector3(0, 0, 6));
        own.Rigid.Velocity = new Vector3(0, 0, 10);

        // No frame is run by hand here: the peer's Idle callback runs the game while it waits, and
        // the own car meets the copy 6 m ahead.
        var hit = other.Take<Notice.Called>().Invocation;
        Assert.Equal((copy.Get<NetView>()!.ViewId, nameof(KOVA_NetSync.SyncCollision)), (hit.ViewId, hit.Method));
        // The own car drives towards positive Z, so a push that way sends the other car off.
        Assert.True(((Vector3)hit.Arguments[1]).Z > 100);

        var ownView = own.Get<NetView>()!.ViewId;
        // The push is an impulse, so 50 times the mass adds 50 m/s. It points along X, where the
        // first hit gave the own car hardly any speed to confuse it with.
        other.Call(ownView, hit.Method, CallTarget.Others, ownView, new Vector3(50 * own.Rigid.Mass, 0, 0));
        lobby.Await(() => own.Rigid.Velocity.X > 40);
    }

    private static void Step() => World.Current.RunFrame(Time.Step);

    private void StreamOwnStateToCopy(Vector3 at, float age = 0) => cars.StreamOwnStateToCopy(at, age: age);
}
