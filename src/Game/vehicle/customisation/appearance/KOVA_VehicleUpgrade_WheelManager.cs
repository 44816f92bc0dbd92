/*
 * Fills each wheel model with a copy of a template, taken either from the wheels on sale or from a
 * hidden copy of the car's own wheel. That copy must be made before the first swap, so Initialize
 * begins with it. Choices by index pass through Fit, which looks up the template, and Restore uses
 * the hidden copy; both rely on ChangeWheels to place the wheels and set the collider radius.
 */
namespace TUVA.Vehicle;

/// <summary>Swaps what is shown inside the car's wheel models.</summary>
public sealed class KOVA_VehicleUpgrade_WheelManager : KOVA_UpgradeComponent
{
    public int wheelIndex = KOVA_CustomizationLoadout.None;

    /// <summary>Fits the wheels on sale, which are all of one size, to this car's arches.</summary>
    public Vector3 wheelScale = Vector3.One;

    /// <summary>A hidden copy of the wheel the car is sold with.</summary>
    private SceneObject? defaultWheel;

    public override void Initialize()
    {
        KeepDefaultWheel();
        if (Loadout is { } loadout)
        {
            var template = KOVA_ChangableWheels.Find(loadout.wheel);
            // An index without a template is stored as none, and ChangeWheels then returns at
            // once, leaving the car's own wheels in place.
            wheelIndex = template is null ? KOVA_CustomizationLoadout.None : loadout.wheel;
            ChangeWheels(template, applyRadius: true);
        }
    }

    public void UpdateWheel(int index)
    {
        if (Fit(index))
        {
            Commit();
        }
    }

    public void UpdateWheelWithoutSave(int index) => Fit(index);

    /// <summary>Puts the car's own wheels back and keeps that choice.</summary>
    public void FitStockWheels()
    {
        Restore();
        Commit();
    }

    public override void Restore()
    {
        wheelIndex = KOVA_CustomizationLoadout.None;
        KeepDefaultWheel();
        // ChangeWheels refuses an inactive template, so the hidden copy is switched on for the
        // swap and off again after it.
        defaultWheel?.SetActive(true);
        // A car with no wheel model to copy from falls back on the first wheel on sale.
        ChangeWheels(defaultWheel ?? KOVA_ChangableWheels.Find(0), applyRadius: true);
        defaultWheel?.SetActive(false);
    }

    /// <summary>Shows a copy of a left-hand wheel in every wheel model, mirrored on the right.</summary>
    public void ChangeWheels(SceneObject? template, bool applyRadius)
    {
        if (template is not { ActiveSelf: true })
        {
            return;
        }

        KeepDefaultWheel();
        // The car's own wheel already fits its arches, so only wheels on sale are scaled.
        var scale = template == defaultWheel ? Vector3.One : wheelScale;
        // The collider follows the visible size: an extent of 0.35 with a Y scale of 1.2 gives a
        // radius of 0.42.
        var radius = KOVA_GetBounds.MaxBoundsExtent(template) * scale.Y;
        foreach (var wheel in CarController.AllWheelColliders)
        {
            if (wheel.wheelModel is not { } model)
            {
                continue;
            }

            // A wheel at positive local X is on the right. Negating the X scale turns the
            // left-hand template into its mirror image there.
            ReplaceContents(model, template, wheel.Owner.LocalPosition.X > 0 ? scale with { X = -scale.X } : scale);
            if (applyRadius)
            {
                wheel.WheelCollider.Radius = radius;
            }
        }
    }

    private static void ReplaceContents(SceneObject model, SceneObject template, Vector3 scale)
    {
        // Runs before the copy is added, since the copy becomes a child too and would otherwise be
        // hidden with the rest.
        foreach (var child in model.Children)
        {
            child.SetActive(false);
        }

        var copy = template.Instantiate(model);
        copy.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        // Multiplies, so that a template's own scale is kept.
        copy.LocalScale *= scale;
    }

    private bool Fit(int index)
    {
        wheelIndex = index;
        if (index == KOVA_CustomizationLoadout.None)
        {
            return false;
        }

        if (KOVA_ChangableWheels.Find(index) is not { } template)
        {
            Log.Error($"KOVA_ChangableWheels doesn't have that wheelIndex numbered {index}");
            return false;
        }

        ChangeWheels(template, applyRadius: true);
        // True tells UpdateWheel that there is a choice to commit.
        return true;
    }

    private void KeepDefaultWheel()
    {
        var first = Array.Find(CarController.AllWheelColliders, wheel => wheel.wheelModel is not null);
        // Copies once only. A later copy would take in the wheels that had been swapped in by
        // then.
        defaultWheel ??= first?.wheelModel?.Instantiate(Owner, copy =>
        {
            copy.SetLocalPose(Vector3.Zero, Quaternion.Identity);
            copy.LocalScale = Vector3.One;
            copy.SetActive(false);
        });
    }
}
