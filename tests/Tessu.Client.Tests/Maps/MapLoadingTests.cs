/*
 * Loads sample and hand-made maps and checks what comes out: floor heights and colliders, fog,
 * weather, light, sprite sheets and minimaps. Most tests build a MapRig, start a load and run the
 * host until it reports completion, because loading is spread over frames. Floor grouping, sprite
 * frames and the day-period search are plain calculations and are called directly. Maps, weather,
 * load events and minimaps are held in static state, so the order of creating, destroying and
 * freeing matters within a test.
 */
using Newtonsoft.Json.Linq;
using Tessu.Content;
using Tessu.Core;
using Tessu.Engine.Assets;
using Tessu.Engine.Physics;
using Tessu.Engine.Platform;
using Tessu.Engine.Rendering;
using Tessu.Maps;
using Tessu.Sandbox.Maps;
using Tessu.WorldMaps;

namespace Tessu.Client.Tests.Maps;

public sealed class MapLoadingTests
{
    [Fact]
    public void Tiles_get_their_heights_water_and_colliders()
    {
        using var rig = new MapRig();
        var map = rig.Load(SampleMaps.TownFile);

        // The bottom of the edit zone is the last tile, so 72 tiles a side give (71, 71).
        Assert.Equal((new Vector3Int(72, 72, 4), new Vector2Int(71, 71)), (map.mapTileLength, map.editZoneBottom));
        // The tiles from (19, 19) to (23, 23) form a staircase that falls from 4 to 0, one level a
        // tile. The lookup takes just a point and reads the loaded map, so it has to follow the
        // load.
        Assert.Equal([4, 3, 2, 1, 0], Enumerable.Range(19, 5).Select(i => Constant.GetIsometricFloor(new Vector2(i, i))));
        Assert.Equal((WaterTile.DEEP, WaterTile.SHALLOW), (map.GetTileWater(56, 56), map.GetTileWater(62, 56)));
        var blocks = map.floorGroup.Find("Block Group/[block][true]")!.GetComponent<Collider2D>()!;
        Assert.Equal((true, false), (blocks.Contains(new(36, 36)), blocks.Contains(new(41, 41))));
        Assert.Equal(Color.White, rig.Camera.BackgroundColor);
    }

    [Fact]
    public void Equal_runs_stack_into_rectangles()
    {
        int[,] heights = { { 0, 0, 1 }, { 0, 0, 1 }, { 0, 1, 1 }, { 0, 0, 1 } };
        // The first index is x and the second y. Shifting by 4 puts the height above the low four
        // bits of the floor value.
        var floors = EditMap.GetFloorValueArray(new(4, 3), (x, y) => heights[x, y] << 4);

        // Equal heights are first joined into runs along y, and a run then grows along x while the
        // next x has a run of the same span. At x 0 and 1 both runs match and stack. At x 2 the
        // zeros cover just y 0, but at x 3 they cover y 0 to 1, so those two stay apart although
        // their heights are equal.
        Assert.Equal(
            ["0,0-1,1", "0,2-1,2", "2,0-2,0", "2,1-2,2", "3,0-3,1", "3,2-3,2"],
            EditMap.GetFloorGroup(new(4, 3), floors, true, false)
                .Select(group => $"{group.top.position.X},{group.top.position.Y}-{group.bottom.position.X},{group.bottom.position.Y}"));
    }

    [Fact]
    public void Boxes_and_merged_floors_cover_the_same_tiles_but_for_the_seam()
    {
        using var rig = new MapRig();
        // The box reaches back from its anchor: 3 by 2 tiles ending at (4, 2) cover x 1.5 to 4.5
        // and y 0.5 to 2.5, the same area as the rectangle below.
        var box = EditMap.CreateFloorSimulation("box", 4, 2, 3, 2, 5, block: false).GetComponent<Collider2D>()!;
        var merged = EditMap.CreateFloorSimulation("merged", 3, false, [new Rect(1.5f, 0.5f, 3, 2)], 0.0025f).GetComponent<Collider2D>()!;

        Assert.All([new(1.51f, 0.51f), new Vector2(4.49f, 2.49f)], inside => Assert.True(box.Contains(inside) && merged.Contains(inside)));
        // The merged floor is drawn in by its gap of 0.0025, so its edge is at 4.4975. The point
        // at 4.499 is therefore still in the box but already outside the merged floor.
        Assert.Equal((true, false), (box.Contains(new(4.499f, 2)), merged.Contains(new(4.499f, 2))));
        // Where the floors of height 5 and 3 overlap, the higher one wins, and where there is no
        // floor the height is 0.
        Assert.Equal((5, 0), (Constant.GetIsometricFloor(new Vector2(3, 1)), Constant.GetIsometricFloor(new Vector2(5, 1))));
    }

