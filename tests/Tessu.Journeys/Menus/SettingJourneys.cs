/*
 * Works the settings menu the way a player does, by clicks and typed text, then checks what
 * reaches Config, CharacterConfig, the display and the HUD. Each test opens the menu on one tab
 * through OpenSettings and reaches the controls through the panel it returns. Where a choice has
 * to last, the test restarts the game, goes through the title into the world again and reads the
 * values back through Ask. The last test adds a second client, so that a change of channel can be
 * seen from both sides.
 */
using Tessu.Engine.Platform;
using Tessu.Media;

namespace Tessu.Journeys;

public sealed class SettingJourneys
{
    [Fact]
    public Task Settings_take_effect_when_the_menu_closes_and_survive_a_restart() => Journey.InTown(game =>
    {
        var panel = game.OpenSettings(settings => settings.soundToggle);
        // The volume is typed in hundredths: 30 in sound[1] is expected as a BGMVolume of 0.3, and
        // the toggle of sound[3] as SFXMute.
        game.Screenshot("settings-sound").Fill(panel.sound[1].inputField, "30").Click(panel.sound[3].muteToggle);
        game.Click(panel.generalToggle).Fill(panel.animationQuality.inputField, "8").Screenshot("settings-general");
        game.Click(panel.graphicsToggle).Screenshot("settings-graphics").Click(panel.socialToggle).Screenshot("settings-social");
        game.Click(panel.showTradeRequest.toggle).Click(panel.otherToggle).Screenshot("settings-other");
        // 99 is expected to end up as Config.MAXCHATSIZE, so this one entry also covers the upper
        // limit of the chat size.
        game.Click(panel.showPing.toggle).Click(panel.showGameVersion.toggle).Fill(panel.chatSize.inputField, "99");

        // The wait before a drag takes a decimal number of four characters at most, held to its range.
        game.Fill(panel.inventoryDragDelay.inputField, "0.05x").Press(KeyCode.Return);
        // Of "0.05x" the x is dropped, and the 0.05 that is left lies below the range, so both the
        // text and the value must read 0.1. Checking the two together catches a field that
        // corrects its value but still shows what was typed.
        Assert.Equal(("0.1", 0.1f), (panel.inventoryDragDelay.inputField.Text, panel.inventoryDragDelay.value));
        // The ping toggle has been clicked already, yet Config must still hold the old value: this
        // setting is applied by closing the menu, and the same field is expected to be true
        // further down.
        Assert.False(Config.ShowPing);
        Assert.Equal(
            (Language.GetText(SettingTexts.ChatSize), Language.GetText(SettingTexts.BalloonDelay)),
            (panel.chatsizeText.Text, panel.ballonChatTimeText.Text));

        // The name mode is checked while the menu is still open, unlike ShowPing, which is still
        // unchanged at this point.
        game.Click(panel.showPlayerNameMode.dropdown).Click(SettingTexts.ShowSelfOnly);
        Assert.Equal(ShowNameMode.SHOW_SELF_ONLY, Config.ShowPlayerNameMode);

        game.CloseMenu().Screenshot("settings-status-line");
        // The tuple is compared by position, so a value added on one side needs its partner at the
        // same place on the other.
        Assert.Equal((0.3f, true, false, true, true, Config.MAXCHATSIZE),
            (Config.BGMVolume, Config.SFXMute, Config.showTradeRequest, Config.ShowPing, Config.ShowGameVersion, Config.ChatSize));
        Assert.True(LogController.Instance!.Ping.Rect.IsActiveSelf && LogController.Instance.GameVersionText.Rect.IsActiveSelf);
        // The frame rate was not switched on above, so its text must stay hidden while its two
        // neighbours show.
        Assert.False(LogController.Instance.GameFrameRateText.Rect.IsActiveSelf);

        // The best animation steps every other player in every frame, in one pool.
        Assert.Equal((8, 1), (Config.AnimationQuality, MyDisplaySkeletonObject.DisplaySkeletonPool.GetPeoplePoolLength()));

        // One float array carries all the values back: flags go in as 1 or 0 and the name mode as
        // its number, so that a single comparison covers them. The pool length stands in for the
        // animation quality and shows that the stored value has taken effect, not just been read.
        var stored = game.Restart().Do(again => again.ToTitle().EnterWorld()).Ask(_ => new[]
        {
            Config.BGMVolume, Config.SFXMute ? 1 : 0, Config.showTradeRequest ? 1 : 0, Config.ShowPing ? 1 : 0,
            LogController.Instance!.Ping.Rect.IsActiveSelf ? 1 : 0, Config.ChatSize, (float)Config.ShowPlayerNameMode,
            MyDisplaySkeletonObject.DisplaySkeletonPool.GetPeoplePoolLength(),
        });
        Assert.Equal([0.3f, 1, 0, 1, 1, Config.MAXCHATSIZE, (float)ShowNameMode.SHOW_SELF_ONLY, 1], stored);
    });

