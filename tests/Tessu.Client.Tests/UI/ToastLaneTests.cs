/*
 * Checks where the toast lane puts toasts, alerts and banners once a window is open. Small
 * templates stand in for kinds of window: tall, sized by content, scrolling, crowded with controls
 * or with none. Each test opens one, shows toasts, lets the host run so that layout and lane
 * settle, and compares screen rectangles. Screen Y grows upwards: Top is a rectangle's upper edge
 * and Y its lower one. Sizes in interface units are multiplied by the scale before they are
 * compared with screen pixels. CrowdTheLane adds alerts when the band above a window must not
 * suffice.
 */
using Tessu.Engine.Text;
using Tessu.Engine.UI;
using Tessu.Social;
using Tessu.UI;
using static Tessu.UI.Kit;

namespace Tessu.Client.Tests.UI;

/// <summary>Toasts stand near the top over the world, and move out of the way of a window whose title and tabs are there.</summary>
public sealed class ToastLaneTests : HubRig
{
    private sealed class TallWindow : Template
    {
        /// <summary>
        /// With 1000 units of height it asks for more than the screen leaves it, so its frame ends
        /// where the lane's band begins.
        /// </summary>
        protected override Widget Layout() => Window(Title("Bank"), CloseButton(), Spacer()).Size(1200, 1000);
    }

    private sealed class MiddleWindow : Template
    {
        /// <summary>
        /// Only 640 units tall, so there is room for a toast over its title once the lane moves up
        /// a little.
        /// </summary>
        protected override Widget Layout() => Window(Title("Announce our wedding"), CloseButton(), Spacer()).Size(900, 640);
    }

    // As tall as windows may be, leaving room above for a toast of one line but not for alerts under it, with a row of controls
    // over its footer's buttons.
    private sealed class ShopWindow : Template
    {
        /// <summary>
        /// Filled in while Layout runs, so it can be read only after the template has been created.
        /// </summary>
        public Widget Foot { get; private set; } = null!;

        protected override Widget Layout() =>
            Window(Title("Furniture"), CloseButton(), Tabs(Tab("Chairs"), Tab("Tables")),
                Spacer().Grow(), Row(Button("Wallpaper").Grow(), Button("Floor").Grow()),
                Foot = Footer(Button("Back"), PrimaryButton("Start"))).Size(1200, 1000);
    }

    // A tall window whose body, under its tabs, is free.
    private sealed class LoungeWindow : Template
    {
        /// <summary>
        /// The spacer under the tabs is the free body: nothing in it would keep a toast away.
        /// </summary>
        protected override Widget Layout() =>
            Window(Title("VIP Lounge"), CloseButton(), Tabs(Tab("Buy"), Tab("Sell")), Spacer(), Footer(PrimaryButton("Add to basket"))).Size(1200, 1000);
    }

    // A popup sized by what it shows: every row of it is content, none of it a body to spare.
    private sealed class RanksPopup : Template
    {
        /// <summary>
        /// It has a width but no height of its own, and its middle row is fixed at 300, so nothing
        /// in it stretches to leave free space.
        /// </summary>
        protected override Widget Layout() =>
            Window(Title("VIP ranks"), CloseButton(),
                Row(Column(Title("Visitor"), SoftText("VIP points needed: 0")).Width(380),
                    Column(OneLine("Your VIP points"), Heading("What this rank brings"), Text("Points towards the next rank")).Grow()).Height(300),
                Footer(PrimaryButton("Get diamonds"))).Width(1100);
    }

    // A basket whose list is all controls, with its totals between the list and the buttons.
    private sealed class BasketWindow : Template
    {
        public Widget Totals { get; private set; } = null!;

        /// <summary>
        /// The clickable box takes all the height that is left, so the totals are the one stretch
        /// between title and footer without a control. A lane that kept off controls alone would
        /// settle there.
        /// </summary>
        protected override Widget Layout() =>
            Window(Title("Basket"), CloseButton(), Clickable(Box(Theme.Raised, 0)).Grow(),
                Totals = Well(Heading("Total"), OneLine("240")), Footer(Button("Close"), PrimaryButton("Buy"))).Size(1100, 960);
    }

