namespace TUVA.Vehicle;

/// <summary>Gives every listed binding its default control back.</summary>
public sealed class KOVA_UI_RebindInputReset : KOVA_UIComponent
{
    public KOVA_UI_RebindInput[] rebindInputs = [];

    public void OnClick() => Array.ForEach(rebindInputs, binding => binding.ResetToDefault());
}
