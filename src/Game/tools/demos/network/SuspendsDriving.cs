using TUVA.Vehicle;

namespace TUVA.Tools;

/// <summary>Keeps the keys from the car while its object is shown, so that typing does not drive.</summary>
public sealed class SuspendsDriving : Component
{
    private KOVA_InputManager? suspended;

    protected override void OnEnable()
    {
        suspended = KOVA_InputManager.Instance;
        suspended.Enabled = false;
        suspended.inputs.Clear();
    }

    protected override void OnDisable() => suspended.OrNull()?.Enabled = true;
}
