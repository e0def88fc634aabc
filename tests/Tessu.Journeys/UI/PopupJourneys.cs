/*
 * Drives the popup windows, alerts and HUD hiding through the UI manager, and checks what the
 * player sees and which callbacks run. Most journeys boot the game without entering the town;
 * those about movement and defeat need a player in the world. A typical journey creates a window
 * through the hub, answers it by click, key or direct call, then waits for it to go before the
 * next one opens. Window texts come from the word sets at the top, read in the language the
 * journey runs in, so creating and finding a window must use the same entry.
 */
using Tessu.Sandbox.Content;

namespace Tessu.Journeys;

public class PopupJourneys
{
    /// <summary>
    /// Looked up on each use, so nothing is read from the manager before a journey has started the
    /// game.
    /// </summary>
    private static UIMainManager Hub => UIMainManager.Instance;

    // What the windows of these journeys say, in the language the game plays in.
    private static readonly Words DeleteQuestion = new("Delete Mali?", "ลบ Mali ใช่ไหม", "Maliを削除しますか？");
    private static readonly Words CannotBeUndone = new("This cannot be undone.", "ลบแล้วจะเรียกคืนไม่ได้", "この操作は取り消せません。");
    private static readonly Words Delete = new("Delete", "ลบ", "削除");
    private static readonly Words NameYourPet = new("Name your pet", "ตั้งชื่อสัตว์เลี้ยง", "ペットに名前をつけよう");
    // Six letters, one over the prompt's limit, so that the last one is refused and the one before it is rubbed out.
    private static readonly Words PetName = new("Mochi!", "ทองแดง", "ポチ太郎です");
    private static readonly Words Sofa = new("Sofa", "โซฟา", "ソファ");
    private static readonly Words SoSoft = new("So soft.", "นุ่มจังเลย", "ふかふかだ。");
    /// <summary>
    /// Paired by position with the callbacks given to the action list, so a change of order here
    /// must be made there too.
    /// </summary>
    private static readonly Words[] SofaActions = [new("Sit", "นั่ง", "座る"), new("Paint", "ทาสี", "塗る"), new("Sleep", "นอน", "寝る")];
    private static readonly Words NeverShown = new("Never shown", "ไม่มีวันได้เห็น", "表示されない");
    private static readonly Words MarketOpens = new("The market opens in five minutes", "ตลาดจะเปิดในอีกห้านาที", "あと5分で市場が開きます");
    private static readonly Words OwnBasket = new("Bring your own basket", "อย่าลืมนำตะกร้ามาเอง", "かごは各自お持ちください");
    private static readonly Words HouseRules = new("House rules", "กฎของบ้าน", "家のきまり");
    private static readonly Words Repair = new("Repair", "ซ่อมแซม", "修理");
    private static readonly Words MendBridge = new("Mend the old bridge?", "ซ่อมสะพานเก่าไหม", "古い橋を直しますか？");

    /// <summary>
    /// Numbered from 1 and joined with line breaks to fill the scrolling window, so its first line
    /// reads "1." and the first rule.
    /// </summary>
    private static readonly Words[] Rules =
    [
        new("Be kind.", "มีน้ำใจต่อกัน", "やさしくしよう。"),
        new("Wipe your boots at the door.", "เช็ดรองเท้าที่หน้าประตู", "玄関で靴をふこう。"),
        new("Knock before you come in.", "เคาะประตูก่อนเข้า", "入る前にノックしよう。"),
        new("No fishing in the bath.", "ห้ามตกปลาในอ่างอาบน้ำ", "お風呂で釣りをしない。"),
        new("Feed the cat at noon.", "ให้อาหารแมวตอนเที่ยง", "お昼に猫にごはんをあげよう。"),
        new("Keep the lamps lit after dark.", "จุดตะเกียงไว้หลังมืดค่ำ", "暗くなったらランプをともそう。"),
        new("Put the broom back where it lives.", "เก็บไม้กวาดเข้าที่เดิม", "ほうきは元の場所に戻そう。"),
        new("Share the last biscuit.", "แบ่งขนมชิ้นสุดท้ายกัน", "最後のビスケットは分けあおう。"),
        new("Water the ferns on Sundays.", "รดน้ำเฟิร์นทุกวันอาทิตย์", "日曜日にはシダに水をやろう。"),
        new("No drums after the bell.", "ห้ามตีกลองหลังระฆังดัง", "鐘のあとは太鼓をたたかない。"),
        new("Close the gate behind you.", "ปิดประตูรั้วทุกครั้ง", "門は閉めていこう。"),
        new("Leave the good chair for guests.", "เก้าอี้ตัวดีเก็บไว้ให้แขก", "いい椅子はお客さんに。"),
        new("Sweep the porch when it rains.", "กวาดระเบียงเมื่อฝนตก", "雨の日は玄関先をはこう。"),
        new("Ask before you borrow a hat.", "ขอก่อนยืมหมวก", "帽子を借りる前にひと声かけよう。"),
        new("Sing quietly on the stairs.", "ร้องเพลงเบา ๆ บนบันได", "階段では小声で歌おう。"),
        new("Hang wet towels outside.", "ตากผ้าเช็ดตัวเปียกไว้ข้างนอก", "ぬれたタオルは外に干そう。"),
        new("Mind the low beam.", "ระวังคานเตี้ย", "低いはりに気をつけよう。"),
        new("Bring back what you borrow.", "ยืมอะไรไปต้องคืน", "借りたものは返そう。"),
        new("Say goodnight to the garden.", "บอกราตรีสวัสดิ์กับสวน", "庭におやすみを言おう。"),
        new("Keep muddy paws off the rug.", "อย่าให้อุ้งเท้าเปื้อนโคลนขึ้นพรม", "泥だらけの足でじゅうたんに乗らない。"),
    ];

