/*
 * Builds a package path from a folder and an id or name, has ResourceManager load it, and hands
 * the asset found to the caller's callback. LoadImage for a search entry translates its kind to a
 * wiki type, and the LoadImage that takes an id and a type picks the loader for it. Callbacks must
 * accept null, which stands for no picture. Image packages are freed by the same path they were
 * loaded with, so both sides build it from ImageFolder.
 */
namespace Tessu.Core;

// Pictures and assets that live in downloaded packages, each kind at its own path.
public static partial class Extension
{
    public const string NpcIconFolder = "icon/npc";
    public const string MonsterIconFolder = "icon/monster";
    public const string GatheringFolder = "resource/gathering";
    /// <summary>
    /// Shared by the loading and freeing methods; if one side used another folder, the paths to
    /// free would no longer match the loaded ones.
    /// </summary>
    public const string ImageFolder = "resource/image";
    public const string PhotoIconFolder = "icon/photo";
    public const string PhotoFolder = "resource/photo";
    public const string WereWolfPackage = "minigame_werewolf";

    /// <summary>
    /// Goes by the picture's id from the NPC's data, not by an id of the NPC itself.
    /// </summary>
    public static void GetNPC_Sprite(NPC npc, Action<Sprite?> callback) => GetNPC_Sprite(npc.npcData.image_id, callback);

    /// <summary>
    /// Expects a picture id. The file name is the same in each icon package, so only the path tells
    /// them apart.
    /// </summary>
    public static void GetNPC_Sprite(int imageId, Action<Sprite?> callback) =>
        ResourceManager.LoadBundleLambda($"{NpcIconFolder}/{imageId}", package => callback(package.GetBundle<Sprite>(ResourceManager.ICON_FILE)));

    public static void GetMonster_Sprite(int imageId, Action<Sprite?> callback) => ResourceManager.LoadBundleLambda(
        $"{MonsterIconFolder}/{imageId}", package => callback(package.GetBundle<Sprite>(ResourceManager.ICON_FILE)));

    /// <summary>The last picture of the node's package, or the game's logo when it has none.</summary>
    public static void GetGathering_Sprite(int gatheringNodeId, Action<Sprite?> callback) => ResourceManager.LoadBundleLambda(
        $"{GatheringFolder}/{gatheringNodeId}",
        package => callback(package.GetBundle<Sprite>() is [.., { } last] ? last : UIResource.instance.tessuLogo));

    /// <summary>
    /// Machines are pictured by their item's icon, so this takes an item id and builds no package
    /// path.
    /// </summary>
    public static void GetWorkMachine_Sprite(int itemId, Action<Sprite?> callback) => LoadIconItemReborn.LoadIconUsingIDSprite(itemId, callback);

    public static void GetFarmPlot_Sprite(int itemId, Action<Sprite?> callback) => LoadIconItemReborn.LoadIconUsingIDSprite(itemId, callback);

    /// <summary>A named asset of the werewolf package; an empty name answers none at once.</summary>
    public static void LoadWereWolfResource<T>(string? name, Action<T?> callback)
        where T : class
    {
        if (string.IsNullOrEmpty(name))
        {
            callback(null);
            return;
        }

        LoadMiniGameResource(WereWolfPackage, name, callback);
    }

    /// <summary>
    /// The path is relative to ImageFolder: "minigame_werewolf" loads
    /// "resource/image/minigame_werewolf". Unlike LoadWereWolfResource, this does not check for an
    /// empty name.
    /// </summary>
    public static void LoadMiniGameResource<T>(string path, string name, Action<T?> callback)
        where T : class => ResourceManager.LoadBundleLambda($"{ImageFolder}/{path}", package => callback(package.GetBundle<T>(name)));

    /// <summary>
    /// Differs from LoadTakePhotoResource only in the folder: photo 7 is read from "icon/photo/7"
    /// here and from "resource/photo/7" there.
    /// </summary>
    public static void LoadTakePhotoThumbnail<T>(int photoId, string name, Action<T?> callback)
        where T : class => ResourceManager.LoadBundleLambda($"{PhotoIconFolder}/{photoId}", package => callback(package.GetBundle<T>(name)));

    public static void LoadTakePhotoResource<T>(int photoId, string name, Action<T?> callback)
        where T : class => ResourceManager.LoadBundleLambda($"{PhotoFolder}/{photoId}", package => callback(package.GetBundle<T>(name)));

    /// <summary>Starts loading an image package and gives its path, by which it is freed later.</summary>
    public static string LoadResourceRootImage(string fileName, LoadCompleteEvent listener)
    {
        // The returned path already includes ImageFolder. Passing it to UnLoadMiniGameResource
        // would add the folder twice, since that method expects the bare name.
        var path = $"{ImageFolder}/{fileName}";
        ResourceManager.LoadBundleLambda(path, listener);
        return path;
    }

    /// <summary>The same load as <see cref="LoadResourceRootImage"/>: every image package lies under one root.</summary>
    public static void LoadResourceRootCustom(string root, string fileName, LoadCompleteEvent listener) =>
        ResourceManager.LoadBundleLambda($"{ImageFolder}/{fileName}", listener);

