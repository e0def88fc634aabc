namespace Tessu.Journeys;

public sealed class DeveloperMenuJourneys
{
    [Fact]
    public Task The_settings_offer_no_developer_menu_as_shipped() => Journey.InTown(game =>
    {
        var panel = game.OpenSettings(settings => settings.generalToggle);
        Assert.False(panel.developerButton.Rect.IsActiveSelf);
    });

    [Fact]
    public Task The_developer_menu_opens_the_score_panel() => Journey.BeforeLaunch(game =>
    {
        game.WithSettings("""{ "DeveloperMenu": true }""").ToTitle().EnterWorld();
        game.OpenDeveloperMenu().Screenshot("developer-menu");
        game.Click(DeveloperTexts.ScorePanel).Until(game.Has<ScorePanel>);
        var scores = game.Find<ScorePanel>();
        Assert.Equal(Language.GetText(DeveloperTexts.ScorePanelHeader), scores.Header);
        var lines = scores.playerScoreObjects.Values.Select(line => line.playerNameText.Text.Split(". \t ")).ToList();
        Assert.Equal(Player.GetAllPlayersList().Count, lines.Count);
        Assert.Contains(lines, line => line[1] == Player.SelfPlayer!.Status.Name);
        Assert.Equal([.. Enumerable.Range(1, lines.Count).Select(rank => $"{rank}")], lines.Select(line => line[0]).Order());
        game.Screenshot("developer-score-panel");
    });
}

public static class DeveloperActions
{
    extension(Game game)
    {
        /// <summary>Opens the developer menu from the settings' button; client.json must have switched it on.</summary>
        public Game OpenDeveloperMenu()
        {
            var panel = game.OpenSettings(settings => settings.generalToggle);
            return game.Click(panel.developerButton).Until(game.Has<DeveloperMenuPanel>);
        }
    }
}
