namespace Tessu.Net;

/// <summary>Whether a channel is joined as usual or through an event entrance.</summary>
public enum ChannelJoinType
{
    NORMAL = 0,
    EVENT_JAPAN_2024 = 1,
}
