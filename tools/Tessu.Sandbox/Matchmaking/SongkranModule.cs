/*
 * Runs the water fight on the server, with one Fight for each client that holds both teams'
 * totals, her score, flag and current channel. Begin creates it on arrival, lends the skills and
 * starts the timer for the flag. OnTick then adds the bots' water, measures how long she stands
 * still and opens a pour or a scoop. The client's contribute or steal message completes that
 * channel and changes the totals. Tell must follow each change of a total, since it both reports
 * the state and decides the winner.
 */
using Tessu.Minigames;
using Tessu.Net;
using Tessu.Sandbox.Server;

namespace Tessu.Sandbox.Matchmaking;

/// <summary>
/// The water fight, where the arena lends its water moves: the flag comes a few seconds after a player arrives and goes to her. Standing still with it by her team's
/// bucket pours water in; standing still by the other team's scoops some of theirs out. Moving spills the pour or the scoop. The bots of the other team pour steadily,
/// and the first bucket to fill wins.
/// </summary>
public sealed class SongkranModule : ServerModule
{
    public const int SandId = 1;
    /// <summary>
    /// With 10 a pour, three pours fill an empty bucket. The bots need six of 5, one every 4
    /// seconds, so about 24 seconds if nothing is scooped out.
    /// </summary>
    public const int Goal = 30;
    public const int Pour = 10;
    public const int BotPour = 5;
    public const int FlagSeconds = 5;
    public const float ChannelSeconds = 2;
    public const float StillSeconds = 0.5f;
    public const float BotSeconds = 4;
    public const int BagSize = 6;

    /// <summary>How near a bucket, in tiles, a fighter stands to pour into it or scoop from it.</summary>
    public const float BucketReach = 1.6f;

    /// <summary>
    /// Being in this dictionary is what makes a client a fighter: the message handlers ignore
    /// anyone without an entry.
    /// </summary>
    private readonly Dictionary<GameClient, Fight> fights = [];

    protected internal override void OnStart()
    {
        On<EnteredArena>(entered =>
        {
            if (entered.Arena == Arenas.WaterFight)
            {
                Begin(entered.Client, entered.Copy);
            }
        });
        On(TCPCommand.INSTANCE_PVP_SONGKRAN_CONTRIBUTE, (client, _) =>
        {
            // A pour counts only if OnTick opened one and nobody has won, so a message with no
            // open pour changes nothing.
            if (fights.TryGetValue(client, out var fight) && fight.Channel == Work.Pour && fight.Winner is null)
            {
                // Clearing the channel uses it up, so a repeated message adds nothing, and it lets
                // OnTick open the next one while she still stands there.
                fight.Channel = null;
                fight.Score += Pour;
                fight.Totals[fight.Team] += Pour;
                Tell(client, fight);
            }
        });
        On(TCPCommand.INSTANCE_PVP_SONGKRAN_STEAL, (client, _) =>
        {
            if (fights.TryGetValue(client, out var fight) && fight.Channel == Work.Scoop && fight.Winner is null)
            {
                fight.Channel = null;
                // Limits the scoop to what the bucket holds: with 5 left she gets 5, and the total
                // stops at zero. The water goes to her own score, not to her team's total.
                int taken = Math.Min(Pour, fight.Totals[1 - fight.Team]);
                fight.Score += taken;
                fight.Totals[1 - fight.Team] -= taken;
                Tell(client, fight);
            }
        });
        On(TCPCommand.INSTANCE_PVP_SONGKRAN_CANCEL_SELF_CAST, (client, _) =>
        {
            if (fights.TryGetValue(client, out var fight))
            {
                fight.Channel = null;
            }
        });
        // Leaving ends the fight at once, while the lent skills are taken back when she leaves the
        // map.
        On(TCPCommand.INSTANCE_LEAVE, (client, _) => fights.Remove(client));
        On<World.LeftMap>(left =>
        {
            fights.Remove(left.Client);
            // Checks for the water fight's own set first, because this event is not limited to
            // that arena's map.
            if (Module<Skills.SkillModule>().HasInstanceSkills(left.Client, PvpSkills.WaterFight))
            {
                Module<Skills.SkillModule>().TakeInstanceSkills(left.Client);
            }
        });
    }

    protected internal override void OnDisconnect(GameClient client) => fights.Remove(client);

