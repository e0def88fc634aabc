/*
 * Finds a map's minimap picture and keeps it by map name in loadedMap. LoadMiniMapSprite checks
 * that the map exists, frees textures no longer needed and answers from the cache, or passes the
 * request to LoadMinimapSprite, which tries the prepared texture and then draws one. Results come
 * through callbacks that can run before the call returns, so callers must set their own state
 * first. UnLoadMap drops an entry again.
 */
using Newtonsoft.Json.Linq;

namespace Tessu.WorldMaps;

// The minimap pictures, cached for both maps.
public sealed partial class MapPanelR
{
    /// <summary>Pictures of other maps are freed on the next load unless they are cached.</summary>
    public static void LoadMiniMapSprite(string mapJson, Action<LoadedMapData> callback)
    {
        if (MapData.GetMapData(mapJson) is null)
        {
            // Answers at once and caches nothing; the 1 by 1 size keeps later divisions by X + Y
            // away from zero.
            callback(LoadedMapData.Empty);
            Log.Error("Map " + mapJson + " not exist");
            return;
        }

        string current = Map.Instance?.mapName ?? "";
        MinimapTexture.FreeMemory(name => name != current && !loadedMap.ContainsKey(name));
        if (loadedMap.TryGetValue(mapJson, out var cached))
        {
            callback(cached);
            return;
        }

        LoadMinimapSprite(mapJson, (sprite, offset, scale, length) =>
        {
            var loaded = new LoadedMapData(sprite, offset, scale, length);
            // Stored before the callback runs, so code it calls already finds the entry. A result
            // with a null sprite is stored too.
            loadedMap[mapJson] = loaded;
            callback(loaded);
        });
    }

    /// <summary>The prepared picture of a map, or one drawn from its floors; none when neither can be had.</summary>
    public static void LoadMinimapSprite(string mapFileName, Action<Sprite?, Vector2, Vector2, Vector2Int> callback)
    {
        // The running map supplies its own JSON; for another map, or when the running one has
        // none, EditMap loads it.
        JToken? json = Map.Instance?.mapName == mapFileName ? Map.Instance.Main?.GetMapJSON() : null;
        json ??= EditMap.LoadMapJSON(mapFileName);
        if (json is null)
        {
            callback(null, Vector2.Zero, Vector2.One, new Vector2Int(1, 1));
            return;
        }

        MinimapTexture.Load(mapFileName, json, (texture, offset, scale, size) =>
        {
            if (texture is not null)
            {
                Answer(texture, offset, scale, size);
                return;
            }

            // A null texture means there was no prepared picture, so one is drawn from the same
            // JSON.
            MinimapTexture.Create(mapFileName, json, (drawn, drawnOffset, drawnScale, drawnSize) =>
            {
                if (drawn is null)
                {
                    callback(null, Vector2.Zero, Vector2.One, new Vector2Int(1, 1));
                    return;
                }

                Answer(drawn, drawnOffset, drawnScale, drawnSize);
            });
        });

        void Answer(Texture texture, Vector2 offset, Vector2 scale, Vector2Int size) =>
            callback(new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f)), offset, scale, size);
    }

    /// <summary>Drops a map's picture, but never the current map's.</summary>
    public static void UnLoadMap(string? mapJson)
    {
        if (string.IsNullOrEmpty(mapJson))
        {
            return;
        }

        if (!loadedMap.ContainsKey(mapJson))
        {
            Log.Warning("Requested map not loaded");
            return;
        }

        string current = Map.Instance?.mapName ?? "";
        // For the current map this filter matches no name, so its texture stays, and the return
        // below keeps its cache entry as well.
        MinimapTexture.FreeMemory(name => name == mapJson && name != current);
        if (mapJson == current)
        {
            Log.Error("Trying to unload current map");
            return;
        }

        loadedMap.Remove(mapJson);
    }
}
