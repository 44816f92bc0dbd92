namespace TUVA.Content.Screens;

/// <summary>Switches, sliders, gauges, lists and text fields, bare or as a captioned line of a panel.</summary>
public static class Inputs
{
    /// <summary>The width of the control on the right of an option row.</summary>
    public const float ControlWidth = 336;

    private const float RowPadding = 20;
    private const float BarHeight = 8;

    private static readonly Plate Bar = new() { Fill = Color.White, Slant = 0.3f };

    /// <summary>A row with an icon and a caption on the left; what is added to it stands on the right.</summary>
    public static StackLayout AddOptionRow(this Widget parent, string caption, Icon? icon = null) =>
        parent.AddPicture($"{caption} row", Plates.OptionRow).Captioned(caption, icon);

    /// <summary>An option row that is, as a whole, an on-off switch.</summary>
    public static Toggle AddSwitch(this Widget parent, string caption, Icon? icon = null, bool isOn = false)
    {
        var toggle = parent.AddPressable<Toggle>(caption, Plates.OptionRow);
        var frame = toggle.Captioned(caption, icon).AddElement("Switch").Sized(80, 32);
        toggle.OnMark = AddSwitchFace(frame, "ON", Plates.Selected, Theme.Background, Anchor.Right).Owner;
        toggle.OffMark = AddSwitchFace(frame, "OFF", Plates.ListRow, Theme.Muted, Anchor.Left).Owner;
        toggle.SetQuietly(isOn);
        return toggle;
    }

    /// <summary>An option row that is, as a whole, a slider. What is added to it stands on the right of the track.</summary>
    public static Slider AddSlider(
        this Widget parent, string caption, Icon? icon = null, float min = 0, float max = 1, float trackWidth = ControlWidth)
    {
        var slider = parent.AddPicture(caption, Plates.OptionRow).Owner.Add<Slider>();
        var track = slider.Captioned(caption, icon).AddPicture("Track", Bar, Theme.Line).Sized(trackWidth, BarHeight);
        slider.Track = track.Element;
        slider.Fill = track.AddPicture("Fill", Bar, Theme.Selection).Stretched();
        slider.Handle = track.AddPicture("Handle", Plates.SlantedBlock, Theme.Text).Sized(20, 28).At(Anchor.Center).Element;
        return slider.Ranging(min, max);
    }

    /// <summary>A bar that only shows a value. Give it no track to lay it over another gauge.</summary>
    public static Slider AddGauge(
        this Widget parent, string name, float min = 0, float max = 1, Color? color = null, bool hasTrack = true)
    {
        var track = parent.AddPicture(name, hasTrack ? Bar : null, Theme.Line).Sized(ControlWidth, 12);
        var gauge = track.Owner.Add<Slider>();
        gauge.Interactable = false;
        gauge.TakesFocus = false;
        gauge.Fill = track.AddPicture("Fill", Bar, color ?? Theme.Selection).Stretched();
        return gauge.Ranging(min, max);
    }

    public static TextField AddTextField(this Widget parent, string name, string placeholder = "")
    {
        var room = new Insets(16, 0);
        var field = parent.AddPicture(name, Plates.Field).Sized(ControlWidth, Theme.RowHeight).Owner.Add<TextField>();
        field.Placeholder = field.AddLabel(placeholder, TextStyles.Body, Theme.Muted.WithAlpha(0.6f)).Stretched(room);
        field.Display = field.AddLabel("", TextStyles.Strong).Stretched(room);
        field.Caret = field.Display.AddPicture("Caret", Plates.Block, Theme.Selection).Sized(0, 28).At(Anchor.Left);
        return field;
    }

    public static Dropdown AddDropdown(this Widget parent, string name, params string[] options)
    {
        var dropdown = parent.AddPressable<Dropdown>(name, Plates.Card).Sized(ControlWidth, Theme.SmallButton);
        dropdown.Caption = dropdown.AddLabel("").Stretched(new Insets(16, 0, 40, 0));
        dropdown.AddIcon(Icons.ChevronDown).At(Anchor.Right, 10);

        var popup = dropdown.AddElement("List").AsColumn(0).Padded(4).WithFocus().Hidden();
        popup.Element.Floats = true;
        dropdown.Popup = popup.Element;
        var outside = popup.AddElement("Outside").Owner.Add<Button>().OnClick(dropdown.Close).AsBack();
        outside.Element.FillsWindow = true;
        outside.TakesFocus = false;
        popup.AddPicture("Ground", Plates.Dialog).Stretched();

        dropdown.RowTemplate = popup.AddPressable<Toggle>("Option", Plates.OptionRow).Sized(height: 36).Hidden();
        dropdown.RowTemplate.FlipsOnClick = false;
        dropdown.RowTemplate.AddLabel("").Stretched(new Insets(12, 0, 36, 0));
        dropdown.RowTemplate.OnMark = dropdown.RowTemplate.AddIcon(Icons.Check, 20, Theme.Selection).At(Anchor.Right, 8).Owner;
        dropdown.SetOptions(options);
        return dropdown;
    }

    /// <summary>Hands the toggle itself to a listener at every click.</summary>
    public static Toggle Reporting(this Toggle toggle, Action<Toggle> listener) => toggle.OnClick(() => listener(toggle));

    /// <summary>Hands the slider itself to a listener whenever the player moves it.</summary>
    public static Slider Reporting(this Slider slider, Action<Slider> listener)
    {
        slider.Changed += _ => listener(slider);
        return slider;
    }

    /// <summary>A line with room round it, between groups of option rows.</summary>
    public static void AddGroupDivider(this Widget parent) =>
        parent.AddColumn("Group Divider").Padded(new Insets(RowPadding, 12)).AddDivider();

    private static Slider Ranging(this Slider slider, float min, float max)
    {
        slider.Min = min;
        slider.Max = max;
        slider.SetQuietly(min);
        return slider;
    }

    private static StackLayout Captioned(this Widget widget, string caption, Icon? icon)
    {
        var row = widget.Sized(height: Theme.RowHeight).AsRow(18).Padded(new Insets(RowPadding, 0));
        if (icon is not null)
        {
            row.AddIcon(icon, 26);
        }

        row.AddLabel(caption).Named("text").Growing();
        return row;
    }

    private static Picture AddSwitchFace(Element frame, string word, Plate plate, Color knob, Anchor side)
    {
        var face = frame.AddPicture(word, plate).Stretched();
        face.AddPicture("Knob", Plates.SlantedBlock, knob).Sized(32, 24).At(side, 6);
        var wordColor = side == Anchor.Right ? Theme.Text : Theme.Muted;
        face.AddLabel(word, TextStyles.Caption, wordColor).At(Anchor.Right, frame.Size.X + 16);
        return face;
    }
}
