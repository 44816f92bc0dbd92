/*
 * Spends and refills a small store of boost, a little each frame. OnFrame decides whether boost is
 * on, drains the timer and multiplies the engine's torque; Refill then counts the rest, and the
 * gauge is worked out last. The car's controller reads nosInUse for its own read-out.
 */
namespace TUVA.Vehicle;

/// <summary>Boost: three seconds of doubled torque, which refill slowly after a rest.</summary>
public sealed class KOVA_Nos : CarAddon
{
    private const float TankSeconds = 3;
    private const float RestSeconds = 5;
    private const float RefillRate = 0.25f;
    private const float TorqueFactor = 2;
    private const float Pressed = 0.5f;

    public bool nosInUse;

    /// <summary>The gauge, from 0 to 1.</summary>
    public float amount = 1;

    /// <summary>Seconds of boost left.</summary>
    public float timer = TankSeconds;

    /// <summary>Seconds since the last boost.</summary>
    public float regenerateTimer = 1;

    public float GetPercentageNos() => amount;

    public override void Reload() => nosInUse = false;

    protected override void TakeSlot(KOVA_OtherAddons addons) => addons.Nos = this;

    protected override void OnFrame()
    {
        var car = CarController;
        if (car.Engine is not { } engine)
        {
            return;
        }

        nosInUse = timer > 0 && engine.engineRunning && car.nosInput_P >= Pressed && car.throttleInput_V >= Pressed;
        if (nosInUse)
        {
            regenerateTimer = 0;
            timer -= Time.Delta;
            engine.Multiply(TorqueFactor);
        }

        Refill();
        // The last frame of boost can take the timer below 0, and refilling can carry it past 3.
        timer = Math.Clamp(timer, 0, TankSeconds);
        amount = timer / TankSeconds;
    }

    /// <summary>
    /// From empty, a full gauge takes 5 seconds of rest and then 3 / 0.25 = 12 seconds of
    /// refilling. Boosting again restarts the rest.
    /// </summary>
    private void Refill()
    {
        if (regenerateTimer < RestSeconds)
        {
            regenerateTimer += Time.Delta;
        }

        if (regenerateTimer >= RestSeconds)
        {
            timer += Time.Delta * RefillRate;
        }
    }
}
