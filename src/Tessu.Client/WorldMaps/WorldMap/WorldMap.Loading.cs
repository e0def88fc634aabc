/*
 * Fills the map through two separate loads, one for the picture and one for the places with their
 * route tables. Each lowers its own flag at the start and raises it when done, and the loading
 * panel goes away only when both are up. Once the places are in, FinishLoad finds the player and
 * asks the server about the place to focus. The answer ends in SetFocus, which draws the route and
 * fills the detail from the dictionary and toggles made before.
 */
namespace Tessu.WorldMaps;

// The world's picture, its places and links, the route tables, and the focus.
public sealed partial class WorldMap
{
    public const string GuiFolder = "resource/gui/";
    public const string ImageFolder = "resource/image/";

    private const float MinZoom = 200;
    private const float MaxZoom = 1024;
    private const float StartZoom = 270;

    public void LoadWorldMapSprite(bool isDayTimeMode, Action<Sprite?> callback)
    {
        if (world is not { } shown)
        {
            return;
        }

        string file = isDayTimeMode ? shown.dayTimeMap : shown.nightTimeMap;
        // Lowered before the request, because the callback raises it; lowered afterwards, it would
        // wipe out the result of a load that answers at once.
        isLoadWorldMapComplete = false;
        RefreshLoadingPanel();
        try
        {
            ResourceManager.LoadBundleLambda(ImageFolder + file, package =>
            {
                isLoadWorldMapComplete = true;
                RefreshLoadingPanel();
                // A bundle without the texture hands null to the callback, and the loading flag is
                // up by then, so a missing picture does not keep the loading panel open.
                var texture = package.GetBundle<Texture>(file);
                callback(texture is null ? null : new Sprite(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f)));
            });
        }
        catch (Exception failure)
        {
            // Reached when starting the load throws, or a callback that runs within the call. An
            // exception in a callback that runs later does not come through here.
            GameManager.DebugLogError(failure);
            Destroy();
        }
    }

    /// <summary>The places and links, then the route tables; the focus follows once both are in.</summary>
    public void LoadWorldMapData(int mapLabel)
    {
        isLoadInterfaceComplete = false;
        RefreshLoadingPanel();
        if (world is not { } shown)
        {
            return;
        }

        ResourceManager.LoadBundleLambda(GuiFolder + shown.mapdisplayFileName, package =>
        {
            // The bundle may arrive after the panel is gone. The check is repeated after the route
            // tables, since the panel can be closed during that second wait too.
            if (isDestroyed)
            {
                return;
            }

            mapPreview = [.. package.GetBundle<Sprite>()];
            // The dictionary must be full before FinishLoad, which looks up the far end of each
            // link in it.
            InitWorldMapData(shown);
            floydWarshall.LoadFromJsonDict(() =>
            {
                if (!isDestroyed)
                {
                    FinishLoad(shown, mapLabel);
                }
            });
        });
    }

    /// <summary>Asks the server about the place of a map; the focus comes with the answer.</summary>
    public void FindAndSendFocusNode(int mapLabel)
    {
        // A negative label means the player's own place, which is null until FinishLoad has found
        // it. Without a place no question is sent and the focus stays as it was.
        var node = mapLabel < 0 ? playerNode : FindNode(MapDataDisplay.GetMapData(mapLabel).mapJson);
        if (node is not null)
        {
            SendGetCheckPointInfo(node.taxi_id);
        }
    }

    public void SetFocus(int value, TaxiErrorCode taxiErrorCode, int price)
    {
        var node = GetNode(value);
        // The old route goes first, so that it also disappears when the number is unknown.
        activeLineContainer.Rect.DestroyChildren();
        if (node is null)
        {
            FocusedNode = null;
            destinationAnimator.SceneObject.SetActive(false);
            return;
        }

        destinationAnimator.SceneObject.SetActive(true);
        destinationAnimator.Rect.AnchoredPosition = node.Position.XY;
        DisplayNodeDetail(node, taxiErrorCode, price);
        // Hidden places are dropped from the route before it is drawn, and the line bridges the
        // gap: for places 5, 8 and 12 with 8 hidden, one line runs from 5 to 12. A single
        // remaining place gives no line.
        var route = GetTravelPath(playerNodeId, value).Where(hop => hop is { show: true }).ToList();
        for (int i = 1; i < route.Count; i++)
        {
            Line(activeLineContainer, route[i - 1].Position.XY, route[i].Position.XY, activeLineColor, ActiveLineWidth, $"route {i}");
        }

        FocusedNode = node;
    }

    public void DisplayNodeDetail(TaxiNode node, TaxiErrorCode taxiErrorCode, int price)
    {
        // INDOOR is the highest known code, so a value of 6 or more is logged and the detail stays
        // unchanged. A code added above INDOOR needs this bound moved.
        if (taxiErrorCode > TaxiErrorCode.INDOOR)
        {
            GameManager.DebugLogError("taxiErrorCode" + (int)taxiErrorCode);
            return;
        }

        string priced = Language.GetText(WorldMapTexts.Travel) + " " + PaymentType.COIN.ToRichTextWithOnlyIcon(price);
        // A price the player cannot pay is still shown, in another colour. UN_AVAILABLE, NO_TAXI
        // and INDOOR share the last text.
        string label = taxiErrorCode switch
        {
            TaxiErrorCode.NO_ERROR => priced,
            TaxiErrorCode.NO_MONEY => priced.InlineTextColor(NoMoneyColor),
            TaxiErrorCode.NEED_UNLOCK => Language.GetText(WorldMapTexts.TravelLocked),
            _ => Language.GetText(WorldMapTexts.CannotTravel),
        };
        var preview = mapPreview.Find(sprite => sprite.Name == node.mapJson);
        var section = ShowMapDataDetail(node);
        section.ShowOldDisplayMode();
        if (section.GetFirstElement(DisplayMode.WARP) is { } row)
        {
            row.Init();
            // The button works only with NO_ERROR, and its handler keeps the place and price of
            // this one answer.
            row.SetTaxiDisplay(label, node.MapDataDisplay.mapDescription, taxiErrorCode == TaxiErrorCode.NO_ERROR, () => ConfirmTravel(node, price),
                preview);
        }
    }

    public MapDataObject ShowMapDataDetail(TaxiNode node)
    {
        var panel = MapDataDetailPanelInstance;
        var section = panel.CreateDetail(node);
        panel.SceneObject.SetActive(true);
        panel.PlayAnimOpen();
        return section;
    }

    public void SetActiveNodeSprite(TaxiNode? node, bool active)
    {
        // Covers no focus at all as well as a place that has no toggle, as hidden places get none.
        if (node?.toggle is not { } toggle || toggle.TargetGraphic is not Image image)
        {
            return;
        }

        // For a kind without a picture the image keeps the one it has.
        if (NodeSprite(node, active) is { } sprite)
        {
            image.Sprite = sprite;
            image.SetNativeSize();
        }
    }

    /// <summary>The picture of a place by its kind; a kind without one is logged and gets none.</summary>
    private Sprite? NodeSprite(TaxiNode node, bool active)
    {
        switch (node.nodeType)
        {
            case NodeType.NORMAL:
                return active ? normal_node_active : normal_node;
            case NodeType.TAXI:
                return active ? taxi_node_active : taxi_node;
            default:
                GameManager.DebugLogError($"No picture for a place of the kind {node.nodeType}");
                return null;
        }
    }

    private void InitWorldMapData(WorldData.World shown)
    {
        // The dictionary is static and may still hold the places of an earlier map. When two
        // places share a number, the first stays and the later one is logged and left out.
        taxiNodeDictionary.Clear();
        foreach (var node in shown.taxiNodes)
        {
            if (!taxiNodeDictionary.TryAdd(node.taxi_id, node))
            {
                GameManager.DebugLogError("DUPLICATED ???" + node.taxi_id);
            }
        }
    }

    private void FinishLoad(WorldData.World shown, int mapLabel)
    {
        SetMapSizeAndCreateTaxiNode(shown);
        if (shown.FindLocation(Map.Instance?.mapName ?? "", out var found, out bool isSubmap) && found is not null)
        {
            playerNode = found;
            playerNodeId = found.taxi_id;
            // Fills the detail at once with price 0, before any answer from the server; a submap
            // counts as indoors, which disables the travel button.
            DisplayNodeDetail(found, isSubmap ? TaxiErrorCode.INDOOR : TaxiErrorCode.NO_ERROR, 0);
            playerAnimator.Rect.AnchoredPosition = found.Position.XY;
            playerAnimator.SceneObject.SetActive(true);
            destinationAnimator.SceneObject.SetActive(false);
            // Needs playerNode from above, since a negative label resolves to it; ResetCam reads
            // it as well.
            FindAndSendFocusNode(mapLabel);
            ResetCam();
        }
        else
        {
            playerAnimator.SceneObject.SetActive(false);
            destinationAnimator.SceneObject.SetActive(false);
        }

        // Raised even when the player's place was not found, so the map can still be viewed.
        isLoadInterfaceComplete = true;
        RefreshLoadingPanel();
    }

    private TaxiNode? FindNode(string mapJson) =>
        world is { } shown && shown.FindLocation(mapJson, out var node, out _) ? node : null;

    private void SetMapSizeAndCreateTaxiNode(WorldData.World shown)
    {
        (min_zoom, max_zoom) = (MinZoom, MaxZoom);
        ZoomLevel = StartZoom;
        mapContainer.Rect.DestroyChildren();
        linkContainer.Rect.DestroyChildren();
        // Hidden places get no toggle but stay in the dictionary, so a route may still lead
        // through them.
        foreach (var node in shown.taxiNodes.Where(node => node.show))
        {
            var toggle = NodeToggle(node);
            foreach (var link in node.adjacentPath)
            {
                // A link to an unknown or hidden place is skipped, as it would end at nothing
                // visible.
                if (GetNode(link.to) is not { show: true } target)
                {
                    continue;
                }

                // One unavailable end is enough to grey the link.
                var color = node.available && target.available ? lineColor : disabledLineColor;
                Line(linkContainer, node.Position.XY, target.Position.XY, color, LinkLineWidth, $"[{node.taxi_id}][{link.to}]");
            }

            node.toggle = toggle;
        }
    }

    /// <summary>
    /// The price only fills the question; the request that follows carries nothing but the number
    /// of the place.
    /// </summary>
    private void ConfirmTravel(TaxiNode node, int price)
    {
        AudioPanelManager.PlayAudio(AudioPanelManager.UIAudio.CONFIRM);
        UIMainManager.Instance.PopupActionsPanelCreate(WorldMapTexts.Travel,
            Language.Format(WorldMapTexts.TravelQuestion, MapDataDisplay.GetMapName(node.mapLabel), price),
            UITexts.Confirm, () => SendCheckPointWarp(node.taxi_id), UITexts.Cancel);
    }
}