    [Fact]
    public Task The_skill_bar_options_are_the_character_s_own_and_survive_a_restart() => Journey.InTown(game =>
    {
        var panel = game.OpenSettings(settings => settings.generalToggle);
        game.Click(panel.skillSwitchOnRight).Click(panel.holdPointerToSwitch).Screenshot("settings-skill-bar");
        game.CloseMenu();
        // The options are checked before the restart too, so that a click without effect is not
        // mistaken for a choice that was not stored.
        var chosen = (CharacterConfig.Instance.SkillSwithOnRight, CharacterConfig.Instance.HoldPointerToSwitch);
        Assert.Equal((false, true), chosen);

        // loadCompleted is read along with the options, so that matching values from a config that
        // has not finished loading do not pass. The last two options were not touched and must
        // both still be on.
        var stored = game.Restart().Do(again => again.ToTitle().EnterWorld()).Ask(_ => (CharacterConfig.Instance.loadCompleted,
            CharacterConfig.Instance.SkillSwithOnRight, CharacterConfig.Instance.HoldPointerToSwitch,
            CharacterConfig.Instance.DragToSwitchSetSkill, CharacterConfig.Instance.ShowSetSkillButton));
        Assert.Equal((true, false, true, true, true), stored);
    });

    [Fact]
    public Task A_screen_size_chosen_in_the_settings_resizes_the_game_around_the_open_menu() => Journey.InTown(game =>
    {
        var panel = game.OpenSettings(settings => settings.graphicsToggle);
        var sizes = panel.resolutionDropdown.dropdown;
        // Needs a display that offers at least two sizes; with only the current one, First throws
        // here.
        var other = Host.Display.Resolutions.First(size => size != Host.Display.Size);
        game.Click(sizes).Click($"{other.X} x {other.Y}").Pass(0.5).Screenshot("settings-screen-size");
        Assert.Equal(other, Host.Display.Size);
        // The menu was laid out for the old size, so a control of the same tab must still be
        // within reach in the new one.
        Assert.True(game.InReach(panel.showMapDetail.toggle));

        // Leaving the tab and coming back shows it anew; the dropdown must then point at the
        // chosen size and not at the one the game started with.
        game.Click(panel.soundToggle).Click(panel.graphicsToggle);
        Assert.Equal($"{other.X} x {other.Y}", sizes.Options[sizes.Value].Text);
        game.CloseMenu();
    });

    [Fact]
    public Task Settings_changed_and_left_open_when_the_game_is_closed_are_kept() => Journey.InTown(game =>
    {
        var panel = game.OpenSettings(settings => settings.soundToggle);
        // There is no CloseMenu before the restart, so the values have to be stored while the game
        // shuts down with the panel open.
        game.Fill(panel.sound[1].inputField, "30").Press(KeyCode.Return).Click(panel.sound[3].muteToggle);
        var stored = game.Restart().Do(again => again.ToTitle().EnterWorld()).Ask(_ => (Config.BGMVolume, Config.SFXMute));
        Assert.Equal((0.3f, true), stored);
    });

