using Tessu.Avatars;
using Tessu.Net;
using Tessu.Sandbox.Avatars;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.Skills;
using Tessu.Sandbox.World;
using Tessu.Skills;
using Tessu.Units;

namespace Tessu.Sandbox.Matchmaking;

/// <summary>
/// The camp duel: whoever arrives is lent the duel's blows and asked whether she is ready; a no, or silence, sends her back to the
/// town. A player who came alone meets a rival of the camp, who walks up once the banner has gone and throws the duel's punches
/// at her. Whoever is knocked out first loses; when the time is up, the one with more of her health left wins, and a player who
/// has held out as well as the rival wins too. The bruises heal as she leaves the camp.
/// </summary>
public sealed class PvpModule : ServerModule
{
    public const float MatchSeconds = 60;

    /// <summary>How long the start banner holds the player, before the rival may move.</summary>
    public const float BannerSeconds = 4;

    public const int RivalId = 940001;
    public const int RivalMaxHp = 240;
    public const string RivalName = "Kla";

    /// <summary>Each of the rival's punches takes this much.</summary>
    public const int RivalDamage = 30;

    /// <summary>Within this many tiles the rival punches; further off she walks up, to stand a little nearer.</summary>
    public const float Reach = 1.7f;

    public const float StandOff = 1.3f;

    public const float RivalTilesPerSecond = 3;
    public const float BlowSeconds = 1.5f;

    /// <summary>A blow that lands puts the rival off her next one for this long.</summary>
    public const float StaggerSeconds = 0.8f;

    public const float KnockedSeconds = 30;

    private const float StepSeconds = 0.1f;

    /// <summary>How far ahead the rival looks for an obstacle, in tiles, and the turns she tries to get round one.</summary>
    private const float Lookahead = 0.6f;

    private static readonly float[] DetourDegrees = [0, 45, -45, 90, -90];
    private const float DamagePerPotency = 1.5f;
    private const float NoDelay = 0;

    /// <summary>Where the rival may stand when the player arrives, the first that is free: beside her on the screen, or else ahead.</summary>
    private static readonly Vector2[] RivalStarts = [new(3, -3), new(-3, 3), new(3, 0)];

    private readonly Dictionary<GameClient, Duel> duels = [];
    private int rivalsMade;

    private static SampleMap Camp => Arenas.Duel.Map!;

    public IReadOnlyDictionary<GameClient, Duel> Duels => duels;

    protected internal override void OnStart()
    {
        On<EnteredArena>(entered =>
        {
            if (entered.Arena == Arenas.Duel)
            {
                Arrive(entered.Client, entered.Copy);
            }
        });
        On(TCPCommand.INSTANCE_PVP_READY, (client, packet) =>
        {
            if (client.Character.MapName != Camp.File || !duels.TryGetValue(client, out var duel) || duel.IsStarted)
            {
                return;
            }

            if (!packet.ReadBool())
            {
                Module<WorldModule>().Warp(client, SampleMaps.Town);
                return;
            }

            Begin(client, duel);
        });
        On(TCPCommand.INSTANCE_PVP_END, (client, _) =>
        {
            if (client.Character.MapName == Camp.File)
            {
                Module<WorldModule>().Warp(client, SampleMaps.Town);
            }
        });
        On<SkillHit>(HitRival);
        On<LeftMap>(left =>
        {
            if (duels.Remove(left.Client))
            {
                Heal(left.Client);
            }

            if (Module<SkillModule>().HasInstanceSkills(left.Client, PvpSkills.Duel))
            {
                Module<SkillModule>().TakeInstanceSkills(left.Client);
            }
        });
    }

    protected internal override void OnDisconnect(GameClient client) => duels.Remove(client);

    protected internal override void OnTick(float deltaTime)
    {
        foreach (var (client, duel) in duels.ToList())
        {
            if (duel.Rival is not { } rival || !duel.IsStarted || duel.Winner is not null || (duel.Clock += deltaTime) < BannerSeconds)
            {
                continue;
            }

            duel.Wait -= deltaTime;
            var way = client.Character.Position - rival.Position;
            rival.Facing = Tessu.Maps.Constant.CalcIsometricRotation(Vector3.Zero, new Vector3(way, 0));
            if (way.Length() > Reach)
            {
                duel.SinceStep += deltaTime;
                if (duel.SinceStep >= StepSeconds && Step(rival, way, duel.SinceStep * RivalTilesPerSecond))
                {
                    client.Send(UDPCommand.PLAYER_SYNC_POSITION, m => m.Steps([rival]));
                }

                duel.SinceStep %= StepSeconds;
            }
            else if (duel.Wait <= 0 && client.Character.Hp > 0)
            {
                duel.Wait = BlowSeconds;
                Punch(client, duel, rival);
            }
        }
    }

