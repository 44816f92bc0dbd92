namespace TUVA.Vehicle;

/// <summary>The actions with which a car is driven. An action's position, not its name, gives it its meaning.</summary>
public sealed class KOVA_InputActions(ActionSet actions) : Asset
{
    public readonly ActionSet inputActions = actions;

    public static KOVA_InputActions Instance => Assets.Load<KOVA_InputActions>(nameof(KOVA_InputActions));
}