    /// <summary>The package's assets of a type by name; two of one name are an error.</summary>
    public static Dictionary<string, T> ToDict<T>(this BundleData package)
        where T : class
    {
        var assets = package.bundle ?? throw new InvalidOperationException("The package holds no assets.");
        var found = new Dictionary<string, T>();
        foreach (var name in assets.AssetNames)
        {
            // Names that give no asset of type T are left out, so the result can be smaller than
            // the package or empty.
            if (assets.Get<T>(name) is { } asset)
            {
                found.Add(name, asset);
            }
        }

        return found;
    }

    public static void UnLoadWereWolfResource() => UnLoadMiniGameResource([WereWolfPackage]);

    /// <summary>
    /// Takes names relative to ImageFolder, the same ones given to LoadMiniGameResource.
    /// </summary>
    public static void UnLoadMiniGameResource(IEnumerable<string> paths) =>
        ResourceManager.FreeMemoryByFilePath(true, paths.Select(path => $"{ImageFolder}/{path}"));

    /// <summary>The picture of a search entry; a place and a shop have none.</summary>
    public static void LoadImage(WikiSearch.SearchData data, Action<Sprite?> callback)
    {
        // Must come before the conversion, because ToWikiType throws for a place or a shop.
        if (data.Type is WikiSearch.DataType.LOCATION or WikiSearch.DataType.SHOP)
        {
            callback(null);
            return;
        }

        LoadImage(data.id, ToWikiType(data.Type), callback);
    }

    /// <summary>
    /// Four item kinds share one wiki type, so the way back is not unique. Kinds without a picture
    /// throw, and callers have to filter them out first.
    /// </summary>
    public static WikiPanel.Type ToWikiType(WikiSearch.DataType type) => type switch
    {
        WikiSearch.DataType.ITEM_USABLE or WikiSearch.DataType.ITEM_MATERIAL or WikiSearch.DataType.ITEM_KEY or WikiSearch.DataType.ITEM_FURNITURE =>
            WikiPanel.Type.ITEM,
        WikiSearch.DataType.ITEM_EQUIPMENT => WikiPanel.Type.EQUIPMENT,
        WikiSearch.DataType.NPC => WikiPanel.Type.NPC,
        WikiSearch.DataType.MONSTER => WikiPanel.Type.MONSTER,
        _ => throw new NotImplementedException($"{type} names nothing with a picture"),
    };

    /// <summary>
    /// Relies on the numeric order of DataType: 0 to 4 are items, 5 to 8 are not, and anything else
    /// throws. Adding or moving a member means checking these ranges.
    /// </summary>
    public static bool IsItemType(WikiSearch.DataType type) => (int)type switch
    {
        >= 0 and <= 4 => true,
        >= 5 and <= 8 => false,
        _ => throw new NotImplementedException($"{type} is no kind of entry"),
    };

    public static void LoadImage(int id, WikiPanel.Type type, Action<Sprite?> callback)
    {
        // What the id means depends on the type: a monster, an NPC, a gathering node, a work
        // recipe or an item. The guarded cases must stay above the plain ones for the same type,
        // which catch failed lookups.
        switch (type)
        {
            // The monster's record supplies the picture id; without a record the guard fails and
            // the shared null case below answers.
            case WikiPanel.Type.MONSTER when MonsterData.Get(id) is { } monster:
                GetMonster_Sprite(monster.image_id, callback);
                break;
            case WikiPanel.Type.NPC when NPCData.GetNpcData(id) is { } npc:
                GetNPC_Sprite(npc.image_id, callback);
                break;
            // Reached by monsters and NPCs without a record, and by maps, links and images, which
            // get no picture from here.
            case WikiPanel.Type.MONSTER or WikiPanel.Type.NPC or WikiPanel.Type.MAP or WikiPanel.Type.URL_LINK or WikiPanel.Type.IMAGE:
                callback(null);
                break;
            case WikiPanel.Type.GATHERING_NODE:
                GetGathering_Sprite(id, callback);
                break;
            // A recipe is pictured by its first reward. An unknown recipe id falls to the plain
            // WORK case and answers null.
            case WikiPanel.Type.WORK when AutoWorkRecipeData.GetRecipeData(id)?.item_reward.FirstOrDefault() is { } product:
                LoadIconItemReborn.LoadIconUsingIDSprite(product.item_id, callback);
                break;
            case WikiPanel.Type.WORK:
                callback(null);
                break;
            case WikiPanel.Type.ITEM or WikiPanel.Type.WORK_MACHINE or WikiPanel.Type.EQUIPMENT:
                LoadIconItemReborn.LoadIconUsingIDSprite(id, callback);
                break;
            case WikiPanel.Type.FISHING_SPOT:
                callback(UIResource.instance.fishing_icon_sprite);
                break;
            // A type not listed above throws without calling the callback, so a new wiki type
            // needs its own case.
            default:
                throw new NotImplementedException($"{type} has no picture");
        }
    }
}
