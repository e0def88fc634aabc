/*
 * Tests the equipment preset panel against the presets stored in CharacterConfig. Each panel test
 * stores presets first, because the panel builds its rows from them, then acts through the panel's
 * own controls and checks both the rows and the store. The last test checks the name rule by
 * itself, without a panel.
 */
using Tessu.Client.Tests.UI;
using Tessu.Core;
using Tessu.Engine.UI;
using Tessu.Items;
using Tessu.UI;

namespace Tessu.Client.Tests.Items;

public sealed class EquipmentPresetTests : HubRig
{
    [Fact]
    public void The_add_button_shows_while_fewer_than_eleven_presets_are_listed()
    {
        for (var i = 0; i < 10; i++)
        {
            CharacterConfig.Instance.SetEquipmentPreset($"Set {i}", [i]);
        }

        UIMainManager.Instance.CreateEquipmentPresetPanel();
        // Takes the last panel under the pop-up root, which is the one just created.
        var panel = UIMainManager.Instance.uiRebornPopUp.GetComponentsInChildren<EquipmentPresetPanel>().Last();
        host.Step();
        var add = panel.Rect.GetComponentsInChildren<Button>(includeInactive: true).Single(button => button.SceneObject.Name == "Add");
        Assert.Equal((10, true), (panel.presets.Count, add.Rect.IsActiveSelf));

        add.OnSubmit();
        // The eleventh preset reaches the limit and hides the button. Deleting one below brings it
        // back.
        Assert.Equal((11, false), (panel.presets.Count, add.Rect.IsActiveSelf));

        panel.DeletePreset(panel.presets[0]);
        Assert.Equal((10, true), (panel.presets.Count, add.Rect.IsActiveSelf));
        Assert.DoesNotContain("Set 0", CharacterConfig.Instance.GetEquipmentPresetNames());
    }

    [Fact]
    public void A_new_name_never_takes_one_already_stored()
    {
        // Text 943 supplies the stem of a new preset's name, so setting it to "Set" makes the
        // expected names known.
        Cache("file/language/english", "943:Set\n");
        Language.ResetLanguageData();
        for (var i = 0; i < 1000; i++)
        {
            // Leaves 417 as the one free number below 1000. Once it is taken as well, the search
            // has to go on to 1000.
            if (i != 417)
            {
                CharacterConfig.Instance.SetEquipmentPreset($"Set{i}", []);
            }
        }

        UIMainManager.Instance.CreateEquipmentPresetPanel();
        var panel = UIMainManager.Instance.uiRebornPopUp.GetComponentsInChildren<EquipmentPresetPanel>().Last();
        Assert.Equal("Set417", panel.NewPresetName(isFashion: false));
        CharacterConfig.Instance.SetEquipmentPreset("Set417", []);
        Assert.Equal("Set1000", panel.NewPresetName(isFashion: false));
    }

    [Fact]
    public void A_rename_to_another_preset_s_name_keeps_both()
    {
        CharacterConfig.Instance.SetEquipmentPreset("Work", [1]);
        CharacterConfig.Instance.SetEquipmentPreset("Party", [2]);
        UIMainManager.Instance.CreateEquipmentPresetPanel();
        var panel = UIMainManager.Instance.uiRebornPopUp.GetComponentsInChildren<EquipmentPresetPanel>().Last();
        host.Step();
        var work = panel.presets.Single(row => row.presetName == "Work");
        // Renames as a player would: switching the toggle on starts the edit, and switching it off
        // commits the text.
        void Rename(string text)
        {
            work.editToggle.IsOn = true;
            work.inputField.Text = text;
            work.editToggle.IsOn = false;
        }

        // The name is taken, so the row and its input go back to "Work". Storing it would have
        // overwritten the contents [2] of "Party".
        Rename("Party");
        Assert.Equal(("Work", "Work"), (work.presetName, work.inputField.Text));
        Assert.Equal([2], CharacterConfig.Instance.GetEquipmentPreset("Party"));
        Assert.Equal([1], CharacterConfig.Instance.GetEquipmentPreset("Work"));

        // Entering the row's own name again must not count as a clash or lose the preset, which
        // the next rename carries on to "Office" with its contents [1].
        Rename("Work");
        Rename("Office");
        Assert.Equal(("Office", "Office"), (work.presetName, work.inputField.Text));
        Assert.Equal([1], CharacterConfig.Instance.GetEquipmentPreset("Office"));
        Assert.Equal([2], CharacterConfig.Instance.GetEquipmentPreset("Party"));
    }

    /// <summary>
    /// The Thai name contains vowel and tone marks, which Unicode does not class as letters, so a
    /// plain letter-or-digit test would refuse it. The empty name passes this check too.
    /// </summary>
    [Theory]
    [InlineData("Weekend 2", true)]
    [InlineData("ชุดเที่ยว ๑", true)]
    [InlineData("", true)]
    [InlineData("work, play", false)]
    [InlineData("day-off", false)]
    public void A_name_is_letters_digits_and_spaces(string name, bool valid) => Assert.Equal(valid, EquipmentPresetSlot.IsValidName(name));
}