    // As tall as the screen allows, and sized by nothing that grows.
    private sealed class NoticeBoard : Template
    {
        /// <summary>
        /// There is neither a spacer nor a growing child, so the lane finds no part of the body
        /// marked as free.
        /// </summary>
        protected override Widget Layout() => Window(Title("Notice board"), CloseButton(), Text("The market opens at nine.")).Size(1200, 1000);
    }

    // A lounge whose body is the player's rank and a column of shelves, each named by a heading over its goods.
    private sealed class ShelvesWindow : Template
    {
        public Label[] Headings { get; private set; } = [];

        protected override Widget Layout()
        {
            // The labels are made before the tree, so that the ones placed in the window are the
            // very ones the test measures.
            Headings = [Heading("Bronze"), Heading("Silver"), Heading("Gold")];
            // Under each heading lie 180 empty units, which gives the lane bands between the
            // shelves to stand in.
            return Window(Title("VIP Lounge"), CloseButton(), Tabs(Tab("Buy"), Tab("Sell")),
                OneLine("0 (Visitor)").Height(100),
                Column(Gap.Medium, [.. Headings.Select(heading => Column(Row(Spacer(), heading, Spacer()), Spacer(180)))]).Grow(),
                Footer(PrimaryButton("Add to basket"))).Size(1200, 1000);
        }
    }

    // Shelves with goods in the middle of every row, and a heading and a switch on either side of the middle of its own row.
    private sealed class CrowdedShelvesWindow : Template
    {
        public Label[] Headings { get; private set; } = [];

        protected override Widget Layout()
        {
            Headings = [Heading("Bronze"), Heading("Silver"), Heading("Gold"), Heading("Jade")];
            // Buttons fill the middle of each goods row, and the heading rows hold a checkbox too,
            // so no band runs free across the window. What is left is the space beside a heading.
            return Window(Title("VIP Lounge"), CloseButton(), Tabs(Tab("Buy"), Tab("Sell")),
                Column(Gap.Medium, [.. Headings.Select(heading => Column(
                    Row(Spacer(), heading, Spacer(), Checkbox("Open")),
                    Row(Spacer(), Button("Cake").Size(240, 180), Spacer())))]).Grow(),
                Footer(PrimaryButton("Add to basket"))).Size(1200, 1000);
        }
    }

    // A lobby: two team boxes at the top of its body, with room to spare under them.
    private sealed class LobbyWindow : Template
    {
        public Widget[] Teams { get; private set; } = [];

        protected override Widget Layout()
        {
            // Each box is 300 units tall in a window of 940, which leaves a free stretch between
            // the boxes and the footer.
            Teams = [Well(Heading("Team 1"), OneLine("Mali")).Height(300), Well(Heading("Team 2"), OneLine("Pim")).Height(300)];
            return Window(Title("Mali#5081"), CloseButton(), Column(Row(Gap.Medium, Teams[0].Grow(), Teams[1].Grow()), Spacer()).Grow(),
                Footer(PrimaryButton("Start"))).Size(1600, 940);
        }
    }

    // A card of facts sized by what it shows: a picture on the left, and wells of a caption over a value beside it.
    private sealed class FactsWindow : Template
    {
        public Label[] Values { get; private set; } = [];

        protected override Widget Layout()
        {
            // Eight values, "100" to "800", which the two-column grid sets in four rows.
            Values = [.. Enumerable.Range(0, 8).Select(i => Heading($"{i + 1}00"))];
            // Only the width is set. The height comes from the picture of 820 units, so the free
            // places are gaps between the facts, not a body with a spacer.
            return Window(Title("Player info"), CloseButton(),
                Row(Gap.Large,
                    Column(Box(Theme.Well, Theme.WellRadius).Size(380, 820)).Width(380),
                    Column(Gap.Medium,
                        Grid(2, [.. Values.Select((value, i) => Well(OneLine($"Fact {i}"), value))]),
                        Tiles(250, 64, Button("Party"), Button("Whisper"), Button("Trade"))).Grow())).Width(1280);
        }
    }

    // Shelves in a list that scrolls, as the lounge's: what has scrolled out of view lies above the window, clipped away.
    private sealed class ScrolledShelvesWindow : Template
    {
        public ScrollView Shelves { get; private set; } = null!;

