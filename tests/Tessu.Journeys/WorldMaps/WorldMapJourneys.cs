/*
 * Exercises the world map and its taxi: where it may be opened, what it offers and what a ride
 * costs. Clicking a place's toggle makes it the FocusedNode, which draws the route and fills the
 * detail panel whose warp element holds the travel button. The button's label and state depend on
 * the fare, the gold and whether the player stands at a stop. Rides are followed through to the
 * arrival, with the gold read on the server.
 */
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.WorldMaps;

namespace Tessu.Journeys;

public sealed class WorldMapJourneys
{
    [Fact]
    public Task The_world_map_shows_the_places_and_a_taxi_ride_is_paid_in_gold() => Journey.InTown(game =>
    {
        game.Until(() => MapPanelR.instance?.textureSprite is not null).ClickNamed("FullMap")
            .Until(() => MapCameraController.instance is FullScreenMap).Click(WorldMapTexts.WorldMapButton);
        // Both flags are awaited, since the interface and the map itself finish loading
        // separately.
        var world = game.Until(() => MapCameraController.instance is WorldMap { isLoadInterfaceComplete: true, isLoadWorldMapComplete: true })
            .Find<WorldMap>();
        Assert.Equal(SampleMaps.Town.File, world.playerNode!.mapJson);
        Assert.NotNull(world.mapBG.Sprite);
        Assert.False(game.Has<FullScreenMap>());
        game.Until(() => world.MapDataDetailPanelInstance.source_map_data_object?.dataElements.Count > 0).Pass(0.8).Screenshot("worldmap-town");

        // The camp is a taxi stop away: the server names the fare, and the route is drawn to it.
        var camp = WorldMap.taxiNodeDictionary.Values.Single(node => node.mapJson == SampleMaps.Camp.File);
        // The zoom buttons stand clear of the place's details.
        game.ClickNamed("ZoomOut").ClickNamed("ZoomOut").ClickNamed("HideDetail").Pass(0.5);
        Assert.Equal(450, world.ZoomLevel);
        game.Click(camp.toggle!).Until(() => world.FocusedNode == camp);
        // The route has one child line for each stretch: one from town to camp here, and two for
        // the cove in the next journey.
        Assert.Single(world.activeLineContainer.Rect.Children);
        int fare = WorldMapModule.FarePerStretch;
        // The button belongs to the details of the focused place, so it is looked up only after
        // the camp has the focus.
        var travel = world.MapDataDetailPanelInstance.source_map_data_object!.GetFirstElement(DisplayMode.WARP)!.taxi_warp_button;
        // The fare arrives from the server after the focus changes; until then the button may not
        // be ready to click.
        game.Until(() => travel.Label.Text.Contains($"{fare}") && travel.Interactable).Pass(0.8).Screenshot("worldmap-camp");

        // Gold is read on the server before and after the ride, so the check is on what was really
        // charged and not on what the client shows.
        int gold = game.Server.Run(() => game.OnServer.Character.Gold);
        game.Click(travel).UntilSeen(Language.Format(WorldMapTexts.TravelQuestion, SampleMaps.Camp.Name.In(Journey.Language), fare)).Screenshot("worldmap-confirm");
        game.Click(UITexts.Confirm).Until(() => LoadManager.IsLoading).UntilArrived();
        Assert.Equal(SampleMaps.Camp.File, Map.GetMapName());
        Assert.Equal(gold - fare, game.Server.Run(() => game.OnServer.Character.Gold));

        // The taxi sets her down on the camp's teleport point.
        var landing = game.WaitFor(() => TeleportPoint.teleportPointDictionary.Get(WorldMapModule.FirstTeleportPoint + camp.taxi_id));
        // Half a unit of slack is allowed between the point and where the player stands.
        Assert.True(Vector2.Distance(landing.IsometricPosition.XY, game.Position) < 0.5f, $"{game.Position} is not {landing.IsometricPosition}");
        Assert.False(MapCameraController.IsMapOpen(out _));
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    });

