namespace TUVA.Vehicle;

/// <summary>The object that the body roll turns. What lies below it leans with it; anything else can be bound to it.</summary>
public sealed class KOVA_BodyTilt_Anchor : KOVA_GenericComponent
{
    /// <summary>Pieces of bodywork, each of which is bound through a carrier of its own.</summary>
    public List<SceneObject> targetTransforms = [];

    /// <summary>Parts whose own objects are bound.</summary>
    public List<Component> targetComponents = [];

    public void AddTarget(SceneObject target) => AddOnce(targetTransforms, target);

    public void RemoveTarget(SceneObject target) => targetTransforms.Remove(target);

    public void AddComponentTarget(Component target) => AddOnce(targetComponents, target);

    public void RemoveComponentTarget(Component target) => targetComponents.Remove(target);

    public void ClearTargets()
    {
        targetTransforms.Clear();
        targetComponents.Clear();
    }

    /// <summary>Binds the targets that are not bound yet, and tells whether there were any.</summary>
    public bool CheckParentConsts()
    {
        var parts = targetComponents.Select(part => part.Owner).Distinct().Where(owner => !IsBound(owner)).ToList();
        var pieces = targetTransforms.FindAll(piece => !IsBound(piece.Parent));
        parts.ForEach(Bind);
        pieces.ForEach(PutOnCarrier);
        return parts.Count + pieces.Count > 0;
    }

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }

    private static bool IsBound(SceneObject? target) => target?.Get<KOVA_ParentConst>() is not null;

    private void Bind(SceneObject target) => target.Add<KOVA_ParentConst>().parentConstraint.Source = Owner;

    private void PutOnCarrier(SceneObject piece)
    {
        var car = GetInParents<KOVA_CarController>(includeInactive: true);
        var carrier = (car?.Owner ?? Owner.Root).AddChild($"ParentConstraint_{piece.Name}");
        carrier.SetParent(piece.Parent);
        piece.SetParent(carrier);
        Bind(carrier);

        // On a body of its own, a piece's colliders can lean without reshaping the car.
        carrier.Add<Body>();
        carrier.Add<Joint>(joint =>
        {
            joint.SetAllMotions(JointMotion.Locked);
            joint.Projects = joint.IsOneWay = true;
            joint.ConnectedBody = car?.Rigid;
        });

        if (piece.Get<Collider>() is not null)
        {
            var layer = Layers.Index(KOVASettings.KOVADetachablePartLayer);
            Array.ForEach(carrier.GetAllInChildren<Collider>(), collider => collider.Owner.Layer = layer);
        }
    }
}
