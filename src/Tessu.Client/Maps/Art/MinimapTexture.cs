using Newtonsoft.Json.Linq;

namespace Tessu.Maps;

/// <summary>Pictures of whole maps: the one that the content brings, or else one drawn from the walkable tiles.</summary>
public static class MinimapTexture
{
    public const int MINIMAP_TILE_HORIZONTAL_FULL = 20;
    public const int MINIMAP_TILE_VERTICAL_FULL = 10;
    public const int MINIMAP_TILE_HORIZONTAL_HALF = 10;
    public const int MINIMAP_TILE_VERTICAL_HALF = 5;
    public const string SlicePackage = Constant.PackageFolder.Resource.FILE_IMAGE + "/minimap_slice_001";

    private const string PreparedFolder = Constant.PackageFolder.Resource.FILE_MINIMAP + "/";
    private const string Album = "Tessu Vanto Minimap";
    private const int CodeCount = 256;
    private const float AlertSeconds = 1.5f;

    /// <summary>The neighbour that each bit of a tile's code stands for.</summary>
    private static readonly Vector2Int[] Neighbours =
        [new(-1, 1), new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0)];

    /// <summary>The bits that must be set and clear for each source slice: body, edges, outer corners, inner corners.</summary>
    private static readonly (int Set, int Clear)[] SliceRules =
    [
        (0, 0),
        (0, 2), (0, 8), (0, 32), (0, 128),
        (0, 128 | 2), (0, 2 | 8), (0, 8 | 32), (0, 32 | 128),
        (128 | 2, 1), (2 | 8, 4), (8 | 32, 16), (32 | 128, 64),
    ];

    private static readonly Dictionary<string, Texture> listMinimapGenerate = [];
    private static readonly Dictionary<string, Sprite> listMinimapDefault = [];
    private static SliceTextureData[]? listSliceTextureData;

    /// <param name="size">The map's size in tiles.</param>
    public delegate void LoadCompleteEvent(Texture? texture, Vector2 offset, Vector2 scale, Vector2Int size);

    /// <summary>Answers with the prepared picture, or with none.</summary>
    public static void Load(string mapName, JToken json, LoadCompleteEvent callback)
    {
        if (listMinimapDefault.TryGetValue(mapName, out var cached) && !cached.Texture.IsDestroyed)
        {
            Answer(cached);
            return;
        }

        ResourceManager.LoadBundleLambda(PreparedFolder + mapName, package => Answer(package.GetBundle<Sprite>(mapName)));

        void Answer(Sprite? sprite)
        {
            if (sprite is null || ReadSize(json) is not { } size)
            {
                AnswerNone(callback);
                return;
            }

            listMinimapDefault[mapName] = sprite;
            var fromCenter = sprite.PivotInPixels - sprite.Texture.Size / 2;
            callback(sprite.Texture, new Vector2(-fromCenter.X, fromCenter.Y), sprite.Texture.Size / PictureSize(size), size);
        }
    }

    /// <summary>Answers with a picture drawn from the map's floors, or with none when the slices cannot be had.</summary>
    public static void Create(string mapName, JToken json, LoadCompleteEvent callback)
    {
        if (listSliceTextureData is not null)
        {
            Answer();
            return;
        }

        ResourceManager.LoadBundleLambda(SlicePackage, package =>
        {
            // Two requests can wait for the package; the first one builds the pieces and frees it.
            if (listSliceTextureData is null)
            {
                listSliceTextureData = BuildPieces(package.GetBundle<Texture>());

                // The pieces are the package's pictures, which go with the engine.
                GameLoop.ForgetAtStop(static () => listSliceTextureData = null);
            }

            Answer();
        });

        void Answer()
        {
            if (listSliceTextureData is not { } pieces || Draw(mapName, json, pieces) is not var (texture, size))
            {
                AnswerNone(callback);
                return;
            }

            callback(texture, Vector2.Zero, Vector2.One, size);
        }
    }

    public static void FreeMemory(Func<string, bool> condition)
    {
        foreach (var name in listMinimapGenerate.Keys.Where(condition).ToList())
        {
            listMinimapGenerate.Remove(name, out var texture);
            texture?.Destroy();
        }

        var prepared = listMinimapDefault.Keys.Where(condition).ToList();
        prepared.ForEach(name => listMinimapDefault.Remove(name));
        ResourceManager.FreeMemoryByFilePath(isUnloadUnusedAssets: true, prepared.Select(name => PreparedFolder + name));
    }

    /// <summary>Saves a drawn picture to the gallery and tells the player.</summary>
    public static void SaveMinimapPNG(string mapName)
    {
        if (!listMinimapGenerate.TryGetValue(mapName, out var texture))
        {
            return;
        }

        FileManager.SaveImage.CreateImagePNG(new FileManager.SaveImage.Data(Album, mapName, texture), (success, root, extension, _) =>
        {
            var (text, sound) = success ? (MapTexts.MinimapSaved, "sfx_craft_success") : (MapTexts.MinimapNotSaved, "sfx_craft_fail");
            AlertPopup.Create(Language.GetText(text), AlertSeconds, sound);
            if (success && !string.IsNullOrEmpty(root))
            {
                var path = $"{root}/{Album}/{mapName}{extension}".Replace('\\', '/');
                ChatManager.Instance?.SendMessageToPlayer(Language.Format(MapTexts.MinimapSavedTo, path));
            }
        });
    }

    public static bool GetMinimapTilePass(int[,] floors, int x, int y, int lengthX, int lengthY) =>
        x >= 0 && x < lengthX && y >= 0 && y < lengthY && !Constant.CalcMapFloorBlock(floors[x, y]);

    /// <summary>One bit for each walkable neighbour; 0 for a blocked tile.</summary>
    public static byte GetMinimapTileCode(int[,] floors, int x, int y, int lengthX, int lengthY)
    {
        var code = 0;
        for (var bit = 0; bit < Neighbours.Length; bit++)
        {
            code |= GetMinimapTilePass(floors, x + Neighbours[bit].X, y + Neighbours[bit].Y, lengthX, lengthY) ? 1 << bit : 0;
        }

        return (byte)(GetMinimapTilePass(floors, x, y, lengthX, lengthY) ? code : 0);
    }

    public static SliceTextureData CreateSliceTextureData(byte code, SliceTextureData[] slices)
    {
        var pixels = new Color32[MINIMAP_TILE_HORIZONTAL_FULL * MINIMAP_TILE_VERTICAL_FULL];
        foreach (var (slice, rule) in slices.Zip(SliceRules))
        {
            if (code != 0 && (code & (rule.Set | rule.Clear)) == rule.Set)
            {
                CopyPixels(slice, pixels, 0, 0, MINIMAP_TILE_HORIZONTAL_FULL);
            }
        }

        return new SliceTextureData(MINIMAP_TILE_HORIZONTAL_FULL, MINIMAP_TILE_VERTICAL_FULL, pixels);
    }

    /// <summary>Copies the pixels that are not wholly transparent, with the piece's lower left corner at (x, y).</summary>
    public static void CopyPixels(SliceTextureData piece, Color32[] destination, int x, int y, int destinationWidth)
    {
        for (var i = 0; i < piece.pixels.Length; i++)
        {
            if (piece.pixels[i].A > 0)
            {
                destination[(y + i / piece.width) * destinationWidth + x + i % piece.width] = piece.pixels[i];
            }
        }
    }

    private static void AnswerNone(LoadCompleteEvent callback) => callback(null, Vector2.Zero, Vector2.One, Vector2Int.One);

    private static Vector2Int PictureSize(Vector2Int tiles) =>
        new Vector2Int(MINIMAP_TILE_HORIZONTAL_HALF, MINIMAP_TILE_VERTICAL_HALF) * (tiles.X + tiles.Y);

    private static SliceTextureData[]? BuildPieces(Texture[] sources)
    {
        if (sources.Length == 0)
        {
            return null;
        }

        SliceTextureData[] slices =
        [
            .. sources.OrderBy(source => int.Parse(source.Name))
                .Select(source => new SliceTextureData(source.Width, source.Height, source.GetPixels())),
        ];
        ResourceManager.FreeMemoryByFilePath(isUnloadUnusedAssets: true, SlicePackage);
        return [.. Enumerable.Range(0, CodeCount).Select(code => CreateSliceTextureData((byte)code, slices))];
    }

    /// <summary>The map's size in tiles; none, logged, when its file does not give it.</summary>
    private static Vector2Int? ReadSize(JToken json)
    {
        Vector2Int? size = null;
        Log.Guard(() => size = MapFile.ReadSize(json));
        return size;
    }

    /// <summary>The map's picture, drawn once, and its size; none when it has no tiles or its file cannot be read, which is logged.</summary>
    private static (Texture Texture, Vector2Int Size)? Draw(string mapName, JToken json, SliceTextureData[] pieces)
    {
        (Texture, Vector2Int)? drawn = null;
        Log.Guard(() =>
        {
            var size = MapFile.ReadSize(json);
            if (size.X * size.Y >= 1)
            {
                if (!listMinimapGenerate.TryGetValue(mapName, out var texture))
                {
                    listMinimapGenerate[mapName] = texture = Draw(mapName, MapFile.ReadFloors(json), size, pieces);
                }

                drawn = (texture, size);
            }
        });
        return drawn;
    }

    private static Texture Draw(string name, int[,] floors, Vector2Int size, SliceTextureData[] pieces)
    {
        var (width, height) = PictureSize(size);
        var pixels = new Color32[width * height];
        for (var x = 0; x < size.X; x++)
        {
            for (var y = 0; y < size.Y; y++)
            {
                var left = MINIMAP_TILE_HORIZONTAL_HALF * (size.X - 1 - x + y);
                var bottom = height - MINIMAP_TILE_VERTICAL_FULL - MINIMAP_TILE_VERTICAL_HALF * (x + y);
                CopyPixels(pieces[GetMinimapTileCode(floors, x, y, size.X, size.Y)], pixels, left, bottom, width);
            }
        }

        return new Texture(width, height, pixels) { Name = name, Filter = TextureFilter.Nearest };
    }

    /// <summary>Pixels row by row from the bottom.</summary>
    public sealed record SliceTextureData(int width, int height, Color32[] pixels);
}
