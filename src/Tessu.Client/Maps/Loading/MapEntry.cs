using Newtonsoft.Json.Linq;

namespace Tessu.Maps;

/// <summary>Reading the entries of a map file.</summary>
internal static class MapEntry
{
    extension(JToken entry)
    {
        public string Name => entry.Required<string>("name");

        /// <exception cref="InvalidDataException">The key is absent.</exception>
        public T Required<T>(string key) => entry[key] is { Type: not JTokenType.Null } value
            ? value.Value<T>()!
            : throw new InvalidDataException($"The map file lacks \"{key}\" at \"{entry.Path}\".");

        /// <summary>The elements of a list; a missing one is logged and counts as empty.</summary>
        public JToken[] Entries(string key)
        {
            JToken[] entries = [];
            Log.Guard(() => entries = [.. entry.Required<JArray>(key)]);
            return entries;
        }
    }
}
