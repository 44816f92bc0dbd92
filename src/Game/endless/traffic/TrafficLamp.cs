namespace TUVA.Gameplay;

/// <summary>A lamp of a traffic car. It glows and glares but lights nothing, since there are dozens of them in view.</summary>
public sealed class TrafficLamp : Component
{
    [Required]
    public Renderer lens = null!;

    /// <summary>The slot of <see cref="lens"/> that is this lamp's.</summary>
    public int slot;

    /// <summary>The lens's emission at full intensity.</summary>
    public Color glow = Color.White;

    public LensFlare[] flares = [];

    /// <summary>From 0, off, to 1.</summary>
    public float Intensity
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Show();
            }
        }
    }

    protected override void OnCreate() => Show();

    private void Show()
    {
        lens.OwnMaterial(slot).Emission = (glow * Intensity).WithAlpha(1);
        foreach (var flare in flares)
        {
            flare.Intensity = Intensity;
        }
    }
}
