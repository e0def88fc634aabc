/*
 * Answers the map's area callbacks, where the sender is the area's collider and the receiver is
 * whoever crossed its edge. Most handlers first ask PlayerAt or OwnPlayerAt for the area's unit,
 * and null ends the matter. They then update the interaction range, tell the farm, work, fishing
 * or video managers, or play the unit's animation. Seats, beds, showers and baths go through Spot,
 * which leaves the pose to Interaction's callbacks and has StandUp undo it on exit. Pools only
 * report entries and exits to the avatar.
 */
using static Tessu.Maps.UnitEvent;

namespace Tessu.Units;

/// <summary>Decides what it means to enter or leave each kind of area. Nothing happens until the map has loaded.</summary>
public sealed class UnitTriggerEvent : Callback
{
    /// <summary>
    /// Passed to PlayAnimationTimer in place of a duration, for a pose that lasts until something
    /// clears it.
    /// </summary>
    private const int Endless = -1;
    private const int SitAnimation = 48;
    /// <summary>
    /// A base and not a finished id: Sleep adds the numeric value of the player's Gender, so a
    /// value of 1 would give 90125. Renumbering that enum would change the animations.
    /// </summary>
    private const int SleepAnimation = 90124;
    private const int SeatRestAnimation = 95013;
    private const int ShowerAnimation = 95010;
    private const int ShowerHeldAnimation = 90013;
    private const int BathAnimation = 95003;
    private const int BathHeldAnimation = 90010;

    private static UnitTriggerEvent? instance;

    /// <summary>
    /// Later calls keep the first instance.
    /// </summary>
    public static void Initial() => instance ??= new UnitTriggerEvent();

    /// <summary>
    /// Gives null alike for no collider, no transform, no bound data and data of another type, so
    /// callers need a single null check.
    /// </summary>
    public static T? GetUnitBindingData<T>(MyColliderObject? target) where T : Unit => target?.GetIsometricTransform()?.mapBindingData as T;

    public static bool CheckUnitType(MyColliderObject? target, params ReadOnlySpan<UnitType> unitTypes) =>
        CheckUnitType(GetUnitBindingData<Unit>(target), unitTypes);

    /// <summary>
    /// Null answers false but also logs a warning. A collider that carries no Unit ends up here
    /// too, through the other overload.
    /// </summary>
    public static bool CheckUnitType(Unit? target, params ReadOnlySpan<UnitType> unitTypes)
    {
        if (target is null)
        {
            GameManager.DebugLogWarning("target is null");
        }

        return target is not null && unitTypes.Contains(target.GetUnitType());
    }

    /// <summary>
    /// The uid is 0 whenever the answer is false, so use it only after a true result. The type
    /// check has already shown that the unit is not null when its uId is read.
    /// </summary>
    public static bool CheckIsPlayer(MyColliderObject? target, out int playerUid)
    {
        bool isPlayer = CheckUnitType(target, UnitType.PLAYER);
        playerUid = isPlayer ? GetUnitBindingData<Unit>(target)!.uId : 0;
        return isPlayer;
    }

    /// <summary>
    /// The player check comes first, so the 0 given for other units is not compared with the own
    /// uid.
    /// </summary>
    public static bool CheckPlayerSelf(MyColliderObject? target) => CheckIsPlayer(target, out int uid) && uid == Player.SelfPlayerUid;

    /// <summary>Plays the enter or exit animation of a unit that stays in one place. Characters have none.</summary>
    public static void PlayAnimation(ActionType action, Unit unit)
    {
        // Other types, NPCs among them, pass through without effect, which lets
        // OnInteractableRange call this for whatever unit it gets.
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

        // Leaving plays the exit animation whether or not the warp is allowed. Entering needs the
        // consent of both the warp and the map; if either refuses, there is neither animation nor
        // warp.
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
        // Only the own player's visits change the list of spots in range, which is kept by uid and
        // not by unit.
        if (OwnPlayerAt(UnitType.FISHING_SPOT, sender, receiver) is { } unit)
        {
            if (action == ActionType.ENTER)
            {
                FishingSpot.AddFishingSpotInRange(unit.uId);
            }
            else
            {
                FishingSpot.RemoveFishingSpotInRange(unit.uId);
            }

            PlayAnimation(action, unit);
        }
    }

