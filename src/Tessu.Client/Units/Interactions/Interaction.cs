namespace Tessu.Units;

/// <summary>
/// Whether and how the own player interacts with a unit: the units in reach, the pause between two interactions, and the locks
/// that features hold while nothing may disturb them.
/// </summary>
public static partial class Interaction
{
    public const float INTERACTION_COOLDOWN = 0.5f;

    private const int ItemPriority = 100;

    /// <summary>The map where tools are sold.</summary>
    internal const int ToolShopMap = 100002;

    /// <summary>The shop that sells them.</summary>
    internal const int ToolShop = 10007;

    private static readonly List<Unit> selfPlayerInteractableInRange = [];
    private static readonly List<InteractionLock> interaction_lock_list = [];

    private static double lastInteract;

    public delegate void InteractionEvent(Unit? unit);

    public enum InteractionLock
    {
        WEREWOLF = 0,
        AIRVENT = 1,
        HIDESCREEN = 2,
        HOUSING_FURNITURE = 3,
        BOARDGAME = 4,
        POSTCARD = 5,
        COMMUNITY_ACTIVITY_MENU = 6,
        COMMUNITY_ACTIVITY_ACTION = 7,
        PRODUCT_CATALOG = 8,
    }

    /// <summary>Raised before the soft target changes, with the new one.</summary>
    public static event InteractionEvent? onSoftTargetChange;

    /// <summary>The last decoration used through the interact key.</summary>
    public static Unit? lastInteractUnit { get; set; }

    /// <summary>True exactly while no lock is held.</summary>
    public static bool interactable { get; private set; } = true;

    public static IReadOnlyList<Unit> SelfPlayerInteractableInRange => selfPlayerInteractableInRange;

    public static bool GetInteractable() => interactable;

    /// <summary>Interacts with a unit by its kind. False when refused: too soon, locked, out of reach, or nothing to do.</summary>
    public static bool Interact(Unit? unit)
    {
        if (unit is null || Clock.Monotonic < lastInteract + INTERACTION_COOLDOWN)
        {
            return false;
        }

        if (!interactable)
        {
            GameManager.DebugLogWarning("Interaction Locked");
            return false;
        }

        GameManager.DebugLog($"Interact {unit.uId} {unit.GetUnitType()}");
        switch (unit.GetUnitType())
        {
            case UnitType.DECORATION when CheckUnitTriggerInRange(unit):
                Accept();
                SendInteract(unit.uId);
                return true;
            case UnitType.DECORATION:
                GameManager.DebugLog($"UnitID {unit.uId} Wasn't interactable object/Not in range");
                return false;
            case UnitType.PLAYER when unit.uId != Player.SelfPlayerUid:
                Accept();
                Targetting.ClearTarget(true, true);
                UIMainManager.Instance.SendPlayerDropdownTransformCreate(unit.uId);
                return true;
            case UnitType.NPC:
                Accept();
                NPCInteraction.Open((NPC)unit);
                return true;
            case UnitType.ITEM when unit is ItemDrop { isPickUpItem: true } && CheckUnitTriggerInRange(unit):
                Accept();
                TCPSend.NewPickItem(unit.uId);
                return true;
            case UnitType.GATHERING_NODE when CheckUnitTriggerInRange(unit):
                Accept();
                StartGathering(unit);
                return true;
            default:
                return false;
        }

        static void Accept()
        {
            lastInteract = Clock.Monotonic;

            // The clock starts again with the engine, and a pause from the last run would hold up the next.
            GameLoop.ForgetAtStop(ForgetLastInteraction);
        }
    }

    /// <summary>Asks the server to use a decoration.</summary>
    public static void SendInteract(int uid) => TCPSend.DecorationInteract(uid, []);

