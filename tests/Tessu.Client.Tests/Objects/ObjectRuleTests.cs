/*
 * Checks the rules of world objects: plants, decorations and their boxes, thrown items, the
 * gathering slider, walking, notices, interactions and timed actions. Many rules are pure
 * calculations run over a table of cases; the others build small decorations, with a null body
 * where no scene object is needed, and watch their state. Decorations and drops are registered
 * statically by uid, so Dispose clears them after each test. Host.Run advances the clock for
 * cooldowns and timed actions.
 */
using Newtonsoft.Json.Linq;
using Tessu.Avatars;
using Tessu.Client.Tests.Core;
using Tessu.Core;
using Tessu.Engine.Physics;
using Tessu.Maps;
using Tessu.Net;
using Tessu.Units;
using Tessu.Work;
using static Tessu.Units.Decoration.PlantPlot;

namespace Tessu.Client.Tests.Objects;

public sealed class ObjectRuleTests : SettingsRig
{
    /// <summary>
    /// In milliseconds, the unit of a plant's remaining and total time.
    /// </summary>
    private const double HalfHour = 30 * 60 * 1000;

    public override void Dispose()
    {
        Decoration.DestroyAll();
        ItemDrop.DestroyAll();
        Decoration.UseLanguageDecorationID(null);
        base.Dispose();
    }

    [Fact]
    public void A_plant_grows_a_stage_each_third_of_its_time_and_a_timeless_one_stays_small()
    {
        (double Remaining, int Total, int Stage)[] cases =
        [
            (25 * 60 * 1000, (int)HalfHour, 1), (20 * 60 * 1000, (int)HalfHour, 2), (5 * 60 * 1000, (int)HalfHour, 3),
            (0, (int)HalfHour, 4), (HalfHour + 1, (int)HalfHour, 1), (-5, (int)HalfHour, 4), (0, 0, 1), (1000, 0, 1),
        ];
        // With 30 minutes in total, 25 left is stage 1, 20 left is exactly a third grown and
        // already stage 2, 5 left is stage 3 and none left is stage 4. Values outside the range
        // are held to the first or last stage. A total of zero gives stage 1 even with nothing
        // remaining.
        foreach (var (remaining, total, stage) in cases)
        {
            Assert.Equal(stage, CalcPlantGrowth(new Data(100001, PlantPhase.GROWTH, remaining, total)));
        }

        // The id -1, which an empty plot holds, still gets the material folder.
        Assert.Equal(
            ["resource/material", "resource/usable", "resource/material", "resource/key", "resource/material"],
            new[] { -1, 100001, 350000, 450000, 500000 }.Select(GetPlantResourceFolder));
    }

    [Fact]
    public void Plots_are_made_on_first_use_and_a_gone_field_forgets_its_plants()
    {
        var field = new Decoration(700060, 1, null, false);
        var third = field.GetPlantPlot(3);
        // Plots count from zero, so asking for number 3 makes four, 0 to 3.
        Assert.Equal(4, field.lengthPlantPlot);
        var first = field.GetPlantPlot(1);
        Assert.Same(third, field.GetPlantPlot(3));
        first.SetPlantItem(100001, PlantPhase.GROWTH, 10, 20);
        Assert.Equal(100001, first.PlotPlantData.plantItemID);

        field.Destroy();
        // The caller still holds a plot of the destroyed field. Setting a plant on it must leave
        // it empty and must not bring the field's plots back.
        first.SetPlantItem(100002, PlantPhase.HARVEST, 0, 20);
        Assert.Equal((-1, PlantPhase.PREPARE, 0), (first.PlotPlantData.plantItemID, first.GetPlantPhase(), field.lengthPlantPlot));
        Assert.Null(Decoration.GetDecoration(1));
    }

    [Fact]
    public void A_second_decoration_of_a_uid_takes_the_lookup_and_leaves_the_first_standing()
    {
        var (first, second) = (new Decoration(700060, 7, null, false), new Decoration(700061, 7, null, false));
        Assert.Same(second, Decoration.GetDecoration(7));
        Assert.False(first.IsDestroyed);

        // The entry for uid 7 belongs to the second decoration by now, so destroying the first
        // must not remove it.
        first.Destroy();
        Assert.Same(second, Decoration.GetDecoration(7));
    }

