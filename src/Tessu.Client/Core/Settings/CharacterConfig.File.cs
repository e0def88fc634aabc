/*
 * Stores one character's settings as lines of keys and values in a file named after the uid.
 * LoadConfigFile reads all lines once and passes them to a reader for each group of settings;
 * SaveConfigFile builds the whole set anew in ToLines and writes it. Readers and ToLines must
 * agree on the key constants and on the shape of the shortcut lines. Loading also moves old
 * favourite emotes into the JSON settings. Both directions catch their failures and log them, so a
 * caller learns of a failed load only from the result or loadCompleted.
 */
using System.Text.RegularExpressions;

namespace Tessu.Core;

// The character's file: its name and its lines.
public sealed partial class CharacterConfig
{
    /// <summary>
    /// These keys stand in stored files exactly as spelled. After a change, old lines are no longer
    /// found and the option keeps the value it already had.
    /// </summary>
    private const string CustomSizeKey = "UseCustomSize";
    private const string PanelSizeKey = "ChatPanelSize";
    private const string SwitchSideKey = "SwithSkillSide";
    private const string HoldToSwitchKey = "HoldToSwitchSkill";
    private const string DragToSwitchKey = "DragToSwitchSkill";
    private const string SetButtonKey = "ShowSetSkillButton";
    /// <summary>
    /// Followed by the tutorial's name, which ties each line to a key of tutorial.
    /// </summary>
    private const string TutorialPrefix = "Tutorial_";

    /// <summary>Odd, so that no two uids share a file. Changing it would orphan every stored file.</summary>
    private const long FileNameFactor = 0x2545F4914F6CDD1D;

    /// <summary>The name, without its ending, of the file of the character being played.</summary>
    public static string Encrypt() => Encrypt($"{Config.OwnUid}");

    /// <summary>The name, without its ending, of that character's file.</summary>
    public static string Encrypt(string uid) => $"{unchecked(long.Parse(uid) * FileNameFactor)}";

    public static void DeleteConfigFile(int uid)
    {
        try
        {
            // A file that is already gone is no error for File.Delete. Only what IsFileFailure
            // accepts is logged below; any other exception reaches the caller.
            File.Delete(PathOf(Encrypt($"{uid}")));
        }
        catch (Exception failure) when (SafeFile.IsFileFailure(failure))
        {
            GameManager.DebugLogWarning("Unable to delete config file");
        }
    }

    /// <summary>False when the file is missing or unreadable. A bad line is skipped.</summary>
    public bool LoadConfigFile()
    {
        // A failure part of the way through does not undo the readers that have already run, so
        // settings can be partly loaded when the result is false.
        try
        {
            var lines = SettingLines.Read(PathOf(Encrypt()));
            ReadOptions(lines);
            ReadSkillShortcuts(lines);
            equipmentPresets.ReadFrom(lines);
            fashionPresets.ReadFrom(lines);
            TransferFavouriteEmotes(lines);
            ReadTutorials(lines);
            // Set only after every reader has finished, so true means the whole file was taken in.
            return loadCompleted = true;
        }
        catch (Exception failure)
        {
            GameManager.DebugLogWarning($"CharacterConfig load Failed {failure}");
            return loadCompleted = false;
        }
    }

    /// <summary>Writes the file; the first save also gives the character its starting settings.</summary>
    public void SaveConfigFile()
    {
        try
        {
            var path = PathOf(Encrypt());
            // Must be checked before the write, which creates the file. The starting settings are
            // then in memory when ToLines collects them, so the first file already holds them.
            if (!File.Exists(path))
            {
                InitStartCharacterConfig();
            }

            ToLines().Write(path);
        }
        catch (Exception failure)
        {
            SettingLines.LogSaveFailure(failure);
        }
    }

    /// <summary>
    /// The name may begin with a minus sign, since the multiplication in Encrypt can wrap to a
    /// negative number.
    /// </summary>
    private static string PathOf(string name) => Path.Combine(GameSettings.CHARACTER_CONFIG_DIRECTORY, $"{name}.cfg");

    /// <summary>
    /// The groups are job, slot and skill: "SkillShortcut[2,0]: 105" gives 2, 0 and 105. It must
    /// match the key that ToLines writes. Only digits are accepted, so a line with a negative
    /// number is passed over.
    /// </summary>
    [GeneratedRegex(@"^SkillShortcut\[([0-9]+),([0-9]+)\]:\s*([0-9]+)")]
    private static partial Regex ShortcutLine();

