using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Minigames2;
using Tessu.Sandbox.NPCs;
using Tessu.Sandbox.TownLife;

namespace Tessu.Journeys;

public sealed class TownLifeJourneys
{
    [Fact]
    public Task The_townspeople_call_out_and_the_lantern_hour_comes_and_goes() => Journey.InTown(game =>
    {
        static bool Says(SampleNpc npc) => NPC.GetNPC(NpcModule.UidOf(npc))?.Main?.GetFallingGroup() is { } display
            && display.GetComponentsInChildren<BalloonTextR>().Any();

        var first = TownLifeModule.Callers[0];
        game.WalkTo(first.Tile + new Vector2(-2, 2)).Until(() => Says(first), seconds: TownLifeModule.CallSeconds + 5).Screenshot("town-call");

        // The festival keeper calls the lantern hour in; the sky, the music and every lantern change with it, and change back after.
        var keeper = FestivalPeople.Keeper;
        game.WalkTo(keeper.Tile + new Vector2(-2, 2));
        game.Until(() => Map.Instance?.bgmOverride == MapAtmosphere.NightMusic, seconds: TownLifeModule.First.TotalSeconds + 10);
        game.Until(() => Player.SelfPlayer!.lightPreset == Player.LightPreset.SH_FLASHLIGHT_OFF && Says(keeper)).Pass(1.5);
        game.Screenshot("lantern-hour");

        // She walks down the path to the far lamp, and strolls back a while later.
        var walker = NPC.GetNPC(NpcModule.UidOf(keeper))!;
        game.Until(() => Vector2.Distance(walker.IsometricPosition.XY, keeper.Tile) > 2.5f, seconds: 20).Screenshot("lantern-hour-walk");
        game.Until(() => Vector2.Distance(walker.IsometricPosition.XY, keeper.Tile) < 0.2f, seconds: 40);

        game.Until(() => Map.Instance?.bgmOverride is null, seconds: TownLifeModule.Lasts.TotalSeconds + 5);
        game.Until(() => Player.SelfPlayer!.lightPreset == Player.LightPreset.DEFAULT);
    });
}
