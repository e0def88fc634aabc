namespace Tessu.UI;

/// <summary>
/// Opens, places, fades and closes the popups that tell what an icon stands for. A popup is anchored at a corner of its
/// icon, kept inside the HUD, and pivoted so that it opens away from the edges of the screen.
/// </summary>
public sealed partial class DisplayDetailsManager : Component
{
    public const string StopDisplayTimerName = "DisplayDetailManagerStopDisplayItem";
    public const float CloseSeconds = 1;

    // One close timer for each popup, so that closing one popup never strands another faded out.
    private static readonly Dictionary<SceneObject, TimeUpdateDispatcher.Timer> destroyTimers = [];
    private static Routine? changePivotRoutine;
    private static Routine? changePositionRoutine;

    public enum AnchorOption
    {
        bottomRight = 0,
        bottomLeft = 1,
        topRight = 2,
        topLeft = 3,
    }

    public static DisplayDetailsManager? instance { get => field.OrNull(); private set; }

    public Item? item { get; private set; }

    public Buff? buff { get; private set; }

    public BuffData? buffData { get; private set; }

    /// <summary>The buff popup, made at its first opening and again after each close.</summary>
    public DisplayBuffPanel? displayBuffPanel { get => field.OrNull(); private set; }

    public bool useDynamicPivot { get; set; } = true;

    public bool useNormalizePivot { get; set; }

    /// <summary>The numbers of the last placement, for looking into where a popup went.</summary>
    public (Vector3 pos, Vector3 topLeftCorner, Vector3 bottomRightCorner, Vector3 topLeftPivot, Vector3 bottomRightPivot) lastPlacement
    {
        get;
        private set;
    }

    /// <summary>Fills the current item panel and places it beside the icon that <paramref name="settings"/> came from.</summary>
    public static void CreateDisplayItemPanel(Item? item, Sprite? itemSprite, DisplayDetailSettings settings)
    {
        var anchor = settings.from is { } from ? GetWorldCornerPosition(from, settings.itemCorner) : Vector3.Zero;
        CreateDisplayItemPanelPC(item, itemSprite, settings, anchor, settings.paymentType == (int)PaymentType.CASH);
    }

    public static void CreateDisplayItemPanelPC(Item? item, Sprite? itemSprite, DisplayDetailSettings settings, Vector3 anchor, bool isCash)
    {
        if (instance is not { } manager || item is null)
        {
            return;
        }

        manager.item = item;
        if (DisplayItemPanel.Current is not { } panel)
        {
            ItemSource.RequestSourcesQuietly(item.itemId);
            GameManager.DebugLog("No active item detail panel");
            return;
        }

        StopDestroyTimer(panel.SceneObject);
        panel.FetchData(item, itemSprite, isCash, settings);
        FadeIn(panel);
        if (!panel.staticDisplay)
        {
            Lift(panel.Rect);
            manager.ClampUI(panel.Rect, settings, anchor);
        }

        panel.Rect.RebuildLayout();
    }

    /// <summary>Fills the current skill panel, or a new one on the popup canvas, which stays where the panel stands.</summary>
    public static void CreateDisplaySkillPanelMobile(int skillId, DisplayDetailSettings settings)
    {
        if (SkillPlayerData.Get(skillId) is not { } skill)
        {
            GameManager.DebugLogWarning("SkillCombatData " + skillId + " == null");
            return;
        }

        OpenSkill(skill, settings, anchor: null);
    }

    public static void CreateDisplaySkillPanel(int skillId, DisplayDetailSettings settings) => CreateDisplaySkillPanelMobile(skillId, settings);

    /// <summary>Fills the skill panel and places it at <paramref name="anchor"/>; a skill the table lacks opens nothing, without a word.</summary>
    public static void CreateDisplaySkillPanel(int skillId, DisplayDetailSettings settings, Vector3 anchor)
    {
        if (SkillPlayerData.Lookup(skillId) is { } skill)
        {
            OpenSkill(skill, settings, anchor);
        }
    }

    /// <summary>Names the buff and tells how long it has left, beside the icon that <paramref name="settings"/> came from.</summary>
    public static void CreateDisplayBuffPanel(Buff? buff, BuffData? buffData, DisplayDetailSettings settings)
    {
        var anchor = settings.from is { } from ? GetWorldCornerPosition(from, settings.itemCorner) : Vector3.Zero;
        CreateDisplayBuffPanel(buff, buffData, settings, anchor);
    }