    [Fact]
    public Task The_account_buttons_open_the_contact_page_the_linking_and_the_news_and_take_the_player_out_of_a_game() =>
        Journey.InTown(game =>
        {
            var panel = game.OpenSettings(settings => settings.generalToggle);
            // One of the two ways of switching skill sets stays on.
            Assert.True(panel.dragToSwitchSetSkill.IsOn && panel.showSetSkillButton.IsOn);
            // The first click turns the button off and leaves dragging as the only way; the second
            // would turn off that one as well and must have no effect, which gives (true, false).
            game.Click(panel.showSetSkillButton).Click(panel.dragToSwitchSetSkill);
            Assert.Equal((true, false), (panel.dragToSwitchSetSkill.IsOn, panel.showSetSkillButton.IsOn));

            game.Click(panel.contactButton).Screenshot("settings-general");
            // Single also fails if the click opened the page twice.
            Assert.Equal(new Uri(SettingPanel.ContactPage), game.Host.Device.OpenedAddresses.Single());

            game.Click(panel.linkAccountButton).UntilSeen(LoginTexts.LinkHeader).Screenshot("settings-link-account");
            game.Click(LoginTexts.LinkLater).UntilGone<GuestAccountLinking>();
            game.Click(panel.newsButton).Until(game.Has<NewsPanelReborn>).Screenshot("settings-news");
            Assert.False(MenuReborn.instance!.isMenuOpen);
            // The news panel is removed directly, so that it does not lie over the steps that
            // follow.
            game.Find<NewsPanelReborn>().Rect.Destroy();

            // Announced ahead of the werewolf visit, so that the expectation is in place when the
            // error comes.
            game.ExpectError(WereWolfJourneys.HeldLock);
            game.WarpTo(Sandbox.Maps.SampleMaps.Town, instance: InstanceType.WEREWOLF).OpenSettings(settings => settings.generalToggle);
            // The player already stands on a loaded map when the button is clicked, so the loading
            // has to be seen to start before the arrival is awaited.
            game.Click(panel.sosButton).Until(() => LoadManager.IsLoading).UntilArrived();
            Assert.Equal((InstanceType.NOT_INSTANCE, false), (Map.Instance!.instanceType, MenuReborn.instance.isMenuOpen));
        });

    [Fact]
    public Task The_microphone_list_offers_what_the_system_has_and_keeps_the_choice() => Journey.InTown(game =>
    {
        // With no recording device, as on a machine without sound, only the system's default is offered.
        var panel = game.OpenSettings(settings => settings.soundToggle);
        // The same dropdown is used again after the menu has been closed and reopened, so the test
        // relies on the panel outliving a close.
        var microphones = panel.voiceChatSetting.input.deviceDropdown.dropdown;
        game.Click(microphones).UntilSeen(VoiceChatController.MicrophoneDefault).Screenshot("settings-microphones-none");
        Assert.Equal([VoiceChatController.MicrophoneDefault], microphones.Options.Select(option => option.Text));
        game.Click(VoiceChatController.MicrophoneDefault).CloseMenu();

        // A device that the system reports is offered beside it, and the one chosen is kept.
        Microphone.Devices = new ToneMicrophone();
        // The device was added while the menu was closed, so opening it must read the devices
        // again; a list filled only once would never show the new name.
        game.OpenSettings(settings => settings.soundToggle);
        game.Click(microphones).UntilSeen(ToneMicrophone.Name).Screenshot("settings-microphones");
        game.Click(ToneMicrophone.Name).CloseMenu();
        Assert.Equal(ToneMicrophone.Name, Config.jSONConfig.voiceChat.microphone);
    });

    [Fact]
    public Task The_player_changes_channel_and_logs_out_from_the_settings() => Journey.InTown(game =>
    {
        var other = game.AddClient().Do(niran => niran.ToTitle().EnterWorld("Niran"));
        // Asked inside the other client, because SelfPlayerUid read here gives this game's own
        // player.
        var niranId = other.Ask(_ => Player.SelfPlayerUid);
        // Niran has to be seen first; otherwise the later wait for her to vanish would be met
        // without any change of channel.
        game.Until(() => Player.GetPlayer(niranId) is not null);

        var panel = game.OpenSettings(settings => settings.generalToggle);
        game.Click(panel.changeChannelButton).Until(game.Has<SwitchChannel>).Screenshot("settings-channels");
        // Channels count from 0: the third toggle, index 2, must lead to ChannelId 2 on the
        // server.
        var target = game.Find<SwitchChannel>().Rect.GetComponentsInChildren<ChannelToggle>()[2];
        game.Click(target.toggle).Click(Tessu.UI.UITexts.Ok).Until(() => LoadManager.IsLoading).UntilArrived();
        Assert.Equal((2, false), (game.OnServer.ChannelId, MenuReborn.instance!.isMenuOpen));
        game.Until(() => Player.GetPlayer(niranId) is null);
        // Taken here and captured, since inside the other client's step the same property would
        // name Niran.
        var mali = Player.SelfPlayerUid;
        other.Do(niran => niran.Until(() => Player.GetPlayer(mali) is null));

        game.OpenSettings(settings => settings.generalToggle);
        game.Click(panel.logOutButton).Until(game.Has<LoginPanelLandingPage>).Screenshot("settings-logged-out");
        Assert.Null(GameScene.Instance);
    });
}