    [Fact]
    public void A_turned_footprint_is_raised_up_to_the_edge_and_keeps_its_other_fields()
    {
        static int Wet(int height) => Constant.CalcMapFloorValue(height, false, isWaterTile: true, false, 3, false);
        var floors = EditMap.GetFloorValueArray(new(3, 3), (_, _) => Wet(1));
        // At 135 degrees the footprint of 1 by 3 lies as 3 by 1 and reaches back from (1, 2) over
        // x -1 to 1. The part below 0 is cut off, which leaves two tiles. Each rises by the
        // object's height of 4, from 1 to 5, and the object's own Z of 50 plays no part.
        EditMap.CalcFloorHeightStack(new(1, 2, 50), new(1, 3, 4), 135, floors);

        // Whole floor values are compared, so a lost water flag would fail the test just as a
        // wrong height would.
        Assert.Equal(EditMap.GetFloorValueArray(new(3, 3), (x, y) => Wet(x <= 1 && y == 2 ? 5 : 1)), floors);
    }

    /// <summary>
    /// The footprint of 2 by 3 ends at (5, 5). At 0 degrees it starts at (4, 3), and at 90 the
    /// sides swap and it starts at (3, 4).
    /// </summary>
    [Theory]
    [InlineData(0, 4, 3)]
    [InlineData(90, 3, 4)]
    public void A_house_reaches_back_from_its_anchor(float facing, int firstX, int firstY)
    {
        using var rig = new MapRig();
        var map = rig.Load(SampleMaps.InnFile);
        EditMap.CreateFloorBlockHouse(new Rect(5, 5, 2, 3), facing, map);
        var wall = map.floorGroup.Find("House Group")!.Children[0].GetComponent<Collider2D>()!;

        // The collider is a ring round the footprint: both corner tiles of the interior are free,
        // while the tiles just beyond its edges are solid.
        Assert.DoesNotContain([new(5, 5), new Vector2(firstX, firstY)], wall.Contains);
        Assert.All([new(6, 5), new(firstX - 1, firstY), new Vector2(firstX, firstY - 1)], tile => Assert.True(wall.Contains(tile)));
    }

    [Fact]
    public void A_warp_during_a_load_leaves_only_the_new_map()
    {
        using var rig = new MapRig();
        // Each round lets the first load run one frame longer, so the second start interrupts it
        // at a different stage.
        for (var frames = 0; frames < 12; frames++)
        {
            List<string> heard = [];
            MapRig.Start(SampleMaps.InnFile);
            rig.Host.Step(frames);
            var map = MapRig.Start(SampleMaps.CampFile, root => heard.Add(root.editorSaveKey));
            rig.Host.RunUntil(Map.CheckLoadMapComplete);
            // A few more frames give leftovers of the abandoned load a chance to show up before
            // the checks.
            rig.Host.Step(5);

            Assert.Equal([SampleMaps.CampFile], heard);
            Assert.Equal([map.Main!.SceneObject], Map.Container!.Children);
            // Unloading the first map must not destroy textures that the new one uses.
            Assert.All(
                map.Main.textureGroup.GetComponentsInChildren<MeshRenderer>(), art => Assert.False(art.Material!.Texture!.IsDestroyed));
        }

        Assert.Empty(rig.Host.Errors);
    }

