namespace Tessu.Journeys;

public sealed class SettingJourneys
{
    [Fact]
    public Task Settings_take_effect_when_the_menu_closes_and_survive_a_restart() => Journey.InTown(game =>
    {
        var panel = game.OpenSettings(settings => settings.soundToggle);
        game.Screenshot("settings-sound").Fill(panel.sound[1].inputField, "30").Click(panel.sound[3].muteToggle);
        game.Click(panel.graphicsToggle).Screenshot("settings-graphics").Click(panel.socialToggle).Screenshot("settings-social");
        game.Click(panel.showTradeRequest.toggle).Click(panel.otherToggle).Screenshot("settings-other");
        game.Click(panel.showPing.toggle).Click(panel.showGameVersion.toggle).Fill(panel.chatSize.inputField, "99");
        Assert.True(Config.ShowPing);

        game.Click(panel.showPlayerNameMode.dropdown).Click(SettingTexts.ShowSelfOnly);
        Assert.Equal(ShowNameMode.SHOW_SELF_ONLY, Config.ShowPlayerNameMode);

        game.CloseMenu();
        Assert.Equal((0.3f, true, false, false, false, Config.MAXCHATSIZE),
            (Config.BGMVolume, Config.SFXMute, Config.showTradeRequest, Config.ShowPing, Config.ShowGameVersion, Config.ChatSize));
        Assert.False(LogController.Instance!.Ping.Rect.IsActiveSelf || LogController.Instance.GameVersionText.Rect.IsActiveSelf);

        var stored = game.Restart().Do(again => again.ToTitle().EnterWorld()).Ask(_ => new[]
        {
            Config.BGMVolume, Config.SFXMute ? 1 : 0, Config.showTradeRequest ? 1 : 0, Config.ShowPing ? 1 : 0,
            LogController.Instance!.Ping.Rect.IsActiveSelf ? 1 : 0, Config.ChatSize, (float)Config.ShowPlayerNameMode,
        });
        Assert.Equal([0.3f, 1, 0, 0, 0, Config.MAXCHATSIZE, (float)ShowNameMode.SHOW_SELF_ONLY], stored);
    });
}