    [Fact]
    public void A_decoration_s_boxes_reach_past_its_footprint_and_a_second_request_adds_none()
    {
        var root = new SceneObject("[decoration][700060]") { Tag = Constant.TAG_NAME_DECORATION };
        // The isometric body comes first because the collider controller is built on its
        // controllerGroup, and the decoration then adds its boxes under simulationGroup.
        var body = MyIsometricTransform.InitIsometricTransform(root.Name, root, null, Vector3.Zero, new Vector3(2, 3, 1), 45);
        MyColliderController.InitColliderController(null, MapParts.AddChild(root, ""), body.controllerGroup, body);
        var decoration = new Decoration(700060, 1, body);
        decoration.AddDecorationInteractionEvent();
        // Repeated on purpose: the check for a single threshold box below fails if the second call
        // adds another.
        decoration.AddDecorationInteractionEvent();
        decoration.AddHideMonsterEvent();

        MyColliderObject Box(string name) => body.simulationGroup.Find(name)!.GetComponent<MyColliderObject>()!;
        var (threshold, hide) = (Box(Decoration.ThresholdColliderName), Box(Decoration.HideColliderName));
        Assert.Single(body.simulationGroup.Children, child => child.Name == Decoration.ThresholdColliderName);

        // A map collider keeps the two tile lengths of its box the other way round (4.4 along x, 5.4 along y here).
        Assert.Equal(
            (new Vector2(5.4f, 4.4f), new Vector3(0, 0, 1), UnitEvent.TriggerType.DECORATION_INTERACTION),
            (((BoxCollider2D)threshold.collider).Size, threshold.positionOffset, threshold.GetListTriggerType().Single()));
        // The two lengths are swapped here as well: the hiding box is 14.9 along x and 9.9 along
        // y. Its middle is shifted 6.5 along x, while the threshold box stays centred and reaches
        // 2.4 beyond the 2 by 3 footprint in total on each axis.
        Assert.Equal(
            (new Vector2(9.9f, 14.9f), new Vector3(6.5f, 0, 1), UnitEvent.TriggerType.HIDE_MONSTER),
            (((BoxCollider2D)hide.collider).Size, hide.positionOffset, hide.GetListTriggerType().Single()));
        root.DestroyNow();
    }

    [Fact]
    public void Only_a_decoration_runs_work_and_a_machine_s_record_outranks_a_field_s()
    {
        const int Shared = 90;
        var (machine, plot, player) = (new Decoration(700060, Shared, null, false), new Decoration(700060, Shared + 1, null, false),
            new Player(Shared, isSelf: false));
        try
        {
            // Uid 90 gets a record in both tables, and the machine's must win. The player with the
            // same uid must not work at all, since only a decoration does. An empty farm list is
            // enough to count as a record.
            AutoWorkManager.autoWorkUpdatePacket[Shared] = new AutoWorkManager.UpdatePacket(
                Shared, AutoWorkManager.WorkState.WORKING, 7, "Mali", "", 0, 0, [], AutoWorkManager.BoostPermission.CAN_BOOST, 0, [], 5, AutoWorkManager.ErrorCode.CANCEL);
            FarmManager.autoWorkUpdatePacket[Shared] = [];
            FarmManager.autoWorkUpdatePacket[Shared + 1] = [];
            (Unit? Unit, bool Works, WorkType Type)[] cases =
            [
                (machine, true, WorkType.AUTO_WORK), (plot, true, WorkType.FARM_WORK), (player, false, WorkType.NONE),
                (new Decoration(700060, Shared + 2, null, false), false, WorkType.NONE), (null, false, WorkType.NONE),
            ];
            Assert.All(cases, expected => Assert.Equal((expected.Works, expected.Type), (Extension.IsWork(expected.Unit, out var type), type)));
        }
        finally
        {
            // Dispose does not touch these static tables, so their entries are removed here even
            // when an assertion fails.
            AutoWorkManager.autoWorkUpdatePacket.Remove(Shared);
            FarmManager.autoWorkUpdatePacket.Remove(Shared);
            FarmManager.autoWorkUpdatePacket.Remove(Shared + 1);
            player.Destroy();
        }
    }