    [Theory]
    [InlineData("floors", 0)]
    [InlineData("layers", 0)]
    [InlineData("decorations[0].specific", 1)]
    [InlineData("decorations[0].name", 1)]
    [InlineData("filters[0].start_time_hour", 0)]
    [InlineData("layers[0].groups[0].textures[0].tag", 0)]
    public void A_missing_key_is_logged_and_the_load_ends(string path, int lostDecorations)
    {
        using var rig = new MapRig();
        var json = EditMap.LoadMapJSON(SampleMaps.InnFile)!;
        // The parent of the value is its property, so this removes the key together with the
        // value.
        json.SelectToken(path)!.Parent!.Remove();
        List<string> events = [];
        // The events are added before the load starts, and in the reverse of the order in which
        // they must fire.
        EditMap.AddFullLoadCompleteEvent(_ => events.Add("full"));
        EditMap.AddFastLoadCompleteEvent(_ => events.Add("fast"));
        var map = EditMap.LoadMapFromJSON("broken", json.ToString(), null, RoutineHost.Instance);
        rig.Host.RunUntil(() => events.Count == 2);

        Assert.Equal(["fast", "full"], events);
        Assert.Single(rig.Host.Errors);
        // The amount still counts a decoration that could not be built, so the number lost is
        // subtracted.
        Assert.Equal(map.amountDecorationFromEditor - lostDecorations, map.decorationGroup.Children.Count);
    }

    [Fact]
    public void A_map_without_a_file_is_a_warning_and_loads_empty()
    {
        using var rig = new MapRig();
        Assert.Equal(Vector3Int.Zero, rig.Load("nowhere").mapTileLength);
        Assert.Empty(rig.Host.Errors);
        Assert.Contains("nowhere", Assert.Single(rig.Host.Logged, entry => entry.Level == LogLevel.Warning).Message);
    }

    [Fact]
    public void A_map_file_whose_text_is_cut_short_is_logged_and_read_as_none()
    {
        using var host = new HeadlessHost();
        var file = ResourceManager.GetResourceFilePath(EditMap.MapFileFolder + "cut");
        // The file holds the eight bytes of a long and then the encoded text, which breaks off
        // inside its second key.
        FileManager.Write(file, [.. BitConverter.GetBytes(1L), .. EncryptManager.Encode("{\"length_x\": 2, \"len"u8.ToArray())!]);
        // Starting with a real sprite shows that the callback was called with null, not that it
        // was never called.
        Sprite? picture = new(new Texture(1, 1));
        MapPanelR.LoadMinimapSprite("cut", (sprite, _, _, _) => picture = sprite);

        Assert.Null(EditMap.LoadMapJSON("cut"));
        Assert.Null(picture);
        // One error comes from each of the two readers.
        Assert.Equal(2, host.Errors.Count());
    }

    [Fact]
    public void Fifty_loads_leave_no_objects_or_textures_behind()
    {
        using var rig = new MapRig();
        // The baseline is taken after a full visit, so whatever the first load keeps for later is
        // already counted. Fifty further visits, alternating between two maps, must then return to
        // the same numbers.
        var before = Visit(SampleMaps.CampFile);
        Assert.All(Enumerable.Range(0, 50), i => Assert.Equal(before, Visit(i % 2 == 0 ? SampleMaps.InnFile : SampleMaps.CampFile)));

        (int Objects, int Textures) Visit(string file)
        {
            rig.Load(file);
            Map.Instance!.Destroy();
            // The objects are counted after one more frame, not directly after the call to destroy
            // the map.
            rig.Host.Step();
            return (SceneObject.LiveCount, Texture.LiveCount);
        }
    }

    [Fact]
    public void Copies_share_a_mesh_and_sheets_follow_the_clock()
    {
        using var rig = new MapRig();
        var ripples = rig.Load(SampleMaps.CampFile).textureGroup.GetComponentsInChildren<MeshRenderer>()
            .FindAll(art => art.SceneObject.Name == "[texture][outdoors][ripple]");
        var sheet = Assert.Single(EditMap.listSpriteSheetAsset!);
        // The copies share the sheet's own mesh, so one update of the sheet changes them together.
        Assert.All(ripples, ripple => Assert.Same(sheet.animationMesh, ripple.Mesh));

        var first = ripples[^1].Material!.Texture;
        rig.Host.Run(0.3);
        Assert.NotSame(first, ripples[^1].Material!.Texture);
        // The time wraps round the length of the animation, so 10.6 falls on the frame that starts
        // at 0.5.
        MySpriteSheetData.KeyFrame.Update(10.6f, sheet);
        Assert.Equal(0.5f, sheet.currentKeyFrame.time);
    }

