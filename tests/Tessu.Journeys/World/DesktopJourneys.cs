namespace Tessu.Journeys;

public sealed class DesktopJourneys
{
    [Fact]
    public Task A_first_start_without_a_touch_screen_walks_by_keys_with_no_joystick_or_status_line_on_the_screen() => Journey.BeforeLaunch(game =>
    {
        Assert.False(game.Host.Device.HasTouchScreen);
        game.WithContent().Launch().AgreeToUpdate().UntilSeen("Choose your language").Click(UITexts.Confirm).UntilGone<PopupActionToggleList>();
        var settings = File.ReadAllLines(GameSettings.CONFIG_DIRECTORY);
        Assert.Contains("MovementType:1", settings);

        // The version, frame rate and ping are for whoever asks for them: a player's status line starts empty.
        string[] statusLine = ["ShowGameVersion", "ShowFramerate", "ShowPing"];
        Assert.Equal(statusLine.Select(key => $"{key}:0"), settings.Where(line => statusLine.Any(key => line.StartsWith($"{key}:"))));

        game.Until(game.Has<LoginPanelLandingPage>).EnterWorld();
        game.Until(() => UIMainManager.Instance.GetCanvasGroup(UIMainManager.UIType.JOYSTICK) is { Alpha: 0, BlocksInput: false });
        var status = game.WaitFor(() => LogController.Instance);
        Assert.False(status.GameVersionText.Rect.IsActiveSelf || status.GameFrameRateText.Rect.IsActiveSelf || status.Ping.Rect.IsActiveSelf);
        var start = game.Position;
        game.Hold(KeyCode.D, 0.6).Pass(0.5);
        Assert.True(Vector2.Distance(start, game.Position) > 2, $"Walked only from {start} to {game.Position}.");
        game.Screenshot("town-desktop", settleSeconds: 1);
    });
}