    /// <summary>Whether the unit offers an interaction at all, whatever the distance.</summary>
    public static bool IsInteractable(Unit? unit)
    {
        if (unit?.Main is null)
        {
            return false;
        }

        return unit.GetUnitType() switch
        {
            UnitType.WARP or UnitType.TELEPORT_POINT or UnitType.SUMMON or UnitType.PROJECTILE => false,
            UnitType.DECORATION => unit is Decoration { interactable: true } decoration && IsUsable(decoration),
            _ => true,
        };

        static bool IsUsable(Decoration decoration) => decoration.interactType switch
        {
            ItemFurnitureData.InteractionType.AUTOWORK or ItemFurnitureData.InteractionType.FARMWORK => Extension.IsWork(decoration, out _),
            ItemFurnitureData.InteractionType.HOUSING_SECURITY => Map.Instance?.instanceType != InstanceType.PRIVATE_HOUSING,
            ItemFurnitureData.InteractionType.LEADERBOARD => false,
            _ => true,
        };
    }

    /// <summary>Which of several units under a tap wins it.</summary>
    public static int GetInteractionPriority(Unit unit) => unit.GetUnitType() switch
    {
        UnitType.DECORATION => 40,
        UnitType.PLAYER => 60,
        UnitType.MONSTER => 50,
        UnitType.NPC => 90,
        UnitType.WARP => 30,
        UnitType.TELEPORT_POINT => 85,
        UnitType.ITEM => ItemPriority,
        UnitType.GATHERING_NODE or UnitType.FISHING_SPOT => 80,
        UnitType.SUMMON => 30,
        _ => 0,
    };

    /// <summary>Resolves a tap that met objects of the map: the unit that wins is targeted and, by its kind, used.</summary>
    public static void UnitClick(InputInstance input, IEnumerable<Collider2D> hits)
    {
        var units = UnitsInClickOrder(hits);
        if (HierarchyManagerV2.Instance is not null)
        {
            Targetting.RaiseDecorationEvent(input, units);
        }

        Targetting.TargetUnit = units.Count > 0 && IsInteractable(units[0]) ? units[0] : null;
        foreach (var unit in units)
        {
            switch (unit.GetUnitType())
            {
                case UnitType.DECORATION or UnitType.NPC or UnitType.ITEM:
                    if (Interact(unit))
                    {
                        return;
                    }

                    break;
                case UnitType.GATHERING_NODE:
                    Targetting.ShowMonsterName(unit);
                    if (Interact(unit))
                    {
                        return;
                    }

                    break;
                case UnitType.PLAYER:
                    BuffPanelR.instance?.ShowBuff(unit);
                    Interact(unit);
                    return;
                case UnitType.MONSTER:
                    Targetting.ShowMonsterName(unit);
                    if (BuffPanelR.instance is { } buffs)
                    {
                        buffs.ShowBuff(unit);
                    }
                    else
                    {
                        GameManager.DebugLogWarning("BuffPanelR.instance == null");
                    }

                    return;
                default:
                    return;
            }
        }
    }

    public static void AddInteractLock(InteractionLock interactionLock)
    {
        if (!interaction_lock_list.Contains(interactionLock))
        {
            interaction_lock_list.Add(interactionLock);
        }

        interactable = interaction_lock_list.Count == 0;
    }

    public static void RemoveInteractLock(InteractionLock interactionLock)
    {
        interaction_lock_list.Remove(interactionLock);
        interactable = interaction_lock_list.Count == 0;
    }

    /// <summary>A lock that outlives a map load is most likely forgotten; a werewolf game's, held on purpose, is reported too.</summary>
    public static void PrintInteractionLockList()
    {
        if (interaction_lock_list.Count > 0)
        {
            GameManager.DebugLogError(
                $"There's an interaction lock {string.Join(",", interaction_lock_list)} make sure it's working as intended");
        }
    }

    /// <summary>
    /// A unit whose area the own player entered. Entering twice counts twice. The soft target is chosen again at once, so that a
    /// player who arrives within reach of something, or stands still while it comes to her, need not take a step first.
    /// </summary>
    public static void AddSelfInterable(Unit unit)
    {
        selfPlayerInteractableInRange.Add(unit);
        Targetting.SoftTargetUpdate();
    }

    /// <summary>The unit is out of reach, or gone: it is no longer the target or the soft target.</summary>
    public static void RemoveSelfInteractable(Unit unit)
    {
        if (Targetting.TargetUnit == unit)
        {
            Targetting.TargetUnit = null;
        }

        if (Targetting.SoftTargetUnit == unit)
        {
            Targetting.SoftTargetUnit = null;
        }

        selfPlayerInteractableInRange.Remove(unit);
    }

