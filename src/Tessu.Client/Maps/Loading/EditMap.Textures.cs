/*
 * Holds the art of the map being shown and steps its sprite sheets. LoadTextureStart clears the
 * previous art, lists the new textures through CreateTextureGroups and requests them; a
 * TexturePlacer gathers what arrives, and Finish publishes it in the static lists that
 * ClearMapTextureAsset and UpdateSpriteSheetAsset work on. Texture stages can overlap, so each
 * takes a number, and one that is no longer the newest gives its objects back and leaves the lists
 * alone.
 */
using Newtonsoft.Json.Linq;
using static Tessu.Maps.MySpriteSheetData;

namespace Tessu.Maps;

// The art of the current map, which lives until the next map's texture stage starts or the map is destroyed.
public static partial class EditMap
{
    public static MeshTextureAsset[]? listMeshTextureAsset;
    public static MySpriteSheetData[]? listSpriteSheetAsset;
    public static bool updateSpriteSheetAsset;
    /// <summary>
    /// The clock time of the last step; -1 lets the first step through even at time 0.
    /// </summary>
    public static float timeSpriteSheetAsset = -1;

    /// <summary>
    /// The first matching row wins, so the empty prefix, which fits any name, has to stay last.
    /// </summary>
    private static readonly (string Prefix, int SortingLayer)[] LayerPrefixes =
    [
        (Constant.MAP_TEXTURE_LAYER_FOREGROUND_PREFIX, Constant.LAYER_SORTING_INDEX_FOREGROUND),
        (Constant.MAP_TEXTURE_LAYER_BACKGROUND_PREFIX, Constant.LAYER_SORTING_INDEX_BACKGROUND),
        (Constant.MAP_TEXTURE_LAYER_LIGHT_PREFIX, Constant.LAYER_SORTING_INDEX_LIGHT),
        ("", Constant.LAYER_SORTING_INDEX_DEFAULT),
    ];

    private static int textureLoadNumber = -1;

    public static void ClearMapTextureAsset()
    {
        // Pooled objects go back for reuse, while the mesh assets are destroyed. Null lists count
        // as empty, so this may be called with no art loaded.
        ReleaseOptimizeInstance(listOptimizeInstance);
        Array.ForEach(listMeshTextureAsset ?? [], asset => asset.Destroy());
        (listOptimizeInstance, listMeshTextureAsset, listSpriteSheetAsset, updateSpriteSheetAsset) = (null, null, null, false);
        timeSpriteSheetAsset = -1;
    }

    /// <summary>The assets went with the engine; only the lists are left.</summary>
    private static void ForgetMapTextureAsset()
    {
        (listOptimizeInstance, listMeshTextureAsset, listSpriteSheetAsset, updateSpriteSheetAsset) = (null, null, null, false);
        timeSpriteSheetAsset = -1;
    }

    /// <summary>Advances the map's sprite sheets, once a frame however often it is called.</summary>
    public static void UpdateSpriteSheetAsset()
    {
        if (!updateSpriteSheetAsset || Clock.Time <= timeSpriteSheetAsset)
        {
            return;
        }

        timeSpriteSheetAsset = Clock.Time;
        foreach (var sheet in listSpriteSheetAsset ?? [])
        {
            KeyFrame.Update(timeSpriteSheetAsset, sheet);
        }
    }

    private static void LoadTextureStart(MapLoad load)
    {
        // The art in use by now is the next map's.
        if (load.IsAbandoned)
        {
            LoadTextureComplete(load);
            return;
        }

        var number = ++textureLoadNumber;
        ClearMapTextureAsset();
        var placer = new TexturePlacer(load.Map);
        var textures = CreateTextureGroups(load);
        // ConvertAll keeps the order, so the index handed back finds the entry's own group and
        // layer. The same index is passed on as the texture's place in the drawing order.
        load.Request(
            Constant.PackageFolder.Resource.UNIT_TEXTURE, textures.ConvertAll(texture => texture.Entry),
            (order, package) => placer.Place(textures[order].Entry, package, textures[order].Group, textures[order].SortingLayer, order),
            Finish);

        void Finish()
        {
            // Until now only the placer knew the new art, so a clear by a later load could not
            // reach it, and an outdated load has to return it itself.
            if (number == textureLoadNumber && !load.IsAbandoned)
            {
                listOptimizeInstance = placer.Pooled.Count > 0 ? [.. placer.Pooled] : null;
                listMeshTextureAsset = placer.Meshes.Count > 0 ? [.. placer.Meshes] : null;
                listSpriteSheetAsset = placer.Sheets.Count > 0 ? [.. placer.Sheets] : null;
                (timeSpriteSheetAsset, updateSpriteSheetAsset) = (-1, placer.Sheets.Count > 0);
                GameLoop.ForgetAtStop(ForgetMapTextureAsset);
            }
            else
            {
                ReleaseOptimizeInstance(placer.Pooled);
                placer.Meshes.ForEach(asset => asset.Destroy());
            }

            // Reached on both branches, so a load whose art was dropped still comes to its end.
            LoadTextureComplete(load);
        }
    }

    /// <summary>Makes the layer and group objects, and lists the textures in drawing order.</summary>
    private static List<(JToken Entry, SceneObject Group, int SortingLayer)> CreateTextureGroups(MapLoad load)
    {
        List<(JToken, SceneObject, int)> textures = [];
        // Layers are guarded one by one: a layer without a name, for example, is logged and those
        // after it still load.
        Array.ForEach(load.Entries("layers"), layer => Log.Guard(() => AddLayer(layer)));
        return textures;

        void AddLayer(JToken layer)
        {
            var layerObject = new SceneObject(layer.Name, load.Map.textureGroup);
            var sortingLayer = Array.Find(LayerPrefixes, row => layer.Name.StartsWith(row.Prefix, StringComparison.Ordinal)).SortingLayer;
            foreach (var group in layer.Entries("groups"))
            {
                var groupObject = new SceneObject(group.Name, layerObject);
                textures.AddRange(group.Entries("textures").Select(entry => (entry, groupObject, sortingLayer)));
            }
        }
    }
}
