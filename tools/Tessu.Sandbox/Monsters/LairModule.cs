using Tessu.Net;
using Tessu.Sandbox.Matchmaking;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.Skills;
using Tessu.Sandbox.World;
using Tessu.Skills;
using Tessu.Units;
using Kind = Tessu.Sandbox.Monsters.MonsterContent.MonsterKind;

namespace Tessu.Sandbox.Monsters;

/// <summary>
/// A dungeon's monsters: which kinds keep which posts in it, and the skills that each kind works through, in order. The monster
/// table and the skill files take the kinds and the skills of every lair by themselves.
/// </summary>
public sealed record Lair(Arena Arena, IReadOnlyList<(Kind Kind, Vector2 Post)> Posts, IReadOnlyDictionary<Kind, IReadOnlyList<SampleMonsterSkill>> Skills)
{
    public string MapFile => Arena.Map!.File;

    public IEnumerable<Kind> Kinds => Posts.Select(post => post.Kind).Distinct();

    /// <summary>Whether its monsters come with the first player; otherwise the dungeon brings them (<see cref="LairModule.Bring"/>).</summary>
    public bool ComesOnEntry { get; init; } = true;

    /// <summary>Whether the fallen come back whole at their posts; those of a wave stay down.</summary>
    public bool Returns { get; init; } = true;

    /// <summary>A kind that speaks up to each player who comes in, with the name of its balloon script; none when nobody does.</summary>
    public (Kind Kind, string Topic)? Greeter { get; init; }
}

/// <summary>
/// Runs the monsters of the dungeons that have a <see cref="Lair"/>. Each copy of such a dungeon has its own monsters, which come
/// when its first player does. They keep their posts, turn to whoever is nearest within sight, and use their skills on her one
/// after another: the blow lands when the skill says, for as many hit points as it names. Struck back, they lose hit points, fall,
/// fade and come back whole at their posts a while later, unless they came with a wave. Each one felled counts as a monster beaten
/// (<see cref="MonsterFell"/>). A dungeon with monsters of its own adds its lair to <see cref="Lairs"/>.
/// </summary>
public sealed class LairModule : ServerModule
{
    public const int FirstUid = 8001;

    /// <summary>How far a lair's monster sees, and how far its blows reach, in tiles.</summary>
    public const float Sight = 12;

    /// <summary>The breath that a monster takes between the end of one skill and the start of the next.</summary>
    public const float PauseSeconds = 1;

    private const float FallenSeconds = 1.5f;
    private const float RespawnSeconds = 12;
    private const int MoveSpeed = 50;
    private const int DamagePerPotency = 2;

    public static IReadOnlyList<Lair> Lairs { get; } = [WildGrove.Lair, AnnexBasement.Lair, .. Minigames2.SongkranDungeonModule.WaveLairs];

    private readonly Dictionary<(Lair Lair, int Copy), List<Keeper>> copies = [];
    private readonly HashSet<(Lair Lair, int SkillId)> used = [];
    private float clock;
    private int nextUid = FirstUid;

    /// <summary>The monsters of one copy of a lair, once its first player has come in.</summary>
    public IReadOnlyList<Keeper> MonstersOf(Lair lair, int copy) => Server.Run(() => copies.GetValueOrDefault((lair, copy))?.ToList() ?? []);

    /// <summary>How many monsters of one copy of a lair still stand.</summary>
    public int Standing(Lair lair, int copy) => Server.Run(() => copies.GetValueOrDefault((lair, copy))?.Count(keeper => keeper.FellAt is null) ?? 0);

    /// <summary>Brings the monsters of a lair that does not come on entry into one copy, fresh, in front of everyone there.</summary>
    public void Bring(Lair lair, int copy) => Server.Run(() =>
    {
        copies.Remove((lair, copy));
        var keepers = Open(lair, copy);
        foreach (var client in Inside(lair, copy))
        {
            Show(client, keepers);
        }
    });

    /// <summary>Whether a monster of the lair, in any copy, has begun this skill.</summary>
    public bool HasUsed(Lair lair, int skillId) => Server.Run(() => used.Contains((lair, skillId)));

    protected internal override void OnStart()
    {
        On<EnteredArena>(entered =>
        {
            foreach (var lair in Lairs.Where(lair => lair.Arena == entered.Arena))
            {
                if (lair.ComesOnEntry)
                {
                    Show(entered.Client, Open(lair, entered.Copy));
                }
                else if (copies.TryGetValue((lair, entered.Copy), out var keepers))
                {
                    Show(entered.Client, keepers);
                }

                Greet(lair, entered.Client, entered.Copy);
            }
        });
        On<SkillHit>(Struck);
    }

