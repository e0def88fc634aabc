/*
 * Checks how buffs are stored on a unit, how their add and remove reactions run, and how their
 * remaining time is counted. A buff's id leads to a table entry, whose method name plus a suffix
 * picks the handler. Storing happens at once, but a reaction that needs the unit's object waits
 * until the unit reports that it has loaded, so tests either dispatch that themselves or prepare a
 * player with Loaded. The table and the unit registries are static, so tests add entries under ids
 * of their own and clear units away afterwards.
 */
using Tessu.Client.Tests.Core;
using Tessu.Core;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Monsters;
using Tessu.Units;

namespace Tessu.Client.Tests.Monsters;

public sealed class BuffTests : SettingsRig, IDisposable
{
    private const int Slime = 101;
    private static readonly int Dizzy = BuffContent.Dizzy.Id;
    private static readonly int Sticky = BuffContent.Sticky.Id;

    public BuffTests()
    {
        // The sample data goes in first and the language is set before the tables load, since the
        // names that the tests expect are English.
        SampleCache.Install(Host.Device.DataFolder);
        Config.Language = "english";
        Language.ResetLanguageData();
        MonsterData.Init();
        SummonJSON.Init();
        BuffData.Init();
        Monster.DestroyAll();
        Summon.DestroyAll();
    }

    /// <summary>The units of these tests leave the registries with them.</summary>
    void IDisposable.Dispose()
    {
        Monster.DestroyAll();
        Summon.DestroyAll();
        // This reaches the inherited Dispose, not this method again, because an explicit interface
        // implementation cannot be called by its simple name.
        Dispose();
    }

    [Fact]
    public void The_table_reads_its_icon_and_method_and_takes_the_language_s_names()
    {
        var dizzy = BuffData.GetBuffData(Dizzy)!;
        Assert.Equal(("stun", "buff_icon", "stun", true, "Dizzy"), (dizzy.method, dizzy.spritePath, dizzy.spriteName, dizzy.isDisplay, dizzy.displayName));
        Assert.Null(BuffData.GetBuffData(99999));
        Assert.Equal((true, true), (Buff.BuffMethod.HasAddHandler("stun_add"), Buff.BuffMethod.HasRemoveHandler("stun_remove")));
        // A buff may have a table entry and no add handler.
        Assert.False(Buff.BuffMethod.HasAddHandler(BuffData.GetBuffData(BuffContent.Bouncy.Id)!.method + "_add"));
    }

    [Fact]
    public void A_buff_again_refreshes_or_restacks_and_its_removal_is_heard_once()
    {
        var monster = new Monster(Slime, 1);
        List<string> heard = [];
        // An added or changed buff arrives as the Buff itself and is noted by its stack, while a
        // removal passes only the id, which the fallback notes instead.
        monster.Status.AddBuffListener((eventId, args) => heard.Add($"{eventId}:{(args[0] as Buff)?.stack ?? args[0]}"));

        // The first add is heard as event 1 and each repeat as event 3. The stack is replaced, not
        // summed, and may go down: after 3 comes 2.
        foreach (int stack in (int[])[1, 1, 3, 2])
        {
            Buff.BuffMethod.AddBuff(new Buff(Sticky, 5000, stack), monster);
        }

        Buff.BuffMethod.RemoveBuff(Sticky, monster);
        // The buff is already gone here, so this second removal must add nothing to the list.
        Buff.BuffMethod.RemoveBuff(Sticky, monster);
        Assert.Equal(["1:1", "3:1", "3:3", "3:2", $"2:{Sticky}"], heard);
        Assert.Empty(monster.Status.GetAllBuffs());
    }

