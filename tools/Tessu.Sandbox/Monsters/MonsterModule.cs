using Tessu.Net;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Objects;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using Tessu.Skills;
using Tessu.Units;
using static Tessu.Sandbox.Monsters.BuffContent;
using static Tessu.Sandbox.Monsters.MonsterContent;

namespace Tessu.Sandbox.Monsters;

/// <summary>
/// The field's monsters. They wander about their meadows and chase a player who comes near, and fight back with their skills: a
/// slime's bounce or drop leaves her sticky, a boar's charge knocks her dizzy, and a toadstool tosses spores at her from afar,
/// cheered on by its lamp spirit, which bobs along behind it.
/// </summary>
public sealed class MonsterModule : ServerModule
{
    public const int FirstUid = 5001;
    public const int GlowPuffUid = 6001;
    public const int FirstProjectileUid = 7001;

    private const float StepSeconds = 0.1f;
    private const int MoveSpeed = 50;
    private const float WanderStep = 0.12f;
    private const float ChaseStep = 0.24f;
    private const float BoarChaseStep = 0.34f;
    private const float Roam = 3;
    private const float Sight = 5;
    private const float Leash = 8;
    private const float Reach = 1.2f;
    private const float ContactCooldown = 4;
    private const float SporeCooldown = 3.5f;
    private const int SporeSpeed = 25;
    private const float SporeArc = 0.5f;
    private const float SporeSplash = 1.5f;
    private const float TilesPerSecondPerSpeed = Projectile.MoveData.MOVE_SPEED_PIXEL / 100f;
    private const int LongestRestSteps = 40;
    private const float StrikeReach = Reach * 1.5f;

    /// <summary>How long a fallen monster lies before it fades, and how long after that it comes back.</summary>
    private const float FallenSeconds = 1.5f;
    private const float RespawnSeconds = 12;

    /// <summary>What each kind leaves behind when it falls.</summary>
    private static readonly Dictionary<MonsterKind, int> Loot = new()
    {
        [Slime] = GreenTonic,
        [Mushroom] = Herb,
        [Boar] = Apple,
    };

    private static readonly (MonsterKind Kind, string Meadow, float HpShare)[] Roster =
    [
        (Slime, "near_meadow", 0.7f), (Slime, "near_meadow", 0.85f), (Mushroom, "near_meadow", 0.6f),
        (Boar, "middle_meadow", 0.8f), (Slime, "middle_meadow", 0.5f), (Boar, "far_meadow", 0.9f), (Mushroom, "far_meadow", 0.75f),
    ];

    /// <summary>Which kinds live in which meadow of the field, once for each of them.</summary>
    public static IEnumerable<(MonsterKind Kind, string Meadow)> Placements => Roster.Select(entry => (entry.Kind, entry.Meadow));

    /// <summary>What a kind leaves behind when it falls.</summary>
    public static int LootOf(MonsterKind kind) => Loot[kind];

    private readonly List<Roamer> roamers = [];
    private readonly List<TimedBuff> buffs = [];
    private readonly HashSet<int> spores = [];
    private readonly List<(float At, Action Run)> later = [];
    private float clock;
    private float sinceStep;
    private int nextProjectileUid = FirstProjectileUid;
    private Vector2 puffPosition;

    public IReadOnlyList<Roamer> Monsters => roamers;

    /// <summary>Whether the field's monsters notice players and chase them; scenes that want a quiet field turn it off.</summary>
    public bool Watchful { get; private set; } = true;

    private static SampleMap Field => SampleMaps.Field;

    private IEnumerable<GameClient> FieldPlayers => Module<WorldModule>().PlayersOn(Field.File);

    /// <summary>Puts a buff on a player, or on one of the field's monsters, and takes it off again when its time is up.</summary>
    public void AddBuff(GameClient? target, UnitType type, int uid, SampleBuff buff, float seconds, int stack = 1) => Server.Run(() =>
    {
        buffs.RemoveAll(running => running.Type == type && running.Uid == uid && running.Buff == buff);
        buffs.Add(new TimedBuff(target, type, uid, buff, clock + seconds, stack));
        Audience(target).Send(UDPCommand.UNIT_BUFF_ADD, m => m.Byte(type).Int(uid).Int(buff.Id).Long((long)(seconds * 1000)).Short(stack));
    });

