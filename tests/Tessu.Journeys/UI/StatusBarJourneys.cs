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
}