    public static void CreateDisplayBuffPanel(Buff? buff, BuffData? buffData, DisplayDetailSettings settings, Vector3 anchor)
    {
        if (instance is not { } manager)
        {
            return;
        }

        manager.buff = buff;
        manager.buffData = buffData;
        if (buff is null || buffData is null)
        {
            return;
        }

        var popup = manager.displayBuffPanel;
        if (popup is null)
        {
            popup = manager.displayBuffPanel = Template.Create<DisplayBuffPanel>(UIMainManager.Instance.uiRebornPopUp);

            // The icon pressed stands beside it already; the popup keeps no slot of its own.
            popup.buffSlotRContainer.SceneObject.SetActive(false);
        }
        else
        {
            StopDestroyTimer(popup.SceneObject);
            Lift(popup.Rect);
        }

        FadeIn(popup);
        popup.FetchData(buff, buffData);
        popup.Rect.RebuildLayout();
        manager.ClampUI(popup.Rect, settings, anchor);
        popup.Rect.RebuildLayout();
    }

    /// <summary>The quest in full on the popup canvas; one that is open comes to the front with the new quest.</summary>
    public static void CreateDisplayQuestPanel(QuestProgress progress, QuestData quest, DisplayDetailSettings settings)
    {
        _ = settings;
        var popup = DisplayQuestPanel.Current;
        if (popup is null)
        {
            popup = Template.Create<DisplayQuestPanel>(UIMainManager.Instance.uiRebornPopUp);
        }
        else
        {
            StopDestroyTimer(popup.SceneObject);
            Lift(popup.Rect);
        }

        FadeIn(popup);
        popup.FetchData(progress, quest);
        popup.Rect.RebuildLayout();
    }

    /// <summary>Shows what a stat means, in the current item panel.</summary>
    public static void CreateDisplayStats(StatID statID) => Explain(panel => panel.FetchData(statID));

    /// <summary>Shows what the job requirement means, in the current item panel.</summary>
    public static void CreateDisplayJob() => Explain(panel => panel.FetchDataJob());

    public static void StopDisplayByType(DisplayDetails.DisplayType displayType)
    {
        switch (displayType)
        {
            case DisplayDetails.DisplayType.item:
                var panel = DisplayItemPanel.Current;
                if (panel is { callBackWhenNotDisplay: true, inactiveCallBack: { } callback })
                {
                    callback(panel);
                }

                if (panel is { staticDisplay: false })
                {
                    StopDisplayItem(panel.SceneObject);
                }

                break;
            case DisplayDetails.DisplayType.skill:
                if (DisplaySkillPanel.Instance is { staticDisplay: false } skillPanel)
                {
                    StopDisplayItem(skillPanel.SceneObject);
                }

                break;
            case DisplayDetails.DisplayType.buff:
                StopDisplayItem(instance?.displayBuffPanel?.SceneObject);
                break;
            case DisplayDetails.DisplayType.quest:
                StopDisplayItem(DisplayQuestPanel.Current?.SceneObject);
                break;
        }
    }

    public static void StopDisplayAll()
    {
        StopDisplayByType(DisplayDetails.DisplayType.item);
        StopDisplayByType(DisplayDetails.DisplayType.skill);
        StopDisplayByType(DisplayDetails.DisplayType.buff);
        StopDisplayByType(DisplayDetails.DisplayType.quest);
    }

    /// <summary>Fades the popup out and destroys it a second later, unless it is opened again in the meantime.</summary>
    public static void StopDisplayItem(SceneObject? popup)
    {
        if (popup.OrNull() is not { } target)
        {
            return;
        }

        FadeOut(target);
        StopDestroyTimer(target);
        destroyTimers[target] = new TimeUpdateDispatcher.Timer(StopDisplayTimerName, CloseSeconds, 1, () =>
        {
            destroyTimers.Remove(target);
            target.OrNull()?.Destroy();
        });
    }

    /// <summary>Keeps every popup that is closing from being destroyed.</summary>
    public static void StopDestroyTimer()
    {
        foreach (var timer in destroyTimers.Values)
        {
            timer.Destroy();
        }

        destroyTimers.Clear();
    }

    /// <summary>Keeps one popup that is closing from being destroyed.</summary>
    public static void StopDestroyTimer(SceneObject popup)
    {
        if (destroyTimers.Remove(popup, out var timer))
        {
            timer.Destroy();
        }
    }

