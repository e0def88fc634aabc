/*
 * Checks what Config makes of its two files, the text settings and the JSON settings, and how it
 * falls back when they are missing, damaged or out of range. Most tests write a file, load it, and
 * compare either the values or what a new save writes. Config is static, so its values outlast
 * single calls; stopping the game loop is what resets them.
 */
using Tessu.Core;
using Tessu.Engine.Input;
using Tessu.Items;
using Tessu.Media;
using Tessu.UI;

namespace Tessu.Client.Tests.Core;

public sealed class ConfigTests : SettingsRig
{
    /// <summary>
    /// Named a directory, but used as the path of a file, as is CONFIG_DIRECTORY for the text
    /// settings.
    /// </summary>
    private static string JsonFile => GameSettings.CONFIG_JSON_DIRECTORY;

    [Fact]
    public void A_first_start_writes_every_setting_and_runs_waiting_actions_once()
    {
        var runs = 0;
        Assert.False(Config.LoadConfigFile());

        // Added between two loads, the action must have run once in total by the end of the
        // second.
        Config.AddLoadCompleteEvent(() => runs++);
        Config.LoadConfigFile();

        var lines = File.ReadAllLines(GameSettings.CONFIG_DIRECTORY);
        Assert.Equal((1, 80), (runs, lines.Length));
        Assert.Equal(["PasswordSave:0", "MoveUp:W,None : None : None", "ShowNews:1"], [lines[0], lines[27], lines[79]]);
        // The end of a range is exclusive, so these are the lines at 65, 66 and 67.
        Assert.Equal(["ShowGameVersion:1", "ShowFramerate:1", "ShowPing:1"], lines[65..68]);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void What_a_run_took_from_the_settings_goes_with_the_engine_and_nothing_is_kept_outside_a_run()
    {
        var given = GameEventSettings.GetData().name_plate_sort_type;
        // Picks a value that differs from the given one, as a reset could not be seen otherwise.
        var other = given == SortType.ALWAYS_FRONT ? SortType.WITH_UNIT : SortType.ALWAYS_FRONT;
        Config.TargetFPS = 30;
        Config.SetNamePlateSortType(other, fromSetting: false);
        Config.MasterVolume = 0.5f;
        Config.jSONConfig.CreateCharacterSaveData(7);
        Assert.Equal((30, other, 1), (Config.TargetFPS, Config.GetNamePlateSortType(), Config.jSONConfig.characterSaves.Count));
        Assert.NotEqual(0, YoutubeManager.Instance.playerVolume);

        // Ends the run. The values set before must be gone, and the two setters called afterwards
        // must leave no trace either.
        GameLoop.Stop();
        Config.SetNamePlateSortType(other, fromSetting: false);
        Config.MasterVolume = 0.5f;

        Assert.Equal(given, Config.GetNamePlateSortType());
        Assert.Equal((0f, 0), (YoutubeManager.Instance.playerVolume, Config.jSONConfig.characterSaves.Count));
        Assert.Equal(Host.Display.RefreshRate, Config.TargetFPS);
    }

    /// <summary>
    /// Numbers outside a range move to its nearest bound, as 7 becomes 2 for the movement type,
    /// while unreadable ones get a fallback. A flag of 1 for the name plate default overrides the
    /// stored sort type, and 0 keeps it. Text after the first colon is value, so a user name of
    /// ChatSize:11 does not set the chat size. A faulty key binding leaves the default and does not
    /// stop the lines after it. Modifier keys come back in a fixed order, RightControl before
    /// LeftShift.
    /// </summary>
    [Theory]
    [InlineData("MovementType:7", "MovementType:2")]
    [InlineData("MovementType:x", "MovementType:0")]
    [InlineData("ShowName:257", "ShowName:1")]
    [InlineData("FPS:10", "FPS:30")]
    [InlineData("FPS:500", "FPS:60")]
    [InlineData("FPS:x", "FPS:60")]
    [InlineData("AnimationQuality:20", "AnimationQuality:8")]
    [InlineData("MasterVolume:x", "MasterVolume:0")]
    [InlineData("BGMVolume: 0.25 \r", "BGMVolume:0.25")]
    [InlineData("ShowPing:true", "ShowPing:0")]
    [InlineData("NewsVersion:x\nNewsReadDays:5000000000", "NewsReadDays:5000000000")]
    [InlineData("Language:Japanese", "Language:japanese")]
    [InlineData("Language:French", "Language:thai")]
    [InlineData("PasswordSave:0\nPassword:secret", "Password:")]
    [InlineData("NamePlateSortType:0\nUsingNamePlateDefaultValue:1", "NamePlateSortType:1")]
    [InlineData("NamePlateSortType:0\nUsingNamePlateDefaultValue:0", "NamePlateSortType:0")]
    [InlineData("ChatSubmit:A,B : None : None", "Submit:Return,E : None : None")]
    [InlineData("Username:ChatSize:11\nChatSize:33", "ChatSize:33")]
    [InlineData("Jump:Q,Nothing : None : None\nChatSize:40", "ChatSize:40")]
    [InlineData("Jump:W:None:None", "Jump:Space,None : None : None")]
    [InlineData("Jump:F1,B : LeftShift,RightControl : LeftAlt", "Jump:F1,B : RightControl,LeftShift : LeftAlt")]
    public void A_loaded_line_is_saved_as(string loaded, string saved)
    {
        File.WriteAllText(GameSettings.CONFIG_DIRECTORY, loaded);

        Assert.True(Config.LoadConfigFile());
        Config.SaveConfigFile();

        // Compares whole lines, so Password: matches only when nothing follows the colon.
        Assert.Contains(saved, File.ReadAllLines(GameSettings.CONFIG_DIRECTORY));
    }

    /// <summary>
    /// A stored binding has two keys, then modifiers, parted by a colon with spaces around it.
    /// Display puts the modifiers first, leaves out None and shortens names, so Alpha1 reads 1.
    /// </summary>
    [Theory]
    [InlineData("Alpha1,None : LeftShift,RightControl : None", "RightControl + LeftShift + 1")]
    [InlineData("Escape,None : LeftAlt : None", "Esc")]
    public void A_binding_shows_its_first_key(string stored, string shown) => Assert.Equal(shown, Config.KeySplit(stored).ToDisplay());

    [Fact]
    public void Key_names_are_not_numbers_or_lists()
    {
        // Enum parsing in .NET accepts numbers and comma lists, so both need refusing: KeySplit
        // throws, StringToKeyCode answers None.
        Assert.Throws<FormatException>(() => Config.KeySplit("5,None : None : None"));
        Assert.Equal(KeyCode.None, Config.Key.StringToKeyCode("A,B"));
    }

    [Fact]
    public void The_json_settings_survive_a_save_and_a_load()
    {
        // With no file yet, this load supplies the defaults that the test then adds to.
        Config.JSONConfig.LoadJsonConfig();
        Config.jSONConfig.AddHintData(new() { isShow = true });
        var save = Config.jSONConfig.CreateCharacterSaveData(7);
        save.blocked_player.Add(new(9, "Troll"));
        save.player_inventory[1].inventory.Add(new IndexPair(3, 5));
        Config.JSONConfig.SaveJsonConfig();
        var written = File.ReadAllText(JsonFile);

        Config.JSONConfig.LoadJsonConfig();
        Config.JSONConfig.SaveJsonConfig();

        // Comparing the whole text also catches a setting that a load drops or changes without a
        // test naming it.
        Assert.Equal(written, File.ReadAllText(JsonFile));
        // The hint was added without a key of its own, so the default key finds it.
        Assert.True(Config.jSONConfig.GetHintData(default, out var hint) && hint.isShow);
        Assert.Equal((31, 6), (Config.jSONConfig.saveVersion, Config.jSONConfig.chatGroups.Count));
        Assert.Equal(5, Config.jSONConfig.characterSaves.Single().player_inventory[1].inventory.Single().client_index);
        Assert.Equal([0, 0, 0], save.itemShortCut);
    }

    [Fact]
    public void A_slot_order_of_another_character_is_dropped()
    {
        Config.JSONConfig.LoadJsonConfig();
        Config.jSONConfig.CreateCharacterSaveData(7).player_inventory[0].inventory.Add(new IndexPair(3, 5));
        Config.JSONConfig.SaveJsonConfig();
        // Relies on the space that the saved text has after the colon. Without a match the file
        // would stay as it was, and the slot order would survive and fail the count below.
        File.WriteAllText(JsonFile, File.ReadAllText(JsonFile).Replace("\"character_id\": 7", "\"character_id\": 8"));

        Config.JSONConfig.LoadJsonConfig();

        var orders = Config.jSONConfig.characterSaves.Single().player_inventory;
        // The slot order goes, but the full set of seven inventories is there, all empty.
        Assert.Equal((7, 0), (orders.Count, orders.Sum(order => order.inventory.Count)));
    }

    [Fact]
    public void A_slot_order_with_an_empty_entry_is_dropped_and_the_other_settings_are_kept()
    {
        Config.JSONConfig.LoadJsonConfig();
        var save = Config.jSONConfig.CreateCharacterSaveData(7);
        save.blocked_player.Add(new(9, "Troll"));
        save.player_inventory[0].inventory.Add(new IndexPair(3, 5));
        Config.JSONConfig.SaveJsonConfig();
        // Puts a null in front of the seven orders. The load must come back with seven again, not
        // eight, and keep the blocked player, who lies outside the damaged list.
        File.WriteAllText(JsonFile, File.ReadAllText(JsonFile).Replace("\"player_inventory\": [", "\"player_inventory\": [ null,"));

        Config.JSONConfig.LoadJsonConfig();

        var loaded = Config.jSONConfig.characterSaves.Single();
        Assert.Equal("Troll", loaded.blocked_player.Single().name);
        Assert.Equal((7, 0), (loaded.player_inventory.Count, loaded.player_inventory.Sum(order => order.inventory.Count)));
    }

    [Fact]
    public void An_unreadable_json_file_is_set_aside()
    {
        // The text breaks off inside an object, so it cannot be parsed at all.
        File.WriteAllText(JsonFile, """{ "characterSaves": [{ "character_id": 7""");

        Config.JSONConfig.LoadJsonConfig();

        // The old text is kept under another name for a person to recover, while the game goes on
        // with empty saves.
        Assert.Contains("character_id", File.ReadAllText(JsonFile + Config.JSONConfig.UnreadableSuffix));
        Assert.Empty(Config.jSONConfig.characterSaves);
    }

    [Fact]
    public void Empty_chat_groups_become_the_defaults_and_the_rest_is_kept()
    {
        // An empty list and a null both give way to defaults, an unknown name is passed over, and
        // the channel of 4 is kept.
        File.WriteAllText(JsonFile, """{ "saveVersion": 31, "lastLoginChannel": 4, "chatGroups": [], "voiceChat": null, "gone": 1 }""");

        Config.JSONConfig.LoadJsonConfig();

        var loaded = Config.jSONConfig;
        Assert.Equal((4, 422, 100), (loaded.lastLoginChannel, loaded.activeChatGroup.displayNameId, loaded.voiceChat.output.volume));
    }

    [Theory]
    [InlineData(null, false, 0)]
    [InlineData("""{ "allow_title": true }""", true, 0)]
    [InlineData("""{ "allow_title": tru""", false, 1)]
    public void Event_switches_keep_their_defaults_unless_a_sound_file_says_otherwise(string? json, bool allowsTitles, int errors)
    {
        // Null stands for no file and is no error. Broken JSON logs one error and gives the
        // defaults, in which titles are off and the new login is on.
        var switches = SwitchFile.Parse<GameEventSettings.GameEventData>(json, "events");

        Assert.Equal((allowsTitles, true, errors), (switches.allow_title, switches.use_new_login_ui, Host.Errors.Length));
    }
}
