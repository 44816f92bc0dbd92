namespace TUVA.Engine;

// Contacts and triggers reach the running components of the collider's object and of its body's object, after a physics step.
public abstract partial class Component
{
    internal void ReceiveContact(PairPhase phase, Contact contact)
    {
        switch (phase)
        {
            case PairPhase.Start:
                OnContactStart(contact);
                break;
            case PairPhase.Stay:
                OnContactStay(contact);
                break;
            default:
                OnContactEnd(contact);
                break;
        }
    }

    internal void ReceiveTrigger(PairPhase phase, Collider other)
    {
        switch (phase)
        {
            case PairPhase.Start:
                OnTriggerStart(other);
                break;
            case PairPhase.Stay:
                OnTriggerStay(other);
                break;
            default:
                OnTriggerEnd(other);
                break;
        }
    }

    /// <summary>In the first physics step in which two solid colliders touch.</summary>
    protected virtual void OnContactStart(Contact contact)
    {
    }

    /// <summary>In every later step in which they still touch.</summary>
    protected virtual void OnContactStay(Contact contact)
    {
    }

    /// <summary>Once they have parted, or either has been switched off or destroyed.</summary>
    protected virtual void OnContactEnd(Contact contact)
    {
    }

    /// <summary>In the first physics step in which a trigger and another collider overlap; both sides are told.</summary>
    protected virtual void OnTriggerStart(Collider other)
    {
    }

    /// <summary>In every later step in which they still overlap.</summary>
    protected virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>Once they have parted, or either has been switched off or destroyed.</summary>
    protected virtual void OnTriggerEnd(Collider other)
    {
    }
}
