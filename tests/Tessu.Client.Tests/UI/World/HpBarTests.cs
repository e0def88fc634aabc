/*
 * Checks which unit types a health bar binds to and how high above the head it floats, using a
 * bare unit whose type the test picks.
 */
using Tessu.UI;
using Tessu.Units;

namespace Tessu.Client.Tests.UI.World;

public sealed class HpBarTests : HubRig
{
    [Theory]
    [InlineData(UnitType.PLAYER, 80)]
    [InlineData(UnitType.MONSTER, 80)]
    [InlineData(UnitType.SUMMON, 80)]
    [InlineData(UnitType.PLAYER_SHOP, 0)]
    [InlineData(UnitType.GATHERING_NODE, 0)]
    public void A_bar_binds_to_players_monsters_and_summons_only(UnitType type, int shownMaximum)
    {
        var unit = new Bearer(type);
        unit.Status.HPMax = 80;
        var bar = Template.Create<HpBar>();
        bar.Init(unit);
        // Each unit carries a status with 80, so a maximum of 0 shows that the type alone kept the
        // bar from binding.
        Assert.Equal(shownMaximum, bar.MaxHP);
    }

    // Half the bar's own height lies above its centre.
    [Fact]
    public void A_bar_floats_well_over_the_head() => Assert.Equal(55, HpBar.TopAboveHead(new Bearer(UnitType.MONSTER)));

    /// <summary>A unit of any kind that carries a status.</summary>
    private sealed class Bearer(UnitType type) : Unit(1, 1)
    {
        /// <summary>
        /// One instance is kept, so the HPMax a test sets is what GetStatus returns.
        /// </summary>
        public UnitStatus Status { get; } = new();

        public override UnitType GetUnitType() => type;

        public override UnitStatus GetStatus() => Status;

        public override void LoadGameObjectComplete(SceneObject sceneObject)
        {
        }
    }
}