    /// <summary>A corner of the rectangle in world space; an unknown option gives the origin.</summary>
    public static Vector3 GetWorldCornerPosition(RectObject rect, AnchorOption anchorOption)
    {
        var corners = rect.GetWorldCorners();
        return anchorOption switch
        {
            AnchorOption.bottomRight => corners[3],
            AnchorOption.bottomLeft => corners[0],
            AnchorOption.topRight => corners[2],
            AnchorOption.topLeft => corners[1],
            _ => Vector3.Zero,
        };
    }

    /// <summary>Moves the popup to the anchor kept inside the border, and pivots it to the side where it fits.</summary>
    public Vector3 ClampUI(RectObject popup, DisplayDetailSettings settings, Vector3 anchor)
    {
        var (topLeft, bottomRight) = settings.border is { } border
            ? (GetWorldCornerPosition(border, AnchorOption.topLeft), GetWorldCornerPosition(border, AnchorOption.bottomRight))
            : (anchor, anchor);
        var target = anchor + new Vector3(settings.offset, 0);
        var x = Math.Max(topLeft.X, Math.Min(target.X, bottomRight.X));
        var y = Math.Max(bottomRight.Y, Math.Min(target.Y, topLeft.Y));
        var position = new Vector3(x, y, 0);

        changePositionRoutine?.Stop();
        changePositionRoutine = StartRoutine(GraduallyChangePosition(popup, position, settings));

        var (width, height) = (popup.Width, popup.Height);
        var topLeftPivot = new Vector3(topLeft.X + width, topLeft.Y - height, topLeft.Z);
        var bottomRightPivot = new Vector3(bottomRight.X - width, bottomRight.Y + height, bottomRight.Z);
        var pivot = GetPivot(settings.displayCorner, topLeftPivot, bottomRightPivot, position, topLeft, bottomRight);
        if (settings.animationTime > 0)
        {
            changePivotRoutine?.Stop();
            changePivotRoutine = StartRoutine(GraduallyChangePivot(popup, pivot, settings.animationTime));
        }
        else if (settings.animationTime == 0)
        {
            popup.Pivot = pivot;
        }

        lastPlacement = (position, topLeft, bottomRight, topLeftPivot, bottomRightPivot);
        return position;
    }

    /// <summary>The pivot that puts the popup on its preferred side of the position, shifted to stay inside the border.</summary>
    public Vector2 GetPivot(
        AnchorOption displayCorner, Vector3 topLeftPivot, Vector3 bottomRightPivot, Vector3 position, Vector3 topLeft, Vector3 bottomRight)
    {
        var pivot = displayCorner switch
        {
            AnchorOption.bottomLeft => new Vector2(1, 1),
            AnchorOption.topRight => new Vector2(0, 0),
            AnchorOption.topLeft => new Vector2(1, 0),
            _ => new Vector2(0, 1),
        };
        if (useDynamicPivot)
        {
            pivot = DynamicPivot(displayCorner, pivot, topLeftPivot, bottomRightPivot, position, topLeft, bottomRight);
        }

        if (useNormalizePivot)
        {
            pivot = NormalizePivot(pivot, topLeftPivot, bottomRightPivot, position);
        }

        return pivot;
    }

    public static Vector2 DynamicPivot(
        AnchorOption displayCorner, Vector2 pivot, Vector3 topLeftPivot, Vector3 bottomRightPivot, Vector3 position, Vector3 topLeft,
        Vector3 bottomRight)
    {
        var (x, y) = (position.X, position.Y);
        // A corner outside the four opens to no side, and keeps its pivot.
        var opensLeft = displayCorner is AnchorOption.bottomLeft or AnchorOption.topLeft;
        var opensRight = displayCorner is AnchorOption.bottomRight or AnchorOption.topRight;
        var opensBelow = displayCorner is AnchorOption.bottomRight or AnchorOption.bottomLeft;
        var opensAbove = displayCorner is AnchorOption.topRight or AnchorOption.topLeft;
        if (opensLeft && x < topLeftPivot.X)
        {
            pivot.X = MathUtil.Clamp01(x / topLeftPivot.X);
        }
        else if (opensRight && x > bottomRightPivot.X)
        {
            pivot.X = bottomRightPivot.X == bottomRight.X ? 0 : MathUtil.Clamp01((x - bottomRightPivot.X) / (bottomRight.X - bottomRightPivot.X));
        }

        if (opensBelow && y < bottomRightPivot.Y)
        {
            pivot.Y = MathUtil.Clamp01(y / bottomRightPivot.Y);
        }
        else if (opensAbove && y > topLeftPivot.Y)
        {
            pivot.Y = topLeftPivot.Y == topLeft.Y ? 0 : MathUtil.Clamp01((y - topLeftPivot.Y) / (topLeft.Y - topLeftPivot.Y));
        }

        return pivot;
    }

