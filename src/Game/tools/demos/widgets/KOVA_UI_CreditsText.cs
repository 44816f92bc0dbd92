using TUVA.Vehicle;

namespace TUVA.Tools;

/// <summary>Writes the vehicle layer's credits into the label on its object.</summary>
public sealed class KOVA_UI_CreditsText : KOVA_UIComponent
{
    private const string Credits = "The KOVA vehicle layer, its cars, places and sounds were made by the TUVA Drive team.\n\n"
        + "Set in Barlow Condensed and Titillium Web, with Material Design Icons.";

    protected override void OnEnable() => Get<Label>()?.Text = Credits;
}
