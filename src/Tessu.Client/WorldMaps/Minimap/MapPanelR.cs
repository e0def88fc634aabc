/*
 * Holds the minimap's state and moves it. SetMap releases the previous picture and requests the
 * new one; Apply then stores its size, scale and sprite, and ReDrawMiniMap resizes the picture and
 * places the marks again. Units add and remove their marks through one dictionary per unit type,
 * and ClearIcon empties them all. Each late update, Follow slides the picture under the fixed
 * player arrow and, less often, rewrites the two labels. The picture cache and minimapOffset are
 * static, so they outlive a panel until ClearStatic.
 */
namespace Tessu.WorldMaps;

/// <summary>
/// The minimap on the HUD: the current map's picture at a tenth of its size, slid each frame so that the player stays at the
/// middle, with marks for the NPCs, warps and gathering nodes, the game clock and the player's tile. It also keeps the pictures
/// and the placement rules that the full-screen map uses.
/// </summary>
public sealed partial class MapPanelR : Template
{
    public const float minimapScale = 0.1f;
    public const float TEXT_UPDATE_COOLDOWN = 1;

    /// <summary>
    /// Pixels at full scale that each unit of X + Y adds to the picture: 32 across and 16 down, the
    /// 2:1 shape of an isometric tile.
    /// </summary>
    private const float TileSumWidth = 32;
    private const float TileSumHeight = 16;

    /// <summary>
    /// Keyed by map name. Names in here are spared when LoadMiniMapSprite frees textures.
    /// </summary>
    private static readonly Dictionary<string, LoadedMapData> loadedMap = [];

    /// <summary>
    /// One record per AddIconToMiniMap call, so a unit told twice has two records here but one mark
    /// in its dictionary.
    /// </summary>
    private readonly List<IconData> iconList = [];
    /// <summary>
    /// This and the next three are keyed by the unit's uId, not by its table id.
    /// </summary>
    private readonly Dictionary<int, MapIcon> mapIcon_Npc = [];
    private readonly Dictionary<int, MapIcon> mapIcon_Player = [];
    private readonly Dictionary<int, MapIcon> mapIcon_Warp = [];
    private readonly Dictionary<int, MapIcon> mapIcon_Gathering = [];

    /// <summary>
    /// Start values that no clock reading or tile matches, so the first comparison in Follow
    /// differs and the labels get written.
    /// </summary>
    private int h = -1;
    private int m = -1;
    private int posX = int.MaxValue;
    private int posY = int.MaxValue;
    private float lastTextUpdate;

    public static MapPanelR? instance { get => field.OrNull(); private set; }

    /// <summary>The horizontal offset of the picture at minimap scale.</summary>
    public static float minimapOffset { get; private set; }

    public string? mapJson { get; private set; }

    /// <summary>
    /// Starts at 1 by 1, not zero, because the offset formulas divide by X + Y.
    /// </summary>
    public Vector3Int mapSizeInTile { get; private set; } = new(1, 1, 1);

    public Vector2 textureOffset { get; private set; }

    public Vector2 textureScale { get; private set; } = Vector2.One;

    public Sprite? textureSprite { get; private set; }

    public IReadOnlyList<IconData> Icons => iconList;

    /// <summary>width = scale.x × (X + Y) × 32 × s, height = scale.y × (X + Y) × 16 × s.</summary>
    public static void SetMapSize(RectObject rectangle, Vector3Int mapSizeInTile, float scale, Vector2 textureScale)
    {
        float sum = mapSizeInTile.X + mapSizeInTile.Y;
        // A 60 by 40 map at scale 0.1 and picture scale 1 has a sum of 100, so the picture becomes
        // 320 by 160.
        rectangle.Size = new Vector2(textureScale.X * sum * TileSumWidth * scale, textureScale.Y * sum * TileSumHeight * scale);
    }

