/*
 * Holds the fixed strings by which map objects, skeleton skins, texture layers and content
 * packages are recognised. They are compared or joined as plain text, so each value has to equal
 * its counterpart in the scene or the content, letter for letter. A misspelt tag raises no error:
 * the comparison is simply false and a lookup finds nothing.
 */
namespace Tessu.Maps;

public static partial class Constant
{
    /// <summary>
    /// CompareWithTag tests tags with ==, so case and spaces count: "tag map" does not match "Tag
    /// Map".
    /// </summary>
    public const string TAG_NAME_MAP = "Tag Map";
    /// <summary>
    /// Blank and block floors carry different tags, so code that accepts any floor has to test for
    /// both.
    /// </summary>
    public const string TAG_NAME_FLOOR_BLANK = "Tag Floor Blank";
    public const string TAG_NAME_FLOOR_BLOCK = "Tag Floor Block";
    public const string TAG_NAME_EFFECT = "Tag Effect";
    public const string TAG_NAME_SUMMON = "Tag Summon";
    public const string TAG_NAME_CHARACTER = "Tag Character";
    public const string TAG_NAME_MONSTER = "Tag Monster";
    public const string TAG_NAME_PROP = "Tag Prop";
    public const string TAG_NAME_DECORATION = "Tag Decoration";
    public const string TAG_NAME_WARP = "Tag Warp";
    public const string TAG_NAME_NPC = "Tag Npc";
    public const string TAG_NAME_FISHING = "Tag Fishing";
    public const string TAG_NAME_GATHERING = "Tag Gathering";
    public const string TAG_NAME_MARKER = "Tag Marker";
    public const string TAG_NAME_PROJECTILE = "Tag Projectile";

    /// <summary>
    /// Skin names are in capitals, unlike the tags and the folders, and must be kept that way
    /// wherever they are matched by exact text.
    /// </summary>
    public const string SKELETON_SKIN_NAME_ALL = "ALL";
    public const string SKELETON_SKIN_NAME_FRONT = "FRONT";
    public const string SKELETON_SKIN_NAME_BACK = "BACK";
    /// <summary>
    /// A scale of 1 on both axes leaves a skeleton at its own size.
    /// </summary>
    public const float SKELETON_SCALE_X = 1;
    public const float SKELETON_SCALE_Y = 1;

    /// <summary>
    /// The brackets belong to the prefix, which makes it four characters long: a name such as
    /// "[BG]sky" has "sky" left after it.
    /// </summary>
    public const string MAP_TEXTURE_LAYER_BACKGROUND_PREFIX = "[BG]";
    public const string MAP_TEXTURE_LAYER_FOREGROUND_PREFIX = "[FG]";
    public const string MAP_TEXTURE_LAYER_LIGHT_PREFIX = "[LI]";

    /// <summary>Content folders by kind. A package's path is its folder, a slash and its id.</summary>
    public static class PackageFolder
    {
        /// <summary>
        /// Each kind here has a folder with the same last segment under Resource, so one id can
        /// lead to both: id 7 of ITEM_USABLE gives icon/usable/7 and resource/usable/7. Take the
        /// constant from the class that is meant, since the member names are alike.
        /// </summary>
        public static class Icon
        {
            public const string FILE_MAP = "icon/map";
            public const string FILE_PHOTO = "icon/photo";
            public const string ITEM_USABLE = "icon/usable";
            public const string ITEM_MATERIAL = "icon/material";
            public const string ITEM_INBOX = "icon/inbox";
            public const string ITEM_KEY = "icon/key";
            /// <summary>
            /// The folder reverses the words of the constant, so the path cannot be derived from
            /// the member's name.
            /// </summary>
            public const string ITEM_INSTANCE = "icon/instance_item";
            public const string CHARACTER_APPEARANCE = "icon/appearance";
            public const string CHARACTER_EQUIPMENT = "icon/equipment";
            public const string UNIT_DECORATION = "icon/decoration";
            public const string UNIT_MONSTER = "icon/monster";
            public const string UNIT_NPC = "icon/npc";
        }

        /// <summary>
        /// Covers more kinds than Icon: sounds, effects, props and projectiles, among others, have
        /// a folder here and no icon folder. The values have no trailing slash, so whoever builds a
        /// path must add it before the id.
        /// </summary>
        public static class Resource
        {
            public const string FILE_MAP = "resource/map";
            public const string FILE_FILTER = "resource/filter";
            public const string FILE_SKELETON = "resource/skeleton";
            public const string FILE_SOUND = "resource/sound";
            public const string FILE_IMAGE = "resource/image";
            public const string FILE_GUI = "resource/gui";
            public const string FILE_TUTORIAL = "resource/tutorial";
            public const string FILE_WEDDING_CARD = "resource/wedding_card";
            /// <summary>
            /// The last segment is house_map_preview, which differs from the constant's name;
            /// search for the value as well when tracing its use.
            /// </summary>
            public const string FILE_HOUSE_IMAGE = "resource/house_map_preview";
            public const string FILE_BACKGROUND = "resource/background";
            public const string FILE_PHOTO = "resource/photo";
            public const string FILE_MINIMAP = "resource/minimap";
            /// <summary>
            /// The spelling is part of the path: changing it here alone would point to a different
            /// folder.
            /// </summary>
            public const string FILE_SPACIAL_LOADING = "resource/spacial_loading";
            public const string FILE_CUTSCENE = "resource/cutscene";
            public const string FILE_LEADERBOARD = "resource/leaderboard";
            public const string FILE_WEATHER = "resource/weather";
            public const string FILE_POSTCARD = "resource/postcard";
            public const string FILE_PRODUCT_CATALOG = "resource/product_catalog";
            public const string ITEM_USABLE = "resource/usable";
            public const string ITEM_MATERIAL = "resource/material";
            public const string ITEM_INBOX = "resource/inbox";
            public const string ITEM_KEY = "resource/key";
            public const string ITEM_INSTANCE = "resource/instance_item";
            public const string CHARACTER_APPEARANCE = "resource/appearance";
            public const string CHARACTER_EQUIPMENT = "resource/equipment";
            public const string UNIT_EFFECT = "resource/effect";
            /// <summary>
            /// Map textures have a folder of their own, separate from FILE_IMAGE and
            /// FILE_BACKGROUND, so an id has to be paired with the right kind.
            /// </summary>
            public const string UNIT_TEXTURE = "resource/texture";
            public const string UNIT_DECORATION = "resource/decoration";
            public const string UNIT_CHARACTER = "resource/character";
            public const string UNIT_MONSTER = "resource/monster";
            public const string UNIT_NPC = "resource/npc";
            public const string UNIT_PROP = "resource/prop";
            public const string UNIT_WARP = "resource/warp";
            public const string UNIT_FISHING = "resource/fishing";
            public const string UNIT_GATHERING = "resource/gathering";
            public const string UNIT_SUMMON = "resource/summon";
            public const string UNIT_PROJECTILE = "resource/projectile";
            public const string UNIT_MARKER = "resource/marker";
        }
    }
}
