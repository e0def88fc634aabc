using Tessu.Net;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.Skills;
using Tessu.Sandbox.World;
using Tessu.Units;

namespace Tessu.Sandbox.Minigames;

/// <summary>
/// The tusk boar of the far meadow leads the field's herd. Whoever strikes it sees its hit points in the boss bar; every hit on the
/// field's monsters moves the striker's damage meter; and when the leader falls, those who fought it roll for what it leaves.
/// </summary>
public sealed class FieldBossModule : ServerModule
{
    /// <summary>A fight in which nobody has struck for this long is over, and the meter starts afresh.</summary>
    private const double FightPauseSeconds = 10;

    private readonly Dictionary<GameClient, Fight> fights = [];
    private readonly HashSet<GameClient> sawBoss = [];

    /// <summary>Ahead of the skills, so that the hit points before each blow are known.</summary>
    public override int Order => -1;

    /// <summary>The leader of the herd: the tusk boar whose home is the far meadow.</summary>
    public MonsterModule.Roamer? Boss => Module<MonsterModule>().Monsters
        .FirstOrDefault(roamer => roamer.Kind == MonsterContent.Boar && roamer.Home == FarMeadow);

    private static Vector2 FarMeadow => SampleMaps.Field.Spot("far_meadow").Tile is var tile ? new Vector2(tile.X, tile.Y) : default;

    protected internal override void OnStart()
    {
        On<SkillHit>(hit =>
        {
            var struck = Module<MonsterModule>().Monsters
                .Where(roamer => roamer is { Hp: > 0, FellAt: null } && hit.Targets.Contains((UnitType.MONSTER, roamer.Uid)))
                .Select(roamer => (roamer, roamer.Hp)).ToList();
            if (struck.Count > 0 && hit.Client.Character.MapName == SampleMaps.Field.File)
            {
                Server.After(0, () => Count(hit.Client, struck));
            }
        });
        On<LeftMap>(left => (_, _) = (fights.Remove(left.Client), sawBoss.Remove(left.Client)));
    }

    private void Count(GameClient client, List<(MonsterModule.Roamer Roamer, int HpBefore)> struck)
    {
        var now = Server.Uptime.TotalSeconds;
        if (!fights.TryGetValue(client, out var fight) || now - fight.LastHit > FightPauseSeconds)
        {
            fights[client] = fight = new Fight(now);
        }

        fight.LastHit = now;
        fight.Damage += struck.Sum(entry => Math.Max(entry.HpBefore - entry.Roamer.Hp, 0));
        double seconds = Math.Max(now - fight.Start, 1);
        client.Send(TCPCommand.DPS_METER_UPDATE, m => m.Double(fight.Damage / seconds).Double(0));

        if (Boss is not { } boss || !struck.Any(entry => entry.Roamer == boss))
        {
            return;
        }

        if (sawBoss.Add(client))
        {
            client.Send(TCPCommand.MONSTER_SHOW_BOSS_HP, m => m.Byte(UnitType.MONSTER).Int(boss.Uid));
        }

        if (boss.Hp == 0)
        {
            var fighters = sawBoss.Where(fighter => fighter.Character.MapName == SampleMaps.Field.File).ToList();
            sawBoss.Clear();
            Module<LootRollModule>().Start(fighters, LootRollModule.BossLoot);
        }
    }

    private sealed class Fight(double start)
    {
        public double Start { get; } = start;

        public double LastHit { get; set; } = start;

        public int Damage { get; set; }
    }
}
