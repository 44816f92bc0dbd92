namespace TUVA.Gameplay;

// The speed bomb: it arms above a speed, and from then on drains whenever the car is slower.
public sealed partial class PlayerHandler
{
    /// <summary>In km/h.</summary>
    public const float BombSpeed = 80;

    public const float FullBombHealth = 100;

    // Health a second.
    private const float BombRecovery = 5;
    private const float BombDrain = 10;

    /// <summary>Health for each m/s of a hard hit on traffic.</summary>
    private const float BombDamagePerSpeed = 0.5f;

    private const float ExplosionHeight = 1.5f;
    private const float ExplosionImpulse = 100000;

    public bool bombTriggered;
    public float bombHealth = FullBombHealth;
    public bool explosionSpawned;

    private void RunBomb()
    {
        if (bombTriggered)
        {
            bombHealth += (speed > BombSpeed ? BombRecovery : -BombDrain) * Time.Delta;
        }

        bombTriggered |= speed > BombSpeed;
        bombHealth = Maths.Clamp(bombHealth, 0, FullBombHealth);
        if (bombHealth == 0)
        {
            Explode();
        }
    }

    private void Explode()
    {
        if (!explosionSpawned)
        {
            explosionSpawned = true;
            tuning.explosionEffect.Instantiate(Owner.Position + Vectors.Up * ExplosionHeight, Owner.Rotation);
            DentBodywork();
        }

        Wreck();
    }

    /// <summary>Dents spread from the last point of contact, which a car that has never crashed does not have.</summary>
    private void DentBodywork()
    {
        if (carController.Damage is { } damage)
        {
            damage.contactPoint = new ContactPoint((GetInChildren<BombHandler>()?.Owner ?? Owner).Position, -Owner.Up);
            damage.DamageMesh(ExplosionImpulse);
        }
    }
}
