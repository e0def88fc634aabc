namespace Tessu.Journeys;

public class PopupJourneys
{
    private static UIMainManager Hub => UIMainManager.Instance;

    [Fact]
    public Task The_language_chosen_at_the_first_start_is_kept() => Journey.BeforeLaunch(game =>
    {
        game.WithContent().Launch().AgreeToUpdate().UntilSeen("Choose your language").Screenshot("language-chooser");
        game.ClickAt(new Vector2(20, 20)).Click("日本語").UntilSeen("言語を選んでください")
            .Click("決定").UntilGone<PopupActionToggleList>();
        Assert.Contains("Language:japanese", File.ReadAllText(GameSettings.CONFIG_DIRECTORY));
    });

    [Fact]
    public Task A_message_takes_one_answer_and_input_stays_locked_until_the_last_one_goes() => Journey.BeforeLaunch(game =>
    {
        game.Boot();
        int confirmed = 0;
        var under = Hub.PopupActionsPanelCreate(UITexts.Notice, UITexts.ConnectionLost);
        game.Screenshot("popup-message");
        var over = Hub.PopupActionsPanelInvertCreate("Delete Mali?", "This cannot be undone.", "Delete", () => confirmed++, UITexts.Cancel);
        game.Screenshot("popup-question").Click("Delete");
        over.Confirm();
        Assert.Equal(1, confirmed);
        Assert.Contains(InputManager.instance!.currentLockDisplay, IsPopupLock);

        under.Rect.Destroy();
        game.Pass(1);
        Assert.DoesNotContain(InputManager.instance.currentLockDisplay, IsPopupLock);

        static bool IsPopupLock(string key) => key.Equals(PopupActionsPanel.LockKey, StringComparison.OrdinalIgnoreCase);
    });

    [Fact]
    public Task The_prompt_the_action_list_and_the_colour_picker_hand_their_answers_back() => Journey.BeforeLaunch(game =>
    {
        game.Boot();
        List<string> heard = [];
        var prompt = Hub.PopupActionInputPanelCreate("Name your pet", heard.Add);
        prompt.SetCharacterLimit(5);
        game.Step(2).Type("Mochi!").Screenshot("popup-prompt");
        Assert.True(prompt.confirmButton.Interactable);
        game.Press(KeyCode.Backspace).Click(prompt.confirmButton).UntilGone<PopupActionInputPanel>();

        Hub.PopupArrayActionsPanelCreate(
            [() => heard.Add("sit"), null, () => heard.Add("sleep")], ["Sit", "Paint", "Sleep"],
            () => heard.Add("left"), "Sofa", "So soft.");
        Assert.False(game.Screenshot("popup-actions").Sees("Paint"));
        game.Click("Sit").Click(UITexts.Cancel).UntilGone<PopupArrayActionsPanel>();

        var colours = Hub.CreateColorPickerPopup(
            _ => heard.Add("preview"), colour => heard.Add($"{colour == Theme.Danger}"), () => { }, "");
        colours.colorPicker.Color = Theme.Danger;
        game.Screenshot("popup-colour").Click(UITexts.Confirm).UntilGone<PopupColorPicker>();
        Assert.Equal(["Moch", "sit", "left", "preview", "True"], heard);
    });

    [Fact]
    public Task A_hud_group_comes_back_as_it_was_when_its_last_key_is_withdrawn() => Journey.BeforeLaunch(game =>
    {
        const UIType festival = UIType.HAPPY_WINTER_THAI_FESTIVAL;
        game.Boot();
        Hub.MainUI_PCCreate();
        var group = Hub.GetCanvasGroup(festival)!;
        group.Alpha = 0.5f;
        Hub.HideUI(festival, show: false, "shop");
        Hub.HideAllUI(onlyHideObject: true, "cutscene");
        Hub.HideUI(festival, show: true, "shop");
        Assert.Equal((0, false), (group.Alpha, group.BlocksInput));
        Hub.ShowAllUI(onlyHideObject: true, "cutscene");
        Assert.Equal((0.5f, true), (group.Alpha, group.BlocksInput));

        Hub.HideUI(festival, show: false, "left over");
        Hub.ClearHideKeys();
        Hub.HideUI(festival, show: true, "shop");
        Assert.Equal(1, group.Alpha);
    });

    [Fact]
    public Task A_defeat_counts_down_to_the_revival_and_goes_with_a_warp() => Journey.InTown(game =>
    {
        var death = Hub.DeathPanelCreate(2500, isSpawnPlayerAuto: false);
        game.UntilSeen(Language.Format(UITexts.ReviveCountdown, 3)).Screenshot("death").Until(() => death.confirmButton.Interactable);
        GameScene.InvokeGameSceneEvent(GameSceneEvent.EVENT_SELF_WARP);
        game.UntilGone<DeathPanelR>();
    });

    [Fact]
    public Task Alerts_and_panels_come_and_go() => Journey.BeforeLaunch(game =>
    {
        game.Boot();
        AlertPopup.Create("Never shown", 0);
        AlertPopup.Create(new TextFormat("The market opens in five minutes", 0xF4B73FFF), 2);
        AlertPopup.Create("Bring your own basket", 2);
        Assert.False(game.Screenshot("alerts").Sees("Never shown"));
        game.UntilGone<AlertPopup>();

        Hub.ConnectingPanelRebornCreate();
        Hub.ConnectingPanelRebornCreate().SetQueueText(7);
        game.Screenshot("connecting");
        Hub.ConnectingPanelReborn!.Rect.Destroy();
        game.UntilGone<ConnectionPanelR>().Until(() => Hub.uiRebornCanvas.Mode == CanvasMode.Overlay);

        string[] rules =
        [
            "Be kind.", "Wipe your boots at the door.", "Knock before you come in.", "No fishing in the bath.", "Feed the cat at noon.",
            "Keep the lamps lit after dark.", "Put the broom back where it lives.", "Share the last biscuit.", "Water the ferns on Sundays.",
            "No drums after the bell.", "Close the gate behind you.", "Leave the good chair for guests.", "Sweep the porch when it rains.",
            "Ask before you borrow a hat.", "Sing quietly on the stairs.", "Hang wet towels outside.", "Mind the low beam.",
            "Bring back what you borrow.", "Say goodnight to the garden.", "Keep muddy paws off the rug.",
        ];
        Hub.PopupScrollerActionsPanelCreate("House rules", string.Join('\n', rules.Select((rule, index) => $"{index + 1}. {rule}")));
        game.Screenshot("popup-scrolling").Click(UITexts.Ok).UntilGone<PopupActionsPanel>();

        Hub.PopupActionsItemListPanelCreate("Repair", "Mend the old bridge?", "", null, UITexts.Cancel, null, null, [new(200001, 3)]);
        game.UntilSeen("3 x ").Screenshot("popup-items").Click(UITexts.Cancel).Pass(1);

        int closed = 0;
        Hub.BlockerEventCreate(() => closed++);
        game.Step().ClickAt(new Vector2(20, 20)).UntilGone<BlockerEvent>();
        Assert.Equal(1, closed);
    });
}