    public override void OnGatheringActivityEvent(
        TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver)
    {
        // A node that fades has been taken away, and coming near it offers nothing.
        if (OwnPlayerAt(UnitType.GATHERING_NODE, sender, receiver) is { } node
            && !(action == ActionType.ENTER && node is GatheringNode { isDestroying: true }))
        {
            // An exit gets here even for a fading node, so a node that was offered before it began
            // to fade is still taken out of range.
            OnInteractableRange(action, node);
        }
    }

    /// <summary>
    /// OwnPlayerAt may give null, which OnInteractableRange ignores. For an NPC only the range
    /// changes, since PlayAnimation does not cover that type.
    /// </summary>
    public override void OnNpcInteractionEvent(TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver) =>
        OnInteractableRange(action, OwnPlayerAt(UnitType.NPC, sender, receiver));

    public override void OnItemDropEvent(TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver) =>
        OnInteractableRange(action, OwnPlayerAt(UnitType.ITEM, sender, receiver));

    public override void OnWorkingMachineEvent(TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver)
    {
        if (OwnPlayerAt(UnitType.DECORATION, sender, receiver) is { } machine)
        {
            UpdateRange(action, machine);
            AutoWorkManager.OnPlayerInRange((int)action, machine);
            PlayAnimation(action, machine);
        }
    }

    public override void OnDecorationInteractionEvent(
        TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver)
    {
        if (OwnPlayerAt(UnitType.DECORATION, sender, receiver) is { } decoration)
        {
            // Plays no animation, unlike the working machine; a decoration's animation for passing
            // players comes from OnDecorationTriggerEvent.
            UpdateRange(action, decoration);
            FarmManager.OnPlayerInRange(action, decoration);
            YoutubeManager.Instance.OnDecorationInRange(decoration, action == ActionType.ENTER);
        }
    }

    public override void OnDecorationInteractionRangeEvent(
        TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver)
    {
        if (OwnPlayerAt(UnitType.DECORATION, sender, receiver) is { } decoration)
        {
            // Informs the two managers only: the decoration does not become interactable through
            // this area.
            FarmManager.OnPlayerInRange(action, decoration);
            AutoWorkManager.OnPlayerInRange((int)action, decoration);
        }
    }

    /// <summary>
    /// Applies to other players as well, so that their avatars are seen sitting; Sit therefore
    /// sends nothing to the server.
    /// </summary>
    public override void OnSitSpotEvent(TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver) =>
        Spot(action, sender, receiver, ownOnly: false, Sit);

    public override void OnSleepSpotEvent(TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver) =>
        Spot(action, sender, receiver, ownOnly: false, Sleep);

    /// <summary>
    /// Restricted to the own player because RestOnSeat ends in SendInteract. Run for others, it
    /// would send an interaction for each player who sat down nearby.
    /// </summary>
    public override void OnSitSpotRegenBuffEvent(TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver) =>
        Spot(action, sender, receiver, ownOnly: true, RestOnSeat);

    public override void OnShowerSpotRegenBuffEvent(
        TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver) =>
        Spot(action, sender, receiver, ownOnly: true, Shower);

    public override void OnBathSpotRegenBuffEvent(
        TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver) =>
        Spot(action, sender, receiver, ownOnly: true, Bathe);

    /// <summary>Whether the player stands on one of the decoration's own tiles.</summary>
    public static bool IsOnFootprint(Vector3 player, Unit decoration)
    {
        var (px, py) = (Approximate.Round(player.X), Approximate.Round(player.Y));
        var (place, length) = (decoration.IsometricPosition, decoration.IsometricLength);
        // Flipping the decoration swaps its two side lengths.
        var (lx, ly) = decoration.IsometricFlipped ? (length.Y, length.X) : (length.X, length.Y);
        // The position is the highest tile on each axis and the tiles run downwards from it. At
        // (10, 10) with length (2, 1), x may be 9 or 10 and y only 10; flipped, x may be only 10
        // and y 9 or 10.
        return place.X - lx < px && px <= place.X && place.Y - ly < py && py <= place.Y;
    }

    public override void OnWaterShallowEvent(TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver) =>
        CountPool(WaterTile.SHALLOW, action, sender, receiver);

    public override void OnWaterDeepEvent(TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver) =>
        CountPool(WaterTile.DEEP, action, sender, receiver);