    [Fact]
    public Task The_language_chosen_at_the_first_start_is_kept() => Journey.BeforeLaunch(game =>
    {
        game.WithContent().Launch().AgreeToUpdate().UntilSeen("Choose your language").Screenshot("language-chooser");
        // The click in the corner must leave the chooser open, since the next click needs it.
        // Picking a language changes the heading at once, before the choice is confirmed.
        game.ClickAt(new Vector2(20, 20)).Click("日本語").UntilSeen("言語を選んでください")
            .Click("決定").UntilGone<PopupActionToggleList>();
        Assert.Contains("Language:japanese", File.ReadAllText(GameSettings.CONFIG_DIRECTORY));
    });

    [Fact]
    public Task A_message_takes_one_answer_and_input_stays_locked_until_the_last_one_goes() => Journey.BeforeLaunch(game =>
    {
        game.Boot();
        int confirmed = 0;
        // Two messages are open together, so the input lock has two holders.
        var under = Hub.PopupActionsPanelCreate(UITexts.Notice, UITexts.ConnectionLost);
        game.Screenshot("popup-message");
        var over = Hub.PopupActionsPanelInvertCreate(
            DeleteQuestion.In(Journey.Language), CannotBeUndone.In(Journey.Language), Delete.In(Journey.Language), () => confirmed++, UITexts.Cancel);
        game.Screenshot("popup-question").Click(Delete.In(Journey.Language));
        // The click has already answered this window. Confirming it again must not run the
        // callback a second time, so the count stays at 1.
        over.Confirm();
        Assert.Equal(1, confirmed);
        Assert.Contains(InputManager.instance!.currentLockDisplay, IsPopupLock);

        // The lower message is destroyed without an answer, so the lock has to be given up when a
        // window goes, not just when it is confirmed.
        under.Rect.Destroy();
        game.Pass(1);
        Assert.DoesNotContain(InputManager.instance.currentLockDisplay, IsPopupLock);

        // Compares without regard to case, so the check does not depend on how the lock display
        // spells the key.
        static bool IsPopupLock(string key) => key.Equals(PopupActionsPanel.LockKey, StringComparison.OrdinalIgnoreCase);
    });

    [Fact]
    public Task A_message_keeps_the_move_interact_and_menu_keys_from_the_world_until_it_goes() => Journey.InTown(game =>
    {
        var message = Hub.PopupActionsPanelCreate(UITexts.Notice, UITexts.ConnectionLost);
        // Two steps pass before the position is read, so it is taken with the message already up.
        var before = game.Step(2).Position;
        game.Hold(KeyCode.D, 0.5).Press(KeyCode.E).Press(KeyCode.I).Pass(0.5);
        Assert.Equal(before, game.Position);
        Assert.False(MenuReborn.instance is { isMenuOpen: true });

        message.Confirm();
        game.UntilGone<PopupActionsPanel>();
        // The same half second on the same key now moves the player, which shows that the message
        // held her back before and not something in her way.
        Assert.NotEqual(before, game.Hold(KeyCode.D, 0.5).Position);
    });

