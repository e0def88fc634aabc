/*
 * Covers two things that happen as units come and go on a map: the loading progress that
 * LoadManager keeps per unit type, and the damage a gathering node takes.
 */
using Tessu.Client.Tests.Core;
using Tessu.Session;
using Tessu.Skills;
using Tessu.Units;

namespace Tessu.Client.Tests.Session;

public sealed class SpawnTests : SettingsRig
{
    public override void Dispose()
    {
        GatheringNode.DestroyAll();
        base.Dispose();
    }

    [Fact]
    public void A_map_change_counts_the_npcs_decorations_and_warps_announced_and_loaded_and_nothing_else()
    {
        // Before any map change there is nobody to tell.
        LoadManager.LoadStartNotify(UnitType.NPC);
        var load = SceneObject.Create<LoadManager>(LoadManager.ObjectName);
        try
        {
            UnitType[] announced = [UnitType.NPC, UnitType.NPC, UnitType.WARP, UnitType.DECORATION, UnitType.FISHING_SPOT, UnitType.MONSTER];
            Array.ForEach(announced, LoadManager.LoadStartNotify);
            UnitType[] loaded = [UnitType.NPC, UnitType.WARP, UnitType.FISHING_SPOT];
            Array.ForEach(loaded, LoadManager.LoadCountNotify);

            // Progress gives the announced count first and the loaded count second. A fishing spot
            // is both announced and loaded, yet stays at (0, 0).
            Assert.Equal((2, 1), load.Progress(UnitType.NPC));
            Assert.Equal((1, 1), load.Progress(UnitType.WARP));
            Assert.Equal((1, 0), load.Progress(UnitType.DECORATION));
            Assert.Equal((0, 0), load.Progress(UnitType.FISHING_SPOT));
        }
        finally
        {
            // Runs even when an assertion fails, so no manager is left to receive the static
            // notifications of later tests.
            load.SceneObject.Destroy();
        }
    }

    [Fact]
    public void Each_blow_that_the_server_reports_wears_a_gathering_node_down()
    {
        // Held as a Unit so that the blow goes through the base type's method; 100 less the
        // reported 30 leaves 70.
        Unit node = new GatheringNode(3, 40, 1, 1) { hp = 100 };
        node.OnDamageTaken(new DamageInfo(UnitType.PLAYER, 1, UnitType.GATHERING_NODE, 40, false, false, false, 0, 1, 1, DamageInfo.DamageType.GATHERING, 30));
        Assert.Equal(70, ((GatheringNode)node).hp);
    }
}
