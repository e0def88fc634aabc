using static Tessu.Maps.UnitEvent;

namespace Tessu.Units;

/// <summary>Decides what it means to enter or leave each kind of area. Nothing happens until the map has loaded.</summary>
public sealed class UnitTriggerEvent : Callback
{
    private static UnitTriggerEvent? instance;

    public static void Initial() => instance ??= new UnitTriggerEvent();

    public static T? GetUnitBindingData<T>(MyColliderObject? target) where T : Unit => target?.GetIsometricTransform()?.mapBindingData as T;

    public static bool CheckUnitType(MyColliderObject? target, params UnitType[] unitTypes) =>
        CheckUnitType(GetUnitBindingData<Unit>(target), unitTypes);

    public static bool CheckUnitType(Unit? target, params UnitType[] unitTypes)
    {
        if (target is null)
        {
            GameManager.DebugLogWarning("target is null");
        }

        return target is not null && unitTypes.Contains(target.GetUnitType());
    }

    public static bool CheckIsPlayer(MyColliderObject? target, out int playerUid)
    {
        bool isPlayer = CheckUnitType(target, UnitType.PLAYER);
        playerUid = isPlayer ? GetUnitBindingData<Unit>(target)!.uId : 0;
        return isPlayer;
    }

    public static bool CheckPlayerSelf(MyColliderObject? target) => CheckIsPlayer(target, out int uid) && uid == Player.SelfPlayerUid;

    /// <summary>Plays the enter or exit animation of a unit that stays in one place. Characters have none.</summary>
    public static void PlayAnimation(ActionType action, Unit unit)
    {
        if (unit.GetUnitType() is UnitType.DECORATION or UnitType.WARP or UnitType.TELEPORT_POINT or UnitType.ITEM
            or UnitType.GATHERING_NODE or UnitType.FISHING_SPOT)
        {
            int key = action == ActionType.ENTER ? Constant.SpriteMotion.BASIC_TRIGGER_ENTER : Constant.SpriteMotion.BASIC_TRIGGER_EXIT;
            unit.PlayAnimationNew(key, timescale: 1, loop: false);
        }
    }

    public override void OnWarpSpotEvent(TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver)
    {
        if (OwnPlayerAt(UnitType.WARP, sender, receiver) is not Warp warp)
        {
            return;
        }

        if (action == ActionType.EXIT)
        {
            PlayAnimation(action, warp);
        }
        else if (warp.AllowWarp() && Map.isSelfAllowWarp)
        {
            PlayAnimation(action, warp);
            warp.TriggerWarp();
        }
    }

    public override void OnFishingActivityEvent(TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver)
    {
        if (OwnPlayerAt(UnitType.FISHING_SPOT, sender, receiver) is { } unit)
        {
            // PENDING FishingSpot.AddFishingSpotInRange: add the uid on ENTER, RemoveFishingSpotInRange on EXIT
            PlayAnimation(action, unit);
        }
    }

    public override void OnGatheringActivityEvent(
        TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver) =>
        OnInteractableRange(action, OwnPlayerAt(UnitType.GATHERING_NODE, sender, receiver));

    public override void OnNpcInteractionEvent(TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver) =>
        OnInteractableRange(action, OwnPlayerAt(UnitType.NPC, sender, receiver));

    public override void OnItemDropEvent(TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver) =>
        OnInteractableRange(action, OwnPlayerAt(UnitType.ITEM, sender, receiver));

    public override void OnWorkingMachineEvent(TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver)
    {
        OnInteractableRange(action, OwnPlayerAt(UnitType.DECORATION, sender, receiver));
        // PENDING AutoWorkManager.OnPlayerInRange: tell it of the machine, before the animation
    }

    public override void OnDecorationInteractionEvent(
        TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver)
    {
        // PENDING Interaction.AddSelfInterable: for the own player, add the decoration on ENTER and remove it on EXIT
        // PENDING FarmManager.OnPlayerInRange: then tell it of the decoration
        // PENDING YoutubeManager.OnDecorationInRange: then tell it, with true on ENTER
    }

    public override void OnDecorationInteractionRangeEvent(
        TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver)
    {
        // PENDING FarmManager.OnPlayerInRange: for the own player, tell it of the decoration
        // PENDING AutoWorkManager.OnPlayerInRange: then tell it too
    }

    public override void OnSitSpotEvent(TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver)
    {
        // PENDING Interaction.AddPlayerInDecoRange: any player who stops here snaps to the seat and sits
    }

    public override void OnSleepSpotEvent(TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver)
    {
        // PENDING Interaction.AddPlayerInDecoRange: any player who stops here snaps to the bed and sleeps
    }

    public override void OnSitSpotRegenBuffEvent(TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver)
    {
        // PENDING Interaction.AddPlayerInDecoRange: the own player snaps to the seat, sits and tells the server
    }

    public override void OnShowerSpotRegenBuffEvent(
        TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver)
    {
        // PENDING Interaction.AddPlayerInDecoRange: the own player showers and tells the server
    }

    public override void OnBathSpotRegenBuffEvent(
        TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver)
    {
        // PENDING Interaction.AddPlayerInDecoRange: the own player bathes and tells the server
    }

    public override void OnWaterShallowEvent(TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver) =>
        CountPool(WaterTile.SHALLOW, action, sender, receiver);

    public override void OnWaterDeepEvent(TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver) =>
        CountPool(WaterTile.DEEP, action, sender, receiver);

    public override void OnCoverToggleEvent(TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver)
    {
        // PENDING HierarchyManagerV2.RefreshHousingCover: for any player at a decoration, with true on ENTER
    }

    public override void OnDecorationTriggerEvent(
        TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver)
    {
        if (PlayerAt(UnitType.DECORATION, sender, receiver) is { } unit)
        {
            PlayAnimation(action, unit);
        }
    }

    public override void OnHideMonsterEvent(TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver)
    {
        if (Map.loaded && CheckUnitType(sender, UnitType.DECORATION) && CheckUnitType(receiver, UnitType.MONSTER))
        {
            GameManager.DebugLogError("No longer use");
        }
    }

    /// <summary>The area's unit, if it is of this type and a player crossed its edge.</summary>
    private static Unit? PlayerAt(UnitType unitType, MyColliderObject sender, MyColliderObject receiver) =>
        Map.loaded && CheckUnitType(sender, unitType) && CheckIsPlayer(receiver, out _) ? GetUnitBindingData<Unit>(sender) : null;

    private static Unit? OwnPlayerAt(UnitType unitType, MyColliderObject sender, MyColliderObject receiver) =>
        PlayerAt(unitType, sender, receiver) is { } unit && CheckPlayerSelf(receiver) ? unit : null;

    private static void OnInteractableRange(ActionType action, Unit? unit)
    {
        if (unit is not null)
        {
            // PENDING Interaction.AddSelfInterable: add the unit on ENTER, RemoveSelfInteractable on EXIT
            PlayAnimation(action, unit);
        }
    }

    private static void CountPool(WaterTile depth, ActionType action, MyColliderObject sender, MyColliderObject receiver)
    {
        if (Map.loaded && CheckUnitType(sender, UnitType.DECORATION) && GetUnitBindingData<Player>(receiver) is { } player)
        {
            player.PlayerAvatar.SetWaterClippingTypPool(depth, action == ActionType.ENTER ? 1 : -1);
        }
    }
}