    /// <summary>Lets the field's monsters roam on without noticing anyone, and calls off the chases that are running.</summary>
    public void Calm() => Server.Run(() =>
    {
        Watchful = false;
        roamers.Where(roamer => roamer.Prey is not null).ToList().ForEach(StopChasing);
    });

    /// <summary>
    /// A monster whose hit points are gone lies down, drops its loot towards whoever felled it, fades a moment later and comes
    /// back whole at home some time after.
    /// </summary>
    public void Defeat(Roamer roamer, GameClient by) => Server.Run(() =>
    {
        if (roamer.FellAt is not null)
        {
            return;
        }

        roamer.FellAt = clock;
        roamer.Velocity = Vector2.Zero;
        if (roamer.Prey is not null)
        {
            StopChasing(roamer);
        }

        buffs.RemoveAll(running => running.Type == UnitType.MONSTER && running.Uid == roamer.Uid);
        Module<ItemDropModule>().Drop(Field.File, Loot[roamer.Kind], roamer.Position, by.Character.Position);
        Server.Publish(new MonsterFell(by, roamer.Kind.Id));
    });

    protected internal override void OnStart()
    {
        On<EnteredMap>(entry =>
        {
            if (entry.MapName == Field.File)
            {
                MoveIn();
                ShowField(entry.Client);
                AddBuff(entry.Client, UnitType.PLAYER, entry.Client.Character.Id, WellFed, 25 * 60);
            }
        });
        On<LeftMap>(left => roamers.Where(roamer => roamer.Prey == left.Client).ToList().ForEach(roamer => StopChasing(roamer)));
        On(TCPCommand.PROJECTILE_HIT, (client, packet) => SporeHit(client, packet.ReadInt()));
    }

    /// <summary>Fires a spore of the toadstool's from one point to another, arcing up to a height over the middle of its way.</summary>
    public int SpitSpore(Vector2 from, Vector2 to, float seconds, float peak) => Server.Run(() =>
    {
        int uid = nextProjectileUid++;
        spores.Add(uid);
        float force = peak * 4 / (75 * seconds * seconds);
        int speed = (int)MathF.Round(Vector2.Distance(from, to) / seconds / TilesPerSecondPerSpeed);
        FieldPlayers.Send(TCPCommand.SPAWN_PROJECTILE, m => m.Byte(UnitType.MONSTER).Int(Caller.Uid).Int(Spore).Int(uid).Int(0)
            .Byte(1).Byte(UnitType.PLAYER).Vector(from).Vector(to).Byte(1).Int(speed).Int((int)(seconds * 1000))
            .Bool(true).Bool(false).Float(force));
        return uid;
    });

    protected internal override void OnTick(float deltaTime)
    {
        clock += deltaTime;
        EndBuffs();
        FadeAndReturn();
        RunDue();
        sinceStep += deltaTime;
        if (sinceStep < StepSeconds || roamers.Count == 0)
        {
            return;
        }

        sinceStep %= StepSeconds;
        var moved = roamers.Where(roamer => roamer.FellAt is null && Step(roamer)).ToList();
        if (moved.Count > 0)
        {
            FieldPlayers.Send(UDPCommand.MONSTER_SYNC_POSITION, m => m.Short(moved.Count).Each(moved, roamer => m
                .Int(roamer.Uid).Vector(roamer.Position).Short((int)roamer.Facing).Vector(roamer.Velocity)));
        }

        FollowCaller();
    }

    private static bool IsFree(Vector2 tile) => ((int)MathF.Round(tile.X), (int)MathF.Round(tile.Y)) is var (x, y)
        && Field.IsWalkable(x, y) && !Field.IsWater(x, y) && Field.HeightAt(x, y) == 0;

    private IEnumerable<GameClient> Audience(GameClient? target) =>
        target is null ? FieldPlayers : FieldPlayers.Append(target).Distinct();

