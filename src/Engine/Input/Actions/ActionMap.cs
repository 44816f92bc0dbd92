namespace TUVA.Engine;

/// <summary>The actions of one topic, such as driving or the camera.</summary>
public sealed class ActionMap(string name, params InputAction[] actions)
{
    public string Name => name;

    public IReadOnlyList<InputAction> Actions => actions;

    public InputAction this[int index] => actions[index];

    internal void Update(bool muted)
    {
        foreach (var action in actions)
        {
            action.Update(muted);
        }
    }
}
