namespace TUVA.UI;

/// <summary>Lets the control on its object widen or rise a little while it is hovered or focused.</summary>
public sealed class HighlightMotion : Widget
{
    private const float Rate = 18;

    /// <summary>Canvas units.</summary>
    public float widening;

    /// <summary>Canvas units.</summary>
    public float lift;

    private float restingWidth;
    private float amount;

    protected override void OnCreate() => restingWidth = Element.Size.X;

    protected override void OnFrame()
    {
        float wanted = Get<Interactive>() is { IsHighlighted: true } ? 1 : 0;
        if (amount != wanted)
        {
            Show(Maths.MoveTowards(Maths.Lerp(amount, wanted, Time.UnscaledDelta * Rate), wanted, Time.UnscaledDelta));
        }
    }

    protected override void OnDisable() => Show(0);

    private void Show(float share)
    {
        amount = share;
        Element.Size = Element.Size with { X = restingWidth + widening * share };
        Owner.LocalPosition = new Vector3(0, lift * share, 0);
    }
}