    private void MoveIn()
    {
        for (int i = roamers.Count; i < Roster.Length; i++)
        {
            var (kind, meadow, share) = Roster[i];
            var home = Field.Spot(meadow).Tile;
            var roamer = new Roamer(FirstUid + i, kind, new Vector2(home.X, home.Y))
            {
                Hp = (int)(kind.MaxHp * share),
            };
            roamer.Position = roamer.Goal = PickPlace(roamer);
            roamers.Add(roamer);
            if (kind == Slime)
            {
                AddBuff(null, UnitType.MONSTER, roamer.Uid, Bouncy, 60 * 60);
            }
        }

        puffPosition = Caller.Position + Vector2.One;
    }

    private Roamer Caller => roamers.First(roamer => roamer.Kind == Mushroom);

    private void ShowField(GameClient client)
    {
        foreach (var roamer in roamers.Where(roamer => !roamer.IsGone))
        {
            Spawn(client, roamer);
        }

        client.Send(TCPCommand.SPAWN_SUMMON, m => m.Int(GlowPuff).Int(GlowPuffUid).Vector(puffPosition).Int(45).Short(1).Int(40).Int(32)
            .Int(MoveSpeed).Byte(UnitType.MONSTER).Int(Caller.Uid));
        foreach (var running in buffs.Where(running => running.Type == UnitType.MONSTER))
        {
            client.Send(TCPCommand.UNIT_BUFF_ADD, m => m.Byte(running.Type).Int(running.Uid).Int(running.Buff.Id)
                .Long((long)((running.Ends - clock) * 1000)).Short(running.Stack));
        }
    }

    private static void Spawn(GameClient client, Roamer roamer) =>
        client.Send(TCPCommand.SPAWN_MONSTER, m => m.Int(roamer.Kind.Id).Int(roamer.Uid).Vector(roamer.Position).Int((int)roamer.Facing)
            .Short(roamer.Kind.Level).Int(roamer.Kind.MaxHp).Int(roamer.Hp).Int(MoveSpeed).Byte(1)
            .String(Tessu.Units.Monster.MoveSpeedParameter).Byte(Tessu.Units.Monster.AnimatorParameterType.FLOAT).Float(0));

    /// <summary>A fallen monster fades once it has lain long enough, and later comes back whole somewhere in its meadow.</summary>
    private void FadeAndReturn()
    {
        foreach (var roamer in roamers.Where(roamer => roamer.FellAt is { } fell && clock - fell >= FallenSeconds))
        {
            if (!roamer.IsGone)
            {
                roamer.IsGone = true;
                FieldPlayers.Send(TCPCommand.DESPAWN_UNIT, m => m.Byte(UnitType.MONSTER).Int(roamer.Uid));
            }
            else if (clock - roamer.FellAt >= FallenSeconds + RespawnSeconds)
            {
                (roamer.FellAt, roamer.IsGone, roamer.Hp) = (null, false, roamer.Kind.MaxHp);
                roamer.Position = roamer.Goal = PickPlace(roamer);
                FieldPlayers.ToList().ForEach(client => Spawn(client, roamer));
                if (roamer.Kind == Slime)
                {
                    AddBuff(null, UnitType.MONSTER, roamer.Uid, Bouncy, 60 * 60);
                }
            }
        }
    }

    /// <summary>A spore that a player reports touching poisons her at once, and is spent.</summary>
    private void SporeHit(GameClient client, int uid)
    {
        if (!spores.Remove(uid))
        {
            return;
        }

        buffs.RemoveAll(running => running.Landing is not null && running.Spore == uid);
        AddBuff(client, UnitType.PLAYER, client.Character.Id, Poisoned, 6);
        FieldPlayers.Send(TCPCommand.PROJECTILE_HIT, m => m.Int(uid));
    }

    private Vector2 PickPlace(Roamer roamer)
    {
        for (int tries = 0; tries < 50; tries++)
        {
            var place = roamer.Home + (new Vector2(Server.Random.NextSingle() - 0.5f, Server.Random.NextSingle() - 0.5f) * 2 * Roam);
            if (IsFree(place))
            {
                return place;
            }
        }

        return roamer.Home;
    }

