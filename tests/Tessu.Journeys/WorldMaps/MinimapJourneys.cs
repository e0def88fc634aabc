/*
 * Drives the minimap and the full map the way a player does, and reads the results from the
 * panels' own icon lists, texts and camera. The first journey stays on one minimap while the
 * player walks and warps between town, field and inn. The second opens the full map from the HUD
 * and works its zoom, drag, filters and details until it is closed. The third opens a map the
 * player is not on, straight from code. Marks and pictures load over several frames, so each check
 * is preceded by a wait for the state it reads.
 */
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.NPCs;
using IconType = Tessu.WorldMaps.MapPanelR.IconType;

namespace Tessu.Journeys;

public sealed class MinimapJourneys
{
    [Fact]
    public Task The_minimap_follows_the_player_and_marks_the_townspeople_and_warps() => Journey.InTown(game =>
    {
        var minimap = game.Until(() => MapPanelR.instance?.textureSprite is not null).Find<MapPanelR>();
        // The marks are counted only once each townsperson has finished loading; an earlier count
        // could fall short.
        game.Until(() => Townspeople.All.All(npc => NPC.GetNPCByID(npc.Id)?.isLoadCompleted == true));
        Assert.Equal(SampleMaps.Town.File, minimap.mapJson);
        Assert.Equal(Townspeople.All.Count, minimap.GetIconDictionary(UnitType.NPC).Count);
        Assert.Equal(SampleMaps.Town.Exits.Count, minimap.GetIconDictionary(UnitType.WARP).Count);
        // Five characters is the length of a time such as 08:30, so the wait ends when both texts
        // have been filled in.
        game.Until(() => minimap.coordinateText.Text.Length > 0 && minimap.timeText.Text.Length == 5);

        // A clock behind the server's runs back before the day began; the minimap reads the evening before, never a minus sign.
        var scene = GameScene.Instance!;
        // The offset cancels the whole server clock and then goes 600 seconds further back. With a
        // ServerTime of 3,600,000 and 20 seconds gone since its update, it is -(3600 + 20) - 600 =
        // -4220.
        scene.CustomOffsetTime = -(int)(scene.ServerTime / 1000 + Clock.Monotonic - scene.LastServerTimeUpdate) - 600;
        // Shows that the raw hour really is negative; without this the checks on the text could
        // pass without having met the case.
        Assert.True(scene.GetCurrentGameTime().hour < 0);
        game.Until(() => minimap.timeText.Text.StartsWith("21:", StringComparison.Ordinal) || minimap.timeText.Text.StartsWith("22:", StringComparison.Ordinal));
        Assert.Matches("^2[12]:[0-5][0-9]$", minimap.timeText.Text);
        // The ordinary clock is put back so that the rest of the journey does not run on the
        // shifted time.
        scene.CustomOffsetTime = 0;

        var before = minimap.mapImageTransform.AnchoredPosition;
        var start = game.Position;
        game.WalkTo(start + new Vector2(4, 0)).Pass(1.2);
        Assert.NotEqual(before, minimap.mapImageTransform.AnchoredPosition);
        // The casts drop the fraction, so a position of 12.9 by 7.2 has to read 12,7.
        Assert.Equal($"{(int)game.Position.X},{(int)game.Position.Y}", minimap.coordinateText.Text);
        game.Screenshot("minimap-town");

        // The file name alone is not enough to wait for, since the marks may follow it; one
        // gathering node shows that the field's own marks are in. Only then does the empty NPC
        // list prove that the town's marks were cleared.
        game.WarpTo(SampleMaps.Field).Until(() => minimap.mapJson == SampleMaps.Field.File && minimap.GetIconDictionary(UnitType.GATHERING_NODE).Count > 0);
        Assert.Empty(minimap.GetIconDictionary(UnitType.NPC));

        // The inn's doors arrive before its picture, which is not square and so lies off the middle; they move with it.
        float squareOffset = MapPanelR.minimapOffset;
        game.WarpTo(SampleMaps.Inn).Until(() => minimap.mapJson == SampleMaps.Inn.File && MapPanelR.minimapOffset != squareOffset);
        // Assert.All passes on an empty collection, so at least one warp must be there before the
        // offsets are compared.
        game.Until(() => minimap.GetIconDictionary(UnitType.WARP).Count > 0);
        Assert.All(minimap.GetIconDictionary(UnitType.WARP).Values, icon => Assert.Equal(MapPanelR.minimapOffset, icon.pictureOffset));
        game.WarpTo(SampleMaps.Field).Until(() => minimap.mapJson == SampleMaps.Field.File && minimap.GetIconDictionary(UnitType.GATHERING_NODE).Count > 0);
        game.Screenshot("minimap-field");
    });

