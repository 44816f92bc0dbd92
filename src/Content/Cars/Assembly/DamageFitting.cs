using TUVA.Vehicle;
using static TUVA.Vehicle.KOVA_DetachablePart;

namespace TUVA.Content.Cars;

/// <summary>Dents, and bumpers that come loose. The wheels stay true and stay on, since a race has no repairs.</summary>
public static class DamageFitting
{
    /// <summary>Degrees by which the free end of a loose bumper drops.</summary>
    private const float BumperSag = 7;

    /// <summary>The share of a bumper's half-width at which its last clip holds.</summary>
    private const float ClipReach = 0.8f;

    public static void Fit(CarRig car)
    {
        car.AddPart<KOVA_Damage>(damage =>
        {
            damage.maximumDamage = 0.28f;
            damage.deformationRadius = damage.lightDamageRadius = 1.15f;
            damage.deformationMultiplier = 1.8f;
            damage.partDamageMultiplier = 2.2f;
            damage.recalculateNormals = true;
            damage.wheelDamage = damage.wheelDetachment = false;
        });
        HangBumper(car.Body.FrontBumper, DetachablePartType.Bumper_F, side: 1);
        HangBumper(car.Body.RearBumper, DetachablePartType.Bumper_R, side: -1);
    }

    /// <summary>Gives a panel a collider, a body and a hinge, which is locked until the panel has been weakened.</summary>
    /// <param name="anchor">A point of the hinge, in the panel's own space.</param>
    /// <param name="axis">The hinge's direction, in the panel's own space.</param>
    /// <param name="swing">The least and the greatest angle about that axis, in degrees.</param>
    public static KOVA_DetachablePart Hinge(
        MeshRenderer panel, DetachablePartType type, Vector3 anchor, Vector3 axis, Vector2 swing)
    {
        var settings = KOVA_Settings.Instance;
        var bounds = panel.Mesh!.Bounds;
        panel.Owner.Layer = Layers.Index(settings.KOVADetachablePartLayer);
        panel.Owner.Add<BoxCollider>(box =>
        {
            (box.Center, box.Size) = (bounds.Center, bounds.Size * 0.9f);
            box.ExcludedLayers = LayerMask.Of(settings.KOVAWheelColliderLayer, settings.KOVADetachablePartLayer);
        });
        return panel.Owner.Add<KOVA_DetachablePart>(part =>
        {
            part.partType = type;
            part.COM!.LocalPosition = bounds.Center;
            var joint = part.Joint!;
            joint.SetAllMotions(JointMotion.Locked);
            (joint.Anchor, joint.Axis, joint.Projects) = (anchor, axis, true);
            (joint.AngularXMotion, joint.LowAngularXLimit, joint.HighAngularXLimit) = (JointMotion.Limited, swing.X, swing.Y);
        });
    }

    private static void HangBumper(MeshRenderer bumper, DetachablePartType type, int side)
    {
        var clip = Vectors.Right * side * bumper.Mesh!.Bounds.Extents.X * ClipReach;
        Hinge(bumper, type, clip, Vectors.Forward * side, new Vector2(0, BumperSag));
    }
}
