using Tessu.Sandbox.Achievements;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Work;
using IconType = Tessu.WorldMaps.MapPanelR.IconType;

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
        game.Click(SampleAchievements.TownLife.Name.In(Journey.Language)).UntilSeen(hunter.Name.In(Journey.Language));
        var row = game.WaitFor(() => panel.achievementList.Content.GetComponentsInChildren<AchievementDisplayObject>()
            .FirstOrDefault(each => each.achievementData?.achievement_id == hunter.Id));
        Assert.True(row.goButton.Interactable);

        // The guide closes the window and opens the map on the field, with a row for each map of the slimes.
        game.Click(row.goButton).Until(() => AchievementViewPanel.instance is null);
        var map = game.WaitFor(() => game.Find<FullScreenMap>());
        game.UntilSeen(hunter.Name.In(Journey.Language)).UntilSeen(WorldMapTexts.Navigate).Screenshot("achievement-guide-map");

        // The way there closes the map and starts the path guide.
        game.Click(WorldMapTexts.Navigate).Until(() => map.IsDestroyed && PathAssist.IsPathing).Screenshot("achievement-guide-path");
    });

    [Fact]
    public Task The_oven_s_achievement_and_a_loaf_s_sources_find_the_oven_on_the_square() => Journey.InTown(game =>
    {
        var notice = game.WaitFor(() => AchievementNotification.instance);
        game.Click(notice.button);
        var panel = game.WaitFor(() => AchievementViewPanel.instance);
        var baking = SampleAchievements.TownLife.Achievements.Single(each => each.Id == 2004);
        // Lower in the list than the window shows at once: the wheel brings it into view.
        game.Click(SampleAchievements.TownLife.Name.In(Journey.Language)).UntilSeen(SampleAchievements.TownLife.Achievements[0].Name.In(Journey.Language))
            .Hover(panel.achievementList).Wheel(-5).UntilSeen(baking.Name.In(Journey.Language));
        var row = game.WaitFor(() => panel.achievementList.Content.GetComponentsInChildren<AchievementDisplayObject>()
            .FirstOrDefault(each => each.achievementData?.achievement_id == baking.Id));
        Assert.True(row.goButton.Interactable);

        // The guide opens the map of the town, and its focus shows the oven alone among the marks.
        game.Click(row.goButton).Until(() => AchievementViewPanel.instance is null);
        var map = game.WaitFor(() => game.Find<FullScreenMap>());
        game.UntilSeen(baking.Name.In(Journey.Language)).Click(WorldMapTexts.Focus);
        game.Until(() => map.mapJson == SampleMaps.Town.File && map.Icons[IconType.WORK_MACHINE] is [{ SceneObject.IsActiveSelf: true } oven]
            && oven.iconData!.id == SampleWork.OvenMachineId, what: "the oven marked on the town's map").Screenshot("achievement-guide-oven");
        Assert.All(map.Icons[IconType.NPC], icon => Assert.False(icon.SceneObject.IsActiveSelf));

        // From the field, a loaf's sources in the map's search name the oven's recipe, whose focus turns the map to the oven.
        game.Click(map.closeButton).Until(() => map.IsDestroyed);
        game.WarpTo(SampleMaps.Field);
        game.Until(() => MapPanelR.instance?.textureSprite is not null).ClickNamed("FullMap");
        map = game.Until(() => MapCameraController.instance is FullScreenMap { playerIcon: not null }).Find<FullScreenMap>();
        Assert.Equal(SampleMaps.Field.File, map.mapJson);
        game.Click(map.searchOpenButton);
        var search = game.Until(() => map.MapDataDetailPanelInstance.search is { isSearching: true }).Find<WikiSearch>();
        string loaf = ItemData.Get(SampleWork.HerbBread)!.itemName;
        // The results follow the typing, so the loaf's row is taken once they hold it alone.
        game.Fill(search.inputField, loaf).Until(() => search.shownResults.Count > 0 && search.shownResults.All(result => result.id == SampleWork.HerbBread));
        game.Click(game.WaitFor(() => search.searchScrollRect.Rect.GetComponentsInChildren<SearchResultModule>()
            .FirstOrDefault(result => result.source_data.id == SampleWork.HerbBread)));
        string recipe = SampleWork.AutoRecipes[0].Title.In(Journey.Language);
        // The recipe bears the loaf's own name, so its line is the one that also offers to show the oven.
        var focus = game.WaitFor(() => search.searchResultPanel.Rect.GetComponentsInChildren<DataElement>()
            .Where(each => each.Rect.GetComponentsInChildren<Label>().Any(label => label.Text.Contains(recipe, StringComparison.Ordinal)))
            .SelectMany(each => each.Rect.GetComponentsInChildren<Button>())
            .FirstOrDefault(button => button.Label?.Text == Language.GetText(WorldMapTexts.Focus)));
        game.Click(focus);
        game.Until(() => map.mapJson == SampleMaps.Town.File && map.Icons[IconType.WORK_MACHINE] is [{ SceneObject.IsActiveSelf: true }],
            what: "the oven marked on the town's map").Screenshot("item-source-oven");
    });
}
