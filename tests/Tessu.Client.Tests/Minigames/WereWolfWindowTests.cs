/*
 * Feeds the window server phases with their times in milliseconds and reads back both timer texts
 * after stepping the host.
 */
using Tessu.Client.Tests.UI;
using Tessu.Minigames;
using Tessu.UI;
using static Tessu.Minigames.WereWolf;

namespace Tessu.Client.Tests.Minigames;

/// <summary>The werewolf window's countdown, which the server's phases drive.</summary>
public sealed class WereWolfWindowTests : HubRig
{
    public override void Dispose()
    {
        WereWolf.instance?.Destroy();
        Host.Step(2);
        base.Dispose();
    }

    [Fact]
    public void A_phase_of_no_time_reads_zero_and_the_end_keeps_the_last_countdown()
    {
        var window = WereWolf.instance = UIMainManager.Instance.WerewolfCreate();
        window.ReceiveWerewolfStateChange(GameState.WAITING, 0);
        Host.Step(2);
        Assert.Equal("00:00", window.LobbyTimerText);

        // The steps use up a little of the 65 seconds, and the rest is cut to whole seconds, so 64
        // remain: 01:04.
        window.ReceiveWerewolfStateChange(GameState.DAY, 65_000);
        Host.Step(2);
        Assert.Equal("01:04", window.LobbyTimerText);
        string shown = window.TimerText;

        // The end phase's own 30 seconds must not start a countdown, even after two seconds have
        // run.
        window.ReceiveWerewolfStateChange(GameState.END, 30_000);
        Host.Run(2);
        Assert.Equal(shown, window.TimerText);
        Assert.Equal("01:04", window.LobbyTimerText);
    }
}
