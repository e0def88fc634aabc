/*
 * Feeds hand-written packets to the handlers that TCPReceive.Init registers, and checks what they
 * change in the skill manager, the player's jobs and the saved shortcuts. Receive turns hex into a
 * packet and calls the handler directly, so its effects and exceptions are there when the call
 * returns. Numbers are little-endian: 0A000000 is 10, the far skill. Note records the skill events
 * in the order they are raised, and the tests compare that list with the messages sent.
 */
using Tessu.Core;
using Tessu.Net;
using Tessu.Skills;
using Tessu.Units;

namespace Tessu.Client.Tests.Skills;

/// <summary>The server's messages of learned skills, skill points, the bar, the bar of instances, new jobs and level-ups.</summary>
public sealed class SkillMessageTests : SkillWindowRig
{
    private readonly List<(PlayerSkillManager.SkillEventType Type, object[] Args)> events = [];

    public SkillMessageTests()
    {
        TCPReceive.Init();
        // The event is static and outlives the test, so Dispose has to take this handler off
        // again, or later tests would still call it.
        PlayerSkillManager.skillEvent += Note;
    }

    public override void Dispose()
    {
        PlayerSkillManager.skillEvent -= Note;
        base.Dispose();
    }

    [Fact]
    public void A_learned_level_is_set_and_a_negative_one_forgets_and_each_tells_the_windows()
    {
        Receive(TCPCommand.SKILL_LEARN, "0A000000 01000000");
        Assert.Equal(1, Skills.GetSkillLevel(Far));
        // FFFFFFFF is -1 as a signed number and removes the skill. Near was never learned, yet
        // forgetting it raises an event as well, hence three events for three messages.
        Receive(TCPCommand.SKILL_LEARN, "0A000000 FFFFFFFF");
        Receive(TCPCommand.SKILL_LEARN, "0B000000 FFFFFFFF");

        Assert.Equal(-1, Skills.GetSkillLevel(Far));
        Assert.Null(Skills.GetSkillLearn(Near));
        Assert.Equal([[Far], [Far], [Near]], events.Select(each => each.Args));
        Assert.All(events, each => Assert.Equal(PlayerSkillManager.SkillEventType.SKILL_LEARN, each.Type));
    }

    [Fact]
    public void Points_go_to_their_class_and_points_of_a_job_the_player_lacks_are_logged_and_fail_telling_nobody()
    {
        // One byte for the job, one for the class and two for the points: 5 points for class 1,
        // while class 0 keeps its 3.
        Receive(TCPCommand.SKILL_POINT, "01 01 0500");
        Assert.Equal((5, 3), (Skills.GetSkillPoint(Job, 1), Skills.GetSkillPoint(Job, 0)));
        Assert.Equal([Job, 1, 5], Assert.Single(events).Args);

        // The handler's exception arrives wrapped in another of the same type, so the cause is
        // checked through InnerException.
        var failed = Assert.Throws<KeyNotFoundException>(() => Receive(TCPCommand.SKILL_POINT, "09 00 0100"));
        Assert.IsType<KeyNotFoundException>(failed.InnerException);
        Assert.Contains(Host.Errors, error => error.Contains("The own player has no job 9."));
        Assert.Single(events);
    }

    /// <summary>
    /// Slots count from zero, so slot 3 answers to SKILL_4. Slots 10 and 11 are the fixed ones for
    /// jump and dash.
    /// </summary>
    [Theory]
    [InlineData("03", 3, InputType.SKILL_4)]
    [InlineData("0A", 10, InputType.JUMP)]
    [InlineData("0B", 11, InputType.DASH)]
    public void An_equipped_skill_takes_its_slot_and_the_input_of_that_slot_and_is_saved_for_the_job(string slot, int index, InputType input)
    {
        Receive(TCPCommand.SKILL_EQUIP_COMBAT, slot + " 0C000000");

        Assert.Equal(new PlayerSkillManager.SkillEquipped(false, Free, input), Skills.GetSkillEquipped(index));
        Assert.Equal(Free, Skills.GetSkillEquipped(input));
        // The saved shortcuts are compared only for the slots below 10; jump and dash are checked
        // on the bar alone.
        if (index < 10)
        {
            Assert.Equal(Free, CharacterConfig.Instance.GetSkillShortcut(Job)[index]);
        }

        Assert.Equal([index, Free], Assert.Single(events).Args);
    }

