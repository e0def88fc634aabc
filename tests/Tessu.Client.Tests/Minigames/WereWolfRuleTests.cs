/*
 * Checks the werewolf game's lookups from role and state to picture, order, side and text. The
 * constructor installs the sample content and selects English before resetting the language data,
 * because the expected names are English.
 */
using Tessu.Client.Tests.Core;
using Tessu.Core;
using Tessu.Sandbox.Content;
using static Tessu.Minigames.WereWolf;

namespace Tessu.Client.Tests.Minigames;

public sealed class WereWolfRuleTests : SettingsRig
{
    public WereWolfRuleTests()
    {
        SampleCache.Install(Host.Device.DataFolder);
        Config.Language = "english";
        Language.ResetLanguageData();
    }

    /// <summary>
    /// The undeclared role 12 gets no picture and order 0, yet it counts on the wolf side.
    /// </summary>
    [Theory]
    [InlineData(Role.HUMAN, "researcher", 90, false)]
    [InlineData(Role.SEER, "seer", 20, false)]
    [InlineData(Role.DOCTOR, "bodyguard", 21, false)]
    [InlineData(Role.WEREWOLF, "killer", 10, true)]
    [InlineData(Role.BOMBER, "bomber", 11, false)]
    [InlineData(Role.UNDER_TAKER, "undertaker", 25, false)]
    [InlineData((Role)12, "", 0, true)]
    public void Each_role_has_its_picture_its_place_on_the_end_screen_and_its_side(Role role, string picture, int order, bool wolfSide)
    {
        Assert.Equal(picture, role.GetRoleImagePath());
        Assert.Equal(order, role.GetRoleOrder());
        Assert.Equal(wolfSide, IsWerewolfSide(role));
    }

    [Fact]
    public void An_unknown_role_is_named_by_its_value()
    {
        // Without a text the number itself is shown, so an unknown value from the server still
        // yields a readable label.
        Assert.Equal("12", ((Role)12).GetDisplayName());
        Assert.Equal("12_Role_Description_Not_Found", ((Role)12).GetRoleDescription());
        Assert.Equal("Seer", Role.SEER.GetDisplayName());
        Assert.Equal("Night", GameState.NIGHT.GetDisplayText());
        Assert.Equal("7", ((GameState)7).GetDisplayText());
    }

    [Fact]
    public void The_end_screen_lists_the_pack_first_and_the_researchers_last() => Assert.Equal(
        [Role.WEREWOLF, Role.BOMBER, Role.SEER, Role.DOCTOR, Role.GUNNER, Role.AVENGER, Role.LOUDMOUTH, Role.UNDER_TAKER, Role.HUMAN],
        Enum.GetValues<Role>().OrderBy(role => role.GetRoleOrder()));
}
