/*
 * Reads one lobby option from JSON and looks up its choices. The constructor converts the type
 * first, because only a drop-down gets past it: the two input types are recognised and then
 * refused with an exception, as is an unknown type. GetValue and TakeTexts find a choice by its
 * choice_id through ChoiceOf, not by its place in the list.
 */
using Newtonsoft.Json.Linq;

namespace Tessu.Minigames;

public sealed partial class InstanceData
{
    /// <summary>One option of a lobby. Only drop-downs can be loaded.</summary>
    public sealed class PlayerSetting
    {
        public int setting_id;
        public string? display_name;
        public SettingType types;
        public DropdownValue[]? values;
        public int default_value;

        internal PlayerSetting(JToken option)
        {
            setting_id = option.Number("setting_id");
            display_name = option.Text("display_name");
            types = ConvertSettingType(option.Text("type"));
            // An absent "values" key leaves the array null, not empty, which the methods below
            // allow for. An explicit JSON null arrives as a token, so List rejects it.
            values = types == SettingType.DROP_DOWN
                ? List(option["values"], "values")?.Select(Json.Read<DropdownValue>).ToArray()
                : throw new NotImplementedException(types.ToString());
            default_value = option.Number("default_value");
        }

        /// <summary>A key's list; none when the key is absent, and an error when it holds anything else, which is no empty list.</summary>
        internal static JArray? List(JToken? value, string key) => value switch
        {
            null => null,
            JArray list => list,
            _ => throw new InvalidDataException($"\"{key}\" is no list."),
        };

        public enum SettingType
        {
            STRING_FIELD = 0,
            INT_FIELD = 1,
            DROP_DOWN = 2,
        }

        public static SettingType ConvertSettingType(string? type) => type switch
        {
            "string_input" => SettingType.STRING_FIELD,
            "int_input" => SettingType.INT_FIELD,
            "dropdown" => SettingType.DROP_DOWN,
            _ => throw new NotImplementedException(type),
        };

        public DropdownValue[]? ConvertToDropdownValue() =>
            types == SettingType.DROP_DOWN ? values : throw new InvalidOperationException($"wrong conversion type {types}");

        /// <summary>The label of a choice, or the number itself when there is no such choice.</summary>
        public string GetValue(int value) => ChoiceOf(value)?.display_name ?? value.ToString(System.Globalization.CultureInfo.InvariantCulture);

        /// <summary>
        /// Labels come in the order of the values array, so an index into this list is a position
        /// and not a choice_id.
        /// </summary>
        public List<string> GetAllValue() => types == SettingType.DROP_DOWN
            ? [.. values?.Select(choice => choice.display_name) ?? []]
            : throw new NotImplementedException(types.ToString());

        /// <summary>
        /// Copies labels only; ids, type and default stay as they are. A translated choice whose id
        /// is not found here is skipped.
        /// </summary>
        internal void TakeTexts(PlayerSetting translated)
        {
            display_name = translated.display_name;
            foreach (var choice in translated.values ?? [])
            {
                ChoiceOf(choice.choice_id)?.display_name = choice.display_name;
            }
        }

        /// <summary>
        /// Where two choices share an id, the first one answers.
        /// </summary>
        private DropdownValue? ChoiceOf(int id) => values?.FirstOrDefault(choice => choice.choice_id == id);

        public sealed class DropdownValue
        {
            public int choice_id;
            public string display_name = "";
        }
    }
}