    public override void OnCoverToggleEvent(TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver)
    {
        // Holds for whichever player crosses, not just the own one. Actions other than ENTER and
        // EXIT are left out, since the call below would take them for an exit.
        if (Map.loaded && HierarchyManagerV2.Instance is { } engine && action is ActionType.ENTER or ActionType.EXIT
            && CheckUnitType(receiver, UnitType.PLAYER) && CheckUnitType(sender, UnitType.DECORATION))
        {
            engine.RefreshHousingCover(
                action == ActionType.ENTER, GetUnitBindingData<Unit>(receiver) as Player, GetUnitBindingData<Unit>(sender) as Furniture);
        }
    }

    public override void OnDecorationTriggerEvent(
        TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver)
    {
        // Uses PlayerAt, so the decoration reacts to other players too.
        if (PlayerAt(UnitType.DECORATION, sender, receiver) is { } unit)
        {
            PlayAnimation(action, unit);
        }
    }

    public override void OnHideMonsterEvent(TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver)
    {
        // Changes nothing in the game; a monster meeting such an area only leaves a log entry.
        if (Map.loaded && CheckUnitType(sender, UnitType.DECORATION) && CheckUnitType(receiver, UnitType.MONSTER))
        {
            GameManager.DebugLogError("No longer use");
        }
    }

    /// <summary>The area's unit, if it is of this type and a player crossed its edge.</summary>
    private static Unit? PlayerAt(UnitType unitType, MyColliderObject sender, MyColliderObject receiver) =>
        Map.loaded && CheckUnitType(sender, unitType) && CheckIsPlayer(receiver, out _) ? GetUnitBindingData<Unit>(sender) : null;

    /// <summary>
    /// PlayerAt runs first, so before the map has loaded no unit is looked up and no null warning
    /// is logged.
    /// </summary>
    private static Unit? OwnPlayerAt(UnitType unitType, MyColliderObject sender, MyColliderObject receiver) =>
        PlayerAt(unitType, sender, receiver) is { } unit && CheckPlayerSelf(receiver) ? unit : null;

    /// <summary>
    /// Null means that the filter turned the event down, which lets handlers pass its result
    /// straight on.
    /// </summary>
    private static void OnInteractableRange(ActionType action, Unit? unit)
    {
        if (unit is not null)
        {
            UpdateRange(action, unit);
            PlayAnimation(action, unit);
        }
    }

    /// <summary>
    /// Whatever is not ENTER counts as leaving.
    /// </summary>
    private static void UpdateRange(ActionType action, Unit unit)
    {
        if (action == ActionType.ENTER)
        {
            Interaction.AddSelfInterable(unit);
        }
        else
        {
            Interaction.RemoveSelfInteractable(unit);
        }
    }

    /// <summary>A player comes to or leaves a seat, a bed or a bath. What he does there waits until he stands still.</summary>
    private static void Spot(ActionType action, MyColliderObject sender, MyColliderObject receiver, bool ownOnly, Action<Player, Unit> act)
    {
        var deco = ownOnly ? OwnPlayerAt(UnitType.DECORATION, sender, receiver) : PlayerAt(UnitType.DECORATION, sender, receiver);
        if (deco is null || GetUnitBindingData<Player>(receiver) is not { } player)
        {
            return;
        }

        // Kept as a uid because Interaction files the visit under it, and because the exit looks
        // the player up again.
        int playerUid = player.uId;
        if (action == ActionType.ENTER)
        {
            // Entering only registers the visit; the pose starts when Interaction calls Active.
            // The decoration's own animation does not wait for that.
            Interaction.AddPlayerInDecoRange(deco, playerUid, Active, Cancel);
            PlayAnimation(action, deco);
            return;
        }

        // The visit is withdrawn before the player stands up, so a pose still waiting belongs to
        // no registered visit by then.
        Interaction.RemovePlayerInDecoRange(deco, playerUid);
        PlayAnimation(action, deco);
        // The player may no longer be registered when the exit arrives; then there is nobody to
        // stand up.
        if (Player.GetPlayer(playerUid) is { } still)
        {
            StandUp(still);
        }

        void Active(object[] args)
        {
            // Expects exactly a player and a unit, in that order, and ignores other arguments. The
            // footprint is checked at this moment and not on entry, because the player has moved
            // since then and may have stopped inside the area but beside the decoration.
            if (args is [Player sitter, Unit spot] && IsOnFootprint(sitter.IsometricPosition, spot))
            {
                act(sitter, spot);
            }
        }

        static void Cancel(object[] args)
        {
            // Only the first argument matters here, so any number may follow it.
            if (args is [Player sitter, ..])
            {
                StandUp(sitter);
            }
        }
    }

