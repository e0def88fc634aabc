/*
 * Walks through the mail tutorial, the battle pass, its premium offers and the daily login
 * calendar in Thai and in Japanese. Texts are awaited in the language under test, and each screen
 * leaves a screenshot named after it.
 */
using Tessu.Sandbox.BattlePass;
using Tessu.Sandbox.Story;

namespace Tessu.Journeys;

public sealed class PassLanguageJourneys
{
    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_pass_the_calendar_and_the_guide_read_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        // Runs from before launch, because the language is chosen at the title screen, ahead of
        // entering the world.
        game.WithPageTutorials().ToTitle(language).EnterWorld();
        var mail = game.WaitFor(() => game.Find<TutorialPanelFullscreen>(panel => panel.tutorial?.name == SamplePageTutorials.Mail.Name));
        game.UntilSeen(SamplePageTutorials.Mail.Pages[0].Text.In(language)).Screenshot($"page-tutorial-mail-{language}");
        // The tutorial fills the screen, so it is closed before the HUD is used.
        game.Click(mail.closeButton!).Until(() => mail.IsDestroyed);

        game.ClickNamed("BattlePass");
        var pass = game.WaitFor(() => BattlePassPanel.instance);
        game.UntilSeen(SampleBattlePass.Name.In(language)).Screenshot($"battle-pass-{language}");
        game.Click(pass.unlockButton).UntilSeen(BattlePassTexts.UnlockWithItem).Screenshot($"battle-pass-premium-{language}");
        game.Click(BattlePassPremiumPanel.instance!.exitButton).Until(() => BattlePassPremiumPanel.instance is null);
        game.Click(pass.exitButton).Until(() => BattlePassPanel.instance is null);

        game.ClickNamed("OwnCard").Until(() => PlayerCardPanelR.instance is not null).ClickNamed("DailyLogin");
        // The panel can exist before its days do, so a filled dictionary is awaited too.
        game.WaitFor(() => DailyLoginPanel.instance is { dailyItemDictionary.Count: > 0 } panel ? panel : null);
        game.Pass(0.5).Screenshot($"daily-login-{language}");
    });
}
