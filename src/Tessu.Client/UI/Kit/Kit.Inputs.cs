/*
 * Builds the controls that take a value from the player: sliders, text fields, dropdowns and a
 * colour picker. Each factory starts from a bare control or layout, adds its child widgets, and
 * gives the control references to the parts that show its value. The variants call a plainer
 * factory first and then restyle its result, so their later calls have to stay after it. The
 * generic versions give a derived control type the same look.
 */
namespace Tessu.UI;

public static partial class Kit
{
    /// <summary>
    /// Shared with DropdownSkin, so a picture has the same size in the closed dropdown as in the
    /// open list.
    /// </summary>
    internal const float OptionPictureSize = 40;

    private const float KnobSize = 36;
    private const float TrackHeight = 14;
    private const float InputWidth = 320;

    public static Slider Slider(float min = 0, float max = 1, Action<float>? onChange = null, bool whole = false)
    {
        // The travel area starts 18 (half of the 36 knob) inside the track, and the -18 here takes
        // the fill back out to the track's left end.
        var fill = Box(Theme.Accent, Theme.Round).Named("Fill").Fill(new Edges(-KnobSize / 2, 0, 0, 0));
        var knob = Box(Theme.Text, Theme.Round).Named("Knob").Size(KnobSize).Border(Theme.Accent, 5);
        // The inset of half a knob at each side lets the knob's centre run the whole travel area
        // without the knob leaving the track.
        var travel = Area(fill, knob).Fill(new Edges(KnobSize / 2, 0));
        var track = Box(Theme.Well, Theme.Round).Named("Track").Height(TrackHeight).Prefer(width: InputWidth).Grow().Holding(travel);
        var slider = Control<Slider, RowLayout>("Slider", Color.Clear, Theme.WellRadius).Holding(track).Height(Theme.ControlHeight);
        (slider.TargetGraphic, slider.FillRect, slider.Handle) = (knob, fill.Rect, knob.Rect);
        (slider.WholeNumbers, slider.MaxValue, slider.MinValue, slider.Value) = (whole, max, min, min);
        // The handler joins after the range and first value are set, so building the slider does
        // not call it.
        if (onChange is not null)
        {
            slider.Changed.Add(onChange);
        }

        return slider;
    }

    /// <summary>A slider between its caption and its value, which is written in a <see cref="SliderReadout.Format"/>.</summary>
    public static Slider LabelledSlider(
        Caption caption, float min = 0, float max = 1, Action<float>? onChange = null, bool whole = false, string format = "{0:0.##}")
    {
        var slider = Slider(min, max, onChange, whole).Spacing(Gap.Large);
        var label = OneLine(caption).Named(CaptionName).Grow();
        var readout = Heading().Named("Value").RightAligned().Width(88);
        slider.Holding(label, readout);
        // Slider has already put the track in the row, so the caption, added after it, must move
        // to the front to give the order caption, track, value.
        label.Rect.SetAsFirstSibling();

        // Only the track takes presses, or a click on the caption would set the least value.
        var track = slider.Rect.Find("Track")!.GetComponent<Image>()!.Grow(1.2f);
        (track.CatchesPointer, track.HitPadding) = (true, new Edges(0, (TrackHeight - Theme.ControlHeight) / 2));
        slider.GetComponent<Image>()!.CatchesPointer = false;
        // The readout is filled in at once, so the least value is written there before anything
        // changes.
        return slider.Reading(readout, format);
    }

    public static InputField Field(Caption placeholder = default) => Field<InputField>(placeholder);

    public static T Field<T>(Caption placeholder = default) where T : InputField, new()
    {
        var field = Control<T>("Field", Theme.Well, Theme.WellRadius).Border(Theme.Line)
            .Height(Theme.ButtonHeight).Prefer(width: InputWidth);
        (field.Colors, field.Padding, field.SelectionColor) = (Theme.OnField, new Edges(20, Gap.Small), Theme.Accent.WithAlpha(0.55f));
        // The text label and the placeholder come with the field itself; this only styles them, so
        // a derived type must have both once it is constructed.
        field.TextLabel.Sized(Theme.BodySize).Colored(Theme.Text);
        field.Placeholder.Sized(Theme.BodySize).Colored(Theme.SoftText.WithAlpha(0.7f)).Says(placeholder);
        return field;
    }

    /// <summary>A lower, see-through field for a HUD panel.</summary>
    public static InputField HudField(Caption placeholder = default) => HudField<InputField>(placeholder);

    /// <summary>
    /// Restyles a finished Field: the calls here replace its height, corners, colours and border,
    /// and would be undone if they ran before it.
    /// </summary>
    public static T HudField<T>(Caption placeholder = default) where T : InputField, new() =>
        Field<T>(placeholder).Height(Theme.ControlHeight).Rounded(Theme.Round).Colored(Theme.Glass).Border(Color.Clear, 0).With(field =>
        {
            field.Colors = Theme.OnGlass;
            field.TextLabel.Small();
            field.Placeholder.Small().Colored(Theme.Text.WithAlpha(0.6f));
        });

    /// <summary>A field of several lines.</summary>
    public static InputField TextArea(Caption placeholder = default, float height = 200) =>
        Field(placeholder).Height(height).With(field => (field.IsMultiLine, field.Padding) = (true, new Edges(20, Gap.Medium)));

    public static Dropdown Dropdown(Action<int>? onChange = null) => Dropdown<Dropdown>(onChange);

    public static T Dropdown<T>(Action<int>? onChange = null) where T : Dropdown, new()
    {
        // The skin sits on the dropdown's own rectangle and builds the list of options when it is
        // opened; the row made here is just the closed state.
        var dropdown = Control<T, RowLayout>("Dropdown", Theme.Raised, Theme.WellRadius).Also(out DropdownSkin _)
            .Pad(20, 0).Spacing(Gap.Medium);
        // The picture starts hidden, so a dropdown with no picture to show does not begin with an
        // empty square.
        dropdown.Height(Theme.ControlHeight).Prefer(width: InputWidth).Holding(
            dropdown.CaptionImage = Picture().Size(OptionPictureSize).Hidden(),
            dropdown.CaptionLabel = OneLine().Named(CaptionName).Grow(),
            Glyph(Glyphs.CaretDown, Theme.SmallSize).Colored(Theme.SoftText));
        if (onChange is not null)
        {
            dropdown.Changed.Add(onChange);
        }

        return dropdown;
    }

    /// <summary>
    /// The alpha strip is left out as a null child unless asked for. The picker is added to the
    /// column last, when its pads are already in place.
    /// </summary>
    public static ColorPicker ColorPicker(bool withAlpha = false) =>
        Column(20,
                Pad(ColorPadKind.Shade).Prefer(400, 260).MinHeight(120).Grow(),
                Strip(ColorPadKind.Hue),
                withAlpha ? Strip(ColorPadKind.Alpha) : null)
            .Named("ColorPicker").Pad(Gap.Large).Rect.AddComponent<ColorPicker>();

    /// <summary>
    /// The negative padding widens the area that takes presses by 8 on each side, so a strip 24
    /// high can be caught over a height of 40.
    /// </summary>
    private static ColorPad Pad(ColorPadKind kind) =>
        Make<ColorPad>(kind.ToString()).With(pad => (pad.Kind, pad.HitPadding) = (kind, -Gap.Small));

    private static ColorPad Strip(ColorPadKind kind) => Pad(kind).Height(24);
}
