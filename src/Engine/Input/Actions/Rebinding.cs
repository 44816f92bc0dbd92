namespace TUVA.Engine;

/// <summary>
/// Waits for the player to press the new control of a binding. A gamepad binding takes only gamepad controls, and any
/// other only keys and mouse buttons. Escape cancels. Meanwhile, presses mean nothing to the rest of the game.
/// </summary>
public sealed class Rebinding
{
    private readonly InputDevices devices = Input.Devices;
    private readonly Binding binding;
    private readonly Action<bool> ended;

    private Rebinding(Binding binding, Action<bool> ended) => (this.binding, this.ended) = (binding, ended);

    public bool IsWaiting { get; private set; } = true;

    /// <summary>Starts waiting. <paramref name="ended"/> is told whether a control was chosen.</summary>
    public static Rebinding Start(Binding binding, Action<bool> ended)
    {
        var rebinding = new Rebinding(binding, ended);
        rebinding.devices.IsCaptured = true;
        rebinding.devices.Updated += rebinding.Listen;
        return rebinding;
    }

    public void Cancel() => End(chosen: false);

    private void Listen()
    {
        if (devices.FirstPressed is not { } control)
        {
            return;
        }

        if (control == Key.Escape)
        {
            Cancel();
        }
        else if ((control.Device is DeviceKind.Gamepad) == (binding.Control.Device is DeviceKind.Gamepad))
        {
            binding.Override = control;
            End(chosen: true);
        }
    }

    private void End(bool chosen)
    {
        if (IsWaiting)
        {
            IsWaiting = false;
            devices.IsCaptured = false;
            devices.Updated -= Listen;
            ended(chosen);
        }
    }
}