    [Fact]
    public void A_listed_sign_faces_one_half_of_the_circle_in_Thai_and_the_other_elsewhere()
    {
        // A listed sign is turned by 180 when it faces the wrong half: in Thai 270 becomes 90, in
        // English 45 becomes 225. An angle already in the right half stays, and 405 is first
        // brought back to 45.
        Decoration.UseLanguageDecorationID([700061]);
        var sign = new Decoration(700061, 1, null, false);
        var plain = new Decoration(700062, 2, null, false);
        (string Language, float Given, float Shown)[] cases =
            [("thai", 270, 90), ("thai", 45, 45), ("thai", 405, 45), ("english", 45, 225), ("english", 270, 270), ("japanese", 135, 315)];
        foreach (var (language, given, shown) in cases)
        {
            Config.Language = language;
            Assert.Equal(shown, sign.CalcLanguageDecorationRotation(given));
            // An unlisted decoration returns its angle untouched, so even a negative one is not
            // wrapped.
            Assert.Equal(-given, plain.CalcLanguageDecorationRotation(-given));
        }
    }

    [Fact]
    public void The_hiding_area_measures_a_unit_from_its_middle_and_an_edge_rotation_is_out_of_it()
    {
        var hide = new Decoration(700063, 1, null, false) { IsometricPosition = new(10, 10, 0), IsometricLength = Vector3.One };
        Unit At(float x, float y) => new Decoration(700064, 2, null, false) { IsometricPosition = new(x, y, 0) };

        // The results are fractions of the area, so 0.5 on both axes is its middle, and a value
        // above 1 lies past the edge.
        Assert.Equal((0.5f, 0.5f), hide.CalcHideMonsterRange(At(10, 12.5f), (4, 6)));
        var (across, _) = hide.CalcHideMonsterRange(At(13, 12.5f), (4, 6));
        Assert.True(across > 1);

        // Just below zero is a rounding trap: as a float, 360 minus 0.00001 is 360 itself. Such a
        // rotation yields -32768 on both axes, far outside the range from 0 to 1, so the unit
        // counts as out of the area.
        hide.IsometricRotation = -0.00001f;
        Assert.Equal((-32768f, -32768f), hide.CalcHideMonsterRange(At(10, 12.5f), (4, 6)));
    }

    [Fact]
    public void A_player_sits_only_on_the_benchs_own_tiles()
    {
        // The bench covers x 42 and 43 at y 45: its position is the far end, and the length of 2
        // runs back from there. Points behave as if rounded to the nearest tile, so 41.6 is on it
        // and 43.5 is off.
        var bench = new Decoration(700023, 1, null, false) { IsometricPosition = new(43, 45, 0), IsometricLength = new(2, 1, 3) };
        (float X, float Y, bool Sits)[] cases =
            [(42, 45, true), (43, 45, true), (41.6f, 45.2f, true), (42.5f, 45, true), (43.5f, 45, false), (44, 45, false), (43, 46, false)];
        foreach (var (x, y, sits) in cases)
        {
            Assert.Equal(sits, UnitTriggerEvent.IsOnFootprint(new Vector3(x, y, 0), bench));
        }
    }

    [Fact]
    public void An_item_flies_longer_the_farther_it_is_thrown_and_peaks_halfway()
    {
        // A throw on the spot still takes 0.75 seconds, and a distance of 20 adds half a second.
        Assert.Equal(1.25f, ItemDrop.GetFlightDuration(new(0, 0), new(20, 0)), 5);
        Assert.Equal(0.75f, ItemDrop.GetFlightDuration(new(3, 3), new(3, 3)));

        const float Duration = 1.25f;
        float force = ItemDrop.GetProjectileForce(2, 2, Duration);
        // The first argument is the share of the flight that has passed, not seconds. With a
        // gravity of 150 the rise at halfway is 150 × 1.25² / 8, about 29.3, above the start
        // height of 2. Force and height must be given the same duration, or the item would not
        // land at its end height.
        Assert.Equal(2 + (150 * Duration * Duration / 8), ItemDrop.GetProjectileHeight(0.5f, 2, force, Duration), 3);
        Assert.Equal(2, ItemDrop.GetProjectileHeight(1, 2, force, Duration), 3);
        Assert.Equal(5, ItemDrop.GetProjectileHeight(1, 2, ItemDrop.GetProjectileForce(2, 5, Duration), Duration), 3);
    }

