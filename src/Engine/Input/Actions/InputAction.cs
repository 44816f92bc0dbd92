namespace TUVA.Engine;

/// <summary>Something the player can do, apart from the controls that do it. It is live while its set is enabled.</summary>
public sealed class InputAction(string name, params Binding[] bindings)
{
    /// <summary>Raised when the first of its controls goes down.</summary>
    public event Action<InputAction>? Performed;

    /// <summary>Raised when the last of its controls comes up.</summary>
    public event Action<InputAction>? Canceled;

    public string Name => name;

    public IReadOnlyList<Binding> Bindings => bindings;

    /// <summary>Seconds a key takes to bring the value to full, so that a tap is a nudge. Letting go acts at once.</summary>
    public float KeyRiseSeconds { get; init; }

    public bool IsHeld { get; private set; }

    /// <summary>The strongest push each way on each axis, so that two keys for one direction do not add up.</summary>
    public Vector2 Vector { get; private set; }

    public float Value => Vector.X;

    public Binding? FindBinding(string id) => Array.Find(bindings, binding => binding.Id == id);

    internal void Update(bool muted)
    {
        Vector2 highest = default;
        Vector2 lowest = default;
        var held = false;
        var pressed = false;
        foreach (var binding in muted ? [] : bindings)
        {
            var push = binding.Direction * binding.Read(KeyRiseSeconds);
            highest = Vector2.Max(highest, push);
            lowest = Vector2.Min(lowest, push);
            held |= Input.Held(binding.Control);
            pressed |= Input.Pressed(binding.Control);
        }

        Vector = highest + lowest;
        SetHeld(pressed || (IsHeld && held));
    }

    private void SetHeld(bool held)
    {
        if (held != IsHeld)
        {
            IsHeld = held;
            (held ? Performed : Canceled)?.Invoke(this);
        }
    }
}