    private void Arrive(GameClient client, int copy)
    {
        Module<SkillModule>().GiveInstanceSkills(client, PvpSkills.Duel);
        var lobby = Module<MatchmakingModule>().Lobbies.FirstOrDefault(lobby => lobby.Uid == copy);
        bool isAlone = lobby is null || lobby.Members.Count(member => member.Client is not null && !member.IsSpectator) <= 1;
        bool isWatching = lobby?.Members.Find(member => member.Client == client) is { IsSpectator: true };
        var duel = duels[client] = new Duel(copy);
        if (isAlone && !isWatching)
        {
            string name = lobby?.Members.FirstOrDefault(member => member.Client is null && !member.IsSpectator)?.Name ?? RivalName;
            duel.Rival = MakeRival(client, copy, name);
            client.Send(TCPCommand.SPAWN_PLAYER, m => m.Spawn(duel.Rival));
        }

        client.Send(TCPCommand.INSTANCE_PVP_READY, _ => { });
    }

    private Character MakeRival(GameClient client, int copy, string name)
    {
        int number = rivalsMade++;
        var rival = new Character { Id = RivalId + number, Name = name, Gender = Gender.FEMALE, Level = client.Character.Level, MaxHp = RivalMaxHp, Hp = RivalMaxHp };
        var here = client.Character.Position;
        var start = RivalStarts.Select(offset => here + offset).Where(IsFree).DefaultIfEmpty(here).First();
        (rival.Appearance, rival.MapName, rival.MapCopy, rival.Position) = (SampleLooks.Numbered(7), Camp.File, copy, start);
        rival.Facing = Tessu.Maps.Constant.CalcIsometricRotation(Vector3.Zero, new Vector3(here - start, 0));
        rival.Outfit.Clear();
        rival.Outfit.AddRange(EverydayClothes.Numbered(3));
        return rival;
    }

    private void Begin(GameClient client, Duel duel)
    {
        duel.IsStarted = true;
        client.Send(TCPCommand.INSTANCE_PVP_START, _ => { });
        Server.After(MatchSeconds, () =>
        {
            if (duels.GetValueOrDefault(client) != duel || duel.Winner is not null)
            {
                return;
            }

            if (duel.Rival is { } rival)
            {
                var character = client.Character;
                bool holds = (long)character.Hp * rival.MaxHp >= (long)rival.Hp * character.MaxHp;
                End(client, duel, holds ? character.Name : rival.Name, loser: null);
                return;
            }

            // Two players who fought each other: the one with more of her health left wins, for both of them.
            var fighters = duels.Where(entry => entry.Value.Copy == duel.Copy && entry.Value.IsStarted && entry.Value.Winner is null).ToList();
            var best = fighters.MaxBy(entry => (double)entry.Key.Character.Hp / entry.Key.Character.MaxHp).Key.Character.Name;
            fighters.ForEach(entry => End(entry.Key, entry.Value, best, loser: null));
        });
    }

    private static bool IsFree(Vector2 tile) =>
        Camp.IsWalkable((int)MathF.Round(tile.X), (int)MathF.Round(tile.Y)) && !Camp.IsWater((int)MathF.Round(tile.X), (int)MathF.Round(tile.Y));

    /// <summary>Whether the rival moved: she walks straight for the player, and round whatever stands in the way.</summary>
    private static bool Step(Character rival, Vector2 way, float tiles)
    {
        float length = Math.Min(tiles, way.Length() - StandOff);
        foreach (float turn in DetourDegrees)
        {
            var heading = Vector2.Transform(Vector2.Normalize(way), Matrix3x2.CreateRotation(turn * MathF.PI / 180));
            var next = rival.Position + (heading * length);
            if (IsFree(next) && IsFree(rival.Position + (heading * Math.Max(length, Lookahead))))
            {
                rival.Position = next;
                return true;
            }
        }

        return false;
    }