    [Fact]
    public Task The_cove_up_the_coast_is_a_ride_by_way_of_the_camp_and_its_path_leads_down_to_the_camp() => Journey.InTown(game =>
    {
        game.Until(() => MapPanelR.instance?.textureSprite is not null).ClickNamed("FullMap")
            .Until(() => MapCameraController.instance is FullScreenMap).Click(WorldMapTexts.WorldMapButton);
        var world = game.Until(() => MapCameraController.instance is WorldMap { isLoadInterfaceComplete: true, isLoadWorldMapComplete: true })
            .Find<WorldMap>();
        // The comparison minds the order, so adding or moving a taxi node in the sample world
        // means changing this list.
        Assert.Equal(
            [SampleMaps.Town.File, SampleMaps.Field.File, SampleMaps.Camp.File, SampleMaps.Cove.File],
            world.world!.taxiNodes.Select(node => node.mapJson));

        // The way to the cove goes through the camp, so the route has two stretches and the fare is paid for both.
        var cove = WorldMap.taxiNodeDictionary.Values.Single(node => node.mapJson == SampleMaps.Cove.File);
        game.ClickNamed("HideDetail").ClickNamed("ZoomOut").ClickNamed("ZoomOut").ClickNamed("ZoomOut").Pass(0.5)
            .Click(cove.toggle!).Until(() => world.FocusedNode == cove);
        Assert.Equal(2, world.activeLineContainer.Rect.Children.Count);
        // The fare grows with the stretches and not with the distance: at 50 a stretch, the two to
        // the cove would cost 100.
        int fare = 2 * WorldMapModule.FarePerStretch;
        var travel = world.MapDataDetailPanelInstance.source_map_data_object!.GetFirstElement(DisplayMode.WARP)!.taxi_warp_button;
        game.Until(() => travel.Label.Text.Contains($"{fare}") && travel.Interactable).UntilSeen(SampleMaps.Cove.Name.In(Journey.Language))
            .Pass(0.8).Screenshot("worldmap-cove");
        int gold = game.Server.Run(() => game.OnServer.Character.Gold);
        game.Click(travel).Click(UITexts.Confirm).Until(() => LoadManager.IsLoading).UntilArrived();
        Assert.Equal((SampleMaps.Cove.File, gold - fare), (Map.GetMapName(), game.Server.Run(() => game.OnServer.Character.Gold)));
        game.Pass(1).Screenshot("cove");

        // Its pier is a fishing spot, and from the cove the path walks down to the camp.
        game.WalkTo(new Vector2(24, 15.5f)).Until(() => UIMainManager.Instance.mainUI!.fishingSpotNotification.SceneObject.IsActive);
        var exit = SampleMaps.Cove.Exits.Single().Tile;
        // A warp does not answer again until WARP_REPEAT_DELAY has passed, hence the pause. The
        // walk is given the warp's question as its end, because the player is asked before being
        // taken to the camp.
        game.Pass(Warp.WARP_REPEAT_DELAY).WalkTo(new Vector2(exit.X, exit.Y), () => game.Sees(WorldTexts.WarpQuestion))
            .Click(UITexts.Confirm).Until(() => LoadManager.IsLoading).UntilArrived();
        Assert.Equal(SampleMaps.Camp.File, Map.GetMapName());
    });

    [Fact]
    public Task From_a_field_without_a_stop_or_without_the_gold_no_ride_is_offered() => Journey.InTown(game =>
    {
        game.WarpTo(SampleMaps.Field);
        // The map opens on the id it is given, the town, although the player stands in the field.
        WorldMap.OpenWorldMap(SampleMaps.Town.Id);
        var world = game.Until(() => MapCameraController.instance is WorldMap { isLoadInterfaceComplete: true }).Find<WorldMap>();
        game.Until(() => world.FocusedNode?.mapJson == SampleMaps.Town.File);
        var travel = world.MapDataDetailPanelInstance.source_map_data_object!.GetFirstElement(DisplayMode.WARP)!.taxi_warp_button;
        // The place itself has a stop; the ride is refused because the field, where the player is,
        // has none.
        game.Until(() => travel.Label.Text == Language.GetText(WorldMapTexts.CannotTravel)).Pass(0.8).Screenshot("worldmap-no-taxi");
        Assert.False(travel.Interactable);

        // Asking again while it is open only focuses.
        WorldMap.OpenWorldMap(SampleMaps.Camp.Id);
        game.Until(() => world.FocusedNode?.mapJson == SampleMaps.Camp.File);
        Assert.Same(world, MapCameraController.instance);
        // Closed before the next case, which would otherwise only move the focus of the open map.
        MapCameraController.CloseAllMap();

        game.WarpTo(SampleMaps.Town);
        // Ten gold is set on the server and is less than the fare, so this time the stop is there
        // and only the money is missing.
        game.Server.Run(() => game.OnServer.Character.Gold = 10);
        WorldMap.OpenWorldMap(SampleMaps.Camp.Id);
        world = game.Until(() => MapCameraController.instance is WorldMap { isLoadInterfaceComplete: true }).Find<WorldMap>();
        game.Until(() => world.FocusedNode?.mapJson == SampleMaps.Camp.File);
        // The map was closed and opened anew, so world and travel must be fetched again; the
        // earlier ones belong to the closed map.
        travel = world.MapDataDetailPanelInstance.source_map_data_object!.GetFirstElement(DisplayMode.WARP)!.taxi_warp_button;
        game.Until(() => travel.Label.Text.Contains("F15E6E"));
        Assert.False(travel.Interactable);
    });

    [Fact]
    public Task Inside_an_instance_the_world_map_is_refused() => Journey.InTown(game =>
    {
        game.WarpTo(SampleMaps.Inn, instance: InstanceType.PRIVATE_HOUSING);
        // Opening is refused with a message, and no map may be left open behind it.
        WorldMap.OpenWorldMap(-1);
        game.UntilSeen(WorldMapTexts.NoWorldMapHere);
        Assert.False(MapCameraController.IsMapOpen(out _));
    });
}
