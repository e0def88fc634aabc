using Tessu.Net;
using Tessu.Sandbox.Art;
using Tessu.Sandbox.Content;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using Tessu.Units;
using static Tessu.Maps.Constant.PackageFolder;

namespace Tessu.Sandbox.Skills;

/// <summary>One of the engineer's drones: the move that builds it, the summon it is, and the blows it strikes for her.</summary>
public sealed record Drone(int SkillId, int SummonId, int ImageId, Words Name, SampleMonsterSkill Blow, int Blows, float Every, float Reach)
{
    /// <summary>Whether it flies at the nearest monster first and strikes there, once.</summary>
    public bool Dives { get; init; }
}

/// <summary>
/// The engineer's drones. When her move builds one, it appears beside her, seen by everyone on the map, and strikes at the
/// monsters within its reach a few times, each blow counted as hers with the power of her move, before it powers down. The
/// flamethrower hovers and sprays three bursts, the assault drone dives at the nearest monster and bursts there, and the magnetic
/// engine sends out two pulses.
/// </summary>
public sealed class DroneModule : ServerModule
{
    public const int FirstUid = 6101;

    private const float Beside = 0.8f;
    private const float DiveReach = 10;
    private const float PowerDownSeconds = 1.2f;
    private const int Level = 1;
    private const int Hp = 60;
    private const int Speed = 120;

    public static IReadOnlyList<Drone> Drones { get; } =
    [
        new(JobMoves.FlamethrowerDrone, 202, 2, new("Flamethrower drone", "โดรนพ่นไฟ", "火炎放射ドローン"), Fire, 3, 1.5f, 3),
        new(JobMoves.AssaultDrone, 203, 3, new("Assault drone", "โดรนจู่โจม", "アサルトドローン"), Kamikaze, 1, 0, 2.5f) { Dives = true },
        new(JobMoves.MagneticEngine, 204, 4, new("Magnetic engine", "เครื่องยนต์แม่เหล็ก", "マグネティックエンジン"), Pulse, 2, 2, 4),
    ];

    private static SampleMonsterSkill Fire => MonsterSkillCatalogue.SummonSkills.First(skill => skill.Name == "FlamethrowerFire");

    private static SampleMonsterSkill Kamikaze => MonsterSkillCatalogue.SummonSkills.First(skill => skill.Name == "AssaultDroneKamikaze");

    private static SampleMonsterSkill Pulse => MonsterSkillCatalogue.SummonSkills.First(skill => skill.Name == "MagneticEngine");

    private int nextUid = FirstUid;

    /// <summary>The drones that stand on the maps now, by uid.</summary>
    private readonly Dictionary<int, (Drone Drone, GameClient Owner)> flying = [];

    private (int Blows, int Landed) struck;

    /// <summary>How many blows drones have struck, and how many of them named a monster.</summary>
    public (int Blows, int Landed) Struck => Server.Run(() => struck);

    protected internal override void OnStart() => On<SkillPhase>(phase =>
    {
        if (phase.Phase == UDPCommand.PLAYER_SKILL_BEFORE_HIT && Drones.FirstOrDefault(drone => drone.SkillId == phase.Skill.Id) is { } drone)
        {
            Launch(phase, drone);
        }
    });

    protected internal override void OnDisconnect(GameClient client)
    {
        foreach (int uid in flying.Where(pair => pair.Value.Owner == client).Select(pair => pair.Key).ToList())
        {
            PowerDown(uid, client.Character.MapName, client.Character.MapCopy);
        }
    }

    private IEnumerable<GameClient> On(string? map, int copy) => Module<WorldModule>().PlayersOn(map).Where(client => client.Character.MapCopy == copy);