    [Fact]
    public Task A_message_shows_the_cancel_button_only_for_a_cancel_text_and_a_choice_passes_nothing_when_none_is_on() => Journey.BeforeLaunch(game =>
    {
        game.Boot();
        // An empty confirm text falls back to the usual OK label, and an empty cancel text hides
        // the cancel button.
        var plain = Hub.PopupActionsPanelCreate(UITexts.Notice, UITexts.ConnectionLost, "", null, "", null);
        Assert.Equal((Language.GetText(UITexts.Ok), false), (plain.confirmButton.Label.Text, plain.cancleButton.Rect.IsActiveSelf));
        // Null is not treated like an empty text here: the cancel button shows, with a blank
        // label. The cast types the null as a string for the choice of overload.
        var unlabelled = Hub.PopupActionsPanelCreate(UITexts.Notice, UITexts.ConnectionLost, "", null, (string?)null, null);
        Assert.Equal(("", true), (unlabelled.cancleButton.Label.Text, unlabelled.cancleButton.Rect.IsActiveSelf));

        int cancelled = 0;
        var kept = Hub.PopupActionsPanelCreate(UITexts.Notice, UITexts.ConnectionLost, "", null, UITexts.Cancel, () => cancelled++);
        // With background closing off, BgClose neither runs the cancel action nor removes the
        // window. Switched on, the same call counts as a cancel, so the count goes from 0 to 1.
        kept.allowBgClose = false;
        kept.BgClose();
        Assert.Equal((0, false), (cancelled, kept.IsDestroyed));
        kept.allowBgClose = true;
        kept.BgClose();
        Assert.Equal(1, cancelled);

        // Given an exception, the window takes the fixed error header, offers no cancel button and
        // shows the exception's type and message in its text.
        var error = Hub.PopupActionsPanelCreate(new InvalidOperationException("broken"));
        Assert.Equal((PopupActionsPanel.ErrorHeader, false), (error.header.Text, error.cancleButton.Rect.IsActiveSelf));
        Assert.Contains("InvalidOperationException: broken", error.text1.Text);

        var chosen = new List<int>();
        var choice = Hub.PopupActionToggleListCreate();
        choice.Init<string>(UITexts.Notice, [(10, "a"), (20, "b")], 0, "", chosen.Add, "", null, (_, _) => { });
        // A second Init replaces the first one's options, so one item is left rather than three.
        // The -1 leaves no option on, and confirming then closes the window without calling
        // chosen.Add.
        choice.Init<string>(UITexts.Notice, [(30, "c")], -1, "", chosen.Add, "", null, (_, _) => { });
        game.Pass(1);
        Assert.Single(choice.Rect.GetComponentsInChildren<PopupActionToggleOptionItems>());
        choice.Confirm();
        Assert.Empty(chosen);
        game.UntilGone<PopupActionToggleList>();
    });

