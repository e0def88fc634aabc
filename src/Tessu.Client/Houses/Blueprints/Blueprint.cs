using Newtonsoft.Json.Linq;

namespace Tessu.Houses;

/// <summary>
/// The layout that a blueprint item puts down at once: per floor level, a house shell of floor and wall groups with a roof cover, and
/// free furniture. Every key is required; a missing or mistyped one fails the whole read.
/// </summary>
public sealed class Blueprint
{
    public string id;
    public Area?[] areas;

    public Blueprint(string id, Area?[] areas) => (this.id, this.areas) = (id, areas);

    /// <exception cref="InvalidDataException">A key is missing or of the wrong type.</exception>
    public Blueprint(JObject json)
    {
        id = Read<string>(json, "id");
        areas = ReadArray(json, "areas", Area.FromJSON);
    }

    /// <summary>An object without keys is no blueprint.</summary>
    public static Blueprint? FromJSON(JObject? json) => json is null || json.Count < 1 ? null : new Blueprint(json);

    public static JObject ToJSON(Blueprint? blueprint)
    {
        var json = new JObject();
        blueprint?.Compose(json);
        return json;
    }

    /// <summary>Reads the text of a blueprint's package entry.</summary>
    /// <exception cref="InvalidDataException">The text is not a blueprint document.</exception>
    public static Blueprint? Parse(string text) =>
        FromJSON(Json.Parse(text) as JObject ?? throw new InvalidDataException("A blueprint is a JSON object."));

    public void Compose(JObject json)
    {
        json["id"] = id;
        json["areas"] = new JArray(areas.Select(area => Area.ToJSON(area)));
    }

    /// <summary>The first area of that level, else the first of the document.</summary>
    public Area? GetArea(int level) => areas.FirstOrDefault(area => area?.level == level) ?? areas.FirstOrDefault();

    internal static T Read<T>(JObject json, string key)
    {
        if (json[key] is not { } token)
        {
            throw new InvalidDataException($"The blueprint has no \"{key}\".");
        }

        try
        {
            return token.ToObject<T>() ?? throw new InvalidDataException($"The blueprint's \"{key}\" is empty.");
        }
        catch (Exception failure) when (failure is FormatException or ArgumentException or OverflowException
            or Newtonsoft.Json.JsonException)
        {
            throw new InvalidDataException($"The blueprint's \"{key}\" is not a {typeof(T).Name}.", failure);
        }
    }

    internal static T?[] ReadArray<T>(JObject json, string key, Func<JObject?, T?> read) where T : class =>
        json[key] is JArray array
            ? [.. array.Select(element => element is JObject entry
                ? read(entry)
                : throw new InvalidDataException($"An entry of the blueprint's \"{key}\" is not an object."))]
            : throw new InvalidDataException($"The blueprint's \"{key}\" is not a list.");

    /// <summary>One floor level: its footprint, its free pieces and its house shell.</summary>
    public sealed class Area
    {
        public int level;
        public Vector2Int length;
        public Decoration?[] decorations;
        public Housing? housing;

        public Area(int level, Vector2Int length, Decoration?[] decorations, Housing? housing) =>
            (this.level, this.length, this.decorations, this.housing) = (level, length, decorations, housing);

        public Area(JObject json)
        {
            level = Read<int>(json, "level");
            length = new Vector2Int(Read<int>(json, "length_x"), Read<int>(json, "length_y"));
            decorations = ReadArray(json, "decorations", Decoration.FromJSON);
            housing = Housing.FromJSON(Read<JObject>(json, "housing"));
        }

        public static Area? FromJSON(JObject? json) => json is null || json.Count < 1 ? null : new Area(json);

        public static JObject ToJSON(Area? area)
        {
            var json = new JObject();
            area?.Compose(json);
            return json;
        }

        public void Compose(JObject json)
        {
            json["level"] = level;
            json["length_x"] = length.X;
            json["length_y"] = length.Y;
            json["decorations"] = new JArray(decorations.Select(decoration => Decoration.ToJSON(decoration)));
            json["housing"] = Housing.ToJSON(housing);
        }

        /// <summary>The house shell of an area: its roof cover and its groups of floor and wall pieces.</summary>
        public sealed class Housing
        {
            public string cover;
            public Wall?[] walls;
            public Floor?[] floors;

            public Housing(string cover, Wall?[] walls, Floor?[] floors) => (this.cover, this.walls, this.floors) = (cover, walls, floors);

