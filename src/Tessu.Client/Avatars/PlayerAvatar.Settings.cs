using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tessu.Avatars;

public sealed partial class PlayerAvatar
{
    /// <summary>Null when the file is missing or is no JSON.</summary>
    private static JToken? ReadSettings(string path)
    {
        try
        {
            return ResourceManager.LoadByteArray(path).GetJsonUTF8();
        }
        catch (InvalidDataException error)
        {
            GameManager.DebugLogError(error, path);
            return null;
        }
    }

    /// <summary>How an emote plays.</summary>
    /// <param name="duration">Seconds after which the caller ends it, or -1 for never.</param>
    public readonly record struct EmoteSetting(int key, string? name, int repeat, float duration, string? sound)
    {
        public const string FilePath = "file/settings/emote/emote";

        private const float NoTimeLimit = -1;

        private static Dictionary<int, EmoteSetting>? dictionary;

        public static EmoteSetting GetEmoteSetting(int id)
        {
            if (dictionary is null && ReadSettings(FilePath) is JObject file)
            {
                dictionary = Parse(file);
                GameLoop.ForgetAtStop(static () => dictionary = null);
            }

            return dictionary is not null && dictionary.TryGetValue(id, out var setting)
                ? setting
                : new EmoteSetting(id, ClipOf(id), GetDefaultAnimationRepeat(id), GetDefaultAnimationDuration(id), null);
        }

        public static int GetDefaultAnimationRepeat(int id) => MotionController.DEFAULT_REPEAT_ENDLESS;

        public static float GetDefaultAnimationDuration(int id) => id switch
        {
            17 or 18 or 90034 or 90035 => 1.85f,
            71 => 2.5f,
            235 or 236 or 85005 => 30,
            264 or 266 => 0.8f,
            85006 or 85007 => 5f / 3,
            85008 => 5,
            85009 or 85010 => 3,
            90087 => 5.5f,
            _ => 15,
        };

        internal static Dictionary<int, EmoteSetting> Parse(JObject file)
        {
            Dictionary<int, EmoteSetting> settings = [];
            foreach (var (member, value) in file)
            {
                if (int.TryParse(member, out int id) && value is JObject entry)
                {
                    settings[id] = new EmoteSetting(
                        id,
                        (string?)entry["use_motion_name"] ?? ClipOf(id),
                        (bool?)entry["is_play_loop"] == true ? MotionController.DEFAULT_REPEAT_ENDLESS : 1,
                        (bool?)entry["is_exit_time"] == true ? GetDefaultAnimationDuration(id) : NoTimeLimit,
                        (string?)entry["play_sound_name"]);
                }
            }

            return settings;
        }
    }

    /// <summary>A walk style and the items that must all be worn for it.</summary>
    public readonly record struct EquipSetting(int value, EquipSetting.Data[] equipments)
    {
        public const string FilePath = "file/settings/emote/equip";

        private static EquipSetting[]? array;

        /// <param name="sets">An item in an earlier set hides the item in the same slot of a later one.</param>
        public static void CalcAnimationFromEquipment(MyDisplaySkeletonObject? display, params ReadOnlySpan<NewPlayerEquipment> sets)
        {
            // A file that fails to read is read again at the next redraw, and fails again until it is mended.
            if (array is null && ReadSettings(FilePath) is JArray file && Log.Guard(() => array = Parse(file)))
            {
                GameLoop.ForgetAtStop(static () => array = null);
            }

            if (array is not null)
            {
                Skeleton.PlayAnimationFromEquipment(display, FirstMetBy(array, sets).value);
            }
        }

        /// <summary>The default setting when none is met.</summary>
        private static EquipSetting FirstMetBy(EquipSetting[] settings, ReadOnlySpan<NewPlayerEquipment> sets)
        {
            foreach (var setting in settings)
            {
                if (setting.IsMetBy(sets))
                {
                    return setting;
                }
            }

            return default;
        }

        /// <exception cref="FormatException">A requirement is not a slot and an item, which fails the whole file.</exception>
        internal static EquipSetting[] Parse(JArray file) =>
            [.. file.Select(entry => new EquipSetting(
                (int)entry["value"]!, [.. entry["equipments"]!.Select(text => Data.Parse((string)text!))]))];

        internal bool IsMetBy(params ReadOnlySpan<NewPlayerEquipment> sets)
        {
            // Loops rather than queries: each slot that an avatar dresses asks this of every setting.
            foreach (var wanted in equipments)
            {
                if (WornIn(sets, (EquipmentType)wanted.type)?.itemId != wanted.id)
                {
                    return false;
                }
            }

            return equipments.Length > 0;
        }

        private static ItemEquipment? WornIn(ReadOnlySpan<NewPlayerEquipment> sets, EquipmentType type)
        {
            foreach (var set in sets)
            {
                if (set.GetItemEquipment(type) is { } item)
                {
                    return item;
                }
            }

            return null;
        }

        public readonly record struct Data(int type, int id)
        {
            internal static Data Parse(string text) => text.Replace(" ", "").Split(',') is [var type, var id, ..]
                ? new Data(int.Parse(type), int.Parse(id))
                : throw new FormatException($"\"{text}\" in {FilePath} is not a slot and an item.");
        }
    }
}
