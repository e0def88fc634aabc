/*
 * Checks how a character's settings go to its own .cfg file and come back. Tests either write the
 * file's text by hand and load it, or set values and call SaveAndReload. Current asks for the
 * instance at each use, so after CharacterConfig.Destroy it gives a new one, and whatever that
 * holds beyond its defaults was read from the file.
 */
using Tessu.Core;
using Tessu.Story;

namespace Tessu.Client.Tests.Core;

public sealed class CharacterConfigTests : SettingsRig
{
    private static CharacterConfig Current => CharacterConfig.Instance;

    private string FilePath => Path.Combine(Host.Device.DataFolder, CharacterConfig.Encrypt() + ".cfg");

    [Fact]
    public void A_new_character_gets_a_file_with_its_starting_skills()
    {
        // Without a file the load returns false, yet the starting skills are in place for the save
        // that follows.
        Assert.False(Current.LoadConfigFile());

        SaveAndReload();

        Assert.Equal([3, 4, 2, 0, 0, 0, 0, 0, 0, 0], Current.GetSkillShortcut(0));
        Assert.StartsWith("UseCustomSize:0\nChatPanelSize:630,170\nSwithSkillSide:1\nHoldToSwitchSkill:0\n", File.ReadAllText(FilePath));
    }

    /// <summary>
    /// These names hold what the format itself uses: commas, colons, line breaks and percent signs.
    /// Written raw, the second would set a skill shortcut and the last would add a fashion preset,
    /// which the final two assertions rule out.
    /// </summary>
    [Theory]
    [InlineData("a,1,2")]
    [InlineData("two\r\nSkillShortcut[5,0]:9")]
    [InlineData("100%2C %25 %")]
    [InlineData(" FashionPreset:ชุด ")]
    public void Any_preset_name_comes_back_as_it_was(string name)
    {
        // Five billion does not fit in 32 bits, so the ids must be kept as wider numbers.
        Current.SetEquipmentPreset("old", [5000000000, 2]);
        Current.RenameEquipmentPreset("old", name);

        SaveAndReload();

        Assert.Equal([name], Current.GetEquipmentPresetNames());
        Assert.Equal([5000000000, 2], Current.GetEquipmentPreset(name));
        Assert.Empty(Current.GetFashionPresetNames());
        Assert.Equal(0, Current.GetSkillShortcut(5)[0]);
    }

    [Fact]
    public void Bad_lines_are_skipped()
    {
        // A size with one number leaves the default of 630 by 170, and slot 12 lies outside the
        // ten of a bar. The 6 is taken despite the space before it. The load as a whole still
        // succeeds.
        File.WriteAllText(FilePath, "ChatPanelSize:12\nHoldToSwitchSkill:1\nSkillShortcut[2,12]:5\nSkillShortcut[2,1]: 6\nFashionPreset:x");

        Assert.True(Current.LoadConfigFile());

        Assert.Equal((new Vector2(630, 170), true), (Current.ChatPanelSize, Current.HoldPointerToSwitch));
        Assert.Equal([0, 6, 0, 0, 0, 0, 0, 0, 0, 0], Current.GetSkillShortcut(2));
    }

    [Fact]
    public void Only_known_tutorials_are_read_back_and_another_character_s_file_is_not_this_one_s()
    {
        // Tutorials must be known before the load, which drops other names. The dictionary is
        // static, so it is emptied at the end for the tests that follow.
        Tutorial.tutorialDict["guide"] = new Tutorial { name = "guide" };
        Tutorial.tutorialDict["fishing"] = new Tutorial { name = "fishing" };
        try
        {
            File.WriteAllText(FilePath, "Tutorial_guide: TRUE\nTutorial_gone:True\nTutorial_fishing:yes\n");
            Assert.True(Current.LoadConfigFile());
            // Case and a leading space do not matter for true, while yes is read as false and not
            // skipped.
            Assert.Equal(new Dictionary<string, bool> { ["guide"] = true, ["fishing"] = false }, Current.tutorial);

            Current.SaveConfigFile();
            Assert.DoesNotContain("gone", File.ReadAllText(FilePath));

            // The own character's file is named after its uid alone, so another's is never read for it.
            Assert.NotEqual(CharacterConfig.Encrypt("17"), CharacterConfig.Encrypt());
            File.Move(FilePath, Path.Combine(Host.Device.DataFolder, CharacterConfig.Encrypt("17") + ".cfg"));
            // The instance is dropped so that the tutorials loaded above cannot pass for ones read
            // now.
            CharacterConfig.Destroy();
            Assert.False(Current.LoadConfigFile());
            Assert.Empty(Current.tutorial);
        }
        finally
        {
            Tutorial.tutorialDict.Clear();
        }
    }

    /// <summary>
    /// An old file's favourites move in the order of their numbers, as many as its count says and however large that is; a file
    /// of today's form, or one without favourites, moves none and still counts as read.
    /// </summary>
    [Theory]
    [InlineData("FavouriteEmoteCount:2000000000\nFavouriteEmote0:5\nFavouriteEmote3:x\nFavouriteEmote02:9\nFavouriteEmote2:7\n", new[] { 5, 7 })]
    [InlineData("FavouriteEmoteCount:2\nFavouriteEmote1: 8\nFavouriteEmote2:6\nFavouriteEmote0:4\nFavouriteEmote1:3\n", new[] { 4, 8 })]
    [InlineData("FavouriteEmoteCount:many\nFavouriteEmote0:4\n", new int[0])]
    [InlineData("UseCustomSize:0\nChatPanelSize:630,170\nSwithSkillSide:1\nHoldToSwitchSkill:0\nSkillShortcut[0,0]:3\n", new int[0])]
    [InlineData("", new int[0])]
    public void Favourite_emotes_of_an_old_file_move_to_the_json_settings_by_its_lines(string file, int[] moved)
    {
        // The own character, whose save data receives the favourites.
        var self = new Units.Player(17, isSelf: true);
        try
        {
            File.WriteAllText(FilePath, file);
            Assert.True(Current.LoadConfigFile());
            // In the first case x is no number and 02 does not count as 2, which leaves 5 and 7.
            // In the second, a count of 2 admits numbers 0 and 1, and of the two lines for 1 the
            // earlier wins, giving 4 and 8.
            Assert.Equal(moved, Config.jSONConfig.SelfSaveData.favorite_emotes);
        }
        finally
        {
            Config.jSONConfig.characterSaves.Clear();
            self.Destroy();
        }
    }

    private static void SaveAndReload()
    {
        // Saving comes first, as destroying the instance loses what was not written.
        Current.SaveConfigFile();
        CharacterConfig.Destroy();
        Assert.True(Current.LoadConfigFile());
    }
}
