/*
 * Drives the client against its sandbox server through warps: out to another map and back, past a
 * question that can be declined, and through spawns that repeat a uid or lead nowhere. Each test
 * starts in the town and chains steps on game. Steps that change the map return once the new one
 * has loaded, so the asserts after them read that map. The movement lock is checked as well, since
 * a warp has to leave the player able to walk.
 */
using Tessu.Sandbox.Maps;

namespace Tessu.Journeys;

public sealed class WarpJourneys
{
    private static bool IsLocked => InputManager.instance!.IsLocked(InputType.MOVEMENT);

    [Fact]
    public Task A_player_walks_to_the_field_and_the_inn_and_back() => Journey.InTown(game =>
    {
        game.WarpTo(SampleMaps.Town, new Vector2(36, 65)).Screenshot("warp-town");
        Visit(SampleMaps.Field, "warp-field");
        // WalkTo heads straight for its target and stops within 1.5 tiles of it, so the way to the
        // inn's door is split where it bends.
        game.WalkTo(new Vector2(36, 44)).WalkTo(new Vector2(43, 37)).WalkTo(new Vector2(55, 36)).Screenshot("warp-inn-door");
        Visit(SampleMaps.Inn, "warp-inn");

        // Has to start in the town and ends there, ready for the next call. The way back must land
        // on the tile that the town gives for arrivals from that map; the position is rounded to
        // compare it with whole tiles.
        void Visit(SampleMap map, string picture)
        {
            game.WalkThroughWarp(map).Screenshot(picture);
            Assert.Equal(map.File, Map.GetMapName());
            Assert.Single(Warp.GetAllWarp(), warp => warp.name == SampleMaps.Town.Name.In(Journey.Language));

            var arrival = SampleMaps.Town.ArrivalFrom(map);
            game.WalkThroughWarp(SampleMaps.Town);
            Assert.Equal((SampleMaps.Town.File, arrival, false), (Map.GetMapName(), Vector2Int.Round(game.Position), IsLocked));
        }
    });

    [Fact]
    public Task The_town_hall_door_leads_into_Orange_s_hall_and_back_out_beside_it() => Journey.InTown(game =>
    {
        var arrival = SampleMaps.Town.ArrivalFrom(SampleMaps.OrangeLobby);
        game.WarpTo(SampleMaps.Town, new Vector2(arrival.X, arrival.Y)).Screenshot("warp-town-hall");
        game.WalkThroughWarp(SampleMaps.OrangeLobby).Screenshot("warp-orange-hall");
        Assert.Equal(SampleMaps.OrangeLobby.File, Map.GetMapName());

        game.WalkThroughWarp(SampleMaps.Town);
        Assert.Equal((SampleMaps.Town.File, arrival, false), (Map.GetMapName(), Vector2Int.Round(game.Position), IsLocked));
    });

    [Fact]
    public Task A_warp_that_asks_first_can_be_declined() => Journey.InTown(game =>
    {
        game.WarpTo(SampleMaps.Town, new Vector2(66, 36)).Pass(Warp.WARP_REPEAT_DELAY);
        StepOn(new Vector2(70, 34)).Screenshot("warp-question").Click(UITexts.Cancel).UntilGone<PopupActionsPanel>();
        Assert.False(LoadManager.IsLoading || IsLocked);

        game.WalkTo(new Vector2(65, 36)).Pass(Warp.WARP_REPEAT_DELAY);
        StepOn(new Vector2(70, 38)).Click(UITexts.Confirm).Until(() => LoadManager.IsLoading).UntilArrived().Screenshot("warp-camp");
        Assert.Equal(SampleMaps.Camp.File, Map.GetMapName());

        // The campfire's glow flickers on the sand beside it.
        game.WarpTo(SampleMaps.Camp, new Vector2(17, 20)).Pass(1).Screenshot("camp-fire");
        var world = Tessu.Maps.Convert.Transform.Position.IsometricToWorld(new Vector3(21, 20, 0));
        var fire = Camera.Main!.WorldToScreen(new Vector2(world.X, world.Y));
        Assert.True(game.DrawnChange(new Rect(fire.X + 50, fire.Y - 20, 60, 40), 6, 0.08) >= 4, "The campfire's glow does not flicker");

        // The condition replaces the check of distance, so the walk ends once the question shows,
        // not near the tile. Callers let the repeat delay pass first, as WalkTo does not wait for
        // it.
        Game StepOn(Vector2 tile) => game.WalkTo(tile, () => game.Sees(WorldTexts.WarpQuestion));
    });

    [Fact]
    public Task Repeated_unknown_and_refused_warps_do_no_harm() => Journey.InTown(game =>
    {
        const int Uid = 50;
        game.ExpectError("1077").WarpTo(SampleMaps.Town, new Vector2(36, 56));
        Spawn(Uid + 1, 60, appearance: 77);
        Spawn(Uid, 58);
        Spawn(Uid, 60);
        game.Until(() => Warp.GetWarp(Uid) is { y1: 60, isLoadCompleted: true }).Screenshot("warp-from-behind", Warp.WARP_REPEAT_DELAY);
        var warp = Warp.GetWarp(Uid)!;
        // The corners (34, 60) and (38, 60) put the warp at the second corner, with a length of 38
        // - 34 + 1 = 5 as both end tiles count.
        Assert.Equal((new Vector2(38, 60), 225f, 5f), (warp.IsometricPosition.XY, warp.IsometricRotation, warp.IsometricLength.X));
        Assert.Single(Scene.Objects(), candidate => candidate.Name == $"[WARP][{Uid}]");

        // AllowWarp turning false shows that the warp has reacted. The lock must then clear with
        // no load running and the warp still there.
        game.WalkTo(new Vector2(36, 60), () => !warp.AllowWarp()).Until(() => !IsLocked).Pass(1);
        Assert.False(LoadManager.IsLoading || warp.IsDestroyed);

        void Spawn(int uid, int y, int appearance = Warp.DefaultAppearance) => game.OnServer.Send(TCPCommand.SPAWN_WARP, m => m
            .Int(uid).Vector(new(34, y)).Vector(new(38, y)).Int(-1).Bool(false).Int(0).Int(0).Int(appearance));
    });
}