            public Housing(JObject json)
            {
                cover = Read<string>(json, "cover");
                walls = ReadArray(json, "walls", Wall.FromJSON);
                floors = ReadArray(json, "floors", Floor.FromJSON);
            }

            public static Housing? FromJSON(JObject? json) => json is null || json.Count < 1 ? null : new Housing(json);

            public static JObject ToJSON(Housing? housing)
            {
                var json = new JObject();
                housing?.Compose(json);
                return json;
            }

            /// <summary>The roof cover's item id; text that is not a number means no cover.</summary>
            public bool TryGetCover(out int coverId) => int.TryParse(cover, System.Globalization.NumberStyles.Integer,
                System.Globalization.CultureInfo.InvariantCulture, out coverId);

            public void Compose(JObject json)
            {
                json["cover"] = cover;
                json["walls"] = new JArray(walls.Select(wall => Wall.ToJSON(wall)));
                json["floors"] = new JArray(floors.Select(floor => Floor.ToJSON(floor)));
            }

            /// <summary>A group of wall pieces that take one skin.</summary>
            public sealed class Wall(string skin, bool changeable, Decoration?[] decorations) : Group(skin, changeable, decorations)
            {
                public Wall(JObject json) : this(Read<string>(json, "skin"), Read<bool>(json, "changeable"),
                    ReadArray(json, "decorations", Decoration.FromJSON))
                {
                }

                public static Wall? FromJSON(JObject? json) => json is null || json.Count < 1 ? null : new Wall(json);

                public static JObject ToJSON(Wall? wall)
                {
                    var json = new JObject();
                    wall?.Compose(json);
                    return json;
                }
            }

            /// <summary>A group of floor pieces that take one skin.</summary>
            public sealed class Floor(string skin, bool changeable, Decoration?[] decorations) : Group(skin, changeable, decorations)
            {
                public Floor(JObject json) : this(Read<string>(json, "skin"), Read<bool>(json, "changeable"),
                    ReadArray(json, "decorations", Decoration.FromJSON))
                {
                }

                public static Floor? FromJSON(JObject? json) => json is null || json.Count < 1 ? null : new Floor(json);

                public static JObject ToJSON(Floor? floor)
                {
                    var json = new JObject();
                    floor?.Compose(json);
                    return json;
                }
            }

            /// <summary>What walls and floors share.</summary>
            public abstract class Group(string skin, bool changeable, Decoration?[] decorations)
            {
                /// <summary>The default skin's item id; empty for none.</summary>
                public string skin = skin;

                /// <summary>The group follows the skins chosen for the house.</summary>
                public bool changeable = changeable;

                public Decoration?[] decorations = decorations;

                /// <summary>The default skin, or -1 for none.</summary>
                /// <exception cref="FormatException">The default skin is not a number.</exception>
                public int GetDefaultSkin() => string.IsNullOrEmpty(skin) ? -1 : int.Parse(skin, System.Globalization.CultureInfo.InvariantCulture);

                public void Compose(JObject json)
                {
                    json["skin"] = skin;
                    json["changeable"] = changeable;
                    json["decorations"] = new JArray(decorations.Select(decoration => Decoration.ToJSON(decoration)));
                }
            }
        }

        /// <summary>One piece: its furniture item, its tile offset from the area's minimum corner and its facing.</summary>
        public sealed class Decoration
        {
            public string id;

            /// <summary>z is kept, though placement takes heights from what stands below.</summary>
            public Vector3Int position;

            /// <summary>Relative to the blueprint's own facing of 45 degrees.</summary>
            public float rotation;

            public Decoration(string id, Vector3Int position, float rotation) => (this.id, this.position, this.rotation) = (id, position, rotation);

            public Decoration(JObject json)
            {
                id = Read<string>(json, "id");
                position = new Vector3Int(Read<int>(json, "position_x"), Read<int>(json, "position_y"), Read<int>(json, "position_z"));
                rotation = Read<float>(json, "rotation");
            }

            public static Decoration? FromJSON(JObject? json) => json is null || json.Count < 1 ? null : new Decoration(json);

            public static JObject ToJSON(Decoration? decoration)
            {
                var json = new JObject();
                decoration?.Compose(json);
                return json;
            }

            /// <exception cref="FormatException">The id is not a number.</exception>
            public int GetItemId() => int.Parse(id, System.Globalization.CultureInfo.InvariantCulture);

            public void Compose(JObject json)
            {
                json["id"] = id;
                json["position_x"] = position.X;
                json["position_y"] = position.Y;
                json["position_z"] = position.Z;
                json["rotation"] = rotation;
            }
        }
    }
}
