namespace Tessu.WorldMaps;

public sealed partial class WorldMap
{
    /// <summary>Why the server lets the player travel to a place or not.</summary>
    public enum TaxiErrorCode : byte
    {
        NO_ERROR = 0,
        UN_AVAILABLE = 1,
        NO_MONEY = 2,
        NEED_UNLOCK = 3,
        NO_TAXI = 4,
        INDOOR = 5,
    }

    /// <summary>The listeners get the event's values in a list.</summary>
    public delegate void WorldMapEvent(List<object> args);

    /// <summary>The server's answer on a place: whether the player may travel there, and for how much gold.</summary>
    public sealed record CheckpointInfo(int nodeId, TaxiErrorCode taxiErrorCode, int price);
}