    public static Vector2 GetMapSizeInPixel(Vector3Int mapSizeInTile)
    {
        float sum = mapSizeInTile.X + mapSizeInTile.Y;
        return new Vector2(sum * TileSumWidth, sum * TileSumHeight);
    }

    /// <summary>How far the picture's middle lies from tile (0, 0), across, for the map that the minimap shows.</summary>
    public static float GetMapOffectInPixel(float scale, Vector3Int mapSizeInTile)
    {
        if (instance is not { } panel)
        {
            return 0;
        }

        // The width was set at minimapScale, so the result is divided by that scale and multiplied
        // by the wanted one. SetMapSize must therefore have run for this map first. For 60 by 40
        // tiles the width is 320, and 160 - 192 gives -32 at minimap scale, or -320 at scale 1.
        float width = panel.mapImageTransform.Size.X;
        // Multiplying the float width by X before dividing keeps this out of integer division,
        // which would turn X / (X + Y) into 0 whenever Y is above 0.
        return ((width * 0.5f) - (width * mapSizeInTile.X / (mapSizeInTile.X + mapSizeInTile.Y))) * scale / minimapScale;
    }

    /// <summary>The same offset for any picture: scale × picture scale × 32 × (X + Y) × (0.5 − X / (X + Y)).</summary>
    public static float OffsetOf(float scale, Vector3Int mapSizeInTile, Vector2 textureScale)
    {
        // The sum is a float so that X / sum keeps its fraction. With 60 by 40 tiles, scale 1 and
        // picture scale 1 this gives 3200 × (0.5 - 0.6) = -320.
        float sum = mapSizeInTile.X + mapSizeInTile.Y;
        return scale * textureScale.X * TileSumWidth * sum * (0.5f - (mapSizeInTile.X / sum));
    }

    /// <summary>Makes an icon from a template under a parent, kept upright however the parent is turned.</summary>
    public static MapIcon CreateIconInMap(IconData iconData, MapIcon template, SceneObject parent, float scale, Vector3Int mapSizeInTile,
        Vector3 isometricPosition, float pictureOffset)
    {
        var icon = Create(template, parent);
        // Must come before Init, which places the icon and subtracts this offset.
        icon.pictureOffset = pictureOffset;
        icon.Init(iconData, scale, mapSizeInTile, isometricPosition);
        KeepUpright(icon, parent);
        return icon;
    }

    /// <summary>The end of the run: the pictures and the offset go with the engine.</summary>
    public static void ClearStatic()
    {
        loadedMap.Clear();
        minimapOffset = 0;
    }

    public void SetMap(string mapFileName)
    {
        // The same map loaded again keeps its picture.
        if (mapJson != mapFileName)
        {
            // On the first call mapJson is null and UnLoadMap returns at once.
            UnLoadMap(mapJson);
        }

        // Set before the load because the callback can run inside the call, and Apply compares
        // this name with the full-screen map's.
        mapJson = mapFileName;
        LoadMiniMapSprite(mapFileName, Apply);
        SceneObject.SetActive(true);
    }

    /// <summary>Called when a map change starts.</summary>
    public void ClearIcon()
    {
        iconList.Clear();
        mapIcon_Npc.Clear();
        mapIcon_Player.Clear();
        mapIcon_Warp.Clear();
        mapIcon_Gathering.Clear();
        iconContainer.Rect.DestroyChildren();
    }

    public void AddIconToMiniMap(IconType iconType, Unit unit) => AddIconToMiniMap(iconType, unit, 0);

    public void AddIconToMiniMap(IconType iconType, Unit unit, int questType)
    {
        // The record carries the table id while the dictionary uses uId, so two units that share
        // an id keep separate marks.
        var data = new IconData(iconType, unit, unit.id) { questType = questType };
        iconList.Add(data);
        var icons = GetIconDictionary(unit.GetUnitType());

        // A unit told again takes the new data and moves to where it stands, but keeps the look its mark was made with.
        if (icons.TryGetValue(unit.uId, out var icon) && !icon.IsDestroyed)
        {
            icon.Refresh(data);
            return;
        }

        icons[unit.uId] = CreateIconInMap(data, minimapScale, mapSizeInTile);
    }

