/*
 * Checks the motion tables in both directions: a set's number and a key give a clip name, and a
 * set's name and a clip name give the first key. An unknown key gives null, an unknown or null
 * name gives -1.
 */
using Tessu.Maps;

namespace Tessu.Client.Tests.Maps;

public sealed class MotionDataTests
{
    /// <summary>
    /// Runs again before each case, so filling the static tables has to bear repetition.
    /// </summary>
    public MotionDataTests() => Constant.MotionData.Initial();

    [Theory]
    [InlineData(2_000_000, 205, null)]
    [InlineData(2_000_000, 211, "a_act_watergun_aim")]
    [InlineData(2_000_000, 317, "a_act_show_weapon")]
    [InlineData(3_000_000, 10003, "a_act_dance_1")]
    [InlineData(3_000_000, 10016, null)]
    [InlineData(3_000_000, 20041, "a_resource_fishing_wip")]
    [InlineData(5_000_000, 1, null)]
    [InlineData(5_000_000, 95007, "95007")]
    [InlineData(47_000_000, 9, "couples_lv9")]
    public void A_key_gives_its_clip(int set, int key, string? name) =>
        Assert.Equal(name, Constant.MotionData.Get(set)!.GetAnimationName(key));

    [Theory]
    [InlineData("npc", "a_act_dance_1", 3)]
    [InlineData("avatar", "A_ACT_ANGRY_1", 1)]
    [InlineData("avatar", "a_act_goldenEgg_break", 310)]
    [InlineData("monster", "20016", 20016)]
    [InlineData("monster", "5", -1)]
    [InlineData("monster", null, -1)]
    public void A_name_gives_its_first_key(string set, string? name, int key) =>
        Assert.Equal(key, Constant.MotionData.Get(set)!.GetAnimationKey(name));
}