    [Fact]
    public void An_unknown_buff_is_stored_before_it_fails_and_a_summon_keeps_none()
    {
        var monster = new Monster(Slime, 2);
        // The handler lookup fails only after the buff is stored, so the exception leaves the buff
        // on the monster. The removal below likewise takes it off although it throws.
        Assert.Throws<KeyNotFoundException>(() => Buff.BuffMethod.AddBuff(new Buff(99999, 5000, 1), monster));
        Assert.Equal(99999, monster.Status.GetAllBuffs().Single().id);
        Assert.Throws<KeyNotFoundException>(() => Buff.BuffMethod.RemoveBuff(99999, monster));
        Assert.Empty(monster.Status.GetAllBuffs());

        var summon = new Summon(MonsterContent.GlowPuff, 3);
        Buff.BuffMethod.AddBuff(new Buff(Sticky, 5000, 1), summon);
        Assert.Empty(summon._status.GetAllBuffs());
    }

    [Fact]
    public void A_buff_that_comes_before_the_picture_is_kept_and_its_reaction_waits_unless_it_is_gone()
    {
        var monster = new Monster(Slime, 4);
        // The monster was never initialised, so the buff is stored while its reaction is held back
        // until the load is reported.
        Buff.BuffMethod.AddBuff(new Buff(Dizzy, 5000, 1), monster);
        Assert.NotNull(monster.Status.GetBuff(Dizzy));

        // The stun's reaction needs the object: running it here, without one, would throw.
        Buff.BuffMethod.RemoveBuff(Dizzy, monster);
        monster.DispatchLoadUnitComplete();
        Assert.Null(monster.Status.GetBuff(Dizzy));
    }

    [Fact]
    public void Only_a_player_is_the_own_player_whatever_the_uid()
    {
        var (self, other) = (new Player(5, isSelf: true), new Player(6, isSelf: false));
        try
        {
            Assert.True(Buff.BuffMethod.IsSelf(self));
            // The monster shares uid 5 with the own player, so a comparison by uid alone would
            // fail here.
            Assert.False(Buff.BuffMethod.IsSelf(new Monster(Slime, 5)));
            Assert.False(Buff.BuffMethod.IsSelf(other));
        }
        finally
        {
            // Clearing monsters and summons after the test does not cover players, so they are
            // destroyed here even if an assertion fails.
            other.Destroy();
            self.Destroy();
        }
    }

    [Fact]
    public void Only_a_player_waiting_for_an_instance_opens_the_waiting_panel()
    {
        Engine.Scenes.SceneObject.Create<UIResource>();
        Engine.Scenes.SceneObject.Create<Tessu.UI.UIMainManager>();
        const int Waiting = 99001;
        BuffData.buffDataDictionary[Waiting] = new BuffData { id = Waiting, method = "instwaiting" };
        var monster = new Monster(Slime, 7);
        var other = new Player(8, isSelf: false);
        try
        {
            Buff.BuffMethod.AddBuff(new Buff(Waiting, 5000, 1), monster);
            // Reporting the load and running a frame gives a waiting reaction its chance; without
            // both, the missing panel would prove nothing.
            monster.DispatchLoadUnitComplete();
            Host.Step();
            Assert.Null(Tessu.Minigames.InstanceWaitingPanel.instance);

            // This player is not the own player, so the panel depends on the kind of unit and not
            // on whose it is.
            Buff.BuffMethod.AddBuff(new Buff(Waiting, 5000, 1), other);
            other.DispatchLoadUnitComplete();
            Host.Step();
            Assert.NotNull(Tessu.Minigames.InstanceWaitingPanel.instance);
        }
        finally
        {
            other.Destroy();
        }
    }

