namespace Tessu.WorldMaps;

// The side panel that tells what the map shown holds, and filters its marks.
public sealed partial class FullScreenMap
{
    private MapDataDetailPanel? mapDataDetailPanelInstance;

    /// <summary>Made on first use; its filter toggles show and hide the marks.</summary>
    public MapDataDetailPanel MapDataDetailPanelInstance
    {
        get
        {
            if (mapDataDetailPanelInstance.OrNull() is { } panel)
            {
                return panel;
            }

            mapDataDetailPanelInstance = Template.Create<MapDataDetailPanel>(screenOverlayContainer);
            mapDataDetailPanelInstance.onDisplayModeChange += OnDisplayModeChange;
            return mapDataDetailPanelInstance;
        }
    }

    public void ShowMapDataDetail()
    {
        var panel = MapDataDetailPanelInstance;
        panel.CreateDetail(mapJson ?? "", "", "").ShowOldDisplayMode();
        panel.SceneObject.SetActive(true);
        panel.PlayAnimOpen();
    }

    public void OpenSearch()
    {
        ShowMapDataDetail();
        MapDataDetailPanelInstance.search?.IsSearching = true;
    }

    /// <summary>The first custom row of the detail's first section, which a tutorial points at.</summary>
    public RectObject? GetFirstDataElement() =>
        MapDataDetailPanelInstance.source_map_data_object?.dataElements.Find(row => row.displayMode == DisplayMode.CUSTOM)?.Rect;

    private void DetachDetailPanel()
    {
        if (mapDataDetailPanelInstance.OrNull() is { } panel)
        {
            panel.onDisplayModeChange -= OnDisplayModeChange;
        }
    }
}
