namespace TUVA.Engine;

/// <summary>The mouse's buttons, and its movement in this frame: pixels for the pointer, notches for the wheel.</summary>
public enum MouseControl
{
    LeftButton, RightButton, MiddleButton,
    MoveLeft, MoveRight, MoveUp, MoveDown, WheelUp, WheelDown,
}
