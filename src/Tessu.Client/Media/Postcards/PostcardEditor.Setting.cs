/*
 * Turns the postcard settings JSON into objects that the editor lays its cards out from.
 * GetSettingJSON returns the cached settings, or runs Load, which hands the file to Parse; that
 * builds one PostcardData for each object in the list. Values are read one at a time through Read,
 * which puts a default in place of one that is absent or does not convert. Callers share the
 * cached object and its cards, and the fields are writable, so a change made through one reference
 * shows in the others.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Tessu.Media;

public sealed partial class PostcardEditor
{
    /// <summary>The postcard settings file: whether postcards are on, the template that the NPC opens, and every template.</summary>
    public sealed class Setting
    {
        public const string FilePath = "file/settings/postcard/postcard";

        /// <summary>What a colour that does not parse becomes: an opaque dark grey.</summary>
        public static readonly Color FallbackColor = new(0x20 / 255f, 0x20 / 255f, 0x20 / 255f, 1);

        private static Setting? setting;

        /// <summary>
        /// Gates writing only: PostcardEditor.Create opens nothing while this is false, whereas a
        /// received card is looked up by id without reading it.
        /// </summary>
        public bool enable;
        /// <summary>
        /// Must equal the id of a card in the list, or Create opens nothing.
        /// </summary>
        public int editPostcardID;
        public List<PostcardData> listPostcardData = [];

        /// <summary>Loaded on first use and kept while the game runs; a missing or damaged file reads as postcards switched off.</summary>
        public static Setting GetSettingJSON()
        {
            if (setting is null)
            {
                // The reset is registered in the branch that loads, so each load adds one, and a
                // load after a reset adds it again.
                setting = Load();
                GameLoop.ForgetAtStop(static () => setting = null);
            }

            return setting;
        }

        /// <summary>The settings in a file's JSON; postcards off when there is no file.</summary>
        /// <exception cref="InvalidDataException">The file holds something else than one object.</exception>
        public static Setting Parse(JToken? json)
        {
            // No JSON gives the field defaults: switched off, template 0 and no cards.
            if (json is null)
            {
                return new Setting();
            }

            // A root of another kind, such as an array, throws here; when Load is the caller, its
            // variable then stays null and it returns the defaults.
            var root = json as JObject ?? throw new InvalidDataException("The postcard settings are no object.");

            // Entries of the card list that are not objects are skipped and the rest keep their
            // order; a list that is not an array counts as empty.
            return new Setting
            {
                enable = Read(root, "enable", false),
                editPostcardID = Read(root, "edit_postcard_id", 0),
                listPostcardData = root["list_postcard_data"] is JArray list ? [.. list.OfType<JObject>().Select(PostcardData.Parse)] : [],
            };
        }

        /// <summary>RRGGBBAA in hexadecimal.</summary>
        public static Color ParseColor(string? text) =>
            text is { Length: 8 } && uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var packed)
                ? new Color((packed >> 24) / 255f, ((packed >> 16) & 0xFF) / 255f, ((packed >> 8) & 0xFF) / 255f, (packed & 0xFF) / 255f)
                : FallbackColor;

        /// <summary>
        /// Gives the first card in file order, so of two cards with the same id the later one is
        /// not reached; null when none matches.
        /// </summary>
        public PostcardData? Find(int id) => listPostcardData.Find(data => data.id == id);

        private static Setting Load()
        {
            // Assigned only if reading and parsing both finish, so null afterwards means there is
            // nothing usable.
            Setting? loaded = null;
            Log.Guard(() => loaded = Parse(ResourceManager.LoadByteArray(FilePath).GetJsonUTF8()));
            return loaded ?? new Setting();
        }

        /// <summary>
        /// Falls back when the parent is null, the key is absent or the value is an explicit null.
        /// </summary>
        private static T Read<T>(JToken? parent, string key, T fallback)
        {
            // Covers the lookup as well as the conversion. With "x": "abc" the conversion to float
            // throws, x becomes 0, and the card's other values are still read.
            try
            {
                return parent?[key] is { Type: not JTokenType.Null } token ? token.ToObject<T>() ?? fallback : fallback;
            }
            catch (Exception failure) when (failure is FormatException or ArgumentException or Newtonsoft.Json.JsonException or InvalidCastException
                or OverflowException)
            {
                return fallback;
            }
        }

        /// <summary>One card: its texts in each language, where the signature, the message and the avatar go, and its stickers.</summary>
        public sealed class PostcardData
        {
            /// <summary>
            /// Also names the card's bundle under CardPackageFolder, and a mail carries it plus
            /// 1000: template 1007 opens card 7.
            /// </summary>
            public int id;
            public TextData textLanguageTH = new();
            /// <summary>
            /// Shown for every language other than Thai and Japanese too.
            /// </summary>
            public TextData textLanguageEN = new();
            public TextData textLanguageJP = new();
            public SignatureData signature = new();
            public MessageData message = new();
            public AvatarData avatar = new();
            /// <summary>
            /// Sets the palette's order; an id without a picture still takes up a place there. It
            /// is read as a whole, so one element that is no number empties the list.
            /// </summary>
            public int[] listStickerID = [];

            public static PostcardData Parse(JObject json)
            {
                // A section that is absent or no object becomes null here, and the reads below
                // then yield their defaults.
                var texts = json["postcard_text"] as JObject;
                var layout = json["postcard_data"] as JObject;
                var signature = layout?["signature"];
                var message = layout?["message"];
                var avatar = layout?["avatar"];
                // A part whose section is missing comes out with enable false, and the editor's
                // LayOut hides it.
                return new PostcardData
                {
                    id = Read(json, "postcard_id", 0),
                    textLanguageTH = TextData.Parse(texts?["thai"]),
                    textLanguageEN = TextData.Parse(texts?["english"]),
                    textLanguageJP = TextData.Parse(texts?["japan"]),
                    signature = new SignatureData
                    {
                        enable = Read(signature, "enable", false),
                        x = Read(signature, "x", 0f),
                        y = Read(signature, "y", 0f),
                        color = ParseColor(Read<string?>(signature, "color", null)),
                    },
                    message = new MessageData
                    {
                        enable = Read(message, "enable", false),
                        x = Read(message, "x", 0f),
                        y = Read(message, "y", 0f),
                        width = Read(message, "width", 0f),
                        height = Read(message, "height", 0f),
                        color = ParseColor(Read<string?>(message, "color", null)),
                    },
                    avatar = new AvatarData
                    {
                        enable = Read(avatar, "enable", false),
                        x = Read(avatar, "x", 0f),
                        y = Read(avatar, "y", 0f),
                        width = Read(avatar, "width", 0f),
                        height = Read(avatar, "height", 0f),
                        rotate = Read(avatar, "rotate", 0f),
                        angle = Read(avatar, "angle", 0f),
                        size = Read(avatar, "size", 0f),
                    },
                    listStickerID = Read<int[]>(json, "list_sticker_id", []),
                };
            }

            public sealed class TextData
            {
                /// <summary>The card's display name.</summary>
                public string postcard = "";

                /// <summary>The mail's subject: {0} is the display name, {1} the signature.</summary>
                public string subject = "";

                /// <summary>
                /// A language missing from the file gives empty strings, not null.
                /// </summary>
                public static TextData Parse(JToken? json) =>
                    new() { postcard = Read(json, "postcard", "") ?? "", subject = Read(json, "subject", "") ?? "" };
            }

            /// <summary>
            /// The position is used only when enable is true, and the colour applies to the name
            /// and the date alike.
            /// </summary>
            public sealed class SignatureData
            {
                public bool enable;
                public float x;
                public float y;
                public Color color = FallbackColor;
            }

            /// <summary>
            /// The colour tints both the typed text and the placeholder.
            /// </summary>
            public sealed class MessageData
            {
                public bool enable;
                public float x;
                public float y;
                public float width;
                public float height;
                public Color color = FallbackColor;
            }

            /// <summary>
            /// Width and height size the frame, while size is for the picture inside it. With
            /// enable false LayOut makes no avatar capture.
            /// </summary>
            public sealed class AvatarData
            {
                public bool enable;
                public float x;
                public float y;
                public float width;
                public float height;

                /// <summary>The frame's tilt in degrees.</summary>
                public float rotate;

                /// <summary>Which way the avatar faces.</summary>
                public float angle;

                /// <summary>The side of the square picture of the avatar.</summary>
                public float size;
            }
        }
    }
}