        /// <summary>
        /// Twelve rows of 160 units make 1920 before any gaps, twice the window's height, so the
        /// list has to scroll and can hide its first rows.
        /// </summary>
        protected override Widget Layout() =>
            Window(Title("VIP Lounge"), CloseButton(),
                Shelves = ScrollList([.. Enumerable.Range(1, 12).Select(i => Row(Heading($"Shelf {i}").Centered().Grow(), Checkbox("Open")).Height(160))]).Grow(),
                Footer(PrimaryButton("Add to basket"))).Size(1200, 960);
    }

    // A machine's window, with room above it for a toast of one line.
    private sealed class MachineWindow : Template
    {
        /// <summary>
        /// At 840 units it is lower than the tall windows, so a single line fits above it without
        /// the lane going down into the body.
        /// </summary>
        protected override Widget Layout() => Window(Title("Recipes"), CloseButton(), Spacer(), Footer(PrimaryButton("Start"))).Size(1820, 840);
    }

    // A card as tall as what it shows: its title over a picture of a fixed size, which leaves the lane's band above it.
    private sealed class CardWindow : Template
    {
        /// <summary>
        /// Fit makes the card follow its content, whose picture is fixed at 680 units.
        /// </summary>
        protected override Widget Layout() => Window(Title("Wedding card"), CloseButton(), Well(Spacer()).Size(960, 680)).Fit();
    }

    private sealed class SmallWindow : Template
    {
        /// <summary>
        /// Short enough that its top stays clear of the lane's usual place in the middle of the
        /// screen.
        /// </summary>
        protected override Widget Layout() => Window(Title("Note"), Text("A few words")).Size(600, 300);
    }

    [Theory]
    [InlineData("This shelf opens at 100 VIP points.")]
    [InlineData("ชั้นนี้เปิดเมื่อมีแต้ม VIP 100")]
    [InlineData("この棚はVIPポイント100で開きます。")]
    public void A_toast_in_any_script_stands_above_the_tallest_window_and_comes_back_up_when_it_closes(string text)
    {
        // The toast is up before the window opens, so its place without a window is known and can
        // be compared at the end.
        var toast = ShowToast(text);
        host.Run(1);
        var lane = UIMainManager.Instance.toastLane;
        float upTop = toast.Rect.ScreenRect.Top;

        // Asked for more than the screen leaves it, as the lounge and the stall are: it keeps the lane's band above it.
        var window = Template.Create<TallWindow>(UIMainManager.Instance.uiReborn);
        host.Run(1);
        var frame = window.Rect.ScreenRect;
        // Screen pixels to a unit, taken from the window itself: a frame of 500 pixels for 1000
        // units would give 0.5.
        float scale = frame.Height / window.Rect.Height;
        Assert.Equal(Tessu.Engine.Platform.Screen.Height - (Theme.ToastBand * scale), frame.Top, 1);
        // Y is the toast's lower edge, so this asks for the whole toast to be above the window,
        // not just its middle.
        Assert.True(toast.Rect.ScreenRect.Y > frame.Top, $"the toast {toast.Rect.ScreenRect} should lie wholly above the window {frame}");
        // Half a pixel is allowed for rounding.
        Assert.True(toast.Rect.ScreenRect.Top <= Tessu.Engine.Platform.Screen.Height - (ToastLane.MinTop * scale) + 0.5f, "the toast should stay on the screen");

        window.SceneObject.Destroy();
        host.Step(3);
        Assert.False(lane.IsDown);
        // With the window gone the toast must be back where it was first measured, not merely
        // somewhere higher up.
        Assert.Equal(upTop, toast.Rect.ScreenRect.Top, 1);
    }

    [Fact]
    public void A_toast_stands_above_a_window_whose_list_has_scrolled_its_first_rows_out_of_view()
    {
        var lounge = Template.Create<ScrolledShelvesWindow>(UIMainManager.Instance.uiRebornPopUp);
        host.Run(1);
        // Scrolled so that the first shelf's heading, out of view, lies in the band above the window where the toasts stand.
        var shelves = lounge.Shelves;
        var heading = shelves.Content.GetComponentsInChildren<Label>().First().Rect;
        // How many pixels the heading must rise for its centre to reach the middle of the band
        // above the window.
        float above = (Tessu.Engine.Platform.Screen.Height - (Theme.ToastBand / 2 * Scale)) - heading.ScreenRect.Center.Y;
        // The offset is in interface units, so the pixels are divided by the scale: 300 pixels at
        // a scale of 0.5 are 600 units. A greater Y moves the content up.
        shelves.Offset = shelves.Offset with { Y = above / Scale };
        var toast = ShowToast("This shelf opens at 100 VIP points.");
        host.Run(1);

        // Guards the set-up: unless the clipped heading really lies above the window, the next
        // check would pass without testing anything.
        Assert.True(heading.ScreenRect.Center.Y > lounge.Rect.ScreenRect.Top, $"the first shelf's heading {heading.ScreenRect} should lie above the window");
        Assert.True(toast.Rect.ScreenRect.Y > lounge.Rect.ScreenRect.Top, $"the toast {toast.Rect.ScreenRect} should lie above the window");
    }

