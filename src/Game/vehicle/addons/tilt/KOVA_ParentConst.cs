namespace TUVA.Vehicle;

/// <summary>Marks an object that has been bound to the body roll's anchor.</summary>
public sealed class KOVA_ParentConst : KOVA_GenericComponent
{
    public ParentConstraint parentConstraint => field ??= Owner.GetOrAdd<ParentConstraint>();

    /// <summary>Hands the children back to this object's parent, and destroys the object.</summary>
    public void Restore()
    {
        while (Owner.Children.Count > 0)
        {
            Owner.Children[0].SetParent(Owner.Parent);
        }

        Owner.Destroy();
    }
}