    /// <summary>Whether the monster moved. It rests at the end of each stroll, and gives up a chase far from home.</summary>
    private bool Step(Roamer roamer)
    {
        roamer.Velocity = Vector2.Zero;
        var prey = roamer.Prey ?? Spot(roamer);
        if (prey is not null && roamer.Prey is null)
        {
            StartChasing(roamer, prey);
        }

        if (roamer.Prey is { } chased)
        {
            var at = chased.Character.Position;
            if (!chased.IsOnMap || chased.Character.MapName != Field.File || Vector2.Distance(at, roamer.Home) > Leash)
            {
                StopChasing(roamer);
                if (chased.IsOnMap && chased.Character.MapName == Field.File)
                {
                    GoHome(roamer);
                }

                return false;
            }

            if (roamer.Kind == Mushroom)
            {
                Spit(roamer, chased);
                return Face(roamer, at);
            }

            if (Vector2.Distance(roamer.Position, at) <= Reach)
            {
                Strike(roamer, chased);
                return Face(roamer, at);
            }

            return Walk(roamer, at, roamer.Kind == Boar ? BoarChaseStep : ChaseStep);
        }

        if (roamer.RestSteps-- > 0)
        {
            return false;
        }

        if (Vector2.Distance(roamer.Position, roamer.Goal) < WanderStep || !Walk(roamer, roamer.Goal, WanderStep))
        {
            (roamer.Goal, roamer.RestSteps) = (PickPlace(roamer), Server.Random.Next(LongestRestSteps));
        }

        return roamer.Velocity != Vector2.Zero;
    }

    private GameClient? Spot(Roamer roamer) => !Watchful ? null : FieldPlayers.Where(client =>
            Vector2.Distance(client.Character.Position, roamer.Position) < Sight && Vector2.Distance(client.Character.Position, roamer.Home) < Leash)
        .MinBy(client => Vector2.Distance(client.Character.Position, roamer.Position));

    /// <summary>A monster that lost its prey beyond the leash heads straight back to its meadow, over whatever lies between.</summary>
    private void GoHome(Roamer roamer)
    {
        roamer.Facing = Tessu.Maps.Constant.CalcIsometricRotation(Vector3.Zero, new Vector3(roamer.Home - roamer.Position, 0));
        roamer.Position = roamer.Home;
        FieldPlayers.Send(UDPCommand.MONSTER_SET_POSITION, m => m.Int(roamer.Uid).Vector(roamer.Home).Short((int)roamer.Facing));
    }

    private static bool Walk(Roamer roamer, Vector2 to, float stride)
    {
        var way = to - roamer.Position;
        var step = Vector2.Normalize(way) * MathF.Min(stride, way.Length());
        if (!IsFree(roamer.Position + step))
        {
            return false;
        }

        roamer.Facing = Tessu.Maps.Constant.CalcIsometricRotation(Vector3.Zero, new Vector3(way, 0));
        (roamer.Position, roamer.Velocity) = (roamer.Position + step, step);
        return true;
    }

    private static bool Face(Roamer roamer, Vector2 at)
    {
        roamer.Facing = Tessu.Maps.Constant.CalcIsometricRotation(Vector3.Zero, new Vector3(at - roamer.Position, 0));
        return true;
    }

    private void StartChasing(Roamer roamer, GameClient prey)
    {
        roamer.Prey = prey;
        SendAiState(roamer, AIState.CHASE, prey);
        if (roamer.Kind == Boar)
        {
            AddBuff(null, UnitType.MONSTER, roamer.Uid, Enraged, 30);
        }
    }

    private void StopChasing(Roamer roamer)
    {
        roamer.Prey = null;
        roamer.RestSteps = LongestRestSteps / 2;
        SendAiState(roamer, AIState.IDLE, null);
        if (buffs.RemoveAll(running => running.Uid == roamer.Uid && running.Buff == Enraged) > 0)
        {
            FieldPlayers.Send(UDPCommand.UNIT_BUFF_REMOVE, m => m.Byte(UnitType.MONSTER).Int(roamer.Uid).Int(Enraged.Id));
        }
    }

    private void SendAiState(Roamer roamer, AIState state, GameClient? target) =>
        FieldPlayers.Send(TCPCommand.UNIT_AI_STATUS, m =>
        {
            m.Byte(UnitType.MONSTER).Int(roamer.Uid).Byte(state).Bool(target is not null);
            if (target is not null)
            {
                m.Byte(UnitType.PLAYER).Int(target.Character.Id);
            }
        });

