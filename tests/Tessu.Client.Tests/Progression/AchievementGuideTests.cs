using Tessu.Client.Tests.Core;
using Tessu.Core;
using Tessu.Engine.Scenes;
using Tessu.Progression;
using Tessu.Sandbox.Content;
using Tessu.UI;
using Tessu.WorldMaps;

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

/// <summary>A guide whose place the world does not have is logged by the go button, and the game goes on.</summary>
public sealed class AchievementGuidePlaceTests : SettingsRig
{
    public AchievementGuidePlaceTests()
    {
        SampleCache.Install(Host.Device.DataFolder);
        Config.Language = "english";
        WorldData.LoadWorldData();
        MapDataDisplay.LoadMapData();
        WorldResource.LoadAllSource();
        SceneObject.Create<UIResource>();
        SceneObject.Create<UIMainManager>();
    }

    [Theory]
    [InlineData(ConditionType.PLAYERSHOP_BUY, "")]
    [InlineData(ConditionType.AUTOWORK_SPECIFIC_JOB, "CHEF")]
    public void A_map_that_the_world_lacks_does_not_escape_the_go_button(ConditionType type, string parameter)
    {
        Assert.Null(WorldData.GetMapData(AchievementGuide.MarketMap));
        var escaped = Record.Exception(() => AchievementGuide.Guide(() => AchievementGuide.ShowGuide(type, "Goal", "Go there", parameter)));
        Assert.Null(escaped);
    }

    [Fact]
    public void A_job_is_named_by_its_name_and_never_by_its_number()
    {
        // The chef's workshop map is not in this world, so a guide that reads the name goes as far as refusing it.
        Assert.Throws<NotImplementedException>(() => AchievementGuide.ShowGuide(ConditionType.AUTOWORK_SPECIFIC_JOB, "Goal", "Go there", "CHEF"));
        AchievementGuide.ShowGuide(ConditionType.AUTOWORK_SPECIFIC_JOB, "Goal", "Go there", "3");
    }
}