    public static bool CheckUnitTriggerInRange(Unit? unit) => unit is not null
        && selfPlayerInteractableInRange.Any(near => near.uId == unit.uId && near.GetUnitType() == unit.GetUnitType());

    /// <summary>The nearest unit in reach becomes the soft target.</summary>
    public static void SortInteractAbleRange()
    {
        if (selfPlayerInteractableInRange.Count > 1 && Player.SelfPlayer is { } self)
        {
            var own = self.IsometricPosition;
            var nearestFirst = selfPlayerInteractableInRange.OrderBy(unit => Vector3.Distance(unit.IsometricPosition, own)).ToList();
            selfPlayerInteractableInRange.Clear();
            selfPlayerInteractableInRange.AddRange(nearestFirst);
        }

        Targetting.SoftTargetUnit = selfPlayerInteractableInRange.Count > 0 ? selfPlayerInteractableInRange[0] : null;
    }

    /// <summary>Forgets every unit in reach and every player in a spot, and lets go of the targets.</summary>
    public static void ClearInteractable()
    {
        selfPlayerInteractableInRange.Clear();
        ClearPlayerInDecoRange();
        Targetting.ClearInteract();
    }

    internal static void RaiseSoftTargetChange(Unit? unit) => onSoftTargetChange?.Invoke(unit);

    private static void ForgetLastInteraction() => lastInteract = 0;

    /// <summary>The units whose outlines a tap met, the one that wins first.</summary>
    internal static List<Unit> UnitsInClickOrder(IEnumerable<Collider2D> hits)
    {
        var units = hits.Select(hit => hit.SceneObject.Parent?.Parent?.GetComponent<MyIsometricTransform>()?.mapBindingData as Unit)
            .OfType<Unit>().Distinct().ToList();
        units.Sort(CompareForClick);
        return units;
    }

    /// <summary>
    /// What is drawn nearer wins. Whatever lies flat on the floor is drawn under everything else, whatever its rank in the depth sort,
    /// so a rug or a house's floor never takes a tap from the furniture that stands on it.
    /// </summary>
    internal static int CompareForClick(Unit a, Unit b)
    {
        int byPriority = GetInteractionPriority(b).CompareTo(GetInteractionPriority(a));
        if (byPriority != 0)
        {
            return byPriority;
        }

        int byLayer = IsFlat(a).CompareTo(IsFlat(b));
        return byLayer != 0 ? byLayer : SelectionOrder(b).CompareTo(SelectionOrder(a));

        static int SelectionOrder(Unit unit) => unit.DisplayController?.GetSelectionOrder() ?? int.MinValue;

        static bool IsFlat(Unit unit) => unit.DisplayController?.GetSortingLayer() == Constant.LAYER_SORTING_INDEX_FLOOR_FLAT;
    }

    /// <summary>The node's tools are checked here; the server decides the rest.</summary>
    private static void StartGathering(Unit unit)
    {
        var row = GatheringNodeData.Get(unit.id);
        if (row is null)
        {
            GameManager.DebugLogWarning($"Gathering Node data {unit.id} not exist");
            return;
        }

        bool isEquipped = !row.hasEquipmentRequirement
            || Player.SelfPlayer?.GetEquipment().GetItemEquipment(row.equipment_type) is not null;
        bool hasTool = !row.hasToolRequirement || Inventory.FindItem<Item>(unit.id, out _, out _, out _);
        if (isEquipped && hasTool)
        {
            if (Gathering.CanStartGathering())
            {
                Gathering.SetLastGather();
                Gathering.SendStartGathering(unit.uId);
            }

            return;
        }

        string message = string.Format(
            Language.GetText(UnitTexts.NeedTool), row.equipment_type.ToDisplayText(), ShopData.GetShopName(ToolShop),
            MapDataDisplay.GetMapName(ToolShopMap));
        UIMainManager.Instance.PopupActionsPanelCreate(UnitTexts.NeedToolHeader, message, "", null, "", null);
    }
}
