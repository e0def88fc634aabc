/*
 * Gives each farm at most one time panel, found by the farm's uid in farmTimePanelDict.
 * CreateTimePanel takes a panel from an object pool whose parent is a shared canvas, and
 * MakeCanvas builds both on first need. Hiding or showing all the panels works on the canvas group
 * and leaves the dictionary alone.
 */
namespace Tessu.Work;

// The small panels that float over farms with their nearest watering and ripening times.
public static partial class FarmManager
{
    public const string CanvasName = "FarmPanelCanvas";

    private static RectObject? canvas;

    /// <summary>Makes or refreshes a farm's time panel, once the farm has been drawn.</summary>
    public static void CreateTimePanel(Unit? unit)
    {
        if (unit is null)
        {
            return;
        }

        if (!unit.isLoadCompleted)
        {
            // Removed before it is added, so repeated calls while the farm loads leave a single
            // callback, which then comes back here.
            unit.RemoveLoadUnitComplete(CreateTimePanel);
            unit.AddLoadUnitComplete(CreateTimePanel);
            return;
        }

        if (GetAutoWorkTimePanel(unit.uId) is not { } panel)
        {
            // MakeCanvas must run first, since it registers the pool that Get draws from. Without
            // a hub there is no canvas, and nothing is made.
            if (MakeCanvas() is null || ObjectPooler.Get(PoolType.FARM_TIME_PANEL)?.GetComponent<FarmTimePanel>() is not { } made)
            {
                return;
            }

            panel = made;
            panel.SceneObject.Name = $"[{unit.uId}][FarmUpdatePanel]";
            panel.Rect.SetAsFirstSibling();
            AddAutoWorkTimePanel(unit.uId, panel);
        }

        // Reached by new and existing panels alike, which is how a second call refreshes.
        panel.Init(unit);
    }

    public static void RemoveTimePanel(int farmUid)
    {
        // The entry goes even when its scene object is already destroyed; only a living panel is
        // hidden.
        if (farmTimePanelDict.Remove(farmUid, out var panel) && panel.SceneObject.OrNull() is not null)
        {
            panel.Hide();
        }
    }

    /// <summary>
    /// A destroyed panel counts as none, so CreateTimePanel makes another and overwrites the stale
    /// entry.
    /// </summary>
    public static FarmTimePanel? GetAutoWorkTimePanel(int farmUid) =>
        farmTimePanelDict.TryGetValue(farmUid, out var panel) && !panel.IsDestroyed ? panel : null;

    public static void AddAutoWorkTimePanel(int farmUid, FarmTimePanel panel) => farmTimePanelDict[farmUid] = panel;

    public static void HideAllTimePanel() => SetSeen(false);

    public static void ShowAllTimePanel() => SetSeen(true);

    private static void SetSeen(bool seen)
    {
        // Before the canvas exists, or once it is destroyed, this does nothing.
        if (canvasGroup is { } group)
        {
            (group.Alpha, group.Interactable, group.BlocksInput) = (seen ? 1 : 0, seen, seen);
        }
    }

    private static RectObject? MakeCanvas()
    {
        // Both must be there: a canvas that outlived its pool is kept below and given a new pool.
        if (canvas.OrNull() is { } made && ObjectPooler.HasPool(PoolType.FARM_TIME_PANEL))
        {
            return made;
        }

        if (UIMainManager.Instance is not { } hub)
        {
            return null;
        }

        if (canvas.OrNull() is null)
        {
            canvas = new RectObject(CanvasName, hub.uiReborn);
            canvas.Stretch();
            canvas.SetAsFirstSibling();

            // The panels stand over farms in the world, so the HUD's groups and windows draw over them.
            UIMainManager.PutOn(canvas, UIMainManager.Layer.UnderHud);
            canvasGroup = canvas.AddComponent<CanvasGroup>();
        }

        var parent = canvas!;
        // Clears a pool left from an earlier canvas, so that new panels are created under the
        // present one.
        ObjectPooler.RemovePool(PoolType.FARM_TIME_PANEL);
        ObjectPooler.AddPool(new ObjectPooler.Pool(
            PoolType.FARM_TIME_PANEL, under => Template.Create<FarmTimePanel>((RectObject)under, active: false).SceneObject, parent));
        return parent;
    }
}