    protected internal override void OnTick(float deltaTime)
    {
        clock += deltaTime;
        foreach (var ((lair, copy), keepers) in copies.ToList())
        {
            // A copy that everyone has left is put away with its monsters.
            var players = Inside(lair, copy).ToList();
            if (players.Count == 0)
            {
                copies.Remove((lair, copy));
                continue;
            }

            foreach (var keeper in keepers)
            {
                Tend(lair, keeper, players);
            }
        }
    }

    private static bool IsInside(GameClient client, Lair lair, int copy) =>
        client.IsOnMap && client.Character.MapName == lair.MapFile && client.Character.MapCopy == copy;

    private IEnumerable<GameClient> Inside(Lair lair, int copy) => Module<WorldModule>().PlayersOn(lair.MapFile)
        .Where(client => client.Character.MapCopy == copy);

    private List<Keeper> Open(Lair lair, int copy)
    {
        if (!copies.TryGetValue((lair, copy), out var keepers))
        {
            keepers = [.. lair.Posts.Select(post => new Keeper(nextUid++, post.Kind, post.Post) { Hp = post.Kind.MaxHp, ReadyAt = clock + 1 })];
            copies[(lair, copy)] = keepers;
        }

        return keepers;
    }

    private static void Show(GameClient client, IEnumerable<Keeper> keepers)
    {
        foreach (var keeper in keepers.Where(keeper => !keeper.IsGone))
        {
            Spawn(client, keeper);
        }
    }

    /// <summary>The lair's greeter, while it stands, says its script to the player who came in, naming her.</summary>
    private void Greet(Lair lair, GameClient client, int copy)
    {
        if (lair.Greeter is not { } greeter
            || copies.GetValueOrDefault((lair, copy))?.Find(keeper => keeper.Kind == greeter.Kind && keeper.FellAt is null) is not { } speaker)
        {
            return;
        }

        client.Send(TCPCommand.UNIT_BALLOON_DIALOGUE, m => m.Byte(UnitType.MONSTER).Int(speaker.Uid).String(greeter.Topic).Byte(1)
            .String(client.Character.Name));
    }

    private static void Spawn(GameClient client, Keeper keeper) =>
        client.Send(TCPCommand.SPAWN_MONSTER, m => m.Int(keeper.Kind.Id).Int(keeper.Uid).Vector(keeper.Post).Int((int)keeper.Facing)
            .Short(keeper.Kind.Level).Int(keeper.Kind.MaxHp).Int(keeper.Hp).Int(MoveSpeed).Byte(1)
            .String(Monster.MoveSpeedParameter).Byte(Monster.AnimatorParameterType.FLOAT).Float(0));

    /// <summary>A standing monster that is ready starts its next skill on the nearest player in sight; a fallen one fades and returns.</summary>
    private void Tend(Lair lair, Keeper keeper, List<GameClient> players)
    {
        if (keeper.FellAt is { } fell)
        {
            if (!keeper.IsGone && clock - fell >= FallenSeconds)
            {
                keeper.IsGone = true;
                players.Send(TCPCommand.DESPAWN_UNIT, m => m.Byte(UnitType.MONSTER).Int(keeper.Uid));
            }
            else if (keeper.IsGone && lair.Returns && clock - fell >= FallenSeconds + RespawnSeconds)
            {
                (keeper.FellAt, keeper.IsGone, keeper.Hp) = (null, false, keeper.Kind.MaxHp);
                players.ForEach(client => Spawn(client, keeper));
            }

            return;
        }

        if (clock < keeper.ReadyAt || players.Where(client => client.Character.Hp > 0)
            .MinBy(client => Vector2.Distance(client.Character.Position, keeper.Post)) is not { } prey
            || Vector2.Distance(prey.Character.Position, keeper.Post) > Sight)
        {
            return;
        }

        var skills = lair.Skills[keeper.Kind];
        var skill = skills[keeper.Strikes++ % skills.Count];
        used.Add((lair, skill.Id));
        keeper.ReadyAt = clock + skill.HitSeconds + (skill.AfterHit / 1000f) + PauseSeconds;
        keeper.Facing = Tessu.Maps.Constant.CalcIsometricRotation(Vector3.Zero, new Vector3(prey.Character.Position - keeper.Post, 0));
        players.Send(UDPCommand.MONSTER_SYNC_POSITION, m => m.Short(1).Int(keeper.Uid).Vector(keeper.Post).Short((int)keeper.Facing).Vector(Vector2.Zero));
        players.Send(UDPCommand.MONSTER_SKILL_CAST, m => m.Int(keeper.Uid).Int(skill.Id));
        int copy = prey.Character.MapCopy;
        Server.After(skill.HitSeconds, () => Land(lair, copy, keeper, skill, prey));
    }

