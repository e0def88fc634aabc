/*
 * Checks route finding between maps and the worded advice on how to get somewhere, against the
 * sample world. Pathing keeps its tables in static state, reads them on the first request and
 * holds them until Destroy. The constructor therefore loads the world first and drops old tables
 * last, so that each test starts from the sample data. A route is a list of hops, each pairing the
 * map to enter with the warp that leads there.
 */
using Tessu.Client.Tests.Core;
using Tessu.Core;
using Tessu.Minigames;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.NPCs;
using Tessu.Units;
using Tessu.WorldMaps;

namespace Tessu.Client.Tests.WorldMaps;

public sealed class PathingTests : SettingsRig
{
    public PathingTests()
    {
        SampleCache.Install(Host.Device.DataFolder);
        Config.Language = "english";

        // The advice is worded from this cache's texts, not from a language file that an earlier test left open.
        Language.ResetLanguageData();
        NPCData.DestroyAll();
        InstanceData.Init();
        WorldData.LoadWorldData();
        MapDataDisplay.LoadMapData();
        // Tables left by an earlier test would otherwise answer the first request, because a
        // loaded table is not read again.
        Pathing.Destroy();
    }

    [Fact]
    public void A_route_to_a_map_names_each_warp_to_take_and_a_map_to_itself_is_empty()
    {
        var route = Pathing.PathToMap(SampleMaps.InnFile, SampleMaps.CampFile, out var target);
        Assert.Equal(SampleMaps.CampFile, target!.mapJson);
        // The start map is not part of the route: from the inn, the hops are the town and then the
        // camp.
        Assert.Equal([SampleMaps.TownFile, SampleMaps.CampFile], route.Select(hop => hop.Key.mapJson));
        var innExit = SampleMaps.Inn.Exits.Single(exit => exit.ToFile == SampleMaps.TownFile).Tile;
        // The warp of a hop lies on the map being left, so the first one is the inn's exit and not
        // a tile in town.
        Assert.Equal(new Vector2(innExit.X, innExit.Y), route[0].Value.warpLocation);

        Assert.Empty(Pathing.PathToMap(SampleMaps.FieldFile, SampleMaps.FieldFile, out target));
        Assert.Equal(SampleMaps.FieldFile, target!.mapJson);

        // A name that the world does not know behaves as the town.
        Assert.Single(Pathing.PathToMap(SampleMaps.FieldFile, "vtq_nowhere", out target));
        Assert.Equal(WorldData.FallbackMap, target!.mapJson);
    }

    [Fact]
    public void The_tables_are_read_again_after_they_were_dropped()
    {
        Pathing.PathToMap(SampleMaps.FieldFile, SampleMaps.CampFile, out _);
        Assert.True(Pathing.isLoaded);
        Pathing.Destroy();
        Assert.False(Pathing.isLoaded);
        Assert.Equal(2, Pathing.PathToMap(SampleMaps.FieldFile, SampleMaps.CampFile, out _).Count);
    }

    [Fact]
    public void A_route_to_an_npc_leads_to_the_map_where_it_stands()
    {
        var route = Pathing.PathToNpc(SampleMaps.FieldFile, Townspeople.Baker.Id, out var location, out var map);
        Assert.Equal(SampleMaps.TownFile, map!.mapJson);
        Assert.Equal(Townspeople.Baker.Tile, location!.location);
        Assert.Equal([SampleMaps.TownFile], route.Select(hop => hop.Key.mapJson));

        // An unknown NPC gives an empty route and nulls in both out parameters. A route to the map
        // one already stands on is empty too, but sets its target, so the list alone does not tell
        // the two apart.
        Assert.Empty(Pathing.PathToNpc(SampleMaps.FieldFile, 999, out location, out map));
        Assert.Null(location);
        Assert.Null(map);
    }

    /// <summary>
    /// The order of the rules matters: from the same mansion, the way to the school gives "Ask "
    /// while the way to the town gives the advice to step out first. Two maps within the tropical
    /// zone need no advice.
    /// </summary>
    [Theory]
    [InlineData("vtq_tropical_beach", WorldData.FallbackMap, "To reach Blossom Town, ask")]
    [InlineData(WorldData.FallbackMap, "vtq_tropical_beach", "To reach Map Name Not Found, ask")]
    [InlineData("vtq_tropical_beach", "vtq_tropical_cove", "")]
    [InlineData("vtq_mansion_private_01", "vtq_dun_school_02", "Ask ")]
    [InlineData("vtq_dun_sewer_1", WorldData.FallbackMap, "Leave this place first.")]
    [InlineData("vtq_mansion_private_01", WorldData.FallbackMap, "Step out of the mansion first.")]
    [InlineData("vtq_pvh_12", WorldData.FallbackMap, "Step out of the house first.")]
    public void The_advice_follows_the_first_rule_that_names_a_zone(string from, string to, string start)
    {
        var advice = Pathing.GetHowToGo(Townspeople.Baker.Id, from, to);
        Assert.StartsWith(start, advice);
        // Every string starts with an empty one, so for the row that expects no advice only this
        // line proves that the text is empty.
        Assert.Equal(start.Length == 0, advice.Length == 0);
    }

    [Fact]
    public void Between_two_towns_there_is_no_advice()
    {
        Assert.Equal("", Pathing.GetHowToGo(1, WorldData.FallbackMap, SampleMaps.FieldFile));
    }
}
