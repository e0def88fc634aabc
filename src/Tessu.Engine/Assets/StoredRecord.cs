using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tessu.Engine.Assets;

/// <summary>Plain values as JSON, in which each asset they mention is a number into <paramref name="Assets"/>.</summary>
internal sealed record StoredRecord(string Text, IReadOnlyList<object?> Assets)
{
    public JToken Tokens => field ??= Json.Parse(Text);

    public static StoredRecord Of(object values)
    {
        List<object?> assets = [];
        var mapper = Json.CreateMapper();
        mapper.Converters.Add(new AssetNumbers(assets));
        return new StoredRecord(JToken.FromObject(values, mapper).ToString(Formatting.None), assets);
    }

    /// <summary>Maps tokens back to values. With a tree, a path stands for that object of it, or a component on that object.</summary>
    public JsonSerializer CreateMapper(SceneObject? tree = null)
    {
        var mapper = Json.CreateMapper();
        mapper.Converters.Add(new AssetNumbers([.. Assets]));
        mapper.Converters.Add(new TreePaths(tree));
        return mapper;
    }

    /// <summary>Whether a value of the type is stored as a path into the tree.</summary>
    public static bool IsInTree(Type type) => type.IsAssignableTo(typeof(SceneObject)) || type.IsAssignableTo(typeof(Component));

    /// <summary>The object at a path of the tree ("" for its root), or the first component of the type on it.</summary>
    /// <exception cref="InvalidDataException">There is none.</exception>
    public static object? Resolve(SceneObject? tree, string? path, Type type)
    {
        if (path is null)
        {
            return null;
        }

        var target = path.Length == 0 ? tree : tree?.Find(path);
        return (type.IsInstanceOfType(target) ? (object?)target : target?.GetComponent(type))
            ?? throw new InvalidDataException($"There is no {type.Name} at \"{path}\".");
    }

    private sealed class AssetNumbers(List<object?> assets) : JsonConverter
    {
        public override bool CanConvert(Type type) => AssetCodecs.Of(type) is not null;

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer mapper)
        {
            writer.WriteValue(assets.Count);
            assets.Add(value);
        }

        public override object? ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer mapper) =>
            mapper.Deserialize<int?>(reader) is { } index ? assets[index] : null;
    }

    private sealed class TreePaths(SceneObject? tree) : JsonConverter
    {
        public override bool CanWrite => false;

        public override bool CanConvert(Type type) => IsInTree(type);

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer mapper) => throw new NotSupportedException();

        public override object? ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer mapper) =>
            Resolve(tree, mapper.Deserialize<string?>(reader), type);
    }
}
