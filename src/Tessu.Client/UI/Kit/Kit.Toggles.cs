/*
 * Builds the controls that are either on or off: switches, checkboxes, tabs, and rows and slots
 * that can be chosen. Most factories assemble the widgets, attach the caller's handler and end in
 * Dressed, which adds a ToggleLook and shows the current value at once; slots have only a
 * selection frame. Tabs and SideTabs lay out their line differently, but both go through Grouped,
 * which joins the tabs to one ToggleGroup and picks a first one if none is on.
 */
namespace Tessu.UI;

public static partial class Kit
{
    /// <summary>A switch with its caption.</summary>
    public static Toggle Toggle(Caption caption = default, Action<bool>? onChange = null) => Toggle<Toggle>(caption, onChange);

    public static T Toggle<T>(Caption caption = default, Action<bool>? onChange = null) where T : Toggle, new()
    {
        var knob = Box(Theme.Text, Theme.Round).Named("Knob").Size(32);
        var track = Box(Theme.Well, Theme.Round).Named("Track").Size(76, 40).Border(Theme.Glass).Holding(knob);
        // The look is given the knob because a switch shows its value through it; a checkbox
        // passes none and uses its tick as the mark instead.
        return Captioned<T>("Toggle", track, caption, onChange).Dressed(new ToggleLook { Knob = knob });
    }

    /// <summary>A box with a tick, and its caption.</summary>
    public static Toggle Checkbox(Caption caption = default, Action<bool>? onChange = null) => Checkbox<Toggle>(caption, onChange);

    public static T Checkbox<T>(Caption caption = default, Action<bool>? onChange = null) where T : Toggle, new()
    {
        var tick = Glyph(Glyphs.CheckFat, 26).Anchor(Anchor.MiddleCenter);
        var box = Box(Theme.Well, Gap.Medium).Size(40).Border(Theme.Glass).Holding(tick);
        // The tick becomes the mark before Dressed runs, since Dressed shows the value straight
        // away.
        return Captioned<T>("Checkbox", box, caption, onChange).With(toggle => toggle.OnMark = tick).Dressed(new ToggleLook());
    }

    /// <summary>A row of tabs of which one is on, at first the first. Tabs made later join it with <c>.In(group)</c>.</summary>
    public static ToggleGroup Tabs(params ReadOnlySpan<Toggle> tabs) => Grouped(Row(Gap.Small).Named("Tabs"), tabs);

    /// <summary>The same from top to bottom.</summary>
    public static ToggleGroup SideTabs(params ReadOnlySpan<Toggle> tabs)
    {
        var group = Grouped(Column(Gap.Small).Named("Tabs"), tabs);
        foreach (var tab in tabs)
        {
            // Tab makes each one grow to share the width of a row. In a column the same growth
            // would stretch its height, so it is taken back here. Tabs that join the group later
            // do not pass through this loop.
            tab.Grow(0).Rounded(Theme.WellRadius);
        }

        return group;
    }

    public static Toggle Tab(Caption caption = default, Action<bool>? onChange = null) => Tab<Toggle>(caption, onChange);

    public static T Tab<T>(Caption caption = default, Action<bool>? onChange = null) where T : Toggle, new()
    {
        var label = Heading(caption).Named(CaptionName).Sized(26).Centered();
        return Control<T, RowLayout>("Tab", Theme.Well, Theme.Round).Holding(label).OnChange(onChange)
            .Pad(Gap.Large, 0).Spacing(Gap.Small).Justify(Align.Center).Height(Theme.ControlHeight).Grow()
            .Dressed(new ToggleLook { Lettering = label });
    }

    /// <summary>A lower tab for a HUD panel, snug enough that a row of them fits a narrow panel in every language.</summary>
    public static Toggle HudTab(Caption caption = default, Action<bool>? onChange = null) => Tab(caption, onChange).Height(44).Pad(Gap.Small, 0).With(tab =>
    {
        tab.Label.Sized(20);
        // Tab has already shown the value with the default colours, so it must be shown again for
        // the new off colour to appear.
        tab.GetComponent<ToggleLook>()!.With(look => look.OffColor = Theme.Glass).ShowValue();
    });

    /// <summary>A list row that stays marked while it is the chosen one.</summary>
    public static Toggle ChoiceRow(params ReadOnlySpan<Widget?> children) => ChoiceRow<Toggle>(children);

    public static T ChoiceRow<T>(params ReadOnlySpan<Widget?> children) where T : Toggle, new() =>
        RowControl<T>(children).Framed().Dressed(new ToggleLook { OnColor = Theme.Chosen });

    /// <summary>A slot that can be chosen. Colour it <see cref="Theme.Well"/> while it is empty.</summary>
    public static Toggle SlotToggle(params ReadOnlySpan<Widget?> children) => SlotToggle<Toggle>(children);

    /// <summary>
    /// The toggle is added to the slot's own rectangle and takes the slot's background as its
    /// target graphic. The selection frame is added last, so it lies in front of the slot's
    /// contents.
    /// </summary>
    public static T SlotToggle<T>(params ReadOnlySpan<Widget?> children) where T : Toggle, new() =>
        SlotFrame(children).Rect.AddComponent<T>().With(slot => slot.TargetGraphic = slot.GetComponent<Image>()).Framed();

    public static T OnChange<T>(this T toggle, Action<bool>? handler) where T : Toggle
    {
        // Factories pass their optional handler straight through, so null means that nothing is
        // attached.
        if (handler is not null)
        {
            toggle.Changed.Add(handler);
        }

        return toggle;
    }

    private static ToggleGroup Grouped(Widget line, ReadOnlySpan<Toggle> tabs)
    {
        var group = line.Rect.AddComponent<ToggleGroup>();
        foreach (var tab in tabs)
        {
            // Each tab joins the group and also becomes a child of its line, in the order given.
            group.Holding(tab.In(group));
        }

        // A tab that the caller has already turned on stays the chosen one, and an empty group is
        // left with none. Handlers given to Tab are already attached at this point.
        if (group.Active is null && tabs.Length > 0)
        {
            tabs[0].On();
        }

        return group;
    }

    /// <summary>
    /// The whole row, caption included, belongs to the control, but its background is clear. The
    /// target graphic is therefore moved from that background to the mark, where a change of state
    /// can be seen.
    /// </summary>
    private static T Captioned<T>(string name, Image mark, Caption caption, Action<bool>? onChange) where T : Toggle, new() =>
        Control<T, RowLayout>(name, Color.Clear, Theme.WellRadius).Holding(mark, OneLine(caption).Named(CaptionName)).OnChange(onChange)
            .Spacing(Gap.Medium).MinHeight(Theme.ControlHeight).With(toggle => toggle.TargetGraphic = mark);

    /// <summary>
    /// Keeps one frame in two roles: as the mark for the on state and as the last child, so it must
    /// be the same object in both.
    /// </summary>
    private static T Framed<T>(this T toggle) where T : Toggle
    {
        toggle.OnMark = SelectionFrame();
        return toggle.Holding(toggle.OnMark);
    }

    /// <summary>
    /// Call it once the toggle has its parts, because the look is applied immediately and not at
    /// the first change.
    /// </summary>
    private static T Dressed<T>(this T toggle, ToggleLook look) where T : Toggle
    {
        toggle.Rect.AddComponent(look).ShowValue();
        return toggle;
    }
}
