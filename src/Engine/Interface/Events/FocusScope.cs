namespace TUVA.Engine;

/// <summary>
/// A menu or dialog that is worked by keys. Only the scope drawn last gets them, and the focus stays inside it. While no
/// scope is shown, the arrows are left to the car.
/// </summary>
public sealed class FocusScope : Widget;
