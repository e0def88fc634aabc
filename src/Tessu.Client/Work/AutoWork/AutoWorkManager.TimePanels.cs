namespace Tessu.Work;

// The time panels over the machines of the map.
public static partial class AutoWorkManager
{
    private const string LayerName = "AutoWorkTimePanelCanvas";
    private const int LeaveRange = 1;
    private const int EnterRange = 0;

    public static readonly Dictionary<int, AutoWorkTimePanel> autoWorkTimePanelDict = [];

    /// <summary>The layer that holds every time panel; it stays once made.</summary>
    public static CanvasGroup? canvasGroup { get => field.OrNull(); private set; }

    /// <summary>Panels show for every machine whose state arrives, instead of only near the player.</summary>
    public static bool AlwaysShowTimePanels => Config.alwaysShowWorkStationDetail || GameEventSettings.GetData().force_show_auto_work_time;

    /// <summary>The own player has come into a machine's range (action 0) or left it (action 1).</summary>
    public static void OnPlayerInRange(int action, Unit? unit)
    {
        if (unit is null || AlwaysShowTimePanels || GetUpdatePacket(unit.uId) is null)
        {
            return;
        }

        if (action == LeaveRange)
        {
            RemoveTimePanel(unit.uId);
        }
        else if (action == EnterRange)
        {
            CreateTimePanel(unit);
        }
    }

    /// <summary>Builds or refreshes a machine's panel; one still loading gets it once it has loaded, however often this is asked.</summary>
    public static void CreateTimePanel(Unit? decoration)
    {
        if (decoration is null)
        {
            return;
        }

        if (decoration.Main is not null)
        {
            BuildTimePanel(decoration);
            return;
        }

        decoration.RemoveLoadUnitComplete(BuildTimePanel);
        decoration.AddLoadUnitComplete(BuildTimePanel);
    }

    public static AutoWorkTimePanel? GetAutoWorkTimePanel(int uid) => autoWorkTimePanelDict.GetValueOrDefault(uid)?.OrNull();

    public static void AddAutoWorkTimePanel(int uid, AutoWorkTimePanel panel) => autoWorkTimePanelDict[uid] = panel;

    public static void RemoveTimePanel(int uid)
    {
        if (autoWorkTimePanelDict.Remove(uid, out var panel) && panel.OrNull() is { } live)
        {
            live.Destroy();
        }
    }

    public static void HideAllTimePanel() => canvasGroup?.With(layer => (layer.Alpha, layer.BlocksInput) = (0, false));

    public static void ShowAllTimePanel() => canvasGroup?.With(layer => (layer.Alpha, layer.BlocksInput) = (1, true));

    private static void ClearTimePanels()
    {
        foreach (var panel in autoWorkTimePanelDict.Values)
        {
            panel.OrNull()?.Destroy();
        }

        autoWorkTimePanelDict.Clear();
    }

    private static void BuildTimePanel(Unit decoration)
    {
        if (GetUpdatePacket(decoration.uId) is not { } state || UIMainManager.Instance is not { } hub)
        {
            return;
        }

        var panel = GetAutoWorkTimePanel(decoration.uId);
        if (panel is null)
        {
            canvasGroup ??= MakeLayer(hub);
            panel = hub.AutoWorkTimePanelCreate(canvasGroup.Rect);
            panel.Rect.Name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "[{0}][AutoWorkUpdatePanel]", decoration.uId);
            panel.Rect.SetAsFirstSibling();
            AddAutoWorkTimePanel(decoration.uId, panel);
        }

        panel.Init(state, decoration);
    }

    private static CanvasGroup MakeLayer(UIMainManager hub)
    {
        // The panels stand over the world with the machines, so the HUD, the minimap and the town's banner cover them.
        var layer = Area().Named(LayerName).Fill().Also(out CanvasGroup group);
        layer.Rect.SetParent(hub.uiReborn);
        layer.Rect.SetAsFirstSibling();
        UIMainManager.PutOn(layer.Rect, UIMainManager.Layer.UnderHud);
        return group;
    }
}