    /// <summary>The monster uses its next skill; the blow lands when the skill says, on the player if she is still within reach.</summary>
    private void Strike(Roamer roamer, GameClient prey)
    {
        if (clock < roamer.ReadyAt || roamer.Hp < 1)
        {
            return;
        }

        roamer.ReadyAt = clock + ContactCooldown;
        var skill = MonsterSkillCatalogue.For(roamer.Kind, roamer.Strikes++);
        FieldPlayers.Send(UDPCommand.MONSTER_SKILL_CAST, m => m.Int(roamer.Uid).Int(skill.Id));
        Later(skill.HitSeconds, () =>
        {
            bool reaches = Reaches(roamer, prey, StrikeReach);
            SkillHit(roamer, skill, reaches ? prey : null);
            if (reaches)
            {
                Afflict(roamer, prey);
            }
        });
    }

    private bool Reaches(Roamer roamer, GameClient prey, float reach) => roamer is { Hp: > 0, FellAt: null } && prey.IsOnMap && prey.Character.MapName == Field.File
        && prey.Character.Hp > 0 && Vector2.Distance(prey.Character.Position, roamer.Position) <= reach;

    /// <summary>Everyone on the field sees the blow; a player who is hit loses hit points and sees the number.</summary>
    private void SkillHit(Roamer roamer, SampleMonsterSkill skill, GameClient? target)
    {
        FieldPlayers.Send(UDPCommand.MONSTER_SKILL_HIT, m =>
        {
            m.Int(roamer.Uid).Int(skill.Id).Byte(target is null ? 0 : 1);
            if (target is not null)
            {
                m.Byte(UnitType.PLAYER).Int(target.Character.Id);
            }
        });
        if (target is null)
        {
            return;
        }

        Module<HealthModule>().SetHp(target, target.Character.Hp - skill.Damage);
        FieldPlayers.Append(target).Distinct().Send(UDPCommand.DAMAGE_DEALT, m => m.Byte(UnitType.MONSTER).Int(roamer.Uid)
            .Byte(UnitType.PLAYER).Int(target.Character.Id).Byte(DamageInfo.DamageType.NORMAL).Bool(false).Bool(false).Bool(false)
            .Int(skill.Damage).Float(0).Vector(target.Character.Position));
    }

    /// <summary>A slime's blow leaves her stickier, up to three stacks; a boar's leaves her dizzy and gored.</summary>
    private void Afflict(Roamer roamer, GameClient prey)
    {
        int id = prey.Character.Id;
        if (roamer.Kind == Slime)
        {
            var sticky = buffs.Find(running => running.Uid == id && running.Type == UnitType.PLAYER && running.Buff == Sticky);
            AddBuff(prey, UnitType.PLAYER, id, Sticky, 8, Math.Min((sticky?.Stack ?? 0) + 1, 3));
        }
        else
        {
            AddBuff(prey, UnitType.PLAYER, id, Dizzy, 1.5f);
            AddBuff(prey, UnitType.PLAYER, id, Gored, 6);
        }
    }

    private void Later(float seconds, Action run) => later.Add((clock + seconds, run));

    private void RunDue()
    {
        foreach (var due in later.Where(entry => entry.At <= clock).ToList())
        {
            later.Remove(due);
            due.Run();
        }
    }

    /// <summary>
    /// The toadstool tosses a spore when its cast ends: it arcs to where the player stood, and poisons and hurts her if she is still
    /// near when it lands. Its lamp spirit cheers it on.
    /// </summary>
    private void Spit(Roamer roamer, GameClient prey)
    {
        if (clock < roamer.ReadyAt || roamer.Hp < 1)
        {
            return;
        }

        roamer.ReadyAt = clock + SporeCooldown;
        var skill = MonsterSkillCatalogue.SporeToss;
        FieldPlayers.Send(UDPCommand.MONSTER_SKILL_CAST, m => m.Int(roamer.Uid).Int(skill.Id));
        Cheer(roamer);
        Later(skill.Cast / 1000f, () =>
        {
            if (roamer.Hp < 1)
            {
                return;
            }

            var (from, to) = (roamer.Position, prey.Character.Position);
            int milliseconds = (int)(Vector2.Distance(from, to) / (SporeSpeed * TilesPerSecondPerSpeed) * 1000);
            int uid = nextProjectileUid++;
            FieldPlayers.Send(TCPCommand.SPAWN_PROJECTILE, m => m.Byte(UnitType.MONSTER).Int(roamer.Uid).Int(Spore).Int(uid).Int(0)
                .Byte(1).Byte(UnitType.PLAYER).Vector(from).Vector(to).Byte(1).Int(SporeSpeed).Int(milliseconds)
                .Bool(true).Bool(false).Float(SporeArc));
            spores.Add(uid);
            buffs.Add(new TimedBuff(prey, UnitType.PLAYER, prey.Character.Id, Poisoned, clock + (milliseconds / 1000f), 0)
            {
                Landing = to,
                Spore = uid,
                Thrower = roamer,
            });
        });
    }

