namespace TUVA.Helper;

/// <summary>Removes its object once it has been active for a while. The time adds up over all its activations.</summary>
public sealed class DestroyAfterEffect : Component
{
    /// <summary>Seconds.</summary>
    public float effectTime;

    /// <summary>Deactivates the object rather than destroying it.</summary>
    public bool deActivate = true;
    public float timeSinceActive;

    protected override void OnFrame()
    {
        timeSinceActive += Time.Delta;
        if (timeSinceActive <= effectTime)
        {
            return;
        }

        if (deActivate)
        {
            Owner.SetActive(false);
        }
        else
        {
            Owner.Destroy();
        }
    }
}
