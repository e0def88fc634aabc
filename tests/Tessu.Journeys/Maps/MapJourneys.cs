/*
 * Plays journeys through the sample maps and checks height and water, nightfall, a room's fog,
 * zoom and minimap, the meshes of lights, and what warping leaves behind. They start in town,
 * bring the player or a light into place, let frames pass, and then read live map objects, drawn
 * pixels or mesh vertices. The waits before those reads matter, because fades and mesh rebuilds
 * take effect over later frames. SetHour sets up the nightfall journey by shifting the scene's
 * clock offset.
 */
using Tessu.Sandbox.Maps;

namespace Tessu.Journeys;

public sealed class MapJourneys
{
    [Fact]
    public Task A_player_climbs_the_terrace_swims_and_sees_night_fall() => Journey.InTown(game =>
    {
        var self = Player.SelfPlayer!;
        game.WarpTo(SampleMaps.Town, new Vector2(25, 25)).WalkTo(new Vector2(16, 16)).Screenshot("map-terrace");
        Assert.Equal(4, self.IsometricPosition.Z, 0.01f);

        game.WarpTo(SampleMaps.Town, new Vector2(57, 47)).WalkTo(new Vector2(57, 55)).Screenshot("map-swimming");
        Assert.Equal(WaterTile.DEEP, self.PlayerAvatar.waterClippingTypeActual);

        // From noon the light fades slowly into the night's: the lawn is drawn darker a few seconds on, and darker still once the
        // fade has run its ten seconds.
        game.WarpTo(SampleMaps.Town);
        SetHour(12);
        // Twelve seconds outlast a ten-second fade, so the noon sample comes from settled light
        // and not from a change still under way.
        game.Pass(12);
        var lawn = new Rect(Journey.ScreenWidth * 0.6f, Journey.ScreenHeight * 0.3f, 160, 100);
        var noon = game.DrawnPixels(lawn);
        SetHour(23);
        // The tuple is evaluated from left to right: the first sample is taken 4 seconds after the
        // hour changes and the second at 4 + 8 = 12 seconds, past the fade's end. Swapping the two
        // would break the comparison.
        var (on, night) = (game.Pass(4).DrawnPixels(lawn), game.Pass(8).DrawnPixels(lawn));
        Assert.True(Game.Change(noon, on) >= 8 && Game.Change(on, night) >= 8,
            $"The light changed by {Game.Change(noon, on)} in the fade's first four seconds and by {Game.Change(on, night)} after.");
        game.Screenshot("map-night");
        Assert.InRange(GameManager.MainCamera!.LightCamera!.BackgroundColor.R, 0.3f, 0.5f);
        Assert.NotNull(self.Main!.fallingGroup.GetComponentInChildren<SpriteLightFilter>());
    });

    [Fact]
    public Task The_fog_lifts_from_a_room_as_the_player_enters() => Journey.InTown(game =>
    {
        // Through the middle of the doorway in the partition, clear of the stools and of the bed beyond it.
        game.WarpTo(SampleMaps.Inn, new Vector2(11, 8)).Screenshot("map-inn-hall");
        var fog = Map.Root!.floorGroup.Find("Fog Map Group/[group][2]")!;
        var (bed, wall) = (InRoom(SampleDecorations.Bed), InRoom(SampleDecorations.Partition));
        // From the hall all three hold, and after the walk all three must be reversed. Comparing
        // them together catches fog that lifts while the bed stays hidden or the wall stays
        // flipped.
        Assert.Equal((true, true, true), (fog.IsActive, IsHidden(bed), wall.GetFlipForward()));

        game.WalkTo(new Vector2(17, 8)).Screenshot("map-inn-room");
        Assert.Equal((false, false, false), (fog.IsActive, IsHidden(bed), wall.GetFlipForward()));

        // The closing bracket in the prefix keeps id 1 from also matching id 12. Of the
        // decorations of that kind, the one wanted stands on a tile of group 2, the group whose
        // fog is watched; its position is cut to whole tiles for the lookup.
        static MyIsometricTransform InRoom(SampleDecoration kind) => Map.Root!.decorationGroup.Children
            .Where(placed => placed.Name.StartsWith($"[DECORATION][{kind.Id}]"))
            .Select(placed => placed.GetComponent<MyIsometricTransform>()!)
            .First(body => Map.Root.GetTileGroup((int)body.position.X, (int)body.position.Y) == 2);

        // The condition is a number, and every value but 0 counts as hidden.
        static bool IsHidden(MyIsometricTransform body) =>
            body.controllerGroup.GetComponentInChildren<MyDisplayController>()!.GetHideDisplayCondition() != 0;
    });