    public bool GetIconFromDict(Unit unit, out MapIcon? icon) =>
        GetIconDictionary(unit.GetUnitType()).TryGetValue(unit.uId, out icon);

    /// <summary>
    /// Adding, finding and removing marks all come through here, so a unit type without a
    /// dictionary throws in each of them.
    /// </summary>
    public Dictionary<int, MapIcon> GetIconDictionary(UnitType unitType) => unitType switch
    {
        UnitType.PLAYER => mapIcon_Player,
        UnitType.NPC => mapIcon_Npc,
        UnitType.WARP => mapIcon_Warp,
        UnitType.GATHERING_NODE => mapIcon_Gathering,
        _ => throw new NotImplementedException($"{unitType}"),
    };

    public void RemoveMiniMapIcon(Unit unit)
    {
        var icons = GetIconDictionary(unit.GetUnitType());
        if (icons.Remove(unit.uId, out var icon))
        {
            // The icon may already have been destroyed while its entry remained, hence the null
            // check.
            icon.OrNull()?.SceneObject.Destroy();
        }

        // Takes out every record of this unit, and also records without a unit that carry its
        // table id, except player ones.
        iconList.RemoveAll(data => data.unit == unit || (data.unit is null && data.id == unit.id && data.iconType != IconType.PLAYER));
    }

    public void ReDrawMiniMap()
    {
        // The order matters: the offset is computed from the width set here, and the marks are
        // placed with that offset.
        SetMapSize(mapImageTransform, mapSizeInTile, minimapScale, textureScale);
        minimapOffset = GetMapOffectInPixel(minimapScale, mapSizeInTile);
        foreach (var icon in new[] { mapIcon_Npc, mapIcon_Warp, mapIcon_Gathering, mapIcon_Player }.SelectMany(icons => icons.Values))
        {
            icon.pictureOffset = minimapOffset;
            // Null keeps the icon's data and only places it again from its unit's present
            // position.
            icon.Refresh(null);
        }
    }

    /// <summary>The open button: not while the player lies dead, nor while a board game is on.</summary>
    public void OpenFullScreenMap()
    {
        // With no player yet, the comparison with true fails, so a missing player does not block
        // the map.
        if (Player.SelfPlayer?.Status.IsDead() == true || Boardgame.Playing)
        {
            return;
        }

        FullScreenMap.OpenFullScreenMap();
    }

    public void SetTimeVisible(bool visible) => timeText.SceneObject.SetActive(visible);

    public void SetCoordinateVisible(bool visible) => coordinateText.SceneObject.SetActive(visible);

