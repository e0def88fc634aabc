/*
 * Keeps a list of notices for a unit and draws the one with the highest priority.
 * ShowUnitNotification finds or creates the unit's single notice object and adds a type to it;
 * RemoveNotice takes one away. Both end in Refresh, which picks the icon, height and backing, or
 * destroys the object once nothing is left to show. A static flag and event hide or show the
 * notices together, and the flag also reaches notices that start later.
 */
namespace Tessu.Units;

/// <summary>The icon over a unit that shows the most important thing about it: a quest, the target, or a hiding spot.</summary>
public sealed partial class UnitNotification : Template
{
    private const float NoticeHeight = 180;
    private const float PixelsPerHeight = 16;
    private const float HideSpotLift = 64;
    private const float SoftTargetAlpha = 0.8f;
    private const float WorldScale = 0.5f;

    /// <summary>
    /// Remembers the last Show or Hide for notices that start afterwards, which the event alone
    /// would miss.
    /// </summary>
    private static bool isShow = true;

    /// <summary>
    /// Holds each type at most once, as AddNotice checks before adding, so a single Remove clears a
    /// type however often it was added.
    /// </summary>
    private readonly List<NoticeType> activeNotice = [];

    /// <summary>
    /// True means show and false means hide, despite the name.
    /// </summary>
    public delegate void UnitNotificationHide(bool show);

    /// <summary>
    /// These numbers are not the ranking: QUEST_ACTIVE is 1 and QUEST_UNACCEPT is 2, yet
    /// GetPriority puts the first above the second, 24 to 23.
    /// </summary>
    public enum NoticeType
    {
        NONE = 0,
        QUEST_ACTIVE = 1,
        QUEST_UNACCEPT = 2,
        SOFT_TARGET = 3,
        TARGETTING = 4,
        HIDE_SPOT = 5,
    }

    public static event UnitNotificationHide? onHideUnitNotice;

    public Unit? unit { get; private set; }

    public IReadOnlyList<NoticeType> ActiveNotice => activeNotice;

    public static void ShowUnitNotification(Unit? unit, NoticeType noticeType)
    {
        if (unit?.Main is null)
        {
            GameManager.DebugLog($"Trying to ShowUnitNotification at null target{unit is null} type {noticeType}");
            return;
        }

        // A decoration fails the first test and needs the second: HIDE_SPOT passes on any map,
        // TARGETTING only on the two horror maps.
        if (!GetEligibleNotice(unit.GetUnitType()) && !IsSchoolDecoration(unit, noticeType))
        {
            return;
        }

        (GetUnitNotice(unit) ?? CreateUnitNotice(unit))?.AddNotice(unit, noticeType);
    }

    /// <summary>
    /// Taking away the top type brings back the next one: with QUEST_ACTIVE and TARGETTING listed,
    /// removing TARGETTING shows the quest again. Removing the last one destroys the notice.
    /// </summary>
    public static void RemoveNotice(Unit? unit, NoticeType noticeType)
    {
        if (unit?.Main is not null && GetUnitNotice(unit) is { } notice)
        {
            notice.activeNotice.Remove(noticeType);
            notice.Refresh();
        }
    }

    public static UnitNotification? GetUnitNotice(Unit? unit)
    {
        if (unit is null)
        {
            GameManager.DebugLog("Trying to GetUnitNotice at null target");
            return null;
        }

        // Hidden notices are inactive, so the search must include them; otherwise a unit whose
        // notice is hidden would get a second one.
        return unit.Main?.fallingGroup.GetComponentInChildren<UnitNotification>(includeInactive: true);
    }

    public static UnitNotification? CreateUnitNotice(Unit? unit)
    {
        if (unit?.Main is null)
        {
            GameManager.DebugLog("Trying to create UnitNotice at null target");
            return null;
        }

        var notice = UIMainManager.Instance.UnitNotificationCreate(unit.Main.fallingGroup);
        // Must come before the first AddNotice, because Refresh destroys a notice that has no
        // unit.
        notice.Init(unit);
        return notice;
    }

    public static void Show() => SetShown(true);

    public static void Hide() => SetShown(false);

    /// <summary>Players, NPCs, item drops and gathering nodes carry notices.</summary>
    /// <exception cref="NotImplementedException">The value is no kind of unit.</exception>
    public static bool GetEligibleNotice(UnitType kind) => kind switch
    {
        UnitType.PLAYER or UnitType.NPC or UnitType.ITEM or UnitType.GATHERING_NODE => true,
        >= UnitType.DECORATION and <= UnitType.PROJECTILE => false,
        _ => throw new NotImplementedException($"There is no kind of unit {kind}."),
    };

