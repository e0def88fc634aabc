using Tessu.Sandbox.Achievements;

namespace Tessu.Journeys;

public sealed class AchievementGuideJourneys
{
    [Fact]
    public Task An_achievements_go_button_opens_the_map_on_its_monsters_and_leads_the_way_there() => Journey.InTown(game =>
    {
        var notice = game.WaitFor(() => AchievementNotification.instance);
        game.Click(notice.button);
        var panel = game.WaitFor(() => AchievementViewPanel.instance);
        var hunter = SampleAchievements.TownLife.Achievements[0];
        game.Click(SampleAchievements.TownLife.Name.English).UntilSeen(hunter.Name.English);
        var row = game.WaitFor(() => panel.achievementList.Content.GetComponentsInChildren<AchievementDisplayObject>()
            .FirstOrDefault(each => each.achievementData?.achievement_id == hunter.Id));
        Assert.True(row.goButton.Interactable);

        // The guide closes the window and opens the map on the field, with a row for each map of the slimes.
        game.Click(row.goButton).Until(() => AchievementViewPanel.instance is null);
        var map = game.WaitFor(() => game.Find<FullScreenMap>());
        game.UntilSeen(hunter.Name.English).UntilSeen(WorldMapTexts.Navigate).Screenshot("achievement-guide-map");

        // The way there closes the map and starts the path guide.
        game.Click(WorldMapTexts.Navigate).Until(() => map.IsDestroyed && PathAssist.IsPathing).Screenshot("achievement-guide-path");
    });
}
