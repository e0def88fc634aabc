/*
 * Takes a first start on a device without a touch screen from before the launch to a walk in the
 * town. It checks the settings that the start writes to disk, then that the world follows them:
 * the joystick hidden, the status line active and the character moved by a key.
 */
namespace Tessu.Journeys;

public sealed class DesktopJourneys
{
    [Fact]
    public Task A_first_start_without_a_touch_screen_walks_by_keys_with_no_joystick_and_shows_the_status_line() => Journey.BeforeLaunch(game =>
    {
        Assert.False(game.Host.Device.HasTouchScreen);
        game.WithContent().Launch().AgreeToUpdate().UntilSeen("Choose your language").Click(UITexts.Confirm).UntilGone<PopupActionToggleList>();
        var settings = File.ReadAllLines(GameSettings.CONFIG_DIRECTORY);
        Assert.Contains("MovementType:1", settings);

        // The status line shows the version, the frame rate and the ping until the player switches them off.
        string[] statusLine = ["ShowGameVersion", "ShowFramerate", "ShowPing"];
        // Equal compares in order, so the file must hold these three lines in this order, once
        // each and with the value 1.
        Assert.Equal(statusLine.Select(key => $"{key}:1"), settings.Where(line => statusLine.Any(key => line.StartsWith($"{key}:"))));

        game.Until(game.Has<LoginPanelLandingPage>).EnterWorld();
        game.Until(() => UIMainManager.Instance.GetCanvasGroup(UIMainManager.UIType.JOYSTICK) is { Alpha: 0, BlocksInput: false });
        var status = game.WaitFor(() => LogController.Instance);
        Assert.True(status.GameVersionText.Rect.IsActiveSelf && status.GameFrameRateText.Rect.IsActiveSelf && status.Ping.Rect.IsActiveSelf);
        var start = game.Position;
        // The key is held for 0.6 seconds, which must carry the character more than 2 units.
        game.Hold(KeyCode.D, 0.6).Pass(0.5);
        Assert.True(Vector2.Distance(start, game.Position) > 2, $"Walked only from {start} to {game.Position}.");
        game.Screenshot("town-desktop", settleSeconds: 1);
    });
}