    [Fact]
    public void Toasts_with_alerts_over_a_window_with_no_room_above_cover_neither_its_title_its_controls_nor_its_footer()
    {
        var window = Template.Create<ShopWindow>(UIMainManager.Instance.uiRebornPopUp);
        // ToArray creates the toasts here, once. Left lazy, they would come after the alerts, and
        // each later pass would make new ones.
        var toasts = new[] { "Niran joined the room", "Ploy joined the room", "Tao joined the room" }.Select(ShowToast).ToArray();
        CrowdTheLane();
        host.Run(1);

        // Shows that the toasts and alerts together did not fit above the window, so the checks
        // below concern a lane inside it.
        Assert.True(UIMainManager.Instance.toastLane.IsDown);
        var frame = window.Rect.ScreenRect;
        var footer = window.Foot.Rect.ScreenRect;
        var controls = window.Rect.GetComponentsInChildren<Selectable>().Select(control => control.Rect.ScreenRect).ToArray();
        foreach (var toast in toasts.Select(toast => toast.Rect.ScreenRect))
        {
            // Top is the toast's upper edge, so even its highest point must be under the head,
            // whose height is turned from units into pixels.
            Assert.True(toast.Top < frame.Top - (ToastLane.HeadHeight * Scale), "a toast should lie below the title and tabs");
            Assert.True(toast.Y > footer.Top, "a toast should lie above the footer");
            Assert.DoesNotContain(controls, control => control.Overlaps(toast));
        }
    }

    [Fact]
    public void A_toast_keeps_off_a_popup_that_has_no_body_to_spare_and_off_the_head_and_foot_beneath_it()
    {
        var lounge = Template.Create<LoungeWindow>(UIMainManager.Instance.uiRebornPopUp);
        // Made after the lounge on the same canvas. The lane has to heed both windows, not just
        // the one opened last.
        var ranks = Template.Create<RanksPopup>(UIMainManager.Instance.uiRebornPopUp);
        var toast = ShowToast("This shelf opens at 100 VIP points.");
        host.Run(1);

        var place = toast.Rect.ScreenRect;
        var under = lounge.Rect.ScreenRect;
        Assert.False(place.Overlaps(ranks.Rect.ScreenRect), "the toast should not lie over the popup");
        // Above the lounge's top edge is the only place clear of the popup's rows and also of the
        // lounge's own title and tabs.
        Assert.True(place.Y > under.Top, $"the toast {place} should lie above the lounge {under}, in the room that it leaves the lane");
    }

    [Fact]
    public void Toasts_over_a_basket_leave_its_totals_clear_with_the_buttons_under_them()
    {
        var basket = Template.Create<BasketWindow>(UIMainManager.Instance.uiRebornPopUp);
        var toasts = new[] { "Bought Red Tonic", "Bought Green Tonic" }.Select(ShowToast).ToArray();
        host.Run(1);

        var totals = basket.Totals.Rect.ScreenRect;
        // The totals hold no control, so keeping off buttons would not be enough to pass this.
        Assert.All(toasts, toast => Assert.False(toast.Rect.ScreenRect.Overlaps(totals), "a toast should not lie over the totals"));
    }

    [Fact]
    public void A_crowded_lane_over_a_window_of_shelves_leaves_the_shelves_headings_readable()
    {
        var lounge = Template.Create<ShelvesWindow>(UIMainManager.Instance.uiRebornPopUp);
        var toast = ShowToast("This shelf opens at 100 VIP points.");
        CrowdTheLane();
        host.Run(1);

        var place = toast.Rect.ScreenRect;
        // Without this the headings could be clear merely because the toast had stayed above the
        // window.
        Assert.True(UIMainManager.Instance.toastLane.IsDown);
        Assert.All(lounge.Headings, heading => Assert.False(heading.Rect.ScreenRect.Overlaps(place), $"the toast should not cover {heading.Text}"));
    }

