using Tessu.Progression;

namespace Tessu.Client.Tests.Progression;

/// <summary>Which kinds of goal the guide can lead to, which decides whether a go button works.</summary>
public sealed class AchievementGuideTests
{
    [Theory]
    [InlineData(ConditionType.HAS_ITEM, true)]
    [InlineData(ConditionType.KILL_MONSTER_SPECIFIC, true)]
    [InlineData(ConditionType.SELF_DIE, true)]
    [InlineData(ConditionType.MAIL_SEND, true)]
    [InlineData(ConditionType.NOT_SPECIFY, false)]
    [InlineData(ConditionType.KILL_MONSTER_ANY, false)]
    [InlineData(ConditionType.FRIEND_ADD, false)]
    [InlineData(ConditionType.CHAT, false)]
    [InlineData((ConditionType)999, false)]
    public void Only_the_kinds_with_a_place_to_go_have_a_guide(ConditionType type, bool guided) =>
        Assert.Equal(guided, AchievementGuide.CheckHasGuide(type));

    [Fact]
    public void A_kind_without_a_guide_is_refused_and_opens_nothing() =>
        Assert.Throws<NotImplementedException>(() => AchievementGuide.ShowGuide(ConditionType.CHAT, "", "", "1"));
}
