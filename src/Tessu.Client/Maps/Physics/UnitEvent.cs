namespace Tessu.Maps;

/// <summary>Tells the listeners of each kind of area who entered or left one.</summary>
public static partial class UnitEvent
{
    private static readonly Dictionary<TriggerType, TriggerElement> dispatchers = [];

    /// <summary>The sender is the area, the receiver what entered or left it.</summary>
    public delegate void Listener(TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver);

    public enum TriggerType
    {
        SIT_SPOT = 0,
        WARP_SPOT = 1,
        FISHING_ACTIVITY = 2,
        GATHERING_ACTIVITY = 3,
        WORKING_MACHINE = 4,
        NPC_INTERACTION = 5,
        ITEM_DROP = 6,
        DECORATION_INTERACTION = 7,
        COVER_TOGGLE = 8,
        SIT_SPOT_REGEN_BUFF = 9,
        SHOWER_SPOT_REGEN_BUFF = 10,
        BATH_SPOT_REGEN_BUFF = 11,
        WATER_SHALLOW = 12,
        WATER_DEEP = 13,
        HIDE_MONSTER = 14,
        DECORATION_TRIGGER = 15,
        DECORATION_INTERACTION_RANGE = 16,
        SLEEP_SPOT = 17,
    }

    public enum ActionType
    {
        ENTER = 0,
        EXIT = 1,
    }

    /// <summary>Registers a listener, once however often it is added.</summary>
    public static void Add(TriggerType type, Listener? listener)
    {
        if (listener is not null)
        {
            dispatchers.TryAdd(type, new TriggerElement());
            dispatchers[type].Add(listener);
        }
    }

    public static void Remove(TriggerType type, Listener? listener)
    {
        if (listener is not null && dispatchers.TryGetValue(type, out var element))
        {
            element.Remove(listener);
            if (element.Empty())
            {
                dispatchers.Remove(type);
            }
        }
    }

    /// <summary>Reports a contact once for each kind, unless the other collider is no part of a map object.</summary>
    public static void Invoke(TriggerType[] types, ActionType action, MyColliderObject sender, Collider2D trigger)
    {
        if (trigger.GetComponent<MyColliderObject>() is not { } receiver)
        {
            return;
        }

        foreach (var type in types)
        {
            dispatchers.GetValueOrDefault(type)?.Invoke(type, action, sender, receiver);
        }
    }

    private sealed class TriggerElement
    {
        private Listener? listeners;

        public void Add(Listener listener) => listeners = listeners - listener + listener;

        public void Remove(Listener listener) => listeners -= listener;

        public bool Empty() => listeners is null;

        public void Invoke(TriggerType type, ActionType action, MyColliderObject sender, MyColliderObject receiver) =>
            listeners?.Invoke(type, action, sender, receiver);
    }
}
