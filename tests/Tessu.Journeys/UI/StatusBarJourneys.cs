using Tessu.Sandbox.World;
using Tessu.Social;

namespace Tessu.Journeys;

public sealed class StatusBarJourneys
{
    /// <summary>The portrait and the job badge catch no click of their own: it falls to the panel behind them, as the name's does.</summary>
    [Theory]
    [InlineData("OwnFace")]
    [InlineData("OwnJob")]
    public Task A_click_on_the_portrait_or_the_job_badge_of_the_status_bar_opens_the_own_card(string part) => Journey.InTown(game =>
    {
        int self = Player.SelfPlayerUid;
        var target = game.WaitFor(() => Scene.Objects().OfType<RectObject>().FirstOrDefault(rect => rect.Name == part && rect.IsActive));
        game.Pass(0.5).ClickAt(target.ScreenRect.Center).Until(() => PlayerCardPanelR.instance?.CharacterID == self, what: $"the own card from {part}");
        game.Pass(0.6).Screenshot($"status-bar-own-card-{part}");
    });

    /// <summary>The HP bar eases to a new value over a fifth of a second: in the drawn frames it is on its way, and then still.</summary>
    [Fact]
    public Task The_own_hp_bar_eases_down_to_a_lost_half_in_the_drawn_frames() => Journey.InTown(game =>
    {
        var status = Player.SelfPlayer!.Status;
        var bar = game.Pass(0.5).Find<PlayerStatusBarPanelReborn>().Named<Widget>("OwnHp").Rect.ScreenRect;
        int half = status.HPMax / 2;
        game.Server.Module<HealthModule>().SetHp(game.OnServer, half);
        var struck = game.Until(() => status.HP == half).DrawnPixels(bar);
        var easing = game.Pass(0.06).Screenshot("status-bar-hp-easing", 0).DrawnPixels(bar);
        var eased = game.Pass(0.3).Screenshot("status-bar-hp-eased", 0).DrawnPixels(bar);

        Assert.True(Game.Change(struck, easing) >= 6, "The HP bar does not start to move in the drawn frames");
        Assert.True(Game.Change(easing, eased) >= 6, "The HP bar jumps to its new value rather than easing");
        Assert.True(Game.Change(eased, game.Pass(0.1).DrawnPixels(bar)) < 6, "The HP bar moves on after its ease");
    });

    /// <summary>A quarter of the way to the next level, the percentage counts up through whole numbers to 25 in the drawn frames.</summary>
    [Fact]
    public Task The_experience_percentage_counts_up_in_the_drawn_frames() => Journey.InTown(game =>
    {
        var status = Player.SelfPlayer!.Status;
        var figure = game.Pass(0.5).Find<PlayerStatusBarPanelReborn>().Named<Label>("OwnExp");
        game.OnServer.SendStat(StatID.MAX_EXP, 600L);
        game.Until(() => status.MaxEXP == 600).OnServer.SendStat(StatID.EXP, 150L);
        var struck = game.Until(() => status.EXP == 150).DrawnPixels(figure.Rect.ScreenRect);
        var counting = game.Pass(0.06).Screenshot("status-bar-exp-counting", 0).DrawnPixels(figure.Rect.ScreenRect);
        var shown = figure.Text;
        var counted = game.Pass(0.3).Screenshot("status-bar-exp-counted", 0).DrawnPixels(figure.Rect.ScreenRect);

        Assert.Matches(@"^([1-9]|1\d|2[0-4]) %$", shown);
        Assert.True(Game.Change(struck, counting) >= 6 && Game.Change(counting, counted) >= 6, "The percentage does not count up in the drawn frames");
        Assert.Equal("25 %", figure.Text);
    });
}