    [Fact]
    public void The_slider_pays_by_the_zone_it_stops_in_and_runs_faster_every_hundred()
    {
        (float Value, Gathering.GatheringResult Result)[] cases =
        [
            (0.5f, Gathering.GatheringResult.PERFECT), (0.46f, Gathering.GatheringResult.PERFECT),
            (0.44f, Gathering.GatheringResult.NORMAL), (0.6f, Gathering.GatheringResult.NORMAL),
            (0.29f, Gathering.GatheringResult.BAD), (0.71f, Gathering.GatheringResult.BAD), (0, Gathering.GatheringResult.BAD),
        ];
        // The zones lie around 0.5. The cases stand on both sides of each boundary, such as 0.44
        // and 0.46, and leave the exact edge open.
        Assert.All(cases, entry => Assert.Equal(entry.Result, GatheringSlider.Judge(entry.Value)));
        // Speed is 1 plus the number of full hundreds, so 99 gives 1, 100 and 150 give 2, and 200
        // gives 3.
        Assert.Equal([1f, 1, 2, 2, 3], new[] { 0f, 99, 100, 150, 200 }.Select(GatheringSlider.SpeedOf));
    }

    [Fact]
    public void A_walk_is_aimed_in_movement_space_and_ends_once_either_axis_is_passed()
    {
        var right = Targetting.GetMovementVector(0, 0, 4, 0);
        var up = Targetting.GetMovementVector(0, 0, 0, 4);
        // Movement space counts y double: (2, 1) becomes (2, 2), which has equal parts of about
        // 0.707 at length 1. Plain normalising would give 0.894 and 0.447.
        var slant = Targetting.GetMovementVector(0, 0, 2, 1);
        Assert.Equal((1, 0, 0, 1), (right.X, right.Y, up.X, up.Y), new ToleranceComparer());
        Assert.Equal(MathF.Sqrt(0.5f), slant.X, 4);
        Assert.Equal(MathF.Sqrt(0.5f), slant.Y, 4);

        // The arguments are the position, the target and the start, in pairs. One axis is enough:
        // at (1, -6) y has passed -5 although x is still short of -4. In the last case x has no
        // distance to cover and counts as passed at once.
        Assert.False(Targetting.CheckPassAxis(1, 1, 5, 5, 0, 0));
        Assert.True(Targetting.CheckPassAxis(5, 1, 5, 5, 0, 0));
        Assert.True(Targetting.CheckPassAxis(1, -6, -4, -5, 0, 0));
        Assert.True(Targetting.CheckPassAxis(0, 1, 0, 9, 0, 0));
    }

    [Fact]
    public void Notices_rank_by_priority_and_only_some_kinds_carry_them()
    {
        // The sort runs over every declared notice type, so adding one fails this test until it is
        // given a place in the list.
        var ranked = Enum.GetValues<UnitNotification.NoticeType>().OrderByDescending(UnitNotification.GetPriority);
        Assert.Equal(
            [UnitNotification.NoticeType.HIDE_SPOT, UnitNotification.NoticeType.TARGETTING, UnitNotification.NoticeType.SOFT_TARGET,
                UnitNotification.NoticeType.QUEST_ACTIVE, UnitNotification.NoticeType.QUEST_UNACCEPT, UnitNotification.NoticeType.NONE],
            ranked);
        Assert.Equal(
            [UnitType.PLAYER, UnitType.NPC, UnitType.ITEM, UnitType.GATHERING_NODE],
            Enum.GetValues<UnitType>().Where(UnitNotification.GetEligibleNotice));
        // A kind that is not declared throws instead of passing as one without notices.
        Assert.Throws<NotImplementedException>(() => UnitNotification.GetEligibleNotice((UnitType)13));
    }

    [Fact]
    public void Interactions_wait_half_a_second_and_every_lock_refuses_them()
    {
        var door = new Decoration(700065, 1, null, false);
        var far = new Decoration(700066, 2, null, false);
        Interaction.AddSelfInterable(door);
        // The cooldown has run out before the first attempt, so far is refused only for not being
        // in range. That refusal starts no new cooldown, as the door answers right after it, while
        // the door's success does.
        Host.Run(Interaction.INTERACTION_COOLDOWN);
        Assert.False(Interaction.Interact(far));
        Assert.True(Interaction.Interact(door));
        Assert.False(Interaction.Interact(door));

        Host.Run(Interaction.INTERACTION_COOLDOWN);
        Interaction.AddInteractLock(Interaction.InteractionLock.WEREWOLF);
        // Locks are kept by kind and not counted: WEREWOLF is added twice, yet one removal lifts
        // it. POSTCARD then still blocks until it is removed too.
        Interaction.AddInteractLock(Interaction.InteractionLock.WEREWOLF);
        Interaction.AddInteractLock(Interaction.InteractionLock.POSTCARD);
        Assert.False(Interaction.Interact(door));
        Interaction.RemoveInteractLock(Interaction.InteractionLock.WEREWOLF);
        Assert.False(Interaction.interactable);
        Interaction.RemoveInteractLock(Interaction.InteractionLock.POSTCARD);
        // No time has passed since the locked attempt, so being refused by a lock does not restart
        // the cooldown either.
        Assert.True(Interaction.Interact(door));
        Assert.Contains(Host.Logged, entry => entry.Message.Contains("Interaction Locked"));

        var drop = new ItemDrop(new PacketSpawnItemDrop { uId = 3, itemId = 200001 });
        Interaction.AddSelfInterable(drop);
        Host.Run(Interaction.INTERACTION_COOLDOWN);
        // The drop is in range and the cooldown is over, but an item drop is not something
        // Interact acts on.
        Assert.False(Interaction.Interact(drop));
    }

