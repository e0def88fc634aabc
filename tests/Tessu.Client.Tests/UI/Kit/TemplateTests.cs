/*
 * Tests how panels made by Template live on a canvas: when their hooks run, how a window fits the
 * screen, how closing treats clicks, and how dropdowns and cloned controls behave. Every test gets
 * its own host and canvas, and Dispose fails it if the host logged errors. Shop is the sample
 * panel, and both it and its nested Probe record the hooks they hear. Clicks go through the input
 * feed, and Run or Step must follow a change before its result can be read.
 */
using Tessu.Engine.Input;
using Tessu.Engine.Platform;
using Tessu.Engine.UI;
using Tessu.UI;
using static Tessu.UI.Kit;

namespace Tessu.Client.Tests.UI;

public sealed class TemplateTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// Field initializers run in order, so the host is up before the canvas is made.
    /// </summary>
    private readonly Canvas canvas = Canvas.Create("Canvas");

    public void Dispose()
    {
        // Read before the host goes and asserted after, so that a failing assertion doesn't leave
        // the host alive.
        var errors = host.Errors;
        host.Dispose();
        Assert.Empty(errors);
    }

    [Fact]
    public void Hooks_wait_until_the_whole_layout_is_in_place_and_a_hidden_nested_panel_hears_none()
    {
        // Counted with the canvas already there, so destroying the panel must bring back exactly
        // this number, nested panel included.
        var before = SceneObject.LiveCount;
        var panel = Template.Create<Shop>(canvas);

        Assert.Equal(["created in Canvas/Shop", "enabled"], panel.Heard);
        Assert.Empty(panel.Nested.Heard);
        panel.Nested.Rect.SetActive(true);
        Assert.Equal(["created in Canvas/Shop/Probe", "enabled"], panel.Nested.Heard);

        panel.Rect.DestroyNow();
        Assert.Equal(before, SceneObject.LiveCount);
    }

    [Fact]
    public void A_window_stays_on_the_screen_and_its_list_gives_way()
    {
        var panel = Template.Create<Shop>(canvas);
        // Sixty rows are more than the screen can hold, which forces the list to shrink and scroll
        // while the footer's button stays inside the window.
        for (var i = 0; i < 60; i++)
        {
            panel.List.Holding(ListRow(Text($"{i}")));
        }

        host.Run(0.3);

        Assert.Equal(1080 - (2 * Theme.ScreenMargin), panel.Rect.Height);
        Assert.True(panel.Buy.Rect.ScreenRect.Bottom > panel.Rect.ScreenRect.Bottom);
        Assert.True(panel.List.VerticalBar!.Rect.IsActive);
    }

    [Fact]
    public void A_closing_panel_answers_no_second_click_until_it_opens_again()
    {
        var panel = Template.Create<Shop>(canvas);
        var bought = 0;
        // Both handlers stay attached: the first click counts and starts the closing, so the
        // second one lands on a panel that is fading out.
        panel.Buy.OnClick(() => bought++).OnClick(panel.PlayClosing);
        host.Run(0.3);

        Assert.False(panel.IsClosing);
        Click(panel.Buy);
        Click(panel.Buy);
        Assert.Equal(1, bought);
        Assert.True(panel.IsClosing, "A panel fading out is on its way to closing.");

        panel.PlayOpening();
        Assert.False(panel.IsClosing);
        host.Run(0.3);
        Assert.Equal(Vector3.One, panel.Rect.LocalScale);
        Click(panel.Buy);
        Assert.Equal(2, bought);

        // Switched off while it fades out, it comes back open the next time it is switched on.
        panel.PlayClosing();
        panel.Rect.SetActive(false);
        panel.Rect.SetActive(true);
        Assert.False(panel.IsClosing);

        // Unlike PlayClosing, which leaves the panel to be opened again, Dismiss destroys it once
        // the fade has ended.
        panel.Dismiss();
        host.Step();
        Assert.True(panel.IsClosing && !panel.IsDestroyed, "A dismissed panel counts as closing while it is still on the screen.");
        host.Run(0.3);
        Assert.True(panel.IsDestroyed);
    }

    [Fact]
    public void A_dropdown_takes_a_choice_and_closes_on_a_click_elsewhere()
    {
        List<int> chosen = [];
        // Anchored at the bottom of the screen, so there is no room for the list beneath it.
        var dropdown = Dropdown(chosen.Add).Anchor(Anchor.LowerLeft);
        canvas.Holding(dropdown);
        dropdown.SetOptions(["Thai", "English", "Japanese"]);
        host.Step();

        Click(dropdown);
        var rows = canvas.Rect.GetComponentInChildren<ScrollView>()!.Rect.GetComponentsInChildren<Button>();
        Assert.True(rows[2].Rect.ScreenRect.Bottom > dropdown.Rect.ScreenRect.Top, "At the screen's foot the list opens upwards.");
        Click(rows[2]);
        Assert.Equal(("Japanese", false), (dropdown.Label.Text, dropdown.IsOpen));

        Click(dropdown);
        // The canvas's centre is away from the dropdown, so this closes the list without adding to
        // chosen.
        Click(canvas);
        Assert.False(dropdown.IsOpen);
        Assert.Equal([2], chosen);
    }

    [Fact]
    public void A_copied_control_drives_its_own_parts()
    {
        var original = LabelledSlider("Music", 0, 100, whole: true);
        var copy = original.Rect.Clone(canvas.Rect).GetComponent<Slider>()!;

        copy.SetValueSilently(40);

        // 40 in a range of 0 to 100 fills 0.4 of the copy. The original stays at 0, which shows
        // that the clone refers to its own fill and not to the one it was copied from.
        Assert.Equal((0.4f, 0f), (copy.FillRect!.AnchorMax.X, original.FillRect!.AnchorMax.X));
        Assert.Equal("40", copy.GetComponent<SliderReadout>()!.Label!.Text);
    }

    /// <summary>
    /// Sends the pointer to the widget's centre instead of calling its handler, so whatever lies on
    /// top there gets the click.
    /// </summary>
    private void Click(Widget widget)
    {
        InputFeed.MouseMove(widget.Rect.ScreenRect.Center);
        InputFeed.KeyDown(KeyCode.Mouse0);
        InputFeed.KeyUp(KeyCode.Mouse0);
        host.Step(2);
    }

    private class Probe : Panel
    {
        public List<string> Heard { get; } = [];

        protected override Widget Layout() => Row();

        protected override void OnCreated() => Heard.Add($"created in {Rect.Path}");

        protected override void OnEnabled() => Heard.Add("enabled");

        protected override void OnDisabled() => Heard.Add("disabled");
    }

    private sealed class Shop : Probe
    {
        public Probe Nested { get; private set; } = null!;

        public ScrollView List { get; private set; } = null!;

        public Button Buy { get; private set; } = null!;

        /// <summary>
        /// The properties are assigned while the layout is built, so they are null until the panel
        /// has been created. Nested is hidden before it joins the window, which is why its hooks
        /// wait for SetActive.
        /// </summary>
        protected override Widget Layout() =>
            Window(Title("Shop"), Nested = Template.Create<Probe>().Hidden(), List = ScrollList(), Footer(Buy = PrimaryButton("Buy")));
    }
}
