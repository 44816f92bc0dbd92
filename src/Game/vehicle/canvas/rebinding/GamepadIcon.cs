namespace TUVA.Vehicle;

/// <summary>Shows a gamepad binding as the picture of its button, where there is one.</summary>
public sealed class GamepadIcon : KOVA_UIComponent
{
    [Required]
    public Picture picture = null!;

    [Required]
    public Func<Control, Sprite?> iconOf = null!;

    public void Show(Control control) => picture.Sprite = iconOf(control);
}
