/*
 * Works as three states stepped by physics: in Record each step appends one entry to each of three
 * lists, in Play each step feeds one entry back to the car, and in Neutral nothing happens. Only
 * the first recorded pose is used, to place the car; from there the inputs and velocities carry
 * it. A replay takes over the car's inputs and gearbox through override flags, which Stop
 * releases.
 */
namespace TUVA.Vehicle;

/// <summary>Records a drive step by step, and replays it by giving the car the same inputs and velocities.</summary>
public sealed partial class KOVA_Recorder : CarAddon
{
    public RecordedClip? recorded;
    public RecorderMode mode;

    private readonly List<VehicleInput> Inputs = [];
    private readonly List<VehicleTransform> Transforms = [];
    private readonly List<VehicleVelocity> Rigidbodies = [];
    private int replayedSteps;

    public enum RecorderMode
    {
        Neutral,
        Play,
        Record,
    }

    /// <summary>Starts a recording, or ends and keeps the one under way.</summary>
    public void Record()
    {
        // Read before Stop, which resets the mode.
        var wasRecording = mode == RecorderMode.Record;
        Stop();
        if (wasRecording)
        {
            SaveRecord();
            return;
        }

        mode = RecorderMode.Record;
        Inputs.Clear();
        Transforms.Clear();
        Rigidbodies.Clear();
    }

    /// <summary>Replays the last recording from where it began, or ends the replay under way.</summary>
    public void Play()
    {
        if (mode == RecorderMode.Play)
        {
            Stop();
        }
        else if (recorded is { transforms: [var start, ..] })
        {
            // Reached only with a clip of at least one step; with an empty one, nothing changes.
            mode = RecorderMode.Play;
            replayedSteps = 0;
            OverrideCar(true);
            CarController.Owner.SetPose(start.position, start.rotation);
        }
    }

    public void Play(RecordedClip clip)
    {
        // Play() takes the clip from this field, so it has to be set first.
        recorded = clip;
        Log.Info($"Replaying record {clip.recordName}");
        Play();
    }

    public void Stop()
    {
        // Ending a recording leaves the override flags alone, since only a replay sets them here.
        if (mode == RecorderMode.Play)
        {
            OverrideCar(false);
        }

        mode = RecorderMode.Neutral;
    }

    public override void Reload() => Stop();

    protected override void TakeSlot(KOVA_OtherAddons addons) => addons.Recorder = this;

    protected override void OnPhysicsStep()
    {
        if (mode == RecorderMode.Record)
        {
            RecordStep(CarController);
        }
        else if (mode == RecorderMode.Play)
        {
            ReplayStep(CarController);
        }
    }

    private void SaveRecord()
    {
        Log.Info("Record saved!");
        var records = KOVA_Records.Instance.records;
        // The lists are copied, because the next recording clears them. The number in the name is
        // the count before adding, so the first clip gets 0.
        recorded = new RecordedClip([.. Inputs], [.. Transforms], [.. Rigidbodies], $"{records.Count}_{CarController.Name}");
        records.Add(recorded);
    }

    private void RecordStep(KOVA_CarController car)
    {
        Inputs.Add(new VehicleInput(car));
        Transforms.Add(new VehicleTransform(car.Owner.Position, car.Owner.Rotation));
        Rigidbodies.Add(new VehicleVelocity(car.Rigid.Velocity, car.Rigid.AngularVelocity));
    }

    private void ReplayStep(KOVA_CarController car)
    {
        // A clip of 3 steps replays entries 0, 1 and 2; the fourth step ends the replay and frees
        // the car.
        if (recorded is null || replayedSteps >= recorded.inputs.Length)
        {
            Stop();
            return;
        }

        OverrideCar(true);
        recorded.inputs[replayedSteps].ApplyTo(car);
        (car.Rigid.Velocity, car.Rigid.AngularVelocity) = recorded.rigids[replayedSteps];
        replayedSteps++;
    }

    private void OverrideCar(bool state)
    {
        var car = CarController;
        car.Inputs?.overridePlayerInputs = state;
        car.Inputs?.overrideExternalInputs = state;
        car.Gearbox?.overrideGear = state;
    }
}
