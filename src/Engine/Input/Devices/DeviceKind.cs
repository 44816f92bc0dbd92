/*
 * Picks the enum that a control's code belongs to; its names begin stored paths.
 */
namespace TUVA.Engine;

public enum DeviceKind
{
    Keyboard,
    Mouse,
    Gamepad,
}
