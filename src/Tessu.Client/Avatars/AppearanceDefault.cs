/*
 * Loads the part ids and colours offered at character creation from one JSON resource into two
 * static holders. Init must run first, since until then both hold empty lists. Its local functions
 * look up a named list, check each value's kind and convert it, and throw when the file does not
 * fit.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Tessu.Avatars;

/// <summary>What character creation offers.</summary>
public static class AppearanceDefault
{
    public const string FilePath = "file/appearance_default/appearance_default";

    public static AppearanceDefaultData parts { get; private set; } = new();

    public static AppearanceDefaultColor color { get; } = new();

    public static void Init()
    {
        // An absent text is reported as a missing file, before either holder is touched.
        var file = Json.ParseObject(ResourceManager.LoadByteArray(FilePath).GetTextUTF8() ?? throw new FileNotFoundException(FilePath));
        // The new object is assigned only once all its lists are read, so a failure among the
        // parts leaves the former one in place. The colours below are replaced list by list in the
        // one lasting object.
        parts = new AppearanceDefaultData
        {
            head = Ids("head"),
            front_hair = Ids("hair_front"),
            back_hair = Ids("hair_back"),
            side_hair = Ids("hair_side"),
            tail_hair = Ids("hair_tail"),
            beard = Ids("beard"),
            eyebrow = Ids("eyebrow"),
            eyes = Ids("eyes"),
            mouth = Ids("mouth"),
            makeup = Ids("makeup"),
            nose = Ids("nose"),
        };
        // In the order the file lists them: a file that breaks off has filled every list before the break.
        color.hairMain = Colors("hair_main");
        color.beard = Colors("beard");
        color.eyeIris = Colors("eye_iris");
        color.eyebrow = Colors("eyebrow");
        color.body = Colors("body");
        color.makeup = Colors("makeup");
        color.nose = Colors("nose");
        color.mouth = Colors("mouth");
        color.hairSecondary = Colors("hair_secondary");
        color.hairTail = Colors("hair_tail");
        color.hairSide = Colors("hair_side");
        color.eyePupil = Colors("eye_pupil");
        color.eyeLash = Colors("eye_lash");
        color.eyeShadow = Colors("eye_shadow");

        List<int> Ids(string name) => [.. Member("parts", name).Select(id => id.Type == JTokenType.Integer ? (int)id : throw Wrong("parts", name))];

        // The text must be bare hex digits, as a prefix such as 0x fails to parse. A long keeps
        // eight digits positive: "FF8000FF" gives 4286578943, which an int could not hold.
        List<long> Colors(string name) => [.. Member("color", name).Select(hex => hex.Type == JTokenType.String
            ? long.Parse((string)hex!, NumberStyles.HexNumber)
            : throw Wrong("color", name))];

        // A missing group, a group that is no object, a missing list and a value that is no array
        // all end in this same exception.
        JArray Member(string group, string name) =>
            (file[group] as JObject)?[name] as JArray ?? throw new InvalidDataException($"{FilePath} lacks the list {group}.{name}.");

        static InvalidDataException Wrong(string group, string name) => new($"{FilePath} holds a value of another kind in {group}.{name}.");
    }
}