    /// <summary>Turns the pivot hard to one side near the edges of the border.</summary>
    public static Vector2 NormalizePivot(Vector2 pivot, Vector3 topLeftPivot, Vector3 bottomRightPivot, Vector3 position)
    {
        if (position.X < topLeftPivot.X)
        {
            pivot.X = 0;
        }
        else if (position.X > bottomRightPivot.X)
        {
            pivot.X = 1;
        }

        if (position.Y < bottomRightPivot.Y)
        {
            pivot.Y = 0;
        }
        else if (position.Y > topLeftPivot.Y)
        {
            pivot.Y = 1;
        }

        return pivot;
    }

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        StopDestroyTimer();
        (changePivotRoutine, changePositionRoutine) = (null, null);
    }

    private static IEnumerator<Wait> GraduallyChangePosition(RectObject popup, Vector3 target, DisplayDetailSettings settings)
    {
        if (Vector2.DistanceSquared(popup.Position.XY, target.XY) < 1e-10f)
        {
            yield break;
        }

        var start = popup.Position;
        for (var elapsed = 0f; elapsed < settings.animationTime && popup.IsAlive();)
        {
            elapsed += Clock.Delta;
            var s = SmoothStep(elapsed / settings.animationTime);
            popup.Position = new Vector3(Vector2.Lerp(start.XY, target.XY, s), 0);
            yield return Wait.NextFrame;
        }

        popup.OrNull()?.Position = target;
    }

    private static IEnumerator<Wait> GraduallyChangePivot(RectObject popup, Vector2 target, float animationTime)
    {
        var start = popup.Pivot;
        for (var elapsed = 0f; elapsed < animationTime && popup.IsAlive();)
        {
            elapsed += Clock.Delta;
            popup.Pivot = Vector2.Lerp(start, target, SmoothStep(elapsed / animationTime));
            yield return Wait.NextFrame;
        }

        popup.OrNull()?.Pivot = target;
    }

    private static float SmoothStep(float t)
    {
        t = MathUtil.Clamp01(t);
        return (3 * t * t) - (2 * t * t * t);
    }

    /// <summary>Shows the skill in the topmost skill panel, and places it at <paramref name="anchor"/> when one is given.</summary>
    private static void OpenSkill(SkillPlayerData skill, DisplayDetailSettings settings, Vector3? anchor)
    {
        var panel = DisplaySkillPanel.Instance ?? Template.Create<DisplaySkillPanel>(UIMainManager.Instance.uiRebornPopUp);
        StopDestroyTimer(panel.SceneObject);
        panel.FetchData(skill);
        FadeIn(panel);
        if (!panel.staticDisplay)
        {
            Lift(panel.Rect);
            if (anchor is { } at)
            {
                panel.Rect.RebuildLayout();
                instance?.ClampUI(panel.Rect, settings, at);
            }
        }

        panel.Rect.RebuildLayout();
    }

    private static void Explain(Action<DisplayItemPanel> show)
    {
        if (DisplayItemPanel.Current is not { } panel)
        {
            return;
        }

        StopDestroyTimer(panel.SceneObject);
        show(panel);
        FadeIn(panel);
        if (!panel.staticDisplay)
        {
            Lift(panel.Rect);
        }

        panel.Rect.RebuildLayout();
    }

    /// <summary>Fades a shown popup in, the first time too, when it has no window of its own that fades.</summary>
    private static void FadeIn(Panel panel)
    {
        if (!panel.SceneObject.IsActive)
        {
            return;
        }

        if (panel.Rect.GetComponentsInChildren<Appearance>().Count == 0)
        {
            panel.Rect.AddComponent(new Appearance { PlaysWhenEnabled = false });
        }

        panel.PlayOpening();
    }

    private static void FadeOut(SceneObject popup) => popup.GetComponent<Panel>()?.PlayClosing();

    /// <summary>Moves the card onto the popup canvas, in front of the popups there; one opened later goes over it.</summary>
    private static void Lift(RectObject popup)
    {
        popup.SetParent(UIMainManager.Instance.uiRebornPopUp, keepWorldPlacement: false);
        popup.SetAsLastSibling();
    }
}
