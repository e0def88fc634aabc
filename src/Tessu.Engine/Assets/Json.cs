using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Tessu.Engine.Assets;

/// <summary>
/// JSON for plain records, mapped by field name: public fields and members marked <see cref="JsonPropertyAttribute"/>, base
/// fields first, enums as numbers. Missing keys keep their initialisers, lists are replaced and unknown keys are ignored.
/// <para>
/// Every text that is not JSON, is empty, or holds something of another shape than asked for (a bare value or null for a record,
/// an object where a list is, a text where a number is) is refused here with an <see cref="InvalidDataException"/>, so a reader
/// of content catches that one exception and never takes a file of the wrong shape for an empty table.
/// </para>
/// </summary>
public static class Json
{
    private static readonly JsonSerializer Mapper = CreateMapper();

    /// <exception cref="InvalidDataException">The text is not JSON, holds nothing, or does not fit the record.</exception>
    public static T Read<T>(string? text)
    {
        Expect(typeof(T), FirstToken(text));
        return Refused(() =>
        {
            using var reader = ReaderOf(text!);
            return Mapper.Deserialize<T>(reader);
        }) ?? throw new InvalidDataException($"The text holds no {typeof(T).Name}.");
    }

    /// <inheritdoc cref="Read{T}(string)"/>
    public static T Read<T>(JToken? token)
    {
        Expect(typeof(T), token?.Type ?? JTokenType.None);
        return Refused(() => token!.ToObject<T>(Mapper)) ?? throw new InvalidDataException($"The token holds no {typeof(T).Name}.");
    }

    /// <summary>Sets the fields that the text names and leaves the others.</summary>
    /// <exception cref="InvalidDataException">The text is not JSON, holds no object, or does not fit the record.</exception>
    public static void Overwrite(string? text, object target)
    {
        Expect(target.GetType(), FirstToken(text));
        Refused(() =>
        {
            using var reader = ReaderOf(text!);
            Mapper.Populate(reader, target);
            return target;
        });
    }

    public static string Write(object? value, bool pretty = false)
    {
        using var text = new StringWriter { NewLine = "\n" };
        using var writer = new JsonTextWriter(text) { Formatting = pretty ? Formatting.Indented : Formatting.None, Indentation = 4 };
        Mapper.Serialize(writer, value);
        return text.ToString();
    }

    /// <summary>The token tree of a text. Lenient about comments, trailing commas and quotes; dates stay texts.</summary>
    /// <exception cref="InvalidDataException">The text is not JSON or is empty.</exception>
    public static JToken Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text?.TrimStart('\uFEFF')))
        {
            throw new InvalidDataException("The text is empty.");
        }

        return Refused(() =>
        {
            using var reader = ReaderOf(text);
            var settings = new JsonLoadSettings { LineInfoHandling = LineInfoHandling.Ignore, CommentHandling = CommentHandling.Ignore };
            return JToken.Load(reader, settings);
        });
    }

    /// <summary>The object that a text holds at its top.</summary>
    /// <exception cref="InvalidDataException">The text is not JSON or holds something else than an object.</exception>
    public static JObject ParseObject(string? text) =>
        Parse(text) as JObject ?? throw new InvalidDataException("The text holds no object.");

    /// <summary>The list that a text holds at its top.</summary>
    /// <exception cref="InvalidDataException">The text is not JSON or holds something else than a list.</exception>
    public static JArray ParseArray(string? text) =>
        Parse(text) as JArray ?? throw new InvalidDataException("The text holds no list.");

    internal static JsonSerializer CreateMapper() => new()
    {
        ContractResolver = FieldResolver.Instance,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
    };

    private static JsonTextReader ReaderOf(string text) =>
        new(new StringReader(text.TrimStart('\uFEFF'))) { DateParseHandling = DateParseHandling.None };

    /// <summary>The kind of the text's first value, past comments; <see cref="JTokenType.None"/> for an empty text.</summary>
    private static JTokenType FirstToken(string? text)
    {
        if (string.IsNullOrWhiteSpace(text?.TrimStart('\uFEFF')))
        {
            return JTokenType.None;
        }

        return Refused(() =>
        {
            using var reader = ReaderOf(text);
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonToken.Comment:
                        continue;
                    case JsonToken.StartObject:
                        return JTokenType.Object;
                    case JsonToken.StartArray:
                        return JTokenType.Array;
                    case JsonToken.Null or JsonToken.Undefined:
                        return JTokenType.Null;
                    default:
                        return JTokenType.String;
                }
            }

            return JTokenType.None;
        });
    }

    /// <summary>Refuses a top-level value that the type cannot be: nothing, null, or a list for a record and the reverse.</summary>
    private static void Expect(Type type, JTokenType found)
    {
        string? wrong = found switch
        {
            JTokenType.None => "is empty",
            JTokenType.Null or JTokenType.Undefined => "holds null",
            _ => null,
        };
        if (wrong is null && Mapper.ContractResolver.ResolveContract(type) is var contract && type != typeof(object)
            && !typeof(JToken).IsAssignableFrom(type))
        {
            wrong = (contract, found) switch
            {
                (JsonArrayContract, not JTokenType.Array) => "holds no list",
                (JsonObjectContract or JsonDictionaryContract, not JTokenType.Object) => "holds no object",
                (JsonPrimitiveContract, JTokenType.Object or JTokenType.Array) => "holds no single value",
                _ => null,
            };
        }

        if (wrong is not null)
        {
            throw new InvalidDataException($"The text for {type.Name} {wrong}.");
        }
    }

    private static T Refused<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception failure) when (failure is JsonException or FormatException or OverflowException or ArgumentException
            or InvalidCastException)
        {
            throw new InvalidDataException(failure.Message, failure);
        }
    }
}