    /// <summary>The lamp spirit sings for its caller.</summary>
    private void Cheer(Roamer caller)
    {
        var cheer = MonsterSkillCatalogue.GlowCheer;
        FieldPlayers.Send(UDPCommand.SUMMON_SKILL_CAST, m => m.Int(GlowPuffUid).Int(cheer.Id));
        Later(cheer.HitSeconds, () => FieldPlayers.Send(UDPCommand.SUMMON_SKILL_HIT, m => m.Int(GlowPuffUid).Int(cheer.Id).Byte(1)
            .Byte(UnitType.MONSTER).Int(caller.Uid)));
    }

    private void FollowCaller()
    {
        var caller = Caller.Position + new Vector2(0.8f, -0.8f);
        var way = caller - puffPosition;
        if (way.Length() < 0.05f)
        {
            return;
        }

        var step = way * 0.2f;
        puffPosition += step;
        float facing = Tessu.Maps.Constant.CalcIsometricRotation(Vector3.Zero, new Vector3(way, 0));
        FieldPlayers.Send(UDPCommand.SUMMON_SYNC_POSITION, m => m.Short(1).Int(GlowPuffUid).Vector(puffPosition).Short((int)facing).Vector(step));
    }

    /// <summary>Takes off the buffs whose time is up. A spore that lands near its target starts the poison instead.</summary>
    private void EndBuffs()
    {
        foreach (var ended in buffs.Where(running => running.Ends <= clock).ToList())
        {
            buffs.Remove(ended);
            if (ended.Landing is { } landing)
            {
                spores.Remove(ended.Spore);
                if (ended.Target is { IsOnMap: true } target && Vector2.Distance(target.Character.Position, landing) < SporeSplash)
                {
                    AddBuff(target, UnitType.PLAYER, ended.Uid, Poisoned, 6);
                    if (ended.Thrower is { Hp: > 0 } thrower)
                    {
                        SkillHit(thrower, MonsterSkillCatalogue.SporeToss, target);
                    }
                }

                continue;
            }

            Audience(ended.Target).Send(UDPCommand.UNIT_BUFF_REMOVE, m => m.Byte(ended.Type).Int(ended.Uid).Int(ended.Buff.Id));
        }
    }

    public sealed record Roamer(int Uid, MonsterKind Kind, Vector2 Home)
    {
        public Vector2 Position { get; set; }

        public Vector2 Velocity { get; set; }

        public float Facing { get; set; } = 45;

        public Vector2 Goal { get; set; }

        public int RestSteps { get; set; }

        public int Hp { get; set; }

        public GameClient? Prey { get; set; }

        public float ReadyAt { get; set; }

        /// <summary>When its hit points ran out; null while it stands.</summary>
        public float? FellAt { get; set; }

        /// <summary>Whether it has faded from the field and waits to come back.</summary>
        public bool IsGone { get; set; }

        /// <summary>How many times it has struck, which picks its next skill.</summary>
        public int Strikes { get; set; }
    }

    private sealed record TimedBuff(GameClient? Target, UnitType Type, int Uid, SampleBuff Buff, float Ends, int Stack)
    {
        public Vector2? Landing { get; init; }

        public int Spore { get; init; }

        /// <summary>The toadstool whose toss this is; none for a spore fired on request.</summary>
        public Roamer? Thrower { get; init; }
    }
}