    [Fact]
    public void A_crowded_lane_over_shelves_with_no_free_band_stands_beside_a_heading()
    {
        var lounge = Template.Create<CrowdedShelvesWindow>(UIMainManager.Instance.uiRebornPopUp);
        // A short word keeps the toast narrow enough to fit between a heading and the edge of its
        // row.
        var toast = ShowToast("Locked");
        CrowdTheLane();
        host.Run(1);

        var place = toast.Rect.ScreenRect;
        var controls = lounge.Rect.GetComponentsInChildren<Selectable>().Select(control => control.Rect.ScreenRect);
        // Across is the lane's shift from the middle; anything but 0 shows that it stepped aside,
        // to the left or the right.
        Assert.NotEqual(0, UIMainManager.Instance.toastLane.Across);
        Assert.All(lounge.Headings, heading => Assert.False(heading.Rect.ScreenRect.Overlaps(place), $"the toast should not cover {heading.Text}"));
        Assert.DoesNotContain(controls, control => control.Overlaps(place));
        // A shift sideways could push the toast past an edge, so both sides are checked.
        Assert.True(place.X >= 0 && place.Right <= Tessu.Engine.Platform.Screen.Width, "the toast should stay on the screen");

        lounge.SceneObject.Destroy();
        host.Step(3);
        // Both parts of the move must be undone once the window is gone: the height goes back to
        // TopMargin and the shift to 0.
        Assert.Equal((ToastLane.TopMargin, 0f), (UIMainManager.Instance.toastLane.Top, UIMainManager.Instance.toastLane.Across));
    }

    [Fact]
    public void A_toast_over_a_lobby_stands_clear_of_its_team_boxes()
    {
        var lobby = Template.Create<LobbyWindow>(UIMainManager.Instance.uiRebornPopUp);
        var toasts = new[] { "Somsri joined the lobby", "Kenta joined the lobby" }.Select(ShowToast).ToArray();
        host.Run(1);

        var frame = lobby.Rect.ScreenRect;
        foreach (var toast in toasts.Select(toast => toast.Rect.ScreenRect))
        {
            // The boxes hold headings and plain lines but no controls, so the lane must keep off
            // them as content.
            Assert.DoesNotContain(lobby.Teams, team => team.Rect.ScreenRect.Overlaps(toast));
            // frame.Y is the window's lower edge; adding the footer's height in pixels gives the
            // line that the toast must stay above.
            Assert.True(toast.Y > frame.Y + (ToastLane.FootHeight * Scale), "a toast should lie above the footer");
        }
    }

    [Fact]
    public void A_crowded_lane_over_a_card_of_facts_leaves_every_value_readable()
    {
        var card = Template.Create<FactsWindow>(UIMainManager.Instance.uiRebornPopUp);
        var toast = ShowToast("Invited Niran to the party");
        CrowdTheLane();
        host.Run(1);

        var place = toast.Rect.ScreenRect;
        Assert.True(UIMainManager.Instance.toastLane.IsDown);
        // Each value is checked by itself, so a toast that lies between two rows of facts passes,
        // while one that touches a single number fails.
        Assert.All(card.Values, value => Assert.False(value.Rect.ScreenRect.Overlaps(place), $"the toast should not cover {value.Text}"));
        Assert.DoesNotContain(card.Rect.GetComponentsInChildren<Selectable>(), control => control.Rect.ScreenRect.Overlaps(place));
        // The search for a gap may move the lane down as well as sideways, so the lower edge is
        // checked along with both sides.
        Assert.True(place.Y >= 0 && place.X >= 0 && place.Right <= Tessu.Engine.Platform.Screen.Width, "the toast should stay on the screen");
    }

    [Fact]
    public void A_crowded_lane_over_a_window_that_leaves_no_room_anywhere_still_keeps_off_its_head_and_foot()
    {
        var board = Template.Create<NoticeBoard>(UIMainManager.Instance.uiRebornPopUp);
        var toast = ShowToast("Pinned to the board");
        CrowdTheLane();
        host.Run(1);

        var frame = board.Rect.ScreenRect;
        // With no free place to find, covering the text is accepted; the title above and the foot
        // below are still kept clear.
        Assert.True(toast.Rect.ScreenRect.Top < frame.Top - (ToastLane.HeadHeight * Scale), "the toast should lie below the title");
        Assert.True(toast.Rect.ScreenRect.Y > frame.Y + (ToastLane.FootHeight * Scale), "the toast should lie above the foot");
    }

