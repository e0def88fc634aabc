/*
 * Checks the words shown for enum values, items and units, with a small english table and one
 * sword row standing behind the lookups. The constructor puts both in place before each test, so a
 * test can name a text id or the sword without loading anything itself. Much of the checking
 * concerns what comes back when a value or thing is unknown, because the answer differs from one
 * lookup to the next.
 */
using Newtonsoft.Json.Linq;
using Tessu.Avatars;
using Tessu.Client.Tests.Content;
using Tessu.Core;
using Tessu.Items;
using Tessu.Minigames;
using Tessu.Units;

namespace Tessu.Client.Tests.Core;

public sealed class DisplayNameTests : ContentRig
{
    private const int Sword = 98001;

    public DisplayNameTests()
    {
        Config.Language = "english";
        Language.ResetLanguageData();
        // The table is cached after the reset, so lookups made by the tests read these four lines
        // and not a table loaded earlier.
        Cache("file/language/english", "6037:Spectator\n6048:Team {0}\n7335:SP\n901:Hat\n");
        ItemData.itemData[Sword] = ItemEquipmentData.Read(new JObject
        {
            ["item_id"] = $"{Sword}",
            ["rarity"] = 0,
            ["name"] = "Sword",
            ["description"] = "",
            ["coin"] = 1,
            ["tradable"] = "1",
            ["equipment_type"] = "WEAPON",
            ["equipment_sub_type"] = "SWORD",
            ["item_effect_generation"] = "",
        });
    }

    [Fact]
    public void Values_outside_a_table_fall_back_as_each_table_says()
    {
        // Unknown values do not share one rule: a StatID falls back to its own name or number, a
        // Gender to null, a ShowNameMode to an empty string, while EquipmentType and Permission
        // throw.
        Assert.Equal("MAX_EXP", StatID.MAX_EXP.ToDisplayText());
        Assert.Equal("Spectator", StatID.SPECTATOR.ToDisplayText());
        Assert.Equal("99", ((StatID)99).ToDisplayText());
        // The number filled into text 6048 is one above the digit in the member's name, so TEAM1
        // reads "Team 2".
        Assert.Equal("Team 2", Team.TEAM1.ToDisplayText());
        Assert.Equal("SP", Tessu.Skills.SkillEffect.STAMINA.ToDisplayText());
        Assert.Equal("Hat", EquipmentType.HAT.ToDisplayText());
        Assert.Throws<NotImplementedException>(() => ((EquipmentType)40).ToDisplayText());
        Assert.Null(((Gender)5).GenderToString());
        Assert.Equal("", ((Tessu.UI.ShowNameMode)9).ToDisplayText());
        Assert.Throws<NotImplementedException>(() => ((Tessu.Houses.PlayerPermission.Permission)9).ToDisplayText());
        Assert.Equal("MONSTER", Tessu.WorldMaps.WikiPanel.Type.MONSTER.ToDisplayText());
    }

    /// <summary>
    /// The count picks the colour, and a count of 0 gets a colour but no "+0". With color false the
    /// "+9" goes away together with the tag.
    /// </summary>
    [Theory]
    [InlineData(9, true, "<color=#FFFF20FF>+9 Sword</color>")]
    [InlineData(3, true, "<color=#00B4FFFF>+3 Sword</color>")]
    [InlineData(0, true, "<color=#ABFBD5FF>Sword</color>")]
    [InlineData(9, false, "Sword")]
    public void Enhanced_equipment_names_carry_their_count_and_colour(int enhancements, bool color, string name) =>
        Assert.Equal(name, Extension.GetItemName(new ItemEquipment(Sword, 1, 0) { upgrade_success_count = enhancements }, color));

    [Fact]
    public void Missing_things_have_their_own_words()
    {
        Assert.Equal("MISSING NAME", Extension.GetUnitName(null));
        Assert.Equal("MISSING_NAME", Extension.GetItemName((Item?)null));
        Assert.Equal("MISSING_NAME", Extension.GetItemName(123456789));
    }
}
