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

    /// <summary>Shortened, so that both directions of the steering fit on one line.</summary>
    private static string NameOf(Control control) => control.DisplayName.Replace("Left Stick", "Stick");
}