    [Fact]
    public void A_unit_that_leaves_or_goes_is_no_longer_a_target()
    {
        var bench = new Decoration(700023, 1, null, false);
        Interaction.AddSelfInterable(bench);
        // Range entries are counted, unlike locks. Two adds and one removal leave the bench in
        // range, though the removal already clears both target fields. Destroying the bench drops
        // the entry that is left.
        Interaction.AddSelfInterable(bench);
        (Targetting.TargetUnit, Targetting.SoftTargetUnit) = (bench, bench);
        Interaction.RemoveSelfInteractable(bench);
        Assert.Equal((null, null, true), (Targetting.TargetUnit, Targetting.SoftTargetUnit, Interaction.CheckUnitTriggerInRange(bench)));

        bench.Destroy();
        Assert.False(Interaction.CheckUnitTriggerInRange(bench));
    }

    [Fact]
    public void A_second_timed_action_of_a_uid_cancels_the_first_and_a_cleared_one_calls_nobody()
    {
        var heard = new List<(string, bool)>();
        var unit = new Decoration(700023, 5, null, false);
        UnitTimedAction.Create(5, unit, 1, done => heard.Add(("first", done)));
        // The second action takes over uid 5, so the first hears false at once and only the second
        // hears true when its second is up.
        UnitTimedAction.Create(5, unit, 1, done => heard.Add(("second", done)));
        Host.Run(1.1);
        Assert.Equal([("first", false), ("second", true)], heard);

        // What was running when the session ended calls nothing, and cuts short no action that the next session starts.
        UnitTimedAction.Create(5, unit, 0.5f, done => heard.Add(("third", done)));
        UnitTimedAction.DestroyAll();
        UnitTimedAction.Create(5, unit, 1, done => heard.Add(("fourth", done)));
        // By 0.7 seconds the third action would have ended at 0.5, and the fourth is not due until
        // 1, so the count must still be 2.
        Host.Run(0.7);
        Assert.Equal(2, heard.Count);
        Host.Run(0.5);
        Assert.Equal(("fourth", true), heard[^1]);
    }

    [Fact]
    public void A_node_row_asks_for_a_tool_only_when_it_names_one()
    {
        // An empty tool_type means no requirement, while a named equipment_type sets one. The
        // level arrives as text and is read as a number.
        var row = GatheringNodeData.Read(JToken.Parse("""{"id":7,"name":"Rock","level":"3","max_hp":5,"tool_type":"","equipment_type":"PICKAXE"}"""));
        Assert.Equal((false, true, EquipmentType.PICKAXE, 3), (row.hasToolRequirement, row.hasEquipmentRequirement, row.equipment_type, row.level));
        // An unknown name fails the read, so a misspelt requirement cannot pass as none.
        Assert.Throws<ArgumentException>(() => GatheringNodeData.Read(JToken.Parse("""{"id":8,"equipment_type":"SPOON"}""")));
    }

    private sealed class ToleranceComparer : IEqualityComparer<(float, float, float, float)>
    {
        /// <summary>
        /// The four differences are added up, so the tolerance of 0.0001 covers the whole tuple and
        /// not each part.
        /// </summary>
        public bool Equals((float, float, float, float) a, (float, float, float, float) b) =>
            Math.Abs(a.Item1 - b.Item1) + Math.Abs(a.Item2 - b.Item2) + Math.Abs(a.Item3 - b.Item3) + Math.Abs(a.Item4 - b.Item4) < 1e-4;

        /// <summary>
        /// Tuples that are equal within the tolerance must share a hash, and a constant is the
        /// simple way to ensure it.
        /// </summary>
        public int GetHashCode((float, float, float, float) value) => 0;
    }
}
