/*
 * Runs journeys over single controls: a text laid over a picture, an appearance slot, a draggable
 * window with a toggle, and the HUD's instance timer. The first three build their control under
 * the popup root at the title, while the countdown is driven by server messages in town. Each
 * steps the game until the control has settled, then reads its state, so an assertion holds only
 * after the step or wait before it.
 */
using Tessu.Avatars;
using Tessu.Engine.UI;
using Tessu.UI;

namespace Tessu.Journeys;

public class ControlJourneys
{
    [Fact]
    public Task Texts_follow_their_picture_when_it_is_shrunk() => Journey.AtTitle(game =>
    {
        Widget? box = null;
        var card = Template.Create<TextWithinImage>(UIMainManager.Instance.uiRebornPopUp);
        var page = new TextWithinImage.Data { imageRoot = "instance_covers", imageName = "cover", imageSize = new(240, 235) };
        page.textDisplays[0] = new() { text = "Hello", selectionTopLeft = new(200, 100), selectionSize = new(400, 80) };
        card.DisplayPage(page, boxes => box = boxes[0].Box);

        // The selection of 400 by 80 is expected at 200 by 40, half its size. Its left edge of 200
        // halves to 100, and half the new width puts the centre at x 200.
        var text = game.WaitFor(() => box).Rect;
        var (centre, size) = (new Vector2(200, -120), new Vector2(200, 40));
        Assert.Equal((centre, size), (text.AnchoredPosition, text.Size));
        card.DisplayPage(new());
        Assert.False(game.Step(2).Sees("Hello"));
    });

    [Fact]
    public Task A_hidden_slot_loads_its_icon_when_it_is_shown() => Journey.AtTitle(game =>
    {
        var slot = Template.Create<AppearanceSlot>(UIMainManager.Instance.uiRebornPopUp).Hidden();
        slot.Init(AppearanceDefault.parts.head[0]);
        game.Pass(0.5);
        Assert.False(slot.loadDone);
        slot.Rect.SetActive(true);
        game.Until(() => slot.loadDone);
        // The flag alone would not show which picture was loaded, so the sprite must also differ
        // from the logo.
        Assert.NotSame(UIResource.instance.tessuLogo, slot.icon!.Sprite);
    });

    [Fact]
    public Task A_window_is_dragged_by_its_handle_and_a_right_click_leaves_a_toggle_alone() => Journey.AtTitle(game =>
    {
        var (handle, toggle) = (Kit.Row().Height(80).Background(Theme.Well), Kit.Toggle<ToggleTessu>());
        var window = Kit.Column(handle, toggle).Width(400).Anchor(Anchor.MiddleCenter);
        window.Rect.SetParent(UIMainManager.Instance.uiRebornPopUp);
        handle.Rect.AddComponent<UIDragPanel>();
        var from = game.PointOn(handle);
        game.Drag(from, from + new Vector2(160, 0));
        Assert.Equal(from.X + 160, handle.Rect.ScreenRect.Center.X, 2f);

        game.RightClick(toggle);
        Assert.Equal((true, false), (toggle.ISRightClicked, toggle.IsOn));
    });

    [Fact]
    public Task The_instance_countdown_turns_red_for_its_last_minute_and_goes_at_its_end() => Journey.InTown(game =>
    {
        var timer = UIMainManager.Instance.mainUI!.timerPanel;
        Color Drawn() => game.AsDrawn(() => timer.timerText.Color);
        Color Later(double seconds) => game.Pass(seconds).AsDrawn(() => timer.timerText.Color);
        // The time is in milliseconds: 62 seconds start above the last minute, and 2.5 seconds
        // later about 59.5 remain, which is enough to turn the text red.
        game.OnServer.Send(TCPCommand.INSTANCE_TIMER_START, m => m.Long(62_000));
        game.Until(() => timer.timerText.Rect.IsActive);
        var (early, hurried) = (Drawn(), Later(2.5));
        Assert.Equal((Color.White, Theme.Danger), (early, hurried));
        game.Screenshot("instance-countdown-hurry").Until(() => !timer.timerText.Rect.IsActive, seconds: 61);

        // A new countdown starts white again.
        game.OnServer.Send(TCPCommand.INSTANCE_TIMER_START, m => m.Long(120_000));
        game.Until(() => timer.timerText.Rect.IsActive);
        Assert.Equal(Color.White, Drawn());
    });
}
