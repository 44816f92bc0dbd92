namespace TUVA.UI.Settings;

/// <summary>Names the controls that some bindings have at present, which the player may have changed.</summary>
public sealed class BindingLabel : Component
{
    [Required] public Label label = null!;

    /// <summary>They belong to the input actions, and so must not be copied with the label.</summary>
    [Shared] public Binding[] bindings = [];

    protected override void OnEnable() => label.Text = bindings.Length == 0
        ? "-"
        : string.Join("  /  ", bindings.Select(binding => NameOf(binding.Control)));

    private static string NameOf(Control control) => control.Device != DeviceKind.Gamepad
        ? control.DisplayName
        : (PadControl)control.Code switch
        {
            PadControl.South => "A",
            PadControl.East => "B",
            PadControl.West => "X",
            PadControl.North => "Y",
            PadControl.LeftStickLeft => "Stick Left",
            PadControl.LeftStickRight => "Stick Right",
            _ => control.DisplayName.Replace("Dpad", "D-pad"),
        };
}
