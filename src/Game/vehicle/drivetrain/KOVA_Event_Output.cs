namespace TUVA.Vehicle;

/// <summary>The shaft between two stages of the drivetrain. Its listeners are wired on the car's template.</summary>
public sealed class KOVA_Event_Output
{
    private readonly List<Action<KOVA_Output>> listeners = [];

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<KOVA_Output> listener) => listeners.Add(listener);

    public void Invoke(KOVA_Output output)
    {
        foreach (var listener in listeners)
        {
            listener(output);
        }
    }
}