    [Fact]
    public void A_toast_stands_above_a_window_that_leaves_room_over_its_title()
    {
        var toast = UIMainManager.Instance.ToastMessageCreate();
        toast.Init("Choose who may come");
        var window = Template.Create<MiddleWindow>(UIMainManager.Instance.uiRebornPopUp);
        host.Run(1);

        var lane = UIMainManager.Instance.toastLane;
        // Top counts downwards from the upper edge, so a smaller value than TopMargin means that
        // the lane moved up to make room.
        Assert.True(lane.Top < ToastLane.TopMargin);
        Assert.True(toast.Rect.ScreenRect.Y > window.Rect.ScreenRect.Top,
            "the toast should lie wholly above the window");
    }

    [Fact]
    public void A_toast_sliding_in_over_a_window_with_just_room_above_it_stands_above_it_from_the_first_frame()
    {
        var window = Template.Create<MachineWindow>(UIMainManager.Instance.uiRebornPopUp);
        // The window settles first, so any later movement of the lane can come only from the toast
        // that slides in.
        host.Run(1);
        var toast = ShowToast("The Berry Cake is going faster! Boosts left: 3");
        var lane = UIMainManager.Instance.toastLane;
        var tops = new List<float>();
        // Notes the lane's place in each of 40 frames, beginning with the first one after the
        // toast was made.
        for (int frame = 0; frame < 40; frame++)
        {
            host.Step();
            tops.Add(lane.Top);
        }

        // Compared with the last frame without any tolerance: a lane that began lower and slid up
        // would differ in its early entries.
        Assert.All(tops, top => Assert.Equal(tops[^1], top));
        Assert.True(toast.Rect.ScreenRect.Y > window.Rect.ScreenRect.Top, "the toast should lie wholly above the window");
    }

    [Fact]
    public void A_small_window_in_the_middle_leaves_the_toasts_at_the_top_and_alerts_share_the_lane()
    {
        Template.Create<SmallWindow>(UIMainManager.Instance.uiRebornPopUp);
        AlertPopup.Create("The market opens in five minutes", 5);
        AlertPopup.Create("Bring your own basket", 5);
        host.Step(3);

        var lane = UIMainManager.Instance.toastLane;
        // A window this small must not move the lane into its body, even with two alerts to place.
        Assert.False(lane.IsDown);
        var alerts = lane.Rect.GetComponentsInChildren<AlertPopup>().Select(alert => alert.Rect.ScreenRect).ToArray();
        Assert.Equal(2, alerts.Length);
        Assert.False(alerts[0].Overlaps(alerts[1]));
        // One popup is counted, the small window; the two alerts in the lane do not add to the
        // number.
        Assert.Equal(0, UIMainManager.Instance.PopupActiveCount() - 1);
    }

    [Fact]
    public void Alerts_close_up_to_the_top_of_the_lane_as_earlier_ones_go()
    {
        AlertPopup.Create("Put back in your bag.", 1);
        host.Step(3);
        var lane = UIMainManager.Instance.toastLane;
        float firstTop = lane.Rect.GetComponentInChildren<AlertPopup>()!.Rect.ScreenRect.Top;
        AlertPopup.Create("The walls are being papered.", 20);
        // The run of 3 outlasts the first alert's time of 1 but not the second's of 20, so just
        // one is left.
        host.Run(3);

        // An alert that is due to be destroyed may still be found in the tree, so doomed ones are
        // left out of the count.
        var left = lane.Rect.GetComponentsInChildren<AlertPopup>().Where(alert => !alert.SceneObject.IsDoomed).ToArray();
        Assert.Single(left);
        // The alert that is left must take the height where the first one stood, instead of
        // keeping its place below a gap.
        Assert.Equal(firstTop, left[0].Rect.ScreenRect.Top, 1);
    }