    [Fact]
    public Task The_prompt_the_action_list_and_the_colour_picker_hand_their_answers_back() => Journey.BeforeLaunch(game =>
    {
        game.Boot();
        // Gathers the answers of all three windows in the order they arrive. The last assertion
        // compares the whole list, so an extra or a missing callback fails too.
        List<string> heard = [];
        var prompt = Hub.PopupActionInputPanelCreate(NameYourPet.In(Journey.Language), heard.Add);
        prompt.SetCharacterLimit(5);
        game.Step(2).Type(PetName.In(Journey.Language));
        // With five letters the prompt is at its limit and cannot be confirmed; rubbing one out
        // leaves four and frees the button. "Mochi!" thus becomes "Mochi" and then "Moch", which
        // is the [..4] expected at the end.
        Assert.False(prompt.confirmButton.Interactable);
        game.Press(KeyCode.Backspace).Step(1).Screenshot("popup-prompt");
        Assert.True(prompt.confirmButton.Interactable);
        // Answered, the prompt fades out as it is drawn and goes half a second later.
        var fade = prompt.Rect.GetComponentsInChildren<Appearance>().First();
        game.Click(prompt.confirmButton);
        // The tuple is evaluated from left to right, so the second opacity is read 0.06 seconds
        // after the first. It must be lower but still above zero, which tells a fade from a sudden
        // cut.
        var (fading, faded) = (game.Pass(0.02).AsDrawn(() => fade.Opacity), game.Pass(0.06).AsDrawn(() => fade.Opacity));
        Assert.True(fading > faded + 0.1f && faded > 0, $"The prompt as it goes: {fading}, {faded}");
        // The waits add up to 0.02 + 0.06 + 0.3 = 0.38 seconds, still short of the half second.
        Assert.True(game.Pass(0.3).Has<PopupActionInputPanel>(), "The prompt went before its half second was up");
        game.UntilGone<PopupActionInputPanel>();

        // The null callback leaves its action out of the list, so "Paint" must not be seen.
        // Choosing "Sit" keeps the window open, and Cancel then runs the leaving callback, which
        // adds "sit" and "left" in that order.
        Hub.PopupArrayActionsPanelCreate(
            [() => heard.Add("sit"), null, () => heard.Add("sleep")], [.. SofaActions.Select(action => action.In(Journey.Language))],
            () => heard.Add("left"), Sofa.In(Journey.Language), SoSoft.In(Journey.Language));
        Assert.False(game.Screenshot("popup-actions").Sees(SofaActions[1].In(Journey.Language)));
        game.Click(SofaActions[0].In(Journey.Language)).Click(UITexts.Cancel).UntilGone<PopupArrayActionsPanel>();

        var colours = Hub.CreateColorPickerPopup(
            _ => heard.Add("preview"), colour => heard.Add($"{colour == Theme.Danger}"), () => { }, "");
        // Setting the colour calls the preview callback once, and confirming hands over the same
        // colour, so the list gains "preview" and "True".
        colours.colorPicker.Color = Theme.Danger;
        game.Screenshot("popup-colour").Click(UITexts.Confirm).UntilGone<PopupColorPicker>();
        Assert.Equal([PetName.In(Journey.Language)[..4], "sit", "left", "preview", "True"], heard);
    });

    [Fact]
    public Task A_hud_group_comes_back_as_it_was_when_its_last_key_is_withdrawn() => Journey.BeforeLaunch(game =>
    {
        const UIType festival = UIType.HAPPY_WINTER_THAI_FESTIVAL;
        game.Boot();
        Hub.MainUI_PCCreate();
        var group = Hub.GetCanvasGroup(festival)!;
        group.Alpha = 0.5f;
        // Passing show: false adds a key that hides the group, and show: true withdraws it. Here
        // "shop" goes first while "cutscene" still holds, so the opacity stays 0. When "cutscene"
        // goes as well, the group returns to the 0.5 it had before it was hidden.
        Hub.HideUI(festival, show: false, "shop");
        Hub.HideAllUI(onlyHideObject: true, "cutscene");
        Hub.HideUI(festival, show: true, "shop");
        Assert.Equal((0, false), (group.Alpha, group.BlocksInput));
        Hub.ShowAllUI(onlyHideObject: true, "cutscene");
        Assert.Equal((0.5f, true), (group.Alpha, group.BlocksInput));

        Hub.HideUI(festival, show: false, "left over");
        // Clearing the keys also forgets the remembered opacity. Withdrawing a key that nobody
        // holds then shows the group at 1, not at 0.5.
        Hub.ClearHideKeys();
        Hub.HideUI(festival, show: true, "shop");
        Assert.Equal(1, group.Alpha);
    });

