namespace TUVA.Engine;

/// <summary>Something that can be destroyed while references to it remain: an object or a component.</summary>
public abstract class Entity
{
    private protected Entity()
    {
    }

    /// <summary>Set once destruction has been carried out; see <see cref="Liveness.IsAlive"/>.</summary>
    internal bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame in which <paramref name="delay"/> scaled seconds have passed.</summary>
    public void Destroy(float delay = 0)
    {
        if (!IsDestroyed)
        {
            World.Current.Graveyard.Schedule(this, Time.Now + delay);
        }
    }

    /// <summary>Destroys this at once. For building content; play should use <see cref="Destroy"/>.</summary>
    public abstract void DestroyNow();
}