    private void Launch(SkillPhase phase, Drone drone)
    {
        var owner = phase.Client;
        var character = owner.Character;
        (string? map, int copy) = (character.MapName, character.MapCopy);
        int uid = nextUid++;
        var at = character.Position + new Vector2(Beside, -Beside);
        flying[uid] = (drone, owner);
        On(map, copy).Send(TCPCommand.SPAWN_SUMMON, m => m.Int(drone.SummonId).Int(uid).Vector(at).Int((int)character.Facing).Short(Level)
            .Int(Hp).Int(Hp).Int(Speed).Byte(UnitType.PLAYER).Int(character.Id));

        if (drone.Dives && Nearby(owner, at, DiveReach).MinBy(monster => Vector2.Distance(monster.At, at)) is { } prey)
        {
            var way = prey.At - at;
            at = prey.At - (Vector2.Normalize(way) * 0.6f);
            float heading = Tessu.Maps.Constant.CalcIsometricRotation(Vector3.Zero, new Vector3(way, 0));
            var from = at;
            Server.After(0.3, () => On(map, copy).Send(UDPCommand.SUMMON_SYNC_POSITION, m => m.Short(1).Int(uid).Vector(from).Short((int)heading)
                .Vector(Vector2.Zero)));
        }

        var spot = at;
        for (int blow = 0; blow < drone.Blows; blow++)
        {
            Server.After(0.8 + (blow * drone.Every), () => Strike(uid, phase, spot));
        }

        Server.After(0.8 + ((drone.Blows - 1) * drone.Every) + drone.Blow.HitSeconds + PowerDownSeconds, () => PowerDown(uid, map, copy));
    }

    /// <summary>The drone casts its blow; when it lands, the monsters within reach are named, and hurt as by its owner's move.</summary>
    private void Strike(int uid, SkillPhase phase, Vector2 at)
    {
        if (!flying.TryGetValue(uid, out var entry))
        {
            return;
        }

        var (drone, owner) = entry;
        (string? map, int copy) = (owner.Character.MapName, owner.Character.MapCopy);
        On(map, copy).Send(UDPCommand.SUMMON_SKILL_CAST, m => m.Int(uid).Int(drone.Blow.Id));
        Server.After(drone.Blow.HitSeconds, () =>
        {
            if (!flying.ContainsKey(uid) || !owner.IsOnMap || owner.Character.MapName != map)
            {
                return;
            }

            var targets = Nearby(owner, at, drone.Reach).Select(monster => (UnitType.MONSTER, monster.Uid)).ToList();
            On(map, copy).Send(UDPCommand.SUMMON_SKILL_HIT, m => m.Int(uid).Int(drone.Blow.Id).Byte(targets.Count)
                .Each(targets, target => m.Byte(target.MONSTER).Int(target.Uid)));
            struck = (struck.Blows + 1, struck.Landed + (targets.Count > 0 ? 1 : 0));
            if (targets.Count > 0)
            {
                Server.Publish(new SkillHit(owner, phase.Skill, phase.MoveId, phase.Level, targets));
            }
        });
    }

    private void PowerDown(int uid, string? map, int copy)
    {
        if (flying.Remove(uid))
        {
            On(map, copy).Send(TCPCommand.DESPAWN_UNIT, m => m.Byte(UnitType.SUMMON).Int(uid));
        }
    }

    /// <summary>The standing monsters near a spot of the owner's map: the field's, or those of her copy of a dungeon.</summary>
    private List<(int Uid, Vector2 At)> Nearby(GameClient owner, Vector2 at, float reach)
    {
        var character = owner.Character;
        IEnumerable<(int Uid, Vector2 At)> monsters = character.MapName == SampleMaps.Field.File
            ? Module<MonsterModule>().Monsters.Where(roamer => roamer.Hp > 0).Select(roamer => (roamer.Uid, roamer.Position))
            : LairModule.Lairs.Where(lair => lair.MapFile == character.MapName)
                .SelectMany(lair => Module<LairModule>().MonstersOf(lair, character.MapCopy))
                .Where(keeper => keeper.FellAt is null).Select(keeper => (keeper.Uid, keeper.Post));
        return [.. monsters.Where(monster => Vector2.Distance(monster.At, at) <= reach)];
    }
}

/// <summary>The drones' summon table rows and their rigs.</summary>
public sealed class DroneContent : ContentModule
{
    public static IEnumerable<object> SummonRows => DroneModule.Drones.Select(drone =>
        (object)new { id = drone.SummonId, image_id = drone.ImageId, name = drone.Name, speed = 120, show_hp_bar = 0 });

    public override void Build(ContentBuilder content)
    {
        foreach (var (drone, rig) in DroneModule.Drones.Zip<Drone, Func<Rig>>([DroneRigs.Flamethrower, DroneRigs.Assault, DroneRigs.Magnetic]))
        {
            content.Package($"{Resource.UNIT_SUMMON}/{drone.ImageId}", package => package.AddSummon(drone.ImageId, rig(), new(1, 1, 3)));
        }
    }
}
