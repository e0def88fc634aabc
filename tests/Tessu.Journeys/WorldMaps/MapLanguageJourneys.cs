/*
 * Takes the minimap, the full map, its detail panel and the world map through Thai and Japanese,
 * leaving a screenshot named after the language at each stop. The language is picked at the title,
 * before the world is entered, so what loads afterwards is already shown in it.
 */
using Tessu.Sandbox.Maps;

namespace Tessu.Journeys;

public sealed class MapLanguageJourneys
{
    [Theory]
    [InlineData("thai")]
    [InlineData("japanese")]
    public Task The_maps_read_in_every_language(string language) => Journey.BeforeLaunch(game =>
    {
        game.ToTitle(language).EnterWorld();
        game.Until(() => MapPanelR.instance?.textureSprite is not null).Screenshot($"minimap-{language}");
        game.ClickNamed("FullMap").Until(() => MapCameraController.instance is FullScreenMap);
        var map = game.Find<FullScreenMap>();
        // The expected name comes from the same lookup the game uses, so the check holds in either
        // language without a translated text here.
        Assert.Equal(MapDataDisplay.GetMapName(SampleMaps.Town.File), map.mapName.Text);
        game.Click(WorldMapTexts.MapDetail).Until(() => map.MapDataDetailPanelInstance.source_map_data_object?.dataElements.Count > 0)
            .Pass(0.8).Screenshot($"fullmap-detail-{language}");
        game.Click(WorldMapTexts.WorldMapButton)
            .Until(() => MapCameraController.instance is WorldMap { isLoadInterfaceComplete: true, isLoadWorldMapComplete: true })
            .Pass(0.8).Screenshot($"worldmap-{language}");

        var world = game.Find<WorldMap>();
        // Single fails the test if no taxi node, or more than one, carries the cove's file.
        var cove = WorldMap.taxiNodeDictionary.Values.Single(node => node.mapJson == SampleMaps.Cove.File);
        game.ClickNamed("HideDetail").ClickNamed("ZoomOut").ClickNamed("ZoomOut").ClickNamed("ZoomOut").Pass(0.5)
            .Click(cove.toggle!).Until(() => world.FocusedNode == cove).UntilSeen(SampleMaps.Cove.Name.In(language))
            .Pass(0.8).Screenshot($"worldmap-cove-{language}");
    });
}
