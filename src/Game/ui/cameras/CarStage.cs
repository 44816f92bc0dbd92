namespace TUVA.UI;

/// <summary>The part of a menu panel in which the showroom's car is to stand. The one shown last counts.</summary>
public sealed class CarStage : Widget
{
    public static CarStage? Current { get => field.OrNull(); private set; }

    protected override void OnEnable() => Current = this;
}
