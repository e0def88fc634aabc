/*
 * Steps the test host's frames and checks what the cooldown manager stores against what it tells
 * its listeners. A test adds a cooldown, runs some seconds of frames, then reads the manager or
 * the list that its own listener filled. Skill cooldowns are read as the clock time at which they
 * end, item cooldowns as the seconds left. The listener event is static, so a test that subscribes
 * has to take its listener off again in a finally block.
 */
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.Skills;
using Tessu.UI;

namespace Tessu.Client.Tests.Skills;

/// <summary>Skill cooldowns by frame time, with the times of the edge cases worked out by hand from a start at t.</summary>
public sealed class CooldownTests : SkillRig
{
    [Fact]
    public void A_cooldown_ends_on_time_refuses_a_second_start_and_moves_with_the_server()
    {
        List<(int, float)> heard = [];
        void Hear(int skillId, float remaining) => heard.Add((skillId, remaining));
        CooldownManager.skillCooldownEvent += Hear;
        try
        {
            float t = Clock.Time;
            Assert.False(Cooldowns.AddSkillCooldown(7, 0));
            Assert.Equal(0, Cooldowns.GetSkillCoolDown(7));
            Assert.True(Cooldowns.AddSkillCooldown(7, 2.5f));
            Assert.Equal(t + 2.5f, Cooldowns.GetSkillCoolDown(7), 0.0001f);

            Host.Run(1);
            // A refused start leaves the running cooldown alone: one second in, 1.5 of the 2.5
            // remain and the 5 is dropped.
            Assert.False(Cooldowns.AddSkillCooldown(7, 5));
            Assert.Contains(Host.Errors, error => error.StartsWith("The skill is on cooldown but being added again the remaining time was 1.5"));
            Assert.Equal(1.5f, heard[^1].Item2, 0.03f);

            // Changes come in milliseconds and add up: 2.5 + 1.5 - 2 puts the end at t + 2. Skill
            // 8 has no cooldown, and a change to it starts none.
            Cooldowns.UpdateSkillCooldown(7, 1500);
            Cooldowns.UpdateSkillCooldown(7, -2000);
            Cooldowns.UpdateSkillCooldown(8, 1000);
            Assert.Equal(t + 2, Cooldowns.GetSkillCoolDown(7), 0.0001f);
            Assert.Equal(0, Cooldowns.GetSkillCoolDown(8));

            // 1 + 1.1 seconds is past t + 2, so the last report is zero, and the frames after it
            // report nothing more.
            Host.Run(1.1);
            Assert.Equal((7, 0f), heard[^1]);
            int count = heard.Count;
            Host.Run(0.2);
            Assert.Equal(count, heard.Count);

            // Ending a skill that has no cooldown still reports zero to the listeners.
            Cooldowns.EndSkillCooldown(9);
            Assert.Equal((9, 0f), heard[^1]);
        }
        finally
        {
            CooldownManager.skillCooldownEvent -= Hear;
        }
    }

    /// <summary>A listener that ends another cooldown which ran out on the same frame hears its end once, not twice.</summary>
    [Fact]
    public void A_cooldown_ended_by_a_listener_during_the_frame_ends_once()
    {
        List<(int, float)> heard = [];
        void Hear(int skillId, float remaining)
        {
            heard.Add((skillId, remaining));
            if (skillId == 1 && remaining == 0)
            {
                Cooldowns.EndSkillCooldown(2);
            }
        }

        // Equal lengths started at the same clock time run out on one frame, so the listener ends
        // skill 2 while that frame's ends are still being told.
        Assert.True(Cooldowns.AddSkillCooldown(1, 0.537f));
        Assert.True(Cooldowns.AddSkillCooldown(2, 0.537f));
        CooldownManager.skillCooldownEvent += Hear;
        try
        {
            Host.Run(1);
            Assert.Equal([(1, 0f), (2, 0f)], heard.Where(each => each.Item2 == 0));
            Assert.Equal(0, Cooldowns.GetSkillCoolDown(2));
        }
        finally
        {
            CooldownManager.skillCooldownEvent -= Hear;
        }
    }

    /// <summary>Slots come and go with every bag that opens; the overlay of a slot that is gone leaves the list.</summary>
    [Fact]
    public void The_overlay_of_a_slot_that_is_gone_is_let_go()
    {
        var canvas = Canvas.Create("Canvas");
        var slots = Enumerable.Range(0, 3).Select(_ => Template.Create<InventorySlot>(canvas)).ToList();
        Host.Step();
        Assert.Equal(3, Cooldowns.cooldownDisplayGroup.cooldownDisplays.Count);

        slots[0].SceneObject.Destroy();
        slots[2].SceneObject.Destroy();
        Host.Run(0.1);
        Assert.Single(Cooldowns.cooldownDisplayGroup.cooldownDisplays);
    }

    [Fact]
    public void An_item_cooldown_counts_down_and_goes_the_frame_after_it_reaches_zero()
    {
        // Unlike a skill, an item accepts a cooldown of zero, and that entry blocks a second start
        // until a frame has passed.
        Assert.True(Cooldowns.AddItemCooldown(5, 0));
        Assert.False(Cooldowns.AddItemCooldown(5, 3));
        Host.Step();
        Assert.Equal(0, Cooldowns.GetItemCoolDown(5));
        Assert.True(Cooldowns.AddItemCooldown(5, 1));
        Host.Run(0.5);
        Assert.Equal(0.5f, Cooldowns.GetItemCoolDown(5), 0.03f);
    }
}
