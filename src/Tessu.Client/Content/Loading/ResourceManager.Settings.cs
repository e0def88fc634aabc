/*
 * Holds the static switches that steer content loading and overwrites them from the server
 * settings. PatchSceneManager calls SetBundleModeFromJSON once the server admits the running
 * version and before the patch check starts, so the initial values here apply until then. Keys are
 * read one by one, and a bad one does not stop the rest.
 */
using Newtonsoft.Json.Linq;

namespace Tessu.Content;

public static partial class ResourceManager
{
    public static LoadBundleMode LOAD_BUNDLE_MODE { get; set; } = LoadBundleMode.LOAD_WHEN_MISSING;

    public static LoadBundleFile LOAD_BUNDLE_FILE { get; set; } = LoadBundleFile.ASYNCHRONOUS;

    public static LoadBundleMemory LOAD_BUNDLE_MEMORY { get; set; }

    public static LoadBundleResource LOAD_BUNDLE_RESOURCE { get; set; } = LoadBundleResource.SKIP;

    public static CheckBundleUpdate CHECK_BUNDLE_UPDATE { get; set; } = CheckBundleUpdate.SKIP;

    public static UpdateAvatarAfterDraw UPDATE_AVATAR_AFTER_DRAW { get; set; }

    public static FreeMemoryAfterDraw FREE_MEMORY_AFTER_DRAW { get; set; }

    public static ReuseArrayEncrypt REUSE_ARRAY_ENCRYPT { get; set; }

    public static ReuseArrayPacking REUSE_ARRAY_PACKING { get; set; }

    public static UseGarbageCollector USE_GARBAGE_COLLECTOR { get; set; }

    /// <summary>The avatar texture budget; zero or less switches it off.</summary>
    public static int AVATAR_DRAW_TEXTURE_AMOUNT { get; set; } = int.MinValue;

    public static bool USE_YOUTUBE_PRIMARY_RESOLVER { get; set; } = true;

    /// <summary>Applies the "asset_bundle" object of the server settings. A value that is not an integer counts as missing.</summary>
    public static void SetBundleModeFromJSON(JToken setting)
    {
        // Settings without an "asset_bundle" object leave every switch as it was, the last two
        // included.
        if ((setting as JObject)?["asset_bundle"] is not JObject values)
        {
            return;
        }

        LOAD_BUNDLE_MODE = Mode("load_asset_bundle_mode", LOAD_BUNDLE_MODE);
        LOAD_BUNDLE_FILE = Mode("load_asset_bundle_file", LOAD_BUNDLE_FILE);
        LOAD_BUNDLE_MEMORY = Mode("load_asset_bundle_memory", LOAD_BUNDLE_MEMORY);
        LOAD_BUNDLE_RESOURCE = Mode("load_asset_bundle_resource", LOAD_BUNDLE_RESOURCE);
        CHECK_BUNDLE_UPDATE = Mode("check_asset_bundle_update", CHECK_BUNDLE_UPDATE);
        UPDATE_AVATAR_AFTER_DRAW = Mode("update_avatar_after_draw", UPDATE_AVATAR_AFTER_DRAW);
        FREE_MEMORY_AFTER_DRAW = Mode("free_memory_after_draw", FREE_MEMORY_AFTER_DRAW);
        REUSE_ARRAY_ENCRYPT = Mode("reuse_array_encrypt", REUSE_ARRAY_ENCRYPT);
        REUSE_ARRAY_PACKING = Mode("reuse_array_packing", REUSE_ARRAY_PACKING);
        USE_GARBAGE_COLLECTOR = Mode("use_garbage_collector", USE_GARBAGE_COLLECTOR);
        // A missing key gives 0 here, not the current value, and a negative one is raised to 0: -5
        // becomes 0 and 300 stays.
        AVATAR_DRAW_TEXTURE_AMOUNT = Math.Max(Integer("avatar_draw_texture_amount") ?? 0, 0);
        // Null compared with 0 is false, so a missing key turns off a switch that starts on.
        USE_YOUTUBE_PRIMARY_RESOLVER = Integer("use_youtube_primary_resolver") > 0;

        // Going through the text accepts both 2 and "2"; "2.5" or a missing key gives null.
        int? Integer(string key) => int.TryParse(values[key]?.ToString(), out var number) ? number : null;

        // The number is a position among the enum's values, not a cast: with three values, 2 picks
        // the last, while 3, -1 or no number keeps the current one.
        T Mode<T>(string key, T current) where T : struct, Enum =>
            Integer(key) is >= 0 and var number && number < Enum.GetValues<T>().Length ? Enum.GetValues<T>()[number] : current;
    }
}