    protected override void OnCreated()
    {
        instance = this;
        // Removing first leaves a single registration when a panel is created again, since
        // ClearStatic is static and shared.
        GameLoop.Quitting.Remove(ClearStatic);
        GameLoop.Quitting.Add(ClearStatic);
        mapImage.Sprite = null;
        mapImageTransform = mapImage.Rect;
        (mapImageTransform.AnchorMin, mapImageTransform.AnchorMax, mapImageTransform.Pivot) =
            (new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 1));
        FullScreenMap.PinToTopMiddle(iconContainer.Rect);
        ClearIcon();
    }

    protected override void OnStart()
    {
        SetTimeVisible(Config.ShowTime);
        SetCoordinateVisible(Config.ShowCoordinate);
    }

    protected override void OnLateUpdate()
    {
        try
        {
            Follow();
        }
        catch (Exception failure)
        {
            // A failure costs only this frame's update: it is logged and the next frame tries
            // again.
            GameManager.DebugLogError(failure.Message);
        }
    }

    /// <summary>
    /// The opposite angle cancels the parent's turn: under a parent at 45 degrees the icon gets
    /// -45.
    /// </summary>
    private static void KeepUpright(MapIcon icon, SceneObject parent) => icon.SceneObject.LocalAngle = -parent.LocalAngle;

    private MapIcon CreateIconInMap(IconData iconData, float scale, Vector3Int mapSizeInTile)
    {
        // The icon kind picks the sprite, and a kind not listed here throws before any icon is
        // made.
        var template = new MapIcon(iconData.iconType switch
        {
            IconType.NPC => UIResource.instance.npc_icon_sprite,
            IconType.QUEST_UNACCEPT => UIResource.instance.questResource.questUnAccepted,
            IconType.QUEST_ACTIVE => UIResource.instance.questResource.questActive,
            IconType.WARP => UIResource.instance.warp_icon_sprite,
            IconType.PLAYER => UIResource.instance.player_icon_sprite,
            IconType.GATHERING_NODE => UIResource.instance.gathering_icon_sprite,
            _ => throw new NotImplementedException($"{iconData.iconType}"),
        }, MapIcon.MinimapSize);
        var icon = CreateIconInMap(iconData, template, iconContainer.Rect, scale, mapSizeInTile,
            iconData.unit?.IsometricPosition ?? Vector3.Zero, minimapOffset);
        // Lets clicks on a mark reach the picture beneath, which opens the full-screen map.
        icon.ClickThrough();
        if (iconData.unit is { } unit)
        {
            icon.SceneObject.Name = $"[{unit.GetUnitType()}][id: {unit.id}][uid: {unit.uId}]";
        }

        return icon;
    }

    private void Apply(LoadedMapData loaded)
    {
        (textureOffset, textureScale, textureSprite) = (loaded.textureOffset, loaded.textureScale, loaded.textureSprite);
        mapImage.Sprite = textureSprite;
        iconContainer.Rect.AnchoredPosition = textureOffset;
        // Size and picture scale must both be stored before ReDrawMiniMap, which reads them.
        mapSizeInTile = new Vector3Int(loaded.length.X, loaded.length.Y, 0);
        ReDrawMiniMap();
        // An open full-screen map of the same map is handed the sprite too, as the load may finish
        // after it was opened.
        if (MapCameraController.instance is FullScreenMap fullScreenMap && fullScreenMap.mapJson == mapJson)
        {
            fullScreenMap.ShowPicture(textureSprite);
        }
    }

    private void Follow()
    {
        if (Player.SelfPlayer is not { } self)
        {
            return;
        }

        var p = self.IsometricPosition;
        var w = Convert.Transform.Position.IsometricToWorld(p);
        // The exact opposite of where MapIcon would put the player on the picture, so the two
        // cancel at the panel's middle. With offset -32 and a world position of (500, -300), the
        // picture goes to (-82, 30) and the player's spot on it is (82, -30).
        mapImageTransform.AnchoredPosition = new Vector2(minimapOffset - (minimapScale * w.X), -minimapScale * w.Y);

        float now = Clock.Time;
        // The slide above runs every frame, but the label checks below run only after more than a
        // second has passed.
        if (now - lastTextUpdate <= TEXT_UPDATE_COOLDOWN)
        {
            return;
        }

        lastTextUpdate = now;
        if (Config.ShowTime && GameScene.Instance?.GetCurrentGameTime().OnClockFace is { } time && (time.hour != h || time.minute != m))
        {
            (h, m) = (time.hour, time.minute);
            timeText.Text = string.Format("{0}:{1}", TwoDigits(h), TwoDigits(m));
        }

        // Compares whole tiles, with the fraction cut off: moving from 12.1 to 12.9 leaves the
        // text alone.
        if (Config.ShowCoordinate && ((int)p.X != posX || (int)p.Y != posY))
        {
            (posX, posY) = ((int)p.X, (int)p.Y);
            coordinateText.Text = string.Format("{0},{1}", posX, posY);
        }
    }

    private static string TwoDigits(int value) => value > 9 ? $"{value}" : string.Format("0{0}", value);
}
