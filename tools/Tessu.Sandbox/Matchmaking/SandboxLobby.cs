using Tessu.Minigames;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.Matchmaking;

/// <summary>A lobby as the sandbox keeps it, with its members: players who are online, and the bots that fill it.</summary>
public sealed class SandboxLobby(int uid, Arena arena, string name, string password, bool spectatorBypass)
{
    public int Uid { get; } = uid;

    public Arena Arena { get; } = arena;

    public string Name { get; } = name;

    /// <summary>A resident's lobby is named in each player's language; a player's keeps the name she typed.</summary>
    public Words? Names { get; init; }

    public string Password { get; } = password;

    public bool SpectatorBypass { get; } = spectatorBypass;

    public bool IsStarted { get; set; }

    public Dictionary<int, int> Settings { get; } = [];

    public List<Member> Members { get; } = [];

    public Member? Leader => Members.Find(member => member.IsLeader);

    public IEnumerable<GameClient> Clients => Members.Select(member => member.Client).OfType<GameClient>();

    public int PlayerCount => Members.Count(member => !member.IsSpectator);

    public int SpectatorCount => Members.Count(member => member.IsSpectator);

    public string NameIn(string language) => Names?.In(language) ?? Name;

    public Member? Find(int uid) => Members.Find(member => member.Uid == uid);

    /// <summary>One member; a bot has no client.</summary>
    public sealed class Member(int uid, string name, int jobKey, int level, GameClient? client)
    {
        public int Uid { get; } = uid;

        public string Name { get; } = name;

        public int JobKey { get; } = jobKey;

        public int Level { get; } = level;

        public GameClient? Client { get; } = client;

        public bool IsLeader { get; set; }

        public bool IsSpectator { get; set; }

        public bool IsReady { get; set; }

        public Team Team { get; set; } = Team.NO_TEAM;
    }
}