    /// <summary>Everyone in the copy sees the blow; the player it was aimed at is hit if she is still within reach.</summary>
    private void Land(Lair lair, int copy, Keeper keeper, SampleMonsterSkill skill, GameClient prey)
    {
        if (keeper.FellAt is not null || !copies.ContainsKey((lair, copy)))
        {
            return;
        }

        var players = Inside(lair, copy).ToList();
        bool reaches = IsInside(prey, lair, copy) && prey.Character.Hp > 0 && Vector2.Distance(prey.Character.Position, keeper.Post) <= Sight;
        players.Send(UDPCommand.MONSTER_SKILL_HIT, m =>
        {
            m.Int(keeper.Uid).Int(skill.Id).Byte(reaches ? 1 : 0);
            if (reaches)
            {
                m.Byte(UnitType.PLAYER).Int(prey.Character.Id);
            }
        });
        if (!reaches || skill.Damage == 0)
        {
            return;
        }

        Module<HealthModule>().SetHp(prey, prey.Character.Hp - skill.Damage);
        players.Send(UDPCommand.DAMAGE_DEALT, m => m.Byte(UnitType.MONSTER).Int(keeper.Uid).Byte(UnitType.PLAYER).Int(prey.Character.Id)
            .Byte(DamageInfo.DamageType.NORMAL).Bool(false).Bool(false).Bool(false).Int(skill.Damage).Float(0).Vector(prey.Character.Position));
    }

    /// <summary>A player's move that names monsters of her copy of a lair takes hit points off each, and everyone there sees the number.</summary>
    private void Struck(SkillHit hit)
    {
        var client = hit.Client;
        int copy = client.Character.MapCopy;
        var here = Lairs.Where(lair => lair.MapFile == client.Character.MapName && copies.ContainsKey((lair, copy)))
            .SelectMany(lair => copies[(lair, copy)]).ToList();
        if (here.Count == 0)
        {
            return;
        }

        var players = Module<WorldModule>().PlayersOn(client.Character.MapName).Where(each => each.Character.MapCopy == copy).ToList();
        foreach (var (_, uid) in hit.Targets.Where(target => target.Type == UnitType.MONSTER))
        {
            if (here.Find(keeper => keeper.Uid == uid) is not { Hp: > 0, FellAt: null } keeper)
            {
                continue;
            }

            int damage = Math.Max((int)(hit.Skill.Potency(hit.MoveId, hit.Level) * DamagePerPotency), 1);
            keeper.Hp = Math.Max(keeper.Hp - damage, 0);
            players.Send(UDPCommand.DAMAGE_DEALT, m => m.Byte(UnitType.PLAYER).Int(client.Character.Id).Byte(UnitType.MONSTER).Int(uid)
                .Byte(DamageInfo.DamageType.NORMAL).Bool(false).Bool(false).Bool(false).Int(damage).Float(0).Vector(keeper.Post));
            players.Send(TCPCommand.UNIT_STATUS_INT, m => m.Byte(UnitType.MONSTER).Int(uid).Short(StatID.HP).Int(keeper.Hp));
            if (keeper.Hp == 0)
            {
                keeper.FellAt = clock;
                Server.Publish(new MonsterFell(client, keeper.Kind.Id));
            }
        }
    }

    /// <summary>One monster of one copy of a lair.</summary>
    public sealed record Keeper(int Uid, Kind Kind, Vector2 Post)
    {
        public int Hp { get; set; }

        public float Facing { get; set; } = 225;

        public float ReadyAt { get; set; }

        /// <summary>How many skills it has begun, which picks the next.</summary>
        public int Strikes { get; set; }

        /// <summary>When its hit points ran out; null while it stands.</summary>
        public float? FellAt { get; set; }

        /// <summary>Whether it has faded and waits to come back.</summary>
        public bool IsGone { get; set; }
    }
}