    protected internal override void OnTick(float deltaTime)
    {
        foreach (var (client, fight) in fights)
        {
            // A decided fight stays in the dictionary but stands still until she leaves.
            if (fight.Winner is not null)
            {
                continue;
            }

            fight.BotClock += deltaTime;
            if (fight.BotClock >= BotSeconds)
            {
                fight.BotClock = 0;
                fight.Totals[1 - fight.Team] += BotPour;
                Tell(client, fight);
            }

            var here = client.Character.Position;
            // The count starts again at any change of position. It also runs before the flag
            // comes, so a player already waiting by a bucket starts her pour on the first tick
            // after she gets it.
            fight.StillFor = here == fight.LastPosition ? fight.StillFor + deltaTime : 0;
            fight.LastPosition = here;
            // An open channel blocks another, so the start message goes out once for each pour or
            // scoop.
            if (!fight.HasFlag || fight.Channel is not null || fight.StillFor < StillSeconds)
            {
                continue;
            }

            // Her own bucket is tested first. The other team's opens a scoop only if it holds some
            // water.
            if (IsBy(here, fight.Team))
            {
                fight.Channel = Work.Pour;
                client.Send(TCPCommand.INSTANCE_PVP_SONGKRAN_CONTRIBUTE_START, m => m.Int(client.Character.Id).Float(ChannelSeconds));
            }
            else if (IsBy(here, 1 - fight.Team) && fight.Totals[1 - fight.Team] > 0)
            {
                fight.Channel = Work.Scoop;
                client.Send(TCPCommand.INSTANCE_PVP_SONGKRAN_STEAL_START, m => m.Int(client.Character.Id).Float(ChannelSeconds));
            }
        }
    }

    /// <summary>The tile of a team's bucket on the fight's map: red for the first team, blue for the second.</summary>
    public static Vector2 BucketOf(int team) =>
        Arenas.WaterFight.Map!.Decorations.Single(placed => placed.Name == (team == 0 ? "red_bucket" : "blue_bucket")).Tile is var tile
            ? new Vector2(tile.X, tile.Y) : default;

    /// <summary>
    /// BucketOf uses Single, so the arena's map must hold exactly one red_bucket and one
    /// blue_bucket, or this throws.
    /// </summary>
    private static bool IsBy(Vector2 here, int team) => Vector2.Distance(here, BucketOf(team)) <= BucketReach;

    private void Begin(GameClient client, int copy)
    {
        // Any answer other than TEAM1 counts as team 0, and the bots' side is then 1 minus this
        // number.
        int team = Module<MatchmakingModule>().TeamIn(copy, client) is Team.TEAM1 ? 1 : 0;
        var fight = fights[client] = new Fight(team) { LastPosition = client.Character.Position };
        Module<Skills.SkillModule>().GiveInstanceSkills(client, PvpSkills.WaterFight);
        client.Send(TCPCommand.INSTANCE_INVENTORY_INIT, m => m.Int(BagSize));
        client.Send(TCPCommand.INSTANCE_PVP_SONGKRAN_INIT, m => m.Int(SandId).Int(0).Int(0).Int(Goal));
        Tell(client, fight);
        client.Send(TCPCommand.INSTANCE_PVP_SONGKRAN_SPAWN_FLAG_COOLDOWN, m => m.Int(FlagSeconds));
        Server.After(FlagSeconds, () =>
        {
            // Compares the Fight itself and not just the client: if she left and came back within
            // the 5 seconds, the old timer finds a different object and gives no flag.
            if (fights.GetValueOrDefault(client) == fight)
            {
                fight.HasFlag = true;
                Tell(client, fight);
            }
        });
    }

    /// <summary>The player's score and flag, both totals, and the winner once a bucket is full.</summary>
    private static void Tell(GameClient client, Fight fight)
    {
        client.Send(TCPCommand.INSTANCE_PVP_SONGKRAN_SCORE_UPDATE, m => m.Int(client.Character.Id).Int(fight.Score).Int(fight.Team).Bool(fight.HasFlag));
        for (int team = 0; team < 2; team++)
        {
            client.Send(TCPCommand.INSTANCE_PVP_SONGKRAN_TEAM_SCORE_UPDATE, m => m.Int(team).Int(Math.Min(fight.Totals[team], Goal)));
        }

        // The stored total may pass the goal, as 25 plus 10 makes 35, though clients are sent at
        // most 30. Testing Winner first means the end is announced only once.
        if (fight.Winner is null && Array.FindIndex(fight.Totals, total => total >= Goal) is >= 0 and var winner)
        {
            fight.Winner = winner;
            fight.HasFlag = false;
            client.Send(TCPCommand.INSTANCE_PVP_SONGKRAN_SCORE_UPDATE, m => m.Int(client.Character.Id).Int(fight.Score).Int(fight.Team).Bool(false));
            client.Send(TCPCommand.INSTANCE_PVP_SONGKRAN_END, m => m.Int(winner));
        }
    }

    private sealed class Fight(int team)
    {
        public int Team { get; } = team;

        public int[] Totals { get; } = [0, 0];

        public int Score { get; set; }

        public bool HasFlag { get; set; }

        /// <summary>What she is channelling, if anything.</summary>
        public Work? Channel { get; set; }

        public int? Winner { get; set; }

        public float BotClock { get; set; }

        public float StillFor { get; set; }

        public Vector2 LastPosition { get; set; }
    }

    private enum Work
    {
        Pour,
        Scoop,
    }
}
