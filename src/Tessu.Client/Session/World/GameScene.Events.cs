namespace Tessu.Session;

// The events outlive any one session; its teardown empties them.
public sealed partial class GameScene
{
    private static readonly SessionEvent<GameSceneEvent, object?[]> GameSceneEventHandler = new();

    /// <summary>The listener hears every event and picks its own by id.</summary>
    public static void AddEventListener(Action<GameSceneEvent, object?[]> listener) => GameSceneEventHandler.Add(listener);

    public static void RemoveEventListener(Action<GameSceneEvent, object?[]> listener) => GameSceneEventHandler.Remove(listener);

    public static void InvokeGameSceneEvent(GameSceneEvent id, params object?[] args) => GameSceneEventHandler.Invoke(id, args);

    public static void RemoveAllEventListener()
    {
        GameSceneEventHandler.Clear();
        Events.RemoveAllListeners();
    }

    /// <summary>The events that have typed arguments.</summary>
    public static class Events
    {
        /// <summary>A unit's type and uid, before the unit is removed.</summary>
        public static SessionEvent<UnitType, int> onDespawn { get; } = new();

        /// <summary>Another player, once it can be seen.</summary>
        public static SessionEvent<Player> onPlayerSpawn { get; } = new();

        /// <summary>A company's info, each time its status arrives.</summary>
        public static SessionEvent<CompanyInfo> onCompanyStatus { get; } = new();

        public static SessionEvent<PacketPlayerInfo> onReceivePlayerInfo { get; } = new();

        /// <summary>The name of the map that has finished loading.</summary>
        public static SessionEvent<string> onLoadMapComplete { get; } = new();

        public static void RemoveAllListeners()
        {
            onDespawn.Clear();
            onPlayerSpawn.Clear();
            onCompanyStatus.Clear();
            onReceivePlayerInfo.Clear();
            onLoadMapComplete.Clear();
        }
    }
}