    /// <summary>
    /// Ends the pose of any kind of spot, both on exit and on cancel. It is not told which one was
    /// active, so it also resets the bath's water clipping for someone who only sat.
    /// </summary>
    private static void StandUp(Player player)
    {
        // The sitting animation has gone; kept set, the idle and away poses would be chosen as if he still sat.
        player.isSit = player.isFloorSit = false;
        player.PlayerAvatar.ClearAnimationAction();
        player.PlayerAvatar.SetWaterClippingTypeBath(WaterTile.NONE);
    }

    /// <summary>Puts the player on the tile he stands on, facing as the decoration does.</summary>
    private static void Snap(Player player, Unit decoration)
    {
        var at = player.IsometricPosition;
        // Rounding moves him from, say, (4.2, 6.9) to (4, 7), the same rounding by which
        // IsOnFootprint accepted him.
        player.IsometricPosition = new Vector3(Approximate.Round(at.X), Approximate.Round(at.Y), Approximate.Round(at.Z));
        // The rotation of the drawn object counts first; the unit's own value serves while there
        // is no Main.
        player.IsometricRotation = decoration.Main?.rotation ?? decoration.IsometricRotation;
    }

    private static void Hold(Player player, int animation) => player.PlayAnimationTimer(false, animation, Endless, Endless);

    /// <summary>Plays a face or body animation for its usual time, then another without end.</summary>
    private static void Then(Player player, int first, int held)
    {
        // The first animation is limited by its default emote duration, the held one by nothing.
        // Hold must stay the second call, as it names what follows.
        player.PlayAnimationTimer(false, first, PlayerAvatar.EmoteSetting.GetDefaultAnimationDuration(first), Endless);
        Hold(player, held);
    }

    private static void Sit(Player player, Unit seat)
    {
        Snap(player, seat);
        Hold(player, SitAnimation);
    }

    private static void Sleep(Player player, Unit bed)
    {
        Snap(player, bed);
        // Genders outside the three named have no sleeping animation to add up to, so these
        // players sit on the bed instead.
        Hold(player, player.Gender is Gender.MALE or Gender.FEMALE or Gender.LGBT ? SleepAnimation + (int)player.Gender : SitAnimation);
    }

    private static void RestOnSeat(Player player, Unit seat)
    {
        Snap(player, seat);
        Then(player, SeatRestAnimation, SitAnimation);
        // Sent once the player has been placed, with the seat's uid. This is the step that
        // separates resting from a plain Sit.
        Interaction.SendInteract(seat.uId);
    }

    /// <summary>
    /// There is no Snap, so the player keeps his exact place and facing under the shower.
    /// </summary>
    private static void Shower(Player player, Unit shower)
    {
        Then(player, ShowerAnimation, ShowerHeldAnimation);
        Interaction.SendInteract(shower.uId);
    }

    private static void Bathe(Player player, Unit bath)
    {
        // Makes the avatar appear in shallow water; StandUp sets it back to NONE. As with the
        // shower, the player is not moved to a tile.
        player.PlayerAvatar.SetWaterClippingTypeBath(WaterTile.SHALLOW);
        Then(player, BathAnimation, BathHeldAnimation);
        Interaction.SendInteract(bath.uId);
    }

    private static void CountPool(WaterTile depth, ActionType action, MyColliderObject sender, MyColliderObject receiver)
    {
        if (Map.loaded && CheckUnitType(sender, UnitType.DECORATION) && CheckIsPlayer(receiver, out _)
            && GetUnitBindingData<Player>(receiver) is { } player)
        {
            // Passes a step and not a state, because pool areas can overlap. Entering two and
            // leaving one sends 1, 1 and -1, a net of 1, so the player is still in water. Each
            // entry needs its matching exit for the sum to return to 0.
            player.PlayerAvatar.SetWaterClippingTypPool(depth, action == ActionType.ENTER ? 1 : -1);
        }
    }
}
