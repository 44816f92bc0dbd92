using TUVA.Multiplayer;
using TUVA.Services;
using TUVA.Vehicle;

namespace TUVA.Race;

/// <summary>A car as a racer: its name, time and laps, and its crossing of the finish line.</summary>
public sealed class MZ_PlayerManager : NetComponent, INetObservable
{
    private const float SpinKeptOnContact = 0.4f;

    /// <summary>What a contact leaves of the sideways, vertical and forward speed, so that a nudge is no crash.</summary>
    private static readonly Vector3 SpeedKeptOnContact = new(0.8f, 0.3f, 1);

    public string nickName = "";

    /// <summary>Whether the car is racing: from the start until it finishes.</summary>
    public bool raceStarted;
    public bool canFinishRace;
    public int racePosition = -1;
    public int totalLaps;

    /// <summary>Seconds.</summary>
    public float raceTime;

    private MZ_GameplayManager? race;

    public KOVA_CarController CarController => field ??= Get<KOVA_CarController>()!;

    public MZ_RacePositioner RacePositioner => field ??= Get<MZ_RacePositioner>()!;

    private bool IsDecidedHere =>
        race is { offlineMode: true } || (Realtime.IsConnected && (!Realtime.InRoom || View?.IsMine != false));

    public void FinishRace()
    {
        race?.RacerFinishedRace(this);
        CarController.SetCanControl(false);
        raceStarted = false;
    }

    public void WriteStream(NetStreamWriter stream)
    {
        stream.Write(nickName);
        stream.Write(raceTime);
        stream.Write(racePosition);
        stream.Write(totalLaps);
        stream.Write(raceStarted);
    }

    public void ReadStream(ref NetStreamReader stream)
    {
        nickName = stream.Read(nickName);
        raceTime = stream.Read(raceTime);
        racePosition = stream.Read(racePosition);
        totalLaps = stream.Read(totalLaps);
        raceStarted = stream.Read(raceStarted);
    }

    protected override void OnAuthor()
    {
        Owner.GetOrAdd<NetView>();
        Owner.GetOrAdd<KOVA_NetSync>();
    }

    protected override void OnCreate()
    {
        raceStarted = false;
        race = MZ_GameplayManager.Instance;
    }

    protected override void OnEnable() => GroundSnap.Settle(Owner);

    protected override void OnFrame()
    {
        if (!race.IsAlive())
        {
            (raceTime, racePosition, totalLaps) = (0, -1, 0);
        }
        else if (IsDecidedHere)
        {
            raceStarted = CarController.canControl;
            if (raceStarted)
            {
                raceTime += Time.Delta;
                racePosition = RacePositioner.racePosition;
                totalLaps = RacePositioner.lap;
                canFinishRace = race.targetLap > 0 && totalLaps >= race.targetLap;
            }
        }
    }

    protected override void OnTriggerStart(Collider other)
    {
        if (canFinishRace && raceStarted && other.GetInParents<MZ_RaceFinisher>() is not null)
        {
            FinishRace();
        }
    }

    /// <summary>The last lap may be counted a moment after the nose has entered the trigger.</summary>
    protected override void OnTriggerStay(Collider other) => OnTriggerStart(other);

    protected override void OnContactStart(Contact contact)
    {
        var body = CarController.Rigid;
        body.Velocity = Owner.DirectionToWorld(Owner.DirectionToLocal(body.Velocity) * SpeedKeptOnContact);
        body.AngularVelocity *= SpinKeptOnContact;
    }
}