    /// <summary>
    /// Starts from an empty set, so a line in the old file that no step here adds is gone after the
    /// save.
    /// </summary>
    private SettingLines ToLines()
    {
        var lines = new SettingLines([]);
        lines.Add(CustomSizeKey, SettingLines.Flag(ChatPanelUseCustomSize));
        lines.Add(PanelSizeKey, $"{ChatPanelSize.X},{ChatPanelSize.Y}");
        lines.Add(SwitchSideKey, SettingLines.Flag(SkillSwithOnRight));
        lines.Add(HoldToSwitchKey, SettingLines.Flag(HoldPointerToSwitch));
        lines.Add(DragToSwitchKey, SettingLines.Flag(DragToSwitchSetSkill));
        lines.Add(SetButtonKey, SettingLines.Flag(showSetSkillButton));
        foreach (var (job, skills) in skillShortcuts)
        {
            // Index pairs each skill with its position, and that position is the slot number
            // written to the file.
            foreach (var (slot, skill) in skills.Index())
            {
                lines.Add($"SkillShortcut[{job},{slot}]", skill);
            }
        }

        equipmentPresets.WriteTo(lines);
        fashionPresets.WriteTo(lines);
        foreach (var (name, wasShown) in tutorial)
        {
            lines.Add(TutorialPrefix + name, wasShown);
        }

        return lines;
    }

    private void ReadOptions(SettingLines lines)
    {
        ChatPanelUseCustomSize = Flag(CustomSizeKey, ChatPanelUseCustomSize);
        SkillSwithOnRight = Flag(SwitchSideKey, SkillSwithOnRight);
        HoldPointerToSwitch = Flag(HoldToSwitchKey, HoldPointerToSwitch);
        DragToSwitchSetSkill = Flag(DragToSwitchKey, DragToSwitchSetSkill);
        showSetSkillButton = Flag(SetButtonKey, showSetSkillButton);
        // Both parts must parse before the size is set, so a damaged line never changes just one
        // side.
        if (lines.Find(PanelSizeKey)?.Split(',') is [var x, var y, ..]
            && float.TryParse(x, out var width) && float.TryParse(y, out var height))
        {
            ChatPanelSize = new Vector2(width, height);
        }

        // A missing line keeps the current value, so files that lack an option still load.
        bool Flag(string key, bool current) => lines.Find(key) is { } value ? SettingLines.IsOn(value) : current;
    }

    private void ReadSkillShortcuts(SettingLines lines)
    {
        // Empties the table first, so that shortcuts from an earlier load do not remain beside the
        // new ones.
        skillShortcuts.Clear();
        foreach (var match in lines.All.Select(line => ShortcutLine().Match(line)).Where(match => match.Success))
        {
            SetSkillShortcut(Number(1), Number(2), Number(3));

            int Number(int group) => SettingLines.IntOr(match.Groups[group].Value, 0);
        }
    }

    /// <summary>Favourite emotes used to live in this file; they move to the JSON settings while those know no character.</summary>
    private void TransferFavouriteEmotes(SettingLines lines)
    {
        if (lines.Find("FavouriteEmoteCount") is { } count)
        {
            favouriteEmoteCount = SettingLines.IntOr(count, 0);
        }

        // Any saved character in the JSON settings means the transfer is over, and repeating it
        // would add the emotes again. The count above is read either way.
        if (Config.jSONConfig.characterSaves.Count > 0)
        {
            return;
        }

        Log.Info("Transfered favorite emote");

        // The lines themselves are looked through, not every number up to the count: a damaged count would keep the start waiting.
        SortedDictionary<int, string> favourites = [];
        foreach (var match in lines.All.Select(line => FavouriteLine().Match(line)).Where(match => match.Success))
        {
            // Comparing the text with the parsed number drops spellings such as "07", which would
            // otherwise also count as 7. With a count of 3, only 0, 1 and 2 pass.
            if (int.TryParse(match.Groups[1].Value, out var index) && $"{index}" == match.Groups[1].Value && index < favouriteEmoteCount)
            {
                // The first line wins when an index appears twice. Sorting by index keeps the
                // player's order even if the lines are out of order.
                favourites.TryAdd(index, match.Groups[2].Value.Trim());
            }
        }

        foreach (var favourite in favourites.Values)
        {
            if (int.TryParse(favourite, out var emoteId))
            {
                Config.jSONConfig.SelfSaveData.favorite_emotes.Add(emoteId);
            }
        }

        Config.SaveConfigFile();
    }

    /// <summary>
    /// Digits must follow the name directly, so the FavouriteEmoteCount line does not match.
    /// </summary>
    [GeneratedRegex("^FavouriteEmote([0-9]+):(.*)$")]
    private static partial Regex FavouriteLine();

    private void ReadTutorials(SettingLines lines)
    {
        InitTutorial();
        // Walks a copy of the keys because the loop writes to tutorial. Names found only in the
        // file are ignored.
        foreach (var name in tutorial.Keys.ToList())
        {
            // A missing or unreadable line counts as not shown, since TryParse gives false for
            // null too.
            tutorial[name] = bool.TryParse(lines.Find(TutorialPrefix + name), out var wasShown) && wasShown;
        }
    }
}