    [Fact]
    public void A_sprite_frame_is_a_quad_in_pixels_round_its_pivot_that_lands_on_its_rectangle()
    {
        var texture = new Texture(256, 128);
        var frame = MySpriteSheetData.KeyFrame.Create(new Sprite(texture, new Rect(64, 32, 32, 32), new Vector2(0.5f, 0.5f)));

        // Tiling is one pixel in texture units, 1/256 and 1/128. The offset is the pivot's place
        // in the texture: (64 + 16) / 256 = 0.3125 and (32 + 16) / 128 = 0.375. The corner at -16
        // then lands on -16/256 + 0.3125 = 0.25, which is the rectangle's left edge at pixel 64.
        Assert.Equal((0f, new Vector2(0.00390625f, 0.0078125f), new Vector2(0.3125f, 0.375f)), (frame.time, frame.tiling, frame.offset));
        Assert.Equal([new(-16, -16), new(16, 16), new(16, -16), new(-16, 16)], frame.uv);
        Assert.Equal(frame.uv, frame.vertices);
        texture.Destroy();
    }

    [Fact]
    public void A_sheet_frame_that_lost_its_picture_shows_nothing_until_the_next_frame()
    {
        var picture = new Sprite(new Texture(4, 4));
        var sheet = new MySpriteSheetData
        {
            animationLength = 1,
            listKeyFrame = [default, MySpriteSheetData.KeyFrame.Create(0.25f, picture), new MySpriteSheetData.KeyFrame { time = 0.5f }],
        };
        MySpriteSheetData.KeyFrame.Update(0.1f, sheet, isForceReload: true);
        // The spread runs after the first element, so the list starts with the state at 0.1. With
        // a length of 1, 0.3 and 1.3 both fall on the frame with the picture and give four
        // vertices. The times 0.6 and 0.7 fall on the last frame and 2.1 on the first, and neither
        // has a picture, so the mesh is empty.
        int[] shown = [sheet.animationMesh.Vertices.Length, .. new[] { 0.3f, 0.6f, 0.7f, 1.3f, 2.1f }.Select(time =>
        {
            MySpriteSheetData.KeyFrame.Update(time, sheet);
            return sheet.animationMesh.Vertices.Length;
        })];

        Assert.Equal([0, 4, 0, 0, 4, 0], shown);
        Assert.Equal(0, sheet.currentKeyFrame.time);
    }

    [Fact]
    public void Fog_covers_the_other_rooms_and_rises_from_the_corridor()
    {
        using var rig = new MapRig();
        var map = rig.Load(SampleMaps.InnFile);
        var fog = map.floorGroup.Find("Fog Map Group")!;
        var picture = new SceneObject().AddComponent<SpriteRenderer>();
        // A picture added to a room that is still under fog is hidden at once, and appears when
        // the room is shown.
        map.AddTextureObjectToGroupID(3, picture.SceneObject);
        string[] Shown() => [.. fog.GetComponentsInChildren<MeshRenderer>().Select(part => part.SceneObject.Name)];

        Assert.Equal(["[group][2]", "[group][3]"], Shown());
        Assert.False(picture.Enabled);
        // Showing room 3 lifts its fog and leaves room 2 covered.
        map.ShowGroupID(3, 0);
        Assert.Equal(["[group][2]"], Shown());
        Assert.True(picture.Enabled);
        // From group 1 both rooms are covered again, this time with their upper parts and pillars
        // as well.
        map.ShowGroupID(1, 2);
        Assert.Equal(["[group][2]", "[upper][2]", "[pillar][2][0]", "[group][3]", "[upper][3]", "[pillar][3][0]"], Shown());
        Assert.Same(Constant.MATERIAL_MESH_FOG_MAP_SUB, fog.Find("[group][2]/[upper][2]")!.GetComponent<MeshRenderer>()!.Material);
        Assert.Equal([SampleDecorations.Partition.Id], map.GetPartitionDecorationID());
    }

