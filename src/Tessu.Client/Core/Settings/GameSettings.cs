namespace Tessu.Core;

/// <summary>The client's fixed values: file locations, protocol sizes and limits.</summary>
public static class GameSettings
{
    public const string SERVER_PATCHER_PLATFORM = "android_data";

    /// <summary>The version that the web sign-in is told.</summary>
    public const string VERSION = "201506110003";

    /// <summary>Seconds between two keep-alive messages.</summary>
    public const int CONNECTION_POLL_PERIOD = 10;
    public const int CONNECTION_POLL_TIMEOUT = 2000;

    public const int TCP_COMMAND_SIZE = 2;
    public const int TCP_PACKET_HEADER_SIZE = 2;
    public const int TCP_PACKET_SECURITY_SIZE = 4;
    public const int TCP_BUFFER_SIZE = 655350;
    public const int TCP_MAX_PACKET_SIZE = 65535;
    public const int TCP_MAX_READ_PER_FRAME = 10000;
    public const int UDP_COMMAND_SIZE = 2;
    public const int UDP_PACKET_HEADER_SIZE = 2;
    public const int UDP_PACKET_SECURITY_SIZE = 0;

    public const int PLAYER_SKILL_COMBO_TIME = 5;
    public const int PLAYER_MAX_SKILL = 10;
    public const int PLAYER_MAX_INSTANCE_SKILL = 12;

    public const float IMAGE_SCALE = 1;
    public const int DEFAULT_RESOLUTION_WIDTH = 1920;
    public const int DEFAULT_RESOLUTION_HEIGHT = 1080;

    /// <summary>Seconds within which a second click makes a double click.</summary>
    public const float DOUBLE_CLICK_DELAY = 0.25f;

    public static string CONFIG_DIRECTORY => Path.Combine(Host.Device.DataFolder, "config.cfg");

    public static string CONFIG_JSON_DIRECTORY => Path.Combine(Host.Device.DataFolder, "configJson.json");

    public static string CHARACTER_CONFIG_DIRECTORY => Host.Device.DataFolder;
}