    [Fact]
    public Task Hud_groups_share_keys_and_leave_the_joystick_to_whoever_steers_with_it() => Journey.BeforeLaunch(game =>
    {
        game.Boot();
        Hub.MainUI_PCCreate();
        var chat = Hub.GetCanvasGroup(UIType.CHAT_PANEL)!;
        // Without a name both calls use the same key. Keys are not counted, so hiding twice needs
        // just one withdrawal.
        Hub.HideUI(UIType.CHAT_PANEL, show: false);
        Hub.HideUI(UIType.CHAT_PANEL, show: false);
        Hub.HideUI(UIType.CHAT_PANEL, show: true);
        Assert.Equal((1, true), (chat.Alpha, chat.BlocksInput));

        // The movement type is a static setting that outlives this journey, so it is put back in
        // the finally block even when an assertion fails.
        var moveType = Config.MovementType;
        try
        {
            Config.MovementType = Config.MoveType.TOUCH;
            var joystick = Hub.GetCanvasGroup(UIType.JOYSTICK)!;
            // Under touch movement, asking to show the joystick does not make it visible or
            // usable; its canvas state is kept as saved instead.
            Hub.HideUI(UIType.JOYSTICK, show: true);
            Assert.Equal((0, false), (joystick.Alpha, joystick.Interactable));
            Assert.True(Hub.GetSavedUICanvasState(UIType.JOYSTICK, out _));
            // Hiding everything passes over the joystick and the unit notices, while the minimap
            // takes the key and gives it back. IsHidden thus answers differently from the opacity,
            // since the joystick stands at 0 without counting as hidden.
            Hub.HideAllUI(onlyHideObject: true, "cutscene");
            Assert.False(Hub.IsHidden(UIType.JOYSTICK));
            Assert.False(Hub.IsHidden(UIType.UNIT_NOTICE));
            Assert.True(Hub.IsHidden(UIType.MINI_MAP));
            Hub.ShowAllUI(onlyHideObject: true, "cutscene");
            Assert.False(Hub.IsHidden(UIType.MINI_MAP));
        }
        finally
        {
            Config.MovementType = moveType;
        }

        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), Hub.GetUnitLevelDiffColor(-5));
        Assert.Equal(new Color(1, 0, 1), Hub.GetUnitLevelDiffColor(40));
        var button = Hub.mainUI!.Rect.GetComponentInChildren<Button>()!;
        // A cooldown of zero must leave the button usable.
        Hub.SetCooldownButton(button, 0);
        Assert.True(button.Interactable);
    });

    [Fact]
    public Task A_defeat_counts_down_to_the_revival_and_goes_with_a_warp() => Journey.InTown(game =>
    {
        // 2500 milliseconds are 2.5 seconds, yet the countdown is expected to read 3, so a part of
        // a second counts as a whole one. With automatic revival off, the button becomes usable
        // once the time is up.
        var death = Hub.DeathPanelCreate(2500, isSpawnPlayerAuto: false);
        game.UntilSeen(Language.Format(UITexts.ReviveCountdown, 3)).Screenshot("death").Until(() => death.confirmButton.Interactable);
        // The warp event is raised directly and the button is never clicked, so the panel has to
        // close on the event alone.
        GameScene.InvokeGameSceneEvent(GameSceneEvent.EVENT_SELF_WARP);
        game.UntilGone<DeathPanelR>();
    });

    [Fact]
    public Task Alerts_and_panels_come_and_go() => Journey.BeforeLaunch(game =>
    {
        game.Boot();
        // An alert with a duration of 0 must not appear at all, while the two that last 2 seconds
        // do and then go by themselves.
        AlertPopup.Create(NeverShown.In(Journey.Language), 0);
        AlertPopup.Create(new TextFormat(MarketOpens.In(Journey.Language), 0xF4B73FFF), 2);
        AlertPopup.Create(OwnBasket.In(Journey.Language), 2);
        Assert.False(game.Screenshot("alerts").Sees(NeverShown.In(Journey.Language)));
        game.UntilGone<AlertPopup>();

        Hub.ConnectingPanelRebornCreate();
        // Creating the panel twice must leave just one, since destroying the one the hub holds has
        // to clear the screen. The canvas must also return to overlay mode afterwards.
        Hub.ConnectingPanelRebornCreate().SetQueueText(7);
        game.Screenshot("connecting");
        Hub.ConnectingPanelReborn!.Rect.Destroy();
        game.UntilGone<ConnectionPanelR>().Until(() => Hub.uiRebornCanvas.Mode == CanvasMode.Overlay);

        Hub.PopupScrollerActionsPanelCreate(HouseRules.In(Journey.Language), string.Join('\n', Rules.Select((rule, index) => $"{index + 1}. {rule.In(Journey.Language)}")));
        game.Screenshot("popup-scrolling").Click(UITexts.Ok).UntilGone<PopupActionsPanel>();

        // The item is given as an id and an amount, and the amount of 3 is drawn as "3 x " before
        // whatever follows.
        Hub.PopupActionsItemListPanelCreate(Repair.In(Journey.Language), MendBridge.In(Journey.Language), "", null, UITexts.Cancel, null, null, [new(200001, 3)]);
        game.UntilSeen("3 x ").Screenshot("popup-items").Click(UITexts.Cancel).Pass(1);

        int closed = 0;
        // One click anywhere on the blocker runs its callback once and removes it.
        Hub.BlockerEventCreate(() => closed++);
        game.Step().ClickAt(new Vector2(20, 20)).UntilGone<BlockerEvent>();
        Assert.Equal(1, closed);
    });
}
