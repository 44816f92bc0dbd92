using TUVA.Core;
using TUVA.Data;
using TUVA.Pooling;
using TUVA.UI.GameMode;
using TUVA.Vehicle;
using static TUVA.Core.EndlessModeManager;

namespace TUVA.Gameplay;

/// <summary>
/// On the player's car in an endless run: measures and scores the run, applies its variant's rules, and ends it.
/// </summary>
public sealed partial class PlayerHandler : Component
{
    public const string RainKey = "IsWeatherRainy";

    /// <summary>Points for a second at one km/h.</summary>
    private const float ScoreRate = 0.05f;

    /// <summary>In km/h: what the car's speed reads until the run has started.</summary>
    private const float WaitingSpeed = 25;

    private static PlayerHandler? instance;

    public KOVA_CarController carController = null!;
    public RoadPooling? roadPooling;
    public Body rigid = null!;
    public ScoreData scoreData = new();
    public bool gameOver;

    /// <summary>Seconds on the time-attack clock.</summary>
    public float timeLeft = 100;

    /// <summary>In km/h, negative when reversing.</summary>
    public float speed;

    // The strengths of the car's driving assist.
    public float steerHelperLinearVelStrength = 1;
    public float steerHelperAngularVelStrength = 1;
    public float angularDragHelperStrength = 1;
    public float torqueRate = 1;

    private EndlessModeManager? run;
    private EndlessModeProperties tuning = null!;
    private Vector3 previousPosition;

    public static event Action<PlayerHandler>? OnPlayerSpawned;

    /// <summary>With the whole points scored, and the side on which the other car was.</summary>
    public static event Action<PlayerHandler, int, DynamicScoreDisplayer.Side>? OnNearMiss;

    /// <summary>Raised before the game over has changed anything.</summary>
    public static event Action<PlayerHandler>? OnPlayerDied;

    public static PlayerHandler? Instance => instance = instance.OrNull() ?? Scenes.FindFirst<PlayerHandler>();

    private bool HasStarted => run?.gameStarted ?? true;

    private Mode Variant => run?.gameMode ?? Mode.FreeRide;

    public float GetScore() => scoreData.score;

    public bool IsGameOver() => gameOver;

    public void OnGameOver()
    {
        if (gameOver)
        {
            return;
        }

        OnPlayerDied?.Invoke(this);
        gameOver = true;
        carController.canControl = false;
        carController.engineRunning = false;
        GameMode_Canvas.Instance?.gameOverText.Owner.SetActive(true);
        BestScores.Record(Variant, scoreData.score);
    }

    protected override void OnCreate()
    {
        instance = this;
        carController = GetInParents<KOVA_CarController>()!;
        rigid = carController.Rigid;
        rigid.Drag = 0;
        roadPooling = Scenes.FindFirst<RoadPooling>();
        run = EndlessModeManager.Instance;
        tuning = EndlessModeProperties.Instance;
    }

    protected override void OnEnable()
    {
        OnPlayerSpawned?.Invoke(this);
        if (!carController.engineRunning)
        {
            carController.StartEngine();
        }
    }

    protected override void OnFirstFrame()
    {
        GameMode_Canvas.Instance?.player = this;
        rigid.IsContinuous = true;
        firstPosition_Y = Owner.Position.Y;
        previousPosition = Owner.Position;
        if (run is { isGameContinued: true })
        {
            scoreData = run.scoreData ?? scoreData;
        }
        else
        {
            carController.canControl = false;
        }

        carController.lowBeamLights = carController.highBeamLights = true;
        if (Prefs.GetInt(RainKey) == 1)
        {
            tuning.rainEffect.Instantiate(Owner);
        }
    }

    protected override void OnFrame()
    {
        if (!HasStarted)
        {
            carController.speed = WaitingSpeed;
        }
        else if (!gameOver)
        {
            speed = carController.speed;
            Measure();
            ApplyVariant();
            AgeCombo();
            CheckReversing();
            CheckRoad();
        }
    }

    protected override void OnPhysicsStep()
    {
        if (HasStarted && !gameOver)
        {
            CheckNearMisses();
            FlashCarAhead();
        }
    }

    protected override void OnContactStart(Contact contact)
    {
        if (!IsHardHit(contact))
        {
            return;
        }

        scoreData.combo = 0;
        var relativeSpeed = contact.RelativeVelocity.Length();
        if (relativeSpeed < tuning._minimumCollisionForGameOver || !tuning.IsTraffic(contact.Other))
        {
            return;
        }

        if (Variant == Mode.Bomb)
        {
            bombHealth -= BombDamagePerSpeed * relativeSpeed;
        }
        else if (Variant == Mode.UntilCrash)
        {
            Wreck();
        }
    }

    private void Measure()
    {
        scoreData.distance += Vector3.Distance(Owner.Position, previousPosition) / 1000;
        previousPosition = Owner.Position;
        if (speed >= tuning._minimumSpeedForGainScore)
        {
            scoreData.score += speed * Time.Delta * ScoreRate;
        }

        var isOncoming = speed >= 0.5f * tuning._minimumSpeedForHighSpeed && run?.IsOncomingSide(Owner.Position.X) == true;
        TimeStretch(speed >= tuning._minimumSpeedForHighSpeed, ref scoreData.highSpeedCurrent, ref scoreData.highSpeedTotal);
        TimeStretch(isOncoming, ref scoreData.opposideDirectionCurrent, ref scoreData.opposideDirectionTotal);

        static void TimeStretch(bool lasts, ref float current, ref float total)
        {
            current = lasts ? current + Time.Delta : 0;
            total += lasts ? Time.Delta : 0;
        }
    }

    private void ApplyVariant()
    {
        if (Variant == Mode.TimeAttack)
        {
            RunClock();
        }
        else if (Variant == Mode.Bomb)
        {
            RunBomb();
        }
    }

    private void RunClock()
    {
        timeLeft -= Time.Delta;
        if (timeLeft < 0)
        {
            timeLeft = 0;
            OnGameOver();
        }
    }

    /// <summary>Only the closing speed counts, so a graze is not hard, nor is a touch that is half from below.</summary>
    private bool IsHardHit(Contact contact)
    {
        var (first, last) = (contact.Points[0].Normal, contact.Points[^1].Normal);
        var squareness = 1 - (MathF.Abs(Vector3.Dot(Owner.Up, last)) + MathF.Abs(Vector3.Dot(Owner.Up, first)));
        var blow = contact.RelativeVelocity * squareness;
        var closingSpeed = MathF.Max(MathF.Abs(Vector3.Dot(first, blow)), MathF.Abs(Vector3.Dot(last, blow)));
        return closingSpeed >= tuning._minimumCollisionForGameOver;
    }

    /// <summary>Freezes the car where it is. The wheels of a frozen body would keep their spin.</summary>
    private void Wreck()
    {
        rigid.IsKinematic = true;
        foreach (var wheel in carController.AllWheelColliders)
        {
            wheel.WheelCollider.Rpm = 0;
        }

        OnGameOver();
    }

    /// <summary>The record of one run. A continued run's new car shares it with the car that crashed.</summary>
    public sealed class ScoreData
    {
        /// <summary>Kilometres.</summary>
        public float distance;

        // Seconds of overspeed and on the oncoming side: of the present unbroken stretch, and of the whole run.
        public float highSpeedCurrent;
        public float highSpeedTotal;
        public float opposideDirectionCurrent;
        public float opposideDirectionTotal;

        public float score;
        public int combo;
        public int maxCombo;
    }
}