    [Fact]
    public Task The_buttons_zoom_and_a_drawn_minimap_is_saved() => Journey.InTown(game =>
    {
        Config.ShowZoomButton = true;
        game.ClickNamed("ZoomIn").ClickNamed("ZoomIn").ClickNamed("ZoomOut").Screenshot("map-zoom-buttons");
        Assert.Equal(400, GameManager.MainCamera!.OrthographicSize);

        // The picture is saved from the callback given to Create, so the file is looked for only
        // after the saved message has been seen.
        MinimapTexture.Create("town", Map.Root!.GetMapJSON()!, (_, _, _, _) => MinimapTexture.SaveMinimapPNG("town"));
        game.UntilSeen(MapTexts.MinimapSaved);
        Assert.True(File.Exists(Path.Combine(game.Host.Device.GalleryFolder, "Tessu Vanto Minimap", "town.png")));
    });

    [Fact]
    public Task A_point_light_takes_a_new_fade_only_with_its_next_rebuild() => Journey.InTown(game =>
    {
        Map.Instance!.SetCustomLightFilter(Color.Hex(0x202030, 0));
        var light = PointLightFilter.Create("torch", Player.SelfPlayer!, 10, 0.5f, 40, 1, 0.6f, 0.2f, 1);
        game.Screenshot("map-point-light");
        var disc = light.GetComponent<MeshRenderer>()!.Mesh!;
        Assert.Equal((122, new Vector2(320, 0)), (disc.Vertices.Length, disc.Vertices[1].Position));

        // SetGradius alone leaves the mesh as it was: two steps later vertex 0 still has U 0.5.
        // SetOffset brings the rebuild that takes up the new fade as well, and U becomes 1.
        light.SetGradius(2);
        game.Step(2);
        Assert.Equal(0.5f, disc.Vertices[0].Uv.X);
        light.SetOffset(0);
        game.Step(2);
        Assert.Equal(1, disc.Vertices[0].Uv.X);
    });

    [Fact]
    public Task Fifty_warps_leave_no_objects_or_textures_behind() => Journey.InTown(game =>
    {
        // The title's music is still fading out after the first trip.
        RoundTrip();
        var before = RoundTrip();
        // ToList runs every trip, in order, before the last count is taken. The 24 trips of two
        // warps each make 48 more after the baseline.
        var after = Enumerable.Range(0, 24).Select(_ => RoundTrip()).ToList()[^1];

        // A short-lived object may be in the first count, so the counts may fall but never rise.
        Assert.True(after.Objects <= before.Objects && after.Textures <= before.Textures, $"{before} grew to {after}.");

        (int Objects, int Textures) RoundTrip()
        {
            // Both counts are taken at the same point, in the inn two seconds after arriving, so a
            // difference comes from what has piled up and not from the map being shown.
            game.WarpTo(SampleMaps.Camp).WarpTo(SampleMaps.Inn).Pass(2);
            return (SceneObject.LiveCount, Texture.LiveCount);
        }
    });

    [Fact]
    public Task Walls_cut_a_flashlight_short() => Journey.InTown(game =>
    {
        var self = Player.SelfPlayer!;
        game.WarpTo(SampleMaps.Town, new Vector2(35.5f, 31));
        Map.Instance!.SetCustomLightFilter(Color.Hex(0x202030, 0));
        self.IsometricRotation = Approximate.DEGREES_045;
        self.SetLightFilterPreset(Player.LightPreset.SH_FLASHLIGHT_ON, false, true, Player.DefaultLightRadius, 45);
        game.Screenshot("map-flashlight");

        // The middle ray meets the fountain two and a half tiles ahead.
        var cone = self.Main!.fallingGroup.GetComponentInChildren<SpotLightFilter>()!.GetComponent<MeshRenderer>()!.Mesh!;
        // The numbers fit one apex and 31 rim points: 30 triangles between neighbouring rays, at 3
        // indices each, make 90. The middle of rim points 1 to 31 is vertex 16, the one measured
        // below.
        Assert.Equal((32, 90), (cone.Vertices.Length, cone.Indices.Length));
        Assert.InRange(Vector2.Distance(new Vector2(80, -40), cone.Vertices[16].Position), 0, 1);
    });

    private static void SetHour(int hour)
    {
        // Accepts the hour only up to its fifth minute, which leaves most of it for the journey to
        // run in. The offset is only ever raised, so from 12:30 a call for 12 goes on until the
        // clock comes round to 12 again.
        while (GameScene.Instance!.GetCurrentGameTime() is var time && (time.hour != hour || time.minute > 5))
        {
            GameScene.Instance.CustomOffsetTime++;
        }
    }
}