    [Fact]
    public void Banners_and_alerts_stand_below_the_toast_each_below_the_one_before_and_close_up_as_it_goes()
    {
        var toast = ShowToast("Walk up to the one you love to propose");
        UIMainManager.Instance.ProposalCompleteCreate(2, "Niran", true);
        AlertPopup.Create("The market opens in five minutes", 5);
        host.Run(1);

        var lane = UIMainManager.Instance.toastLane;
        var answer = lane.Rect.GetComponentInChildren<MarriageProposalComplete>()!;
        var alert = lane.Rect.GetComponentInChildren<AlertPopup>()!;
        var (toastPlace, answerPlace, alertPlace) = (toast.Rect.ScreenRect, answer.Rect.ScreenRect, alert.Rect.ScreenRect);
        // The upper edge of one lies under the lower edge of the other, so the two do not even
        // touch.
        Assert.True(answerPlace.Top < toastPlace.Y, $"the answer {answerPlace} should lie below the toast {toastPlace}");
        Assert.True(alertPlace.Top < answerPlace.Y, $"the alert {alertPlace} should lie below the answer {answerPlace}");

        // The toast is only hidden, not destroyed; a hidden one must take up no room in the lane
        // either.
        toast.Rect.SetActive(false);
        host.Step(3);
        // Without a toast the answer is first in the lane, NoticeMargin below its top edge. The
        // lane's own pixel height over its unit height turns that margin into pixels.
        Assert.Equal(lane.Rect.ScreenRect.Top - (ToastLane.NoticeMargin * lane.Rect.ScreenRect.Height / lane.Rect.Height), answer.Rect.ScreenRect.Top, 1);
        Assert.True(alert.Rect.ScreenRect.Top < answer.Rect.ScreenRect.Y, "the alert should still lie below the answer");
    }

    [Fact]
    public void The_answer_to_a_proposal_stands_above_a_card_that_leaves_the_band_rather_than_over_its_picture()
    {
        var card = Template.Create<CardWindow>(UIMainManager.Instance.uiRebornPopUp);
        UIMainManager.Instance.ProposalCompleteCreate(2, "Niran", true);
        host.Run(1);

        // No toast shows, so the answer stands a little below the lane's empty top edge: it is the answer that keeps off the top.
        var answer = UIMainManager.Instance.toastLane.Rect.GetComponentInChildren<MarriageProposalComplete>()!.Rect.ScreenRect;
        var frame = card.Rect.ScreenRect;
        // The card leaves the band free, so the answer has to fit there whole instead of going
        // down over the picture.
        Assert.True(answer.Y > frame.Top, $"the answer {answer} should lie wholly above the card {frame}");
        Assert.True(answer.Top <= Tessu.Engine.Platform.Screen.Height - (ToastLane.MinTop * Scale) + 0.5f, "the answer should stay on the screen");
    }

    [Fact]
    public void The_lane_is_made_again_after_everything_on_the_popup_canvas_was_cleared()
    {
        var first = UIMainManager.Instance.toastLane;
        // Destroyed at once and not at the end of the frame, so the next read of toastLane finds a
        // dead lane and must build another.
        first.SceneObject.DestroyNow();
        var again = UIMainManager.Instance.toastLane;
        Assert.NotSame(first, again);
        Assert.False(again.IsDestroyed);
        // The new lane needs its sorting order set again, or windows could be drawn over the
        // toasts.
        Assert.Equal(UIMainManager.OrderOf(UIMainManager.Layer.Toast), again.GetComponent<Canvas>()!.SortingOrder);
    }

    /// <summary>
    /// Alerts under the toasts, as when a notice comes with a toast: the lane then reaches deeper than the band that windows leave
    /// it, and has to find its room over them.
    /// </summary>
    private static void CrowdTheLane()
    {
        // Both alerts are given a time of 5, so they are still in the lane after the run of 1 that
        // follows in the tests.
        AlertPopup.Create("The market opens in five minutes", 5);
        AlertPopup.Create("Bring your own basket", 5);
    }

    /// <summary>Screen pixels to a unit of the interface.</summary>
    private static float Scale => UIMainManager.Instance.uiRebornPopUp.ScreenRect.Height / UIMainManager.Instance.uiRebornPopUp.Height;

    /// <summary>A toast with these words, sliding in as the game shows one.</summary>
    private static ToastMessage ShowToast(string text)
    {
        var toast = UIMainManager.Instance.ToastMessageCreate();
        toast.Init(text);
        // Init puts the words in before the clip starts, so the toast slides in with its text
        // already set.
        toast.Play(ToastMessage.InClip);
        return toast;
    }
}
