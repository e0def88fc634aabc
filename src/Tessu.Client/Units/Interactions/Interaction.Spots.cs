namespace Tessu.Units;

// The players who stand in the range of a seat, a bed or a bath, and act when they stand still.
public static partial class Interaction
{
    private const string FakeUpdateCaller = "InteractionFakeUpdate";

    private static readonly Dictionary<Unit, List<Unit_Interact>> playerInDecoRangeDict = [];

    public static IReadOnlyDictionary<Unit, List<Unit_Interact>> PlayersInDecoRange => playerInDecoRangeDict;

    /// <summary>A player entered a spot: he acts once he stands still, and stops when he walks off later.</summary>
    public static void AddPlayerInDecoRange(Unit deco, int playerId, Action<object[]> onCallbackActive, Action<object[]> onCallbackCancle)
    {
        if (!playerInDecoRangeDict.TryGetValue(deco, out var list))
        {
            playerInDecoRangeDict[deco] = list = [];
        }

        list.Add(new Unit_Interact(playerId, onCallbackActive, onCallbackCancle));
        TimeUpdateDispatcher.AddUpdateEvent(FakeUpdate, FakeUpdateCaller);
    }

    public static void RemovePlayerInDecoRange(Unit deco, int playerId)
    {
        if (!playerInDecoRangeDict.TryGetValue(deco, out var list))
        {
            return;
        }

        if (list.FindIndex(entry => entry.playerUid == playerId) is var index and >= 0)
        {
            list.RemoveAt(index);
        }

        if (list.Count == 0)
        {
            playerInDecoRangeDict.Remove(deco);
        }
    }

    /// <summary>Forgets every spot, as a warp leaves them all: whoever sat, lay or bathed in one gets up, as if she had walked off.</summary>
    public static void ClearPlayerInDecoRange()
    {
        foreach (var (deco, list) in playerInDecoRangeDict.ToArray())
        {
            foreach (var entry in list.Where(entry => entry.interactedTime != 0).ToArray())
            {
                if (Player.GetPlayer(entry.playerUid) is { } player)
                {
                    entry.onCallbackCancle([player, deco]);
                }
            }

            list.Clear();
        }

        playerInDecoRangeDict.Clear();
        TimeUpdateDispatcher.RemoveUpdateEvent(FakeUpdate, FakeUpdateCaller);
    }

    public static void FakeUpdate(float time, float delta)
    {
        foreach (var (deco, list) in playerInDecoRangeDict.ToArray())
        {
            foreach (var entry in list.ToArray())
            {
                if (Player.GetPlayer(entry.playerUid) is not { } player)
                {
                    entry.interactedTime = 0;
                    list.Remove(entry);
                }
                else if (player.IsMoving)
                {
                    if (entry.interactedTime != 0 && time >= entry.interactedTime + Unit_Interact.SIT_DELAY)
                    {
                        entry.interactedTime = 0;
                        list.Remove(entry);
                        entry.onCallbackCancle([player, deco]);
                    }
                }
                else if (entry.interactedTime == 0)
                {
                    entry.interactedTime = time;
                    entry.onCallbackActive([player, deco]);
                }
            }
        }
    }

    /// <summary>One player in a spot's range.</summary>
    public sealed class Unit_Interact(int playerUid, Action<object[]> onCallbackActive, Action<object[]> onCallbackCancle)
    {
        /// <summary>Walking within this many seconds of sitting down does not yet stand the player up.</summary>
        public const float SIT_DELAY = 0.5f;

        public readonly int playerUid = playerUid;
        public readonly Action<object[]> onCallbackActive = onCallbackActive;
        public readonly Action<object[]> onCallbackCancle = onCallbackCancle;

        /// <summary>0 until active, then the time it became so.</summary>
        public float interactedTime;
    }
}
