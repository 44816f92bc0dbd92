using TUVA.SaveData;

namespace TUVA.Endless;

/// <summary>Presses the player's car down while it scrapes along this barrier, so that it neither climbs nor rolls.</summary>
public sealed class BarrierCollider : Component
{
    public const string PlayerTag = "PlayerCar";

    private static readonly Vector3 HighGravity = new(0, -75, 0);
    private static readonly string HighGravityNotice = $"Gravity is raised to {HighGravity}";

    /// <summary>Seconds for which the gravity stays high after the last touch.</summary>
    public float maxHighGravityTime = 0.05f;
    public float timeSinceCrashedWithPlayer;
    public bool isCrashed;

    protected override void OnContactStart(Contact contact) => OnContactStay(contact);

    protected override void OnContactStay(Contact contact)
    {
        if (contact.Other.Tag == PlayerTag)
        {
            timeSinceCrashedWithPlayer = 0;
            isCrashed = true;
            Physics.Gravity = HighGravity;
            Log.Info(HighGravityNotice);
        }
    }

    protected override void OnFrame()
    {
        timeSinceCrashedWithPlayer += isCrashed ? Time.Delta : 0;
        if (isCrashed && timeSinceCrashedWithPlayer >= maxHighGravityTime)
        {
            Log.Info("Gravity is restored");
            Physics.Gravity = TUVA_KeyValues.gameplayGravityValue;
            timeSinceCrashedWithPlayer = 0;
            isCrashed = false;
        }
    }
}
