namespace TUVA.Vehicle;

/// <summary>
/// One half of a coupling, with a trigger on its object. A car's half takes hold of a trailer's on touching it.
/// </summary>
public sealed class KOVA_TrailerAttacher : CarAddon
{
    /// <summary>The trailer that this half touched last.</summary>
    public KOVA_TruckTrailer? attachedTrailer;

    /// <summary>The trailer to which this half belongs, if it is not a car's.</summary>
    public KOVA_TruckTrailer? Trailer => field ??= GetInParents<KOVA_TruckTrailer>(includeInactive: true);

    public bool IsTowing => attachedTrailer.IsAlive() && HasCar && attachedTrailer.carController == CarController;

    protected override bool NeedsCar => false;

    protected override void TakeSlot(KOVA_OtherAddons addons) => addons.TrailAttacher = this;

    protected override void OnTriggerStart(Collider other)
    {
        if (HasCar && !IsTowing && other.Get<KOVA_TrailerAttacher>()?.Trailer is { } trailer)
        {
            attachedTrailer = trailer;
            trailer.AttachTrailer(CarController);
        }
    }
}
