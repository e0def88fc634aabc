/*
 * Loads the hand-out gifts from a manifest and keeps them in static collections that all callers
 * share. LoadData reads the manifest's to_load list, then each file it names, and files each gift
 * by id, by file name and in manifest order. Get and GetAll only read those collections, so they
 * find nothing until LoadData has run.
 */
using Newtonsoft.Json.Linq;

namespace Tessu.Shops;

/// <summary>One hand-out gift: the item that starts it, the scene the two players play, and how long the scene lasts.</summary>
public sealed class HandoutGiftsData
{
    public const string Folder = "file/settings/handout_gifts/";
    public const string ManifestPath = Folder + "manifest";
    public const string NoManifest = "Manifest data is null, Handout gift button will note show";
    public const string LoadFailed = "failed to load HandoutGiftsData";

    private static readonly Dictionary<int, HandoutGiftsData> idDictionary = [];
    private static readonly Dictionary<string, HandoutGiftsData> filenameDictionary = [];
    private static readonly List<HandoutGiftsData> inManifestOrder = [];

    public int handout_id;
    public int delay_seconds;
    public int start_item_id;
    public EndItemData[] end_items = [];
    public AnimationData animation_data = new();

    /// <summary>Reads the manifest and every gift it names. A failure keeps what was read before it, and says no.</summary>
    public static bool LoadData()
    {
        // Emptied first so that loading again does not meet its own earlier ids, on which Add
        // would throw.
        idDictionary.Clear();
        filenameDictionary.Clear();
        inManifestOrder.Clear();
        try
        {
            var names = Read(ManifestPath)["to_load"] as JArray;
            // A to_load that is absent or not an array becomes null here and is treated like an
            // empty one: a warning, no gifts, and false.
            if (names is null || names.Count == 0)
            {
                GameManager.DebugLogWarning(NoManifest);
                return false;
            }

            foreach (string name in names.Select(entry => (string?)entry ?? ""))
            {
                if (!SafeFile.IsPlainName(name))
                {
                    throw new InvalidDataException($"The gift file {name} lies outside the gifts.");
                }

                var gift = Json.Read<HandoutGiftsData>(Read(Folder + name));
                // Add throws on an id already read, which ends the loading. With ids 1, 2 and 2,
                // the first two gifts stay and the result is false.
                idDictionary.Add(gift.handout_id, gift);
                filenameDictionary.Add(name, gift);
                inManifestOrder.Add(gift);
            }

            return true;
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            GameManager.DebugLogError(failure);
            GameManager.DebugLogError(LoadFailed);
            return false;
        }
    }

    public static HandoutGiftsData? Get(int handoutId) => idDictionary.GetValueOrDefault(handoutId);

    public static HandoutGiftsData? Get(string fileName) => filenameDictionary.GetValueOrDefault(fileName);

    /// <summary>
    /// A new list on each call: callers may sort or trim it freely, but the gifts inside are the
    /// shared ones.
    /// </summary>
    public static List<HandoutGiftsData> GetAll() => [.. inManifestOrder];

    /// <summary>
    /// Missing text throws instead of returning null, so LoadData's catch reports it with the path.
    /// </summary>
    private static JToken Read(string path) =>
        Json.ParseObject(ResourceManager.LoadByteArray(path).GetTextUTF8() ?? throw new InvalidDataException($"{path} is missing."));

    /// <summary>An item the hand-over ends with.</summary>
    public sealed class EndItemData
    {
        public int item_id;
        public int amount;
    }

    /// <summary>The emotes that the giver and the receiver play.</summary>
    public sealed class AnimationData
    {
        public int giver_animation;
        public int receiver_animation;
    }
}