    /// <summary>One of the rival's punches, cast as the duel's own and landing when the move says it does.</summary>
    private void Punch(GameClient client, Duel duel, Character rival)
    {
        var skill = SkillCatalogue.Find(PvpSkills.Punches)!;
        int move = duel.Blows++ % skill.Moves.Count;
        client.Send(UDPCommand.PLAYER_SKILL_CAST, m => m.Int(rival.Id).Int(skill.Id).Int(move).Short((int)rival.Facing));
        Server.After(skill.Moves[move].BeforeHit / 1000.0, () =>
        {
            if (duels.GetValueOrDefault(client) != duel || duel.Winner is not null || Vector2.Distance(client.Character.Position, rival.Position) > Reach * 1.25f)
            {
                return;
            }

            client.Send(UDPCommand.PLAYER_SKILL_HIT, m => m.Int(rival.Id).Int(skill.Id).Int(move).Byte(1).Byte(UnitType.PLAYER).Int(client.Character.Id));
            var character = client.Character;
            client.Send(UDPCommand.DAMAGE_DEALT, m => m.Byte(UnitType.PLAYER).Int(rival.Id).Byte(UnitType.PLAYER).Int(character.Id)
                .Byte(DamageInfo.DamageType.NORMAL).Bool(false).Bool(false).Bool(false).Int(RivalDamage).Float(NoDelay).Vector(character.Position));
            if (character.Hp > RivalDamage)
            {
                Module<HealthModule>().SetHp(client, character.Hp - RivalDamage);
                return;
            }

            // Knocked out rather than fallen: the loser of a duel is not sent to be revived, and is helped up as she leaves.
            character.Hp = 0;
            client.SendStat(StatID.HP, 0);
            End(client, duel, rival.Name, loser: (UnitType.PLAYER, character.Id));
        });
    }

    /// <summary>The player's blows that name the rival take her health, and each one that lands staggers her.</summary>
    private void HitRival(SkillHit hit)
    {
        float potency = hit.Skill.Potency(hit.MoveId, hit.Level);
        if (!duels.TryGetValue(hit.Client, out var duel) || duel.Rival is not { Hp: > 0 } rival || !duel.IsStarted || duel.Winner is not null
            || potency <= 0 || !hit.Targets.Contains((UnitType.PLAYER, rival.Id)))
        {
            return;
        }

        int damage = Math.Max((int)(potency * DamagePerPotency), 1);
        rival.Hp = Math.Max(rival.Hp - damage, 0);
        duel.Wait = Math.Max(duel.Wait, StaggerSeconds);
        var client = hit.Client;
        client.Send(UDPCommand.DAMAGE_DEALT, m => m.Byte(UnitType.PLAYER).Int(client.Character.Id).Byte(UnitType.PLAYER).Int(rival.Id)
            .Byte(DamageInfo.DamageType.NORMAL).Bool(false).Bool(false).Bool(false).Int(damage).Float(NoDelay).Vector(rival.Position));
        client.Send(TCPCommand.UNIT_STATUS_INT, m => m.Byte(UnitType.PLAYER).Int(rival.Id).Short(StatID.HP).Int(rival.Hp));
        if (rival.Hp == 0)
        {
            End(client, duel, client.Character.Name, loser: (UnitType.PLAYER, rival.Id));
        }
    }

    /// <summary>Knocks the loser down, when someone was knocked out, and tells the winner's name.</summary>
    private static void End(GameClient client, Duel duel, string winner, (UnitType Type, int Uid)? loser)
    {
        duel.Winner = winner;
        if (loser is var (type, uid))
        {
            client.Send(UDPCommand.UNIT_BUFF_ADD, m => m.Byte(type).Int(uid).Int(BuffContent.Knocked.Id).Long((long)(KnockedSeconds * 1000)).Short(1));
        }

        client.Send(TCPCommand.INSTANCE_PVP_END, m => m.String(winner));
    }

    private void Heal(GameClient client)
    {
        var character = client.Character;
        if (character.Hp < character.MaxHp)
        {
            character.Hp = character.MaxHp;
            client.SendStat(StatID.HP, character.Hp);
        }
    }

    /// <summary>One player's duel at the camp, with the rival who fights her when she came alone.</summary>
    public sealed class Duel(int copy)
    {
        public int Copy { get; } = copy;

        public Character? Rival { get; set; }

        public bool IsStarted { get; set; }

        public string? Winner { get; set; }

        /// <summary>Seconds since the start message.</summary>
        public float Clock { get; set; }

        /// <summary>Seconds until the rival may punch again.</summary>
        public float Wait { get; set; }

        public float SinceStep { get; set; }

        public int Blows { get; set; }
    }
}
