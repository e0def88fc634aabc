/*
 * Lets one object answer every kind of map area by overriding a method for each. The constructor
 * hands each method with its trigger type to Add, and Destroy hands the same pairs to Remove; both
 * walk ForEachHandler, which keeps them in step. Events start in MyColliderObject.OnContact, which
 * calls UnitEvent.Invoke with the area's trigger types when something enters or leaves.
 */
namespace Tessu.Maps;

public static partial class UnitEvent
{
    /// <summary>A handler of every kind of area, registered from its construction until <see cref="Destroy"/>.</summary>
    public abstract class Callback
    {
        /// <summary>
        /// Registers before the body of a derived constructor runs. Field initialisers have run by
        /// then, but a handler must not count on anything that the body sets.
        /// </summary>
        protected Callback() => ForEachHandler(Add);

        /// <summary>
        /// An override must call this base method, or the handlers stay registered. The delegates
        /// made here are new, but equal those added, since they have the same method and target.
        /// </summary>
        public virtual void Destroy() => ForEachHandler(Remove);

        /// <summary>
        /// OnContact passes the area itself first and the collider that touched it second. It sends
        /// ENTER and EXIT, never a call for each step in between.
        /// </summary>
        public abstract void OnSitSpotEvent(
            TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver);

        public abstract void OnWarpSpotEvent(
            TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver);

        public abstract void OnFishingActivityEvent(
            TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver);

        public abstract void OnGatheringActivityEvent(
            TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver);

        public abstract void OnWorkingMachineEvent(
            TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver);

        public abstract void OnNpcInteractionEvent(
            TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver);

        /// <summary>
        /// The outer box from MapObjectBuilder.CreateItemDropObject carries this type, so its
        /// active distance decides how early the call comes.
        /// </summary>
        public abstract void OnItemDropEvent(
            TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver);

        public abstract void OnDecorationInteractionEvent(
            TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver);

        public abstract void OnCoverToggleEvent(
            TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver);

        /// <summary>
        /// The type is passed along, so an override can hand several kinds, such as the sit, shower
        /// and bath buffs, to one shared method and still tell them apart.
        /// </summary>
        public abstract void OnSitSpotRegenBuffEvent(
            TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver);

        public abstract void OnShowerSpotRegenBuffEvent(
            TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver);

        public abstract void OnBathSpotRegenBuffEvent(
            TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver);

        public abstract void OnWaterShallowEvent(
            TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver);

        public abstract void OnWaterDeepEvent(
            TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver);

        public abstract void OnHideMonsterEvent(
            TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver);

        public abstract void OnDecorationTriggerEvent(
            TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver);

        public abstract void OnDecorationInteractionRangeEvent(
            TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver);

        public abstract void OnSleepSpotEvent(
            TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver);

        /// <summary>
        /// The one list of pairs for both adding and removing. A new kind needs a line here as well
        /// as its abstract method; without it the override compiles but is never registered.
        /// </summary>
        private void ForEachHandler(Action<TriggerType, Listener> visit)
        {
            // The handlers share one signature, so the compiler accepts a type paired with the
            // wrong method; check each pair by eye.
            visit(TriggerType.SIT_SPOT, OnSitSpotEvent);
            visit(TriggerType.WARP_SPOT, OnWarpSpotEvent);
            visit(TriggerType.FISHING_ACTIVITY, OnFishingActivityEvent);
            visit(TriggerType.GATHERING_ACTIVITY, OnGatheringActivityEvent);
            visit(TriggerType.WORKING_MACHINE, OnWorkingMachineEvent);
            visit(TriggerType.NPC_INTERACTION, OnNpcInteractionEvent);
            visit(TriggerType.ITEM_DROP, OnItemDropEvent);
            visit(TriggerType.DECORATION_INTERACTION, OnDecorationInteractionEvent);
            visit(TriggerType.COVER_TOGGLE, OnCoverToggleEvent);
            visit(TriggerType.SIT_SPOT_REGEN_BUFF, OnSitSpotRegenBuffEvent);
            visit(TriggerType.SHOWER_SPOT_REGEN_BUFF, OnShowerSpotRegenBuffEvent);
            visit(TriggerType.BATH_SPOT_REGEN_BUFF, OnBathSpotRegenBuffEvent);
            visit(TriggerType.WATER_SHALLOW, OnWaterShallowEvent);
            visit(TriggerType.WATER_DEEP, OnWaterDeepEvent);
            visit(TriggerType.HIDE_MONSTER, OnHideMonsterEvent);
            visit(TriggerType.DECORATION_TRIGGER, OnDecorationTriggerEvent);
            visit(TriggerType.DECORATION_INTERACTION_RANGE, OnDecorationInteractionRangeEvent);
            visit(TriggerType.SLEEP_SPOT, OnSleepSpotEvent);
        }
    }
}