    [Fact]
    public void Rooms_split_into_rectangles_and_the_outside_gets_only_its_base_fog()
    {
        using var rig = new MapRig();
        // The first index is x. Room 2 is L-shaped, so it needs two rectangles: y 1 at x 0 and 1,
        // then y 1 to 2 at x 2.
        byte[,] rooms = { { 0, 2, 0 }, { 0, 2, 0 }, { 0, 2, 2 }, { 31, 31, 31 } };
        var root = new SceneObject("rooms");
        _ = new MyIsometricMap.FogMapManager("Fog Map Group", root, new(4, 3), rooms);
        var fog = root.Find("Fog Map Group")!;
        Vector2[] Corners(string path) => [.. fog.Find(path)!.GetComponent<MeshRenderer>()!.Mesh!.Vertices.ToArray().Select(corner => corner.Position)];

        Assert.Equal(
            ["[group][2]", "[upper][2]", "[pillar][2][0]", "[pillar][2][1]", "[group][31]"],
            fog.Children.SelectMany(room => room.Children.Prepend(room)).Select(part => part.Name));
        // Two rectangles of four corners each make eight, and there is one pillar for each
        // rectangle. Group 31 is a single strip with neither upper part nor pillar.
        Assert.Equal(8, Corners("[group][2]").Length);
        Assert.Equal(new Vector3(-32, -48, 0), fog.Find("[group][2]/[pillar][2][1]")!.LocalPosition);
        Assert.Equal([new(-32, -128), new(-160, -32), new(0, -112), new(-192, -48)], Corners("[group][31]"));
        root.Destroy();
    }

    [Fact]
    public void Weather_outlives_the_same_map_and_a_late_answer_is_dropped()
    {
        using var rig = new MapRig();
        rig.Load(SampleMaps.TownFile);
        // The weather can arrive after the map counts as loaded, so it is waited for separately.
        rig.Host.RunUntil(() => Map.instanceWeatherParticle is not null);
        var petals = Map.instanceWeatherParticle;
        rig.Load(SampleMaps.TownFile);
        Assert.Same(petals, Map.instanceWeatherParticle);

        // Weather and light filter are each requested and then cancelled before any frame runs, so
        // their answers arrive when nobody wants them any more.
        Map.DestroyWeatherParticle();
        Map.CreateWeatherParticle();
        Map.DestroyWeatherParticle();
        Map.Instance!.SetCustomLightFilter("indoors");
        Map.Instance.ClearCustomLightFilter();
        var answers = 0;
        // These requests for the same two bundles are made last, so waiting for them also gives
        // the cancelled ones time to be answered.
        Array.ForEach(
            ["resource/weather/petals", "resource/filter/indoors"], path => ResourceManager.LoadBundleLambda(path, _ => answers++));
        rig.Host.RunUntil(() => answers == 2);

        Assert.Null(Map.instanceWeatherParticle);
        Assert.False(Map.Root!.GetComponent<MyDayLightManager>()!.GetCustomLightEnable());
    }

    [Fact]
    public void Light_jumps_to_an_override_and_fades_back_to_the_day()
    {
        using var rig = new MapRig();
        rig.Load(SampleMaps.CampFile);
        var light = rig.Camera.LightCamera!;
        Map.Instance!.SetCustomLightFilter(Color.Black);
        rig.Host.Step();
        // One frame is enough for an override, as it is applied without a fade.
        Assert.Equal(Color.Black, light.BackgroundColor);

        Map.Instance.ClearCustomLightFilter();
        rig.Host.Run(5);
        // About half the brightness is back after 5, and all of it after 11 in total.
        Assert.InRange(light.BackgroundColor.R, 0.45f, 0.55f);
        rig.Host.Run(6);
        Assert.Equal((1, 0), (light.BackgroundColor.R, Constant.MATERIAL_SPRITE_VISIBLE_LIGHT.Color.A));
    }

    /// <summary>
    /// Only slots 0 (6:00) and 2 (18:00) are filled, and the latest one already begun is chosen.
    /// Its own start counts, so minute 360 gives 0. At 3:00 none has begun that day, and the search
    /// wraps back to 18:00.
    /// </summary>
    [Theory]
    [InlineData(3 * 60, 2)]
    [InlineData(6 * 60, 0)]
    [InlineData(13 * 60, 0)]
    [InlineData(18 * 60, 2)]
    [InlineData(24 * 60 - 1, 2)]

    // A server clock behind the epoch reads as negative minutes: still the evening before.
    [InlineData(-25, 2)]
    public void The_period_search_wraps_past_midnight_and_skips_empty_slots(int minute, int expected) =>
        Assert.Equal(expected, MyDayLightManager.GetCurrentDayLightIndex(minute, [new(6, 0, default), null, new(18, 0, default), null]));