    [Fact]
    public Task The_full_map_drags_zooms_filters_and_shows_what_a_map_holds() => Journey.InTown(game =>
    {
        game.Until(() => MapPanelR.instance?.textureSprite is not null).ClickNamed("FullMap");
        var map = game.Until(() => MapCameraController.instance is FullScreenMap { playerIcon: not null }).Find<FullScreenMap>();
        Assert.True(MapCameraController.IsMapOpen(out var type) && type == MapCameraController.MapDisplayType.FULL_SCREEN_MAP);
        Assert.False(MapPanelR.instance!.minimap.SceneObject.IsActive);
        // The full map keeps lists of icons by IconType, whereas the minimap keeps dictionaries by
        // UnitType.
        Assert.Equal(Townspeople.All.Count, map.Icons[IconType.NPC].Count);
        Assert.Equal(SampleMaps.Town.Name.In(Journey.Language), map.mapName.Text);
        game.Pass(0.5).Screenshot("fullmap-town");

        float zoom = map.ZoomLevel;
        game.ClickNamed("ZoomIn").Pass(0.3);
        Assert.Equal(map.Clamp(zoom - 90), map.ZoomLevel);
        game.Wheel(-1).Pass(0.3);
        // The button takes 90 off and the wheel gives 30 back, both counted from the starting
        // zoom: 400 would go to 310 and then 340, as long as neither step meets a limit.
        Assert.Equal(map.Clamp(zoom - 60), map.ZoomLevel);
        var camera = map.mapCamera.Position;
        var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
        game.Drag(middle, middle + new Vector2(-200, 0)).Pass(0.5);
        Assert.NotEqual(camera, map.mapCamera.Position);

        game.Click(WorldMapTexts.MapDetail).Until(() => map.MapDataDetailPanelInstance.source_map_data_object?.dataElements.Count > 0);
        game.Pass(0.8).Screenshot("fullmap-detail");

        // The filter button is a toggle: this click hides the townspeople and the same click
        // further down brings them back. The warps are checked in between to show that the filter
        // touches its own kind only.
        game.ClickNamed($"filter {DisplayMode.NPC}").Pass(0.2);
        Assert.All(map.Icons[IconType.NPC], icon => Assert.False(icon.SceneObject.IsActiveSelf));
        Assert.All(map.Icons[IconType.WARP], icon => Assert.True(icon.SceneObject.IsActiveSelf));
        game.ClickNamed($"filter {DisplayMode.NPC}").Pass(0.2);
        Assert.All(map.Icons[IconType.NPC], icon => Assert.True(icon.SceneObject.IsActiveSelf));

        // The detail panel is put away first, which leaves the map clear for the click on a warp
        // icon.
        game.ClickNamed("HideDetail").Pass(0.3);
        game.Click(map.Icons[IconType.WARP][0]).Until(() => MapDataDetailPanel.midScreenInstance is not null).Pass(0.8);
        game.Screenshot("fullmap-warp-detail");
        game.Click(MapDataDetailPanel.midScreenInstance!.closeButton!).Until(() => MapDataDetailPanel.midScreenInstance is null);

        game.Click(map.closeButton).Until(() => !MapCameraController.IsMapOpen(out _));
        Assert.True(MapPanelR.instance!.minimap.SceneObject.IsActive);
        // Closing the map must also give back the movement lock, or the player would be left
        // standing.
        Assert.False(InputManager.instance!.IsLocked(InputType.MOVEMENT));
    });

    [Fact]
    public Task The_full_map_of_another_map_has_its_own_marks_and_no_player() => Journey.InTown(game =>
    {
        var map = FullScreenMap.OpenEmptyFullScreenMap(SampleMaps.Field.File);
        game.Until(() => map.Icons[IconType.MONSTER].Count > 0);
        Assert.Null(map.playerIcon);
        Assert.Equal(SampleMaps.Field.Name.In(Journey.Language), map.mapName.Text);
        Assert.NotEmpty(map.Icons[IconType.GATHERING_NODE]);
        Assert.NotEmpty(map.Icons[IconType.FISHING_SPOT]);

        // Narrows the map to a single monster id, taken from the first icon, so marks of other
        // kinds must go inactive.
        map.ChangeMapAndIconFilter(SampleMaps.Field.Id, IconType.MONSTER, map.Icons[IconType.MONSTER][0].iconData!.id);
        game.Pass(0.2);
        Assert.All(map.Icons[IconType.GATHERING_NODE], icon => Assert.False(icon.SceneObject.IsActiveSelf));
        game.Screenshot("fullmap-field-monsters");

        map.ChangeMap(SampleMaps.Town.File);
        // Changing to the same map a second time is deliberate: the marks are built again, and
        // there must still be exactly one player icon among them.
        map.ChangeMap(SampleMaps.Town.File);
        game.Pass(0.2);
        Assert.Single(map.Rect.GetComponentsInChildren<MapIcon>(), icon => icon.iconData?.iconType == IconType.PLAYER);
        MapCameraController.CloseAllMap();
        game.Pass(0.2);
        Assert.False(MapCameraController.IsMapOpen(out var none));
        // The out value is FULL_SCREEN_MAP even with no map open, so it says something only when
        // IsMapOpen returns true.
        Assert.Equal(MapCameraController.MapDisplayType.FULL_SCREEN_MAP, none);
    });
}
