/*
 * Checks two pure outcomes of skill moves without running a frame: the aim worked out from a
 * facing, and the motion or log entry that a crafting skill leaves.
 */
using Tessu.Core;
using Tessu.Skills;
using Tessu.Units;

namespace Tessu.Client.Tests.Skills;

/// <summary>The water gun's aim and the crafting skills' show.</summary>
public sealed class JobMoveBehaviourTests : SkillRig
{
    /// <summary>
    /// From -90 to 270 the aim is the rounded facing's distance from 90, divided by 180: 135 is 45
    /// away and gives 0.25. A facing of -500 is not wrapped to 220, which would give 0.72.
    /// </summary>
    [Theory]
    [InlineData(90, 0)]
    [InlineData(270, 1)]
    [InlineData(-90, 1)]
    [InlineData(0, 0.5f)]
    [InlineData(180, 0.5f)]
    [InlineData(135, 0.25f)]
    [InlineData(89.5f, 0)] // halves round to the even neighbour: 90
    [InlineData(90.5f, 0)]
    [InlineData(91.5f, 2 / 180f)] // 92
    [InlineData(-500, 1)] // -50 keeps its sign and the aim is held at 1
    public void The_water_gun_aims_by_the_facing(float facing, float aim) => Assert.Equal(aim, MoveEffects.AimOf(facing), 5);

    [Fact]
    public void A_crafting_skill_plays_the_work_motion_at_once_and_only_known_names_play()
    {
        var other = new Player(8, isSelf: false);
        other.Init();
        PlayerSkillEffect.PlayWorkSkillEffect(new SkillCraftingData { name = "hasty" }, other, null, false);
        Assert.Equal("a_resource_work", other.PlayerAvatar.GetAnimationAction());

        // An unknown name and missing data are passed over silently, while a known name without a
        // player fails and is logged by name.
        PlayerSkillEffect.PlayWorkSkillEffect(new SkillCraftingData { name = "polish" }, other, null, true);
        PlayerSkillEffect.PlayWorkSkillEffect(null, other, null, true);
        Assert.DoesNotContain(Host.Logged, entry => entry.Message.StartsWith("PlayWorkSkillEffect failed"));

        PlayerSkillEffect.PlayWorkSkillEffect(new SkillCraftingData { name = "execute" }, null, null, true);
        Assert.Contains(Host.Logged, entry => entry.Message == "PlayWorkSkillEffect failed: execute");
        Assert.Equal(["calm", "execute", "focus", "hasty", "improve"], PlayerSkillEffect.WorkSkillNames.Order());
    }
}
