namespace TUVA.UI;

/// <summary>Shows a tooltip beside the pointer while that is over this element.</summary>
public sealed class MZ_UI_ShowInfoOnMouseEnter : Widget, IHoverHandler
{
    public Element? info;

    /// <summary>Canvas units from the pointer to the tooltip's pivot, rightwards and upwards.</summary>
    public float offsetX = 135;
    public float offsetY = -50;

    public void OnPointerEnter(PointerEvent pointer) => info?.Owner.SetActive(true);

    public void OnPointerExit(PointerEvent pointer) => info?.Owner.SetActive(false);

    protected override void OnCreate()
    {
        if (info is null)
        {
            Log.Error($"Info is not selected on {Name}, disabling it.");
            Enabled = false;
        }
    }

    protected override void OnFirstFrame() => info?.Owner.SetActive(false);

    protected override void OnDisable() => info?.Owner.SetActive(false);

    /// <summary>The tooltip goes to the pointer's left where it would run past the window's right edge.</summary>
    protected override void OnFrame()
    {
        if (info is not { Owner.ActiveSelf: true })
        {
            return;
        }

        var unit = Element.PixelsPerUnit;
        var reach = offsetX + MathF.Max(info.Size.X, info.ActualSize.X) * (1 - info.Pivot.X);
        var flips = Input.Pointer.X + reach * unit > InterfaceSystem.WindowSize.X;
        info.MoveToPixel(Input.Pointer + new Vector2(flips ? -offsetX : offsetX, -offsetY) * unit);
    }
}