    [Fact]
    public void The_bar_of_an_instance_replaces_the_bar_and_counts_its_skills_as_learned_until_it_is_cleared()
    {
        Receive(TCPCommand.SKILL_EQUIP_COMBAT, "00 0A000000");
        // Switching the override on empties the visible bar at once, before any instance skills
        // arrive. The next message holds a two-byte count and then the skill ids.
        Receive(TCPCommand.INSTANCE_SKILL_OVERRIDE, "01");
        Assert.Null(Skills.GetSkillEquipped(0));
        Receive(TCPCommand.INSTANCE_SKILL_SET, "0200 0C000000 0D000000");

        Assert.Equal([Free, High], Skills.GetSkillEquipped().Take(2).Select(slot => slot!.skillId));
        // High was never learned; the instance bar lends it at level 0, and the record goes when
        // the override ends.
        Assert.Equal(0, Skills.GetSkillLearn(High)!.skillLevel);
        Receive(TCPCommand.INSTANCE_SKILL_OVERRIDE, "00");
        Assert.Equal(Far, Skills.GetSkillEquipped(0)!.skillId);
        Assert.Null(Skills.GetSkillLearn(High));
        Assert.Contains(events, each => each.Type == PlayerSkillManager.SkillEventType.SKILL_INSTANCE_CLEAR);
    }

    [Fact]
    public void New_jobs_are_added_in_order_and_a_level_up_of_a_player_who_is_not_here_does_nothing()
    {
        // After the player id and a count, an entry has a byte for the job, one for the class, a
        // 32-bit number and two 64-bit ones, 22 bytes in all.
        Receive(TCPCommand.JOB_ADD, "07000000 02 02 00 03000000 0A00000000000000 6400000000000000 03 01 05000000 0000000000000000 0000000000000000");
        Assert.Equal([(2, 0), (3, 1)], Self.Status.JobList.Where(job => job.jobId > Job).Select(job => (job.jobId, job.jobClass)));

        Receive(TCPCommand.JOB_LEVELUP, "07000000 0000 0000 0A00");
        // 63000000 is player 99, who does not exist. Had the message reached the own player, the
        // level would be 20 and not 10.
        Receive(TCPCommand.JOB_LEVELUP, "63000000 0000 0000 1400");
        Assert.Equal(10, Self.Status.Level);
    }

    [Fact]
    public void A_job_that_is_none_of_the_games_is_left_out_with_a_warning_and_the_rest_of_the_message_is_read()
    {
        var (current, errors) = (Self.Status.Job, Host.Errors.Length);
        // FE is 254, no known job. Job 3 behind it is still read correctly, which proves that all
        // fields of the refused entry are consumed.
        Receive(TCPCommand.JOB_ADD, "07000000 02 FE 00 03000000 0000000000000000 0000000000000000 03 01 05000000 0000000000000000 0000000000000000");
        Receive(TCPCommand.JOB_CHANGE, "07000000 FE000000 00000000 01000000");

        Assert.Equal([3], Self.Status.JobList.Where(job => job.jobId > Job).Select(job => job.jobId));
        Assert.Same(current, Self.Status.Job);
        Assert.Equal(errors, Host.Errors.Length);
        // One warning comes from each of the two messages, and the error count stays as it was.
        Assert.Equal(2, Host.Logged.Count(entry => entry.Level == LogLevel.Warning && entry.Message.Contains("job 254", StringComparison.Ordinal)));
    }

    private static void Receive(TCPCommand command, string hex) => TCPReceive.methodReceive[command](new Packet(Hex(hex)));

    private void Note(PlayerSkillManager.SkillEventType type, object[] args) => events.Add((type, args));
}
