namespace Tessu.Net;

/// <summary>The audience that a channel is meant for.</summary>
public enum ChannelLabel
{
    NORMAL = -1,
    EN_US = 10,
    TH_TH = 36,
    EVENT_JAPAN_2024 = 1000,
}