    [Theory]
    [InlineData("stun", "stun", InputType.MOVEMENT)]
    [InlineData("alpacadance", "alpacadance", InputType.SKILL_3)]
    [InlineData("slasher_grabbed", "slasher_grabbed", InputType.MOVEMENT)]
    [InlineData("buff_24006", "buff_24006", InputType.MOVEMENT)]
    [InlineData("buff_24010", "buff_24010", InputType.DASH)]
    [InlineData("buff_24018", "buff_24018", InputType.MOVEMENT)]
    [InlineData("buff_24022", "buff_24022", InputType.JUMP)]
    [InlineData("knockdown", "pvpexhausted", InputType.MOVEMENT)]
    public void A_lock_that_a_buff_takes_on_the_own_player_alone_is_lifted_by_the_buff_that_ends_it(string taker, string lifter, InputType kind)
    {
        var input = Engine.Scenes.SceneObject.Create<InputManager>();
        const int Taking = 99010, Lifting = 99011;
        // Two ids are used even where the method names match, which shows that the lock belongs to
        // the method and not to the buff id that took it.
        BuffData.buffDataDictionary[Taking] = new BuffData { id = Taking, method = taker };
        BuffData.buffDataDictionary[Lifting] = new BuffData { id = Lifting, method = lifter };
        var (self, other) = (new Player(5, isSelf: true), new Player(6, isSelf: false));
        try
        {
            // Both players must count as loaded, or the reactions would wait and no lock would be
            // taken.
            Array.ForEach([self, other], Loaded);

            Buff.BuffMethod.AddBuff(new Buff(Taking, 5000, 1), other);
            Assert.False(input.IsLocked(kind));
            Buff.BuffMethod.AddBuff(new Buff(Taking, 5000, 1), self);
            Assert.True(input.IsLocked(kind));

            // Another player's buffs ending must not free the own player's input, whichever of the
            // two ends.
            Buff.BuffMethod.RemoveBuff(Taking, other);
            Buff.BuffMethod.RemoveBuff(Lifting, other);
            Assert.True(input.IsLocked(kind));
            // With equal names, removing the taking buff would itself lift the lock, so this step
            // suits only the pair that differs.
            if (taker != lifter)
            {
                // A knock-down ends in the exhaustion that follows it, which lifts the lock.
                Buff.BuffMethod.RemoveBuff(Taking, self);
                Assert.True(input.IsLocked(kind));
            }

            // The lifting buff was never added: running its remove handler is enough to lift the
            // lock.
            Buff.BuffMethod.RemoveBuff(Lifting, self);
            Assert.False(input.IsLocked(kind));
        }
        finally
        {
            other.Destroy();
            self.Destroy();
            input.SceneObject.DestroyNow();

            // Holding still also stops the own position being sent for the buff's time; that time is over with the test.
            PlayerPositionSync.UpdateForEnableSyncPositionPlayer(float.MaxValue);
            // The table outlives the test, so the made-up entries are taken out again.
            BuffData.buffDataDictionary.Remove(Taking);
            BuffData.buffDataDictionary.Remove(Lifting);
        }
    }

    [Fact]
    public void A_buff_removed_that_never_came_changes_nothing_and_leaves_no_lock()
    {
        string[] methods =
        [
            "stagger", "slowpercent", "blind", "burn", "poison", "bleed", "stun", "sprinting", "invertmovement", "alpacadance", "bombhead",
            "deathbombhead", "stackbombhead", "bowfullcharge", "farmergrowthseed", "farmertauntdefensedown", "chefchilliblind",
            "doctorbleedingsaw", "doctorbleedingsawbleed", "doctortoxicneedle", "sh_flashlight", "slasher_grabbed", "sh_radiowarning",
            "flagslow", "instsearching", "instwaiting", "instlockmovement", "instlaststand", "knockdown", "pvpexhausted", "pvpstagger",
            "chairregen", "alpacadancepartner", "buff_24006", "buff_24010", "buff_24018", "buff_24019", "buff_24021", "buff_24022",
        ];
        var input = Engine.Scenes.SceneObject.Create<InputManager>();
        const int Never = 99012;
        var self = new Player(5, isSelf: true);
        try
        {
            Loaded(self);
            foreach (var method in methods)
            {
                // One id is reused, and its entry is replaced on each turn to lead to the next
                // method.
                BuffData.buffDataDictionary[Never] = new BuffData { id = Never, method = method };
                Buff.BuffMethod.RemoveBuff(Never, self);
                // Without this check, a name that has no handler could pass having run nothing.
                Assert.True(Buff.BuffMethod.HasRemoveHandler(method + Buff.BuffMethod.RemoveSuffix), method);
                Assert.False(input.IsLocked(InputType.MOVEMENT), method);
            }

            Assert.False(self.invertMovement);
            Assert.Empty(self.Status.GetAllBuffs());
        }
        finally
        {
            BuffData.buffDataDictionary.Remove(Never);
            self.Destroy();
            input.SceneObject.DestroyNow();
        }
    }

