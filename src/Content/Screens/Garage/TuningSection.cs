/*
 * Builds the tuning section as six pages stacked in one dock, with a row of choices to switch
 * between them. Four pages pair a front and a rear slider for a suspension setting, and two mix a
 * colour from red, green and blue. The sliders hold no logic here: each is bound to a component
 * that is told which setting or colour it edits. One page is active at a time, starting with the
 * first.
 */
using TUVA.UI;
using static TUVA.UI.KOVA_ColorPickerBySliders;
using static TUVA.UI.KOVA_UI_CustomizationSlider;
using static TUVA.UI.KOVA_UI_CustomizationSlider.CustomizationClass;

namespace TUVA.Content.Screens;

/// <summary>The free settings: one page of sliders for each part of the running gear, and two for colours.</summary>
internal static class TuningSection
{
    private const float PageWidth = 760;
    private const float TrackWidth = 440;

    public static SceneObject Add(Widget page)
    {
        var frame = SectionFrame.Add(page, "Customize");
        StackLayout[] pages =
        [
            AddAxles(frame.Dock, "CAMBER", Cambers_Front, Cambers_Rear, -8, 8),
            AddAxles(frame.Dock, "HEIGHT", SuspensionTargets_Front, SuspensionTargets_Rear, 0.2f, 0.8f, showsValue: false),
            AddAxles(frame.Dock, "SPRINGS", SuspensionSprings_Front, SuspensionSprings_Rear, 40000, 110000),
            AddAxles(frame.Dock, "DAMPERS", SuspensionDampers_Front, SuspensionDampers_Rear, 2500, 8500),
            AddMixer(frame.Dock, "HEADLIGHTS", ColorType.Headlights),
            AddMixer(frame.Dock, "TYRE SMOKE", ColorType.WheelSmoke),
        ];

        // The captions are read from the page names before the loop body renames the pages, so a
        // tool says "CAMBER" while its page becomes "CAMBER Page".
        foreach (var (choice, shown) in frame.AddChoices([.. pages.Select(each => each.Name)]).Zip(pages))
        {
            // The first page matches the default first choice of AddChoices; change one and the
            // other must follow.
            shown.Named($"{shown.Name} Page").Owner.SetActive(shown == pages[0]);
            // Adds to the click handler that AddChoices attached, which only updates the toggles;
            // this one swaps the pages.
            choice.OnClick(() => Array.ForEach(pages, other => other.Owner.SetActive(other == shown)));
        }

        return frame.Root.Owner;
    }

    public static StackLayout AddAxles(
        Widget dock, string name, CustomizationClass front, CustomizationClass rear, float min, float max, bool showsValue = true)
    {
        var column = dock.AddColumn(name, 0).Sized(PageWidth);
        foreach (var (caption, value) in new[] { ("Front", front), ("Rear", rear) })
        {
            var slider = column.AddSlider(caption, Icons.Wheel, min, max, TrackWidth);
            // Created even when the value is not shown, so the slider keeps the same 88 wide
            // column and the label just stays empty.
            var figure = slider.AddLabel("", TextStyles.Figure.Sized(24)).Sized(88).Aligned(Alignment.End);
            var widget = slider.Owner.Add<KOVA_UI_CustomizationSlider>(tuner =>
                (tuner.customizationClass, tuner.sliderValue) = (value, showsValue ? figure : null));
            // The new value is dropped because OnSlider takes no argument.
            slider.Changed += _ => widget.OnSlider();
        }

        return column;
    }

    public static StackLayout AddMixer(Widget dock, string name, ColorType colour)
    {
        var row = dock.AddRow(name, 16).Sized(PageWidth);
        var channels = row.AddColumn("Channels", 0).Growing();

        Slider AddChannel(string caption, Color fill)
        {
            // Three channels of 42 without spacing take 126, which just fits the 128 that the
            // dock's height of 152 leaves after 12 of padding above and below.
            var slider = channels.AddSlider(caption, Icons.Record, trackWidth: TrackWidth).Sized(height: 42);
            // Found by name, so the slider must have a child called "icon" with a Picture on it.
            var lamp = slider.Owner.Find("icon")!.Get<Picture>()!;
            slider.Fill!.Color = lamp.Color = fill;
            slider.Owner.Add<SliderIconAdjuster>(look =>
                (look.slider, look.image, look.positiveSprite, look.negativeSprite) = (slider, lamp, Icons.Record, Icons.None));
            return slider;
        }

        row.Owner.Add<KOVA_ColorPickerBySliders>(picker =>
        {
            picker.colorType = colour;
            // The order of these calls is the order of the sliders down the column.
            picker.redSlider = AddChannel("Red", Theme.Danger);
            picker.greenSlider = AddChannel("Green", Theme.Ready);
            picker.blueSlider = AddChannel("Blue", Theme.Selection);
            picker.swatch = row.AddPicture("Swatch", Plates.RoundedBlock).Sized(96, 96);
        });
        return row;
    }
}
