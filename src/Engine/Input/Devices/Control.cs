namespace TUVA.Engine;

/// <summary>
/// One thing that a player can press or push, on any device. It has a value from 0 (at rest) to 1, so each direction
/// of a stick is a control of its own; only the mouse's movement is unbounded.
/// </summary>
public readonly record struct Control
{
    private Control(DeviceKind device, int code) => (Device, Code) = (device, code);

    public DeviceKind Device { get; }

    /// <summary>The value of a <see cref="Key"/>, <see cref="MouseControl"/> or <see cref="PadControl"/>.</summary>
    public int Code { get; }

    /// <summary>The form in which a control is stored, such as "Keyboard/W".</summary>
    public string Path => $"{Device}/{Name}";

    /// <summary>The name as a player reads it, such as "Left Shift".</summary>
    public string DisplayName => Device != DeviceKind.Gamepad ? SpacedName : (PadControl)Code switch
    {
        PadControl.South => "A",
        PadControl.East => "B",
        PadControl.West => "X",
        PadControl.North => "Y",
        _ => SpacedName.Replace("Dpad", "D-pad"),
    };

    private string SpacedName =>
        string.Concat(Name.Replace("Digit", "").Select((c, i) => i > 0 && char.IsUpper(c) ? $" {c}" : $"{c}"));

    private string Name => Enum.GetName(CodesOf(Device), Code) ?? "";

    public static implicit operator Control(Key key) => new(DeviceKind.Keyboard, (int)key);

    public static implicit operator Control(MouseControl control) => new(DeviceKind.Mouse, (int)control);

    public static implicit operator Control(PadControl control) => new(DeviceKind.Gamepad, (int)control);

    /// <summary>Every control of every device.</summary>
    public static IReadOnlyList<Control> All { get; } =
    [
        .. Enum.GetValues<DeviceKind>()
            .SelectMany(device => Enum.GetValues(CodesOf(device)).Cast<int>().Select(code => new Control(device, code))),
    ];

    /// <summary>The control with that <see cref="Path"/>, in any letter case; null when there is none.</summary>
    public static Control? FromPath(string? path) =>
        All.Cast<Control?>().FirstOrDefault(control => control!.Value.Path.Equals(path, StringComparison.OrdinalIgnoreCase));

    public override string ToString() => Path;

    private static Type CodesOf(DeviceKind device) => device switch
    {
        DeviceKind.Keyboard => typeof(Key),
        DeviceKind.Mouse => typeof(MouseControl),
        _ => typeof(PadControl),
    };
}
