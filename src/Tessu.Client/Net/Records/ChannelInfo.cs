namespace Tessu.Net;

/// <summary>One entry of a channel list.</summary>
public sealed class ChannelInfo
{
    public int channelId;
    public int playerOnlineCount;
    public int maxPlayer;
    public ChannelLabel channelLabelId;
    public ChannelJoinType channelJoinType;
}