    /// <summary>The player with a map object of its own, as one that has loaded.</summary>
    private static void Loaded(Player player)
    {
        // The load is reported last, so that reactions released by it find the map object already
        // in place.
        player.Init();
        player.ReloadController(
            Tessu.Maps.MyIsometricTransform.InitIsometricTransform(null, new Engine.Scenes.SceneObject(), null, Vector3.Zero, Vector3.One, 45).SceneObject);
        player.DispatchLoadUnitComplete();
    }

    /// <summary>
    /// Plain narrowing to 32 bits would turn 4294967296 + 5000 into 5000 and long.MinValue into 0.
    /// Values out of range stop at the nearest limit instead, and a negative duration within range
    /// is kept.
    /// </summary>
    [Theory]
    [InlineData(5000L, 5000)]
    [InlineData(-5L, -5)]
    [InlineData(4294967296L + 5000, int.MaxValue)]
    [InlineData(long.MinValue, int.MinValue)]
    public void A_duration_too_long_for_the_clock_is_held_rather_than_wrapped(long sent, int kept) =>
        Assert.Equal(kept, new Buff(1, sent, 1).maxBuffTime);

    [Fact]
    public void The_remaining_time_follows_the_wall_clock_and_a_shown_buff_takes_a_newer_one_s_values()
    {
        var shown = new Buff(Sticky, 1000, 1);
        // The range leaves 10 ms for the time that passes between making the buff and reading it.
        Assert.InRange(shown.duration, 990, 1000);
        var newer = new Buff(Sticky, 90_000, 3) { param = ["saw"] };
        shown.CloneBuff(newer);
        Assert.Equal((3, 90_000f, "saw"), (shown.stack, shown.maxBuffTime, shown.param.Single()));
        // The countdown must restart from the newer buff's time too; copying only the full time
        // would leave about 1000 ms here.
        Assert.InRange(shown.duration, 89_900, 90_000);
    }

    /// <summary>
    /// Buff 30 weighs by its stack, and its rows fit a loss of 0.225 each: 1 - 2 * 0.225 = 0.55 and
    /// 1 - 4 * 0.225 = 0.1. Buffs 2 and 21000 bring the factor to 0.1 at a single stack, and adding
    /// 30 to 2 takes it no lower.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, 1f)]
    [InlineData(new[] { 30 }, 2, 0.55f)]
    [InlineData(new[] { 30 }, 4, 0.1f)]
    [InlineData(new[] { 30, 2 }, 1, 0.1f)]
    [InlineData(new[] { 21000 }, 1, 0.1f)]
    public void A_dash_is_held_back_by_its_buffs(int[] buffIds, int stack, float factor)
    {
        var status = new MonsterStatus();
        Array.ForEach(buffIds, id => status.AddBuff(new Buff(id, 1000, stack)));
        Assert.Equal(factor, status.GetDashForceDebuffMultiplier(), 4);
    }

    [Fact]
    public void Setting_the_device_clock_forward_shortens_a_buff_s_time_left()
    {
        var buff = new Buff(Dizzy, 10_000, 1);
        Host.Time.Advance(2);
        Assert.Equal(8_000, buff.duration, 1);
        // The time left is measured against the device's UTC clock, so moving it 5 seconds on
        // takes 8000 to 3000, and an hour back gives 3000 + 3600000 = 3603000.
        Host.Time.SetUtcNow(Host.Time.GetUtcNow().AddSeconds(5));
        Assert.Equal(3_000, buff.duration, 1);
        Host.Time.SetUtcNow(Host.Time.GetUtcNow().AddHours(-1));
        Assert.Equal(3_603_000, buff.duration, 1);
    }
}