    /// <summary>A hiding place shows that someone hides in it, and in the haunted schools every decoration shows what it is for.</summary>
    public static bool IsSchoolDecoration(Unit unit, NoticeType noticeType) => unit.GetUnitType() == UnitType.DECORATION
        && (noticeType == NoticeType.HIDE_SPOT || Map.Instance?.instanceType is InstanceType.SURVIVAL_HORROR or InstanceType.SURVIVAL_HORROR_2);

    /// <exception cref="NotImplementedException">The value is no notice.</exception>
    public static int GetPriority(NoticeType type) => type switch
    {
        NoticeType.NONE => 1,
        NoticeType.QUEST_ACTIVE => 24,
        NoticeType.QUEST_UNACCEPT => 23,
        NoticeType.SOFT_TARGET => 99,
        NoticeType.TARGETTING => 100,
        NoticeType.HIDE_SPOT => 101,
        _ => throw new NotImplementedException($"There is no notice {type}."),
    };

    public void Init(Unit unit) => this.unit = unit;

    /// <summary>
    /// The unit passed here is only checked for null; Refresh draws for the one given to Init.
    /// </summary>
    public void AddNotice(Unit? unit, NoticeType type)
    {
        if (unit is null)
        {
            return;
        }

        if (!activeNotice.Contains(type))
        {
            activeNotice.Add(type);
        }

        Refresh();
    }

    protected override void OnStart()
    {
        // Takes on the current state first, then follows later changes through the event.
        OnHide(isShow);
        Listen(() => onHideUnitNotice += OnHide, () => onHideUnitNotice -= OnHide);
    }

    private static void SetShown(bool show)
    {
        isShow = show;
        onHideUnitNotice?.Invoke(show);
    }

    /// <summary>In the second school a decoration's icon tells an active spot, a close-up or a document, each on its backing.</summary>
    private static (Sprite?, float, bool) DecorationIcon(UIResource art, int decorationId, float height) =>
        Map.Instance?.instanceType != InstanceType.SURVIVAL_HORROR_2
            ? (art.interactDeco, height, false)
            : SchoolHorror2.SH2GetDecorationType(decorationId) switch
            {
                1 => (art.interactActiveSpot, height, true),
                2 => (art.interactCloseupSpot, height, true),
                3 => (art.interactDocumentSpot, height, true),
                _ => (art.interactDeco, height, false),
            };

    /// <summary>
    /// Switches the canvas when there is one, since it carries the notice, and otherwise the
    /// notice's own object.
    /// </summary>
    private void OnHide(bool show) => (Canvas?.SceneObject ?? SceneObject).SetActive(show);

    private void Refresh()
    {
        // An empty list gives NONE, the enum's zero value. NONE also has the lowest priority, so
        // it comes out on top only when no other type is listed.
        var top = activeNotice.OrderByDescending(GetPriority).FirstOrDefault();
        if (activeNotice.Count == 0 || top == NoticeType.NONE || unit is null)
        {
            (Canvas?.SceneObject ?? SceneObject).Destroy();
            return;
        }

        // A contact can end while the scene is torn down, after the shared artwork has gone.
        if (!UIResource.IsLoaded)
        {
            // The list has already changed by now; only the picture stays as it was until the next
            // Refresh. An empty notice is still destroyed, because that test comes first.
            return;
        }

        var art = UIResource.instance;
        // Scales with the unit's own height: a Z of 4 gives 64, and a hiding spot adds 64 more for
        // 128. Quests, players and NPCs use the fixed 180 instead.
        float height = unit.IsometricLength.Z * PixelsPerHeight;
        (var sprite, var place, bool hasBackground) = top switch
        {
            NoticeType.QUEST_ACTIVE => (art.questResource.questActive, NoticeHeight, true),
            NoticeType.QUEST_UNACCEPT => (art.questResource.questUnAccepted, NoticeHeight, true),
            NoticeType.HIDE_SPOT => (art.interactHideSpot, height + HideSpotLift, false),
            _ => unit.GetUnitType() switch
            {
                UnitType.PLAYER => (null, NoticeHeight, true),
                UnitType.NPC => (art.interactTalk, NoticeHeight, true),
                UnitType.ITEM => (art.interactItem, height, true),
                UnitType.GATHERING_NODE => (Targetting.GetGatheringNodeIcon(unit.id), height, true),
                UnitType.DECORATION => DecorationIcon(art, unit.id, height),
                var kind => throw new NotImplementedException($"A {kind} carries no target notice."),
            },
        };

        Canvas?.SceneObject.LocalPosition = new Vector3(0, place, 0);
        // A soft target differs from a full one only in its backing, drawn at 0.8 instead of 1;
        // the icon is the same.
        Show(sprite, hasBackground, top == NoticeType.SOFT_TARGET ? SoftTargetAlpha : 1);
    }
}
