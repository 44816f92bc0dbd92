/*
 * Sends the game forged hits over the relay and hands the copy impossible states, and checks that
 * neither moves a car. The constructor first sets the copy at rest 6 m from the own car, so its
 * owner counts as near, while a second peer has no car at all. A forged hit is followed by a
 * plausible one, whose effect tells when to look; a forged state is followed by ten frames in
 * which the copy must stay put.
 */
using TUVA.Multiplayer;
using TUVA.Protocol;
using TUVA.Server.Testing;
using TUVA.Services;
using TUVA.Vehicle;

namespace TUVA.Game.Tests.Multiplayer;

/// <summary>Another player who lies about their car and about hits, against an own car adrift without gravity.</summary>
public sealed class HostileCarTests : IDisposable
{
    private static readonly Vector3 Adrift = AdriftCars.Adrift;

    private readonly AdriftCars cars = new();
    private readonly LobbyGame lobby;
    private readonly RelayPeer other;
    private readonly RelayPeer carless;
    private readonly KOVA_CarController own;
    private readonly KOVA_CarController copy;

    public HostileCarTests()
    {
        (lobby, other, own, copy) = (cars.Lobby, cars.Other, cars.Own, cars.Copy);
        carless = cars.JoinedPeer();
        Stream(position: Adrift + new Vector3(0, 0, 6), velocity: Vector3.Zero);
        // The copy takes up its streamed place in a frame, so one has to run before a test begins.
        World.Current.RunFrame(Time.Step);
    }

    public void Dispose() => cars.Dispose();

    public static TheoryData<string, float, float> ForgedHits => new()
    {
        // Who sends it, and the change of speed that it would give the own car sideways and upwards, in m/s.
        { "a player without a car near", 10, 0 },
        { "the owner of the car that touched", 4100, 0 },
        { "the owner of the car that touched", 0, 30 },
    };

    [Theory]
    [MemberData(nameof(ForgedHits))]
    public void A_hit_is_taken_only_from_a_car_near_and_only_as_strong_as_a_real_one(string sender, float sideways, float up)
    {
        var liar = sender == "a player without a car near" ? carless : other;
        var ownView = own.Get<NetView>()!.ViewId;
        var mass = own.Rigid.Mass;

        liar.Call(ownView, nameof(KOVA_NetSync.SyncCollision), CallTarget.Others, ownView, new Vector3(sideways, up, 0) * mass);
        // The forged hit has to arrive before the plausible one, and the two may come from
        // different peers, whose messages have no common order of their own.
        liar.Settle();
        other.Call(ownView, nameof(KOVA_NetSync.SyncCollision), CallTarget.Others, ownView, new Vector3(0, 0, -8) * mass);
        // Once the push of 8 m/s along Z shows, hits from the near owner are known to count. It
        // leaves X and Y alone, so speed there could only come from the forged hit.
        lobby.Await(() => own.Rigid.Velocity.Z < -4);

        Assert.InRange(own.Rigid.Velocity.X, -1, 1);
        Assert.InRange(own.Rigid.Velocity.Y, -1, 1);
    }

    [Theory]
    [InlineData(1e18f, 0)]
    [InlineData(0, 4100)]
    [InlineData(0, 1e18f)]
    public void A_state_beyond_any_car_leaves_the_copy_where_it_was(float offset, float speed)
    {
        Stream(position: Adrift + new Vector3(offset, 0, 6), velocity: new Vector3(speed, 0, 0));
        for (var step = 0; step < 10; step++)
        {
            World.Current.RunFrame(Time.Step);
        }

        // The copy started 6 m away. Had it taken 4100 m/s, ten steps of even 0.01 s would have
        // carried it 410 m.
        Assert.InRange(Vector3.Distance(copy.Owner.Position, Adrift), 0, 10);
        Assert.InRange(copy.Rigid.Velocity.Length(), 0, 1);
    }

    /// <summary>
    /// Passing a velocity, even zero, also makes the own car stop after the state is written, so a
    /// forged speed does not stay with it.
    /// </summary>
    private void Stream(Vector3 position, Vector3 velocity) => cars.StreamOwnStateToCopy(position, velocity);
}
