using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Tessu.Engine.Assets;

/// <summary>
/// JSON for plain records, mapped by field name: public fields and members marked <see cref="JsonPropertyAttribute"/>, base
/// fields first, enums as numbers. Missing keys keep their initialisers, lists are replaced and unknown keys are ignored.
/// </summary>
public static class Json
{
    private static readonly JsonSerializer Mapper = CreateMapper();

    /// <exception cref="JsonException">The text is not JSON, holds nothing, or does not fit the record.</exception>
    public static T Read<T>(string text)
    {
        using var reader = ReaderOf(text);
        return Mapper.Deserialize<T>(reader) ?? throw new JsonSerializationException($"The text holds no {typeof(T).Name}.");
    }

    /// <inheritdoc cref="Read{T}(string)"/>
    public static T Read<T>(JToken token) =>
        token.ToObject<T>(Mapper) ?? throw new JsonSerializationException($"The token holds no {typeof(T).Name}.");

    /// <summary>Sets the fields that the text names and leaves the others.</summary>
    public static void Overwrite(string text, object target)
    {
        using var reader = ReaderOf(text);
        Mapper.Populate(reader, target);
    }

    public static string Write(object? value, bool pretty = false)
    {
        using var text = new StringWriter { NewLine = "\n" };
        using var writer = new JsonTextWriter(text) { Formatting = pretty ? Formatting.Indented : Formatting.None, Indentation = 4 };
        Mapper.Serialize(writer, value);
        return text.ToString();
    }

    /// <summary>The token tree of a text. Lenient about comments, trailing commas and quotes; dates stay texts.</summary>
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static JToken Parse(string text)
    {
        using var reader = ReaderOf(text);
        var settings = new JsonLoadSettings { LineInfoHandling = LineInfoHandling.Ignore, CommentHandling = CommentHandling.Ignore };
        return JToken.Load(reader, settings);
    }

    internal static JsonSerializer CreateMapper() => new()
    {
        ContractResolver = FieldResolver.Instance,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
    };

    private static JsonTextReader ReaderOf(string text) =>
        new(new StringReader(text.TrimStart('\uFEFF'))) { DateParseHandling = DateParseHandling.None };
}