    [Fact]
    public void Minimaps_are_prepared_or_drawn_and_can_be_freed_at_any_time()
    {
        using var rig = new MapRig();
        // Minimaps stay in static memory, so it is emptied before the requests and again at the
        // end.
        MinimapTexture.FreeMemory(_ => true);
        var json = EditMap.LoadMapJSON(SampleMaps.TownFile)!;
        var prepared = Ask(rig, MinimapTexture.Load, SampleMaps.TownFile, json);
        var drawn = Ask(rig, MinimapTexture.Create, SampleMaps.TownFile, json);
        var pair = Ask(rig, MinimapTexture.Create, "pair", Json.Parse("""{"length_x": 2, "length_y": 1, "floors": [[0], [0]]}""")).Texture!;
        File.WriteAllBytes(MapRig.PicturePath("minimap"), prepared.Texture!.EncodePng());
        File.WriteAllBytes(MapRig.PicturePath("minimap-drawn"), drawn.Texture!.EncodePng());

        Assert.Equal((Vector2.Zero, new Vector2Int(72, 72)), (prepared.Offset, prepared.Size));
        // The scale is the size of the prepared picture relative to the drawn one, for each axis.
        Assert.Equal(prepared.Texture.Size / drawn.Texture.Size, prepared.Scale);
        Assert.All(Enumerable.Range(0, prepared.Texture.Width), x => Assert.Equal(0, TopRow(x).A));
        // A second request gives the same texture object, not a new drawing.
        Assert.Equal(drawn, Ask(rig, MinimapTexture.Create, SampleMaps.TownFile, json));
        Assert.Null(Ask(rig, MinimapTexture.Load, "nowhere", json).Texture);
        Assert.Equal((new Vector2(30, 15), 255, 0), (pair.Size, (int)pair.GetPixel(20, 10).A, (int)pair.GetPixel(25, 2).A));
        MinimapTexture.FreeMemory(_ => true);
        // Freeing destroys the textures themselves, so the pictures are saved and compared before
        // this.
        Assert.True(prepared.Texture.IsDestroyed && drawn.Texture.IsDestroyed);

        Color32 TopRow(int x) => prepared.Texture.GetPixel(x, prepared.Texture.Height - 1);
    }

    /// <summary>
    /// Drawing needs both the size and complete, numeric floors, so it fails in each case. The
    /// prepared picture needs just the size, and is still delivered when the floors are broken or
    /// missing.
    /// </summary>
    [Theory]
    [InlineData("""{"length_x": 2, "length_y": 2, "floors": [[0, 0], [0]]}""", true)]
    [InlineData("""{"length_x": 2, "length_y": 2, "floors": [[0, 0], [0, "wall"]]}""", true)]
    [InlineData("""{"length_x": 2, "length_y": 2}""", true)]
    [InlineData("""{"length_y": 72, "floors": []}""", false)]
    public void A_map_file_cut_short_is_answered_with_no_drawn_minimap(string file, bool hasSize)
    {
        using var rig = new MapRig();
        var json = Json.Parse(file);

        Assert.Null(Ask(rig, MinimapTexture.Create, "broken", json).Texture);
        Assert.Equal(hasSize, Ask(rig, MinimapTexture.Load, SampleMaps.TownFile, json).Texture is not null);
        Assert.NotEmpty(rig.Host.Errors);
        MinimapTexture.FreeMemory(_ => true);
    }

    /// <summary>
    /// Turns a callback request into a return value by running the host until the answer comes. The
    /// nullable tuple keeps "not answered yet" apart from an answer whose texture is null.
    /// </summary>
    private static (Texture? Texture, Vector2 Offset, Vector2 Scale, Vector2Int Size) Ask(
        MapRig rig, Action<string, JToken, MinimapTexture.LoadCompleteEvent> request, string name, JToken json)
    {
        (Texture?, Vector2, Vector2, Vector2Int)? answer = null;
        request(name, json, (texture, offset, scale, size) => answer = (texture, offset, scale, size));
        rig.Host.RunUntil(() => answer is not null);
        return answer!.Value;
    }
}
