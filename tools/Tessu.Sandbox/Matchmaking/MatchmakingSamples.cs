namespace Tessu.Sandbox.Matchmaking;

/// <summary>The sandbox's own words for the lobbies.</summary>
public static class MatchmakingSamples
{
    public const int JoinRefused = 908990;
    public const int CannotStart = 908991;
    public const int NameTooLong = 908993;
}
