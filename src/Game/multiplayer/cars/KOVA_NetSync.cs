using TUVA.Protocol;
using TUVA.Services;
using TUVA.Vehicle;

namespace TUVA.Multiplayer;

/// <summary>
/// Keeps a car in step across a room. The owner streams its state; a remote copy glides towards where that state says the
/// car should be by now, and runs its wheels, sounds and lights on the owner's inputs.
/// </summary>
public sealed partial class KOVA_NetSync : NetComponent, INetObservable
{
    /// <summary>Metres of error from which a copy jumps rather than glides.</summary>
    private const float SnapDistance = 15;

    /// <summary>The share of its error that a copy makes good in a second.</summary>
    private const float BlendRate = 3;

    /// <summary>
    /// Seconds for which a copy that hears nothing more is driven on at its last speed. After that it waits where it was last
    /// thought to be, since a car so long unheard of may have braked, turned or gone.
    /// </summary>
    public const float GuessSeconds = 1;

    /// <summary>The share of a hit's impulse that is passed on to the other car's owner.</summary>
    private const float ImpulseShare = 0.4f;

    private const float RiseKeptInHit = 0.8f;
    private const float SpinKeptInHit = 0.2f;

    /// <summary>Whether the local client owns the car, as of the last physics step.</summary>
    public bool isMine;

    /// <summary>Keeps cars that touch from climbing and spinning, which two simulations would never agree on.</summary>
    public bool dampVelocityOnCollision = true;

    private readonly KOVA_Inputs inputs = new();
    private KOVA_CarController? _carController;

    public KOVA_CarController? CarController => _carController ??= GetInParents<KOVA_CarController>(includeInactive: true);

    /// <summary>Another player's car has hit this one on their screen.</summary>
    [RemoteCall]
    public void SyncCollision(int viewID, Vector3 collisionForce, NetPlayer sender)
    {
        if (View?.ViewId == viewID && CarController is { } car
            && CarStateBounds.IsPlausibleHit(this, car.Rigid, collisionForce, sender))
        {
            car.Rigid.AddForce(collisionForce, ForceKind.Impulse);
            Damp(car.Rigid);
        }
    }

    protected override void OnAuthor()
    {
        if (Get<NetView>() is { } view)
        {
            view.streamsReliably = false;
            view.findsObserved = true;
        }
    }

    protected override void OnEnable() => GetInitialValues();

    protected override void OnFirstFrame()
    {
        if (View is not { } view)
        {
            return;
        }

        view.streamsReliably = false;
        if (!view.Observed.Contains(this))
        {
            view.Observed.Add(this);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (!Realtime.IsConnected || CarController is not { } car || View is not { ViewId: not 0 } view)
        {
            return;
        }

        isMine = view.IsMine;
        HandOverControls(car, toStream: !isMine);
        if (!isMine)
        {
            FollowPose(car.Rigid);
            FollowDrivetrain(car);
            FollowLights(car);
        }
    }

    protected override void OnContactStart(Contact contact)
    {
        if (View is not { IsMine: true, ViewId: not 0 } || CarController is not { } car
            || contact.Other.GetInParents<KOVA_NetSync>()?.View is not { } other)
        {
            return;
        }

        Damp(car.Rigid);
        var towardsHit = (contact.Points[0].Point - other.Owner.Position).Normalized();
        var force = -towardsHit * contact.Impulse.Length() * ImpulseShare;
        other.Call(nameof(SyncCollision), CallTarget.Others, other.ViewId, force);
    }

    private static void HandOverControls(KOVA_CarController car, bool toStream)
    {
        car.externalControl = toStream || car.OtherAddonsManager?.AI is { Enabled: true };
        car.Inputs?.overridePlayerInputs = toStream;
        car.Inputs?.overrideExternalInputs = toStream;
        car.Engine?.overrideEngineRPM = toStream;
        car.Clutch?.overrideClutch = toStream;
        car.Gearbox?.overrideGear = toStream;
        car.Differential?.overrideDifferential = toStream;
    }

    private void FollowPose(Body body)
    {
        // The error is measured from where the last state says the car is by now: measured from the state's own pose, a fast
        // car whose packets came late would be thrown back along the road it had rightly driven on.
        var isWaiting = Time.Now - heardTime > GuessSeconds;
        var sinceState = (isWaiting ? heardTime + GuessSeconds : Time.Now) - updateTime;
        var expected = correctPlayerPos + currentVelocity * Math.Max(sinceState, 0);
        if (Vector3.Distance(Owner.Position, expected) < SnapDistance)
        {
            var blend = Maths.Clamp01(Time.Step * BlendRate);
            Owner.SetPose(
                Vector3.Lerp(Owner.Position, expected, blend), Quaternion.Lerp(Owner.Rotation, correctPlayerRot, blend));
        }
        else
        {
            Owner.SetPose(expected, correctPlayerRot);
        }

        body.Velocity = isWaiting ? Vector3.Zero : currentVelocity;
        body.AngularVelocity = isWaiting ? Vector3.Zero : currentAngularVelocity;
    }

    private void FollowDrivetrain(KOVA_CarController car)
    {
        inputs.throttleInput = gasInput;
        inputs.brakeInput = brakeInput;
        inputs.steerInput = steerInput;
        inputs.handbrakeInput = handbrakeInput;
        inputs.clutchInput = clutchInput;
        inputs.nosInput = boostInput;
        car.Inputs?.OverrideInputs(inputs);

        if (car.Engine is { } engine)
        {
            engine.engineStarting = engineStarting;
            engine.engineRunning = engineRunning;
            engine.engineRPM = engineRPM;
        }

        if (car.Gearbox is { } gearbox)
        {
            gearbox.OverrideGear(
                Math.Clamp(gear, KOVA_Gearbox.ReverseGear, gearbox.gearRatios.Length - 1), StateOf(gearStateIndex));
            gearbox.shiftingNow = changingGear;
        }

        car.Clutch?.OverrideInput(clutchInput);
        car.Differential?.OverrideDifferential(differentialOutputLeft, differentialOutputRight);
        car.direction = direction;
        car.shiftingNow = changingGear;
    }

    private void FollowLights(KOVA_CarController car)
    {
        if (car.Lights is { } lights)
        {
            lights.lowBeamHeadlights = lowBeamHeadLightsOn;
            lights.highBeamHeadlights = highBeamHeadLightsOn;
            lights.indicatorsLeft = indicatorsLeft;
            lights.indicatorsRight = indicatorsRight;
            lights.indicatorsAll = indicatorsAll;
        }
    }

    private void Damp(Body body)
    {
        if (dampVelocityOnCollision)
        {
            body.Velocity *= new Vector3(1, RiseKeptInHit, 1);
            body.AngularVelocity *= SpinKeptInHit;
        }
    }
}
