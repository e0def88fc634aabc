using Tessu.Net;
using Tessu.Sandbox.Maps;
using Tessu.Sandbox.Monsters;
using Tessu.Sandbox.Server;
using Tessu.Sandbox.World;
using Tessu.Skills;
using Tessu.Units;

namespace Tessu.Sandbox.Skills;

/// <summary>
/// Skills on the server's side: what a character has learned and put on its bar, learning with skill points, stamina, and each
/// phase of a move shown to the others as skill and move. A hit on a player hurts it; experience raises the job's level.
/// </summary>
public sealed partial class SkillModule : ServerModule
{
    private const int SkillSlots = 10;
    private const int EmptySlot = -1;
    private const int JobClass = 0;
    private const int ExpPerLevel = 100;
    private const int PointsPerLevel = 1;
    private const int StartingPoints = 2;
    private const float StaminaPerSecond = 12;
    private const float DamagePerPotency = 1.5f;
    private const float MessageSeconds = 0.5f;
    private const float NoDelay = 0;
    private const float CriticalChance = 0.15f;
    private const float CriticalFactor = 1.5f;
    private const int KillExpPerLevel = 20;

    private readonly Dictionary<GameClient, float> regained = [];

    // What each player's slots hold, as she put them there since she connected.
    private readonly Dictionary<GameClient, int[]> equipped = [];
    private float sinceStaminaReport;

    /// <summary>Adds experience to the character's job; each full level gives a skill point and is shown to all around.</summary>
    public void GiveExperience(GameClient client, long amount) => Server.Run(() =>
    {
        var character = client.Character;
        character.Exp += amount;
        while (character.Exp >= (long)character.Level * ExpPerLevel)
        {
            character.Exp -= (long)character.Level * ExpPerLevel;
            character.Level++;
            AddPoints(character, PointsPerLevel);
            Witnesses(client).Send(TCPCommand.JOB_LEVELUP, m => m.Int(character.Id).Short(0).Short(0).Short(character.Level));
            SendPoints(client);
        }

        client.SendStatus();
    });

    /// <summary>The skills that an instance lends each player, which she uses without having learned them.</summary>
    private readonly Dictionary<GameClient, HashSet<int>> instanceSkills = [];

    protected internal override void OnStart()
    {
        On<EnteredWorld>(news => SendSkills(news.Client));
        On<Work.JobChanged>(changed => SendPoints(changed.Client));
        On(TCPCommand.SKILL_EQUIP_COMBAT, Equip);
        On(TCPCommand.SKILL_LEARN, (client, packet) => Learn(client, packet.ReadInt()));
        On(UDPCommand.PLAYER_SKILL_CAST, (client, packet) => Phase(client, packet, UDPCommand.PLAYER_SKILL_CAST));
        On(UDPCommand.PLAYER_SKILL_BEFORE_HIT, (client, packet) => Phase(client, packet, UDPCommand.PLAYER_SKILL_BEFORE_HIT));
        On(UDPCommand.PLAYER_SKILL_HIT, (client, packet) => Phase(client, packet, UDPCommand.PLAYER_SKILL_HIT));
        On(UDPCommand.PLAYER_SKILL_RELEASE, (client, packet) => Phase(client, packet, UDPCommand.PLAYER_SKILL_RELEASE));
        On(UDPCommand.PLAYER_SKILL_AFTER_HIT, (client, packet) => Phase(client, packet, UDPCommand.PLAYER_SKILL_AFTER_HIT));
        On<SkillHit>(HurtPlayers);
        On<SkillHit>(HurtMonsters);
    }

    protected internal override void OnTick(float deltaTime)
    {
        sinceStaminaReport += deltaTime;
        foreach (var client in Server.Players.Where(client => client.IsOnMap && client.Character.Stamina < client.Character.MaxStamina))
        {
            float carried = regained.GetValueOrDefault(client) + (StaminaPerSecond * deltaTime);
            int whole = (int)carried;
            regained[client] = carried - whole;
            client.Character.Stamina = Math.Min(client.Character.Stamina + whole, client.Character.MaxStamina);
            if (sinceStaminaReport >= MessageSeconds || client.Character.Stamina == client.Character.MaxStamina)
            {
                ReportStamina(client);
            }
        }

        if (sinceStaminaReport >= MessageSeconds)
        {
            sinceStaminaReport = 0;
        }
    }

    protected internal override void OnDisconnect(GameClient client)
    {
        regained.Remove(client);
        rounds.Remove(client);
        instanceSkills.Remove(client);
        equipped.Remove(client);
    }

    /// <summary>Puts an instance's own skills on the player's bar in place of hers, each usable at its first level until taken away.</summary>
    public void GiveInstanceSkills(GameClient client, IReadOnlyList<int> skillIds) => Server.Run(() =>
    {
        instanceSkills[client] = [.. skillIds];
        client.Send(TCPCommand.INSTANCE_SKILL_SET, m => m.Short(skillIds.Count).Each(skillIds, id => m.Int(id)));
    });

    /// <summary>Whether the player's bar holds exactly these lent skills.</summary>
    public bool HasInstanceSkills(GameClient client, IReadOnlyList<int> skillIds) =>
        instanceSkills.TryGetValue(client, out var lent) && lent.SetEquals(skillIds);

    /// <summary>Gives the player her own bar back.</summary>
    public void TakeInstanceSkills(GameClient client) => Server.Run(() =>
    {
        if (instanceSkills.Remove(client))
        {
            client.Send(TCPCommand.INSTANCE_SKILL_OVERRIDE, m => m.Bool(false));
        }
    });

    private static int PointsOf(Character character) => character.SkillPoints.GetValueOrDefault(character.JobId, StartingPoints);

    private static void AddPoints(Character character, int points) => character.SkillPoints[character.JobId] = PointsOf(character) + points;

    private static void SendPoints(GameClient client) =>
        client.Send(TCPCommand.SKILL_POINT, m => m.Byte(client.Character.JobId).Byte(JobClass).Short(PointsOf(client.Character)));

    private IEnumerable<GameClient> Witnesses(GameClient client) => Module<WorldModule>().Onlookers(client).Append(client);

    private void SendSkills(GameClient client)
    {
        foreach (var (skillId, level) in client.Character.Skills.Where(skill => SkillCatalogue.Find(skill.Key) is not null))
        {
            client.Send(TCPCommand.SKILL_LEARN, m => m.Int(skillId).Int(level));
        }

        SendPoints(client);
    }

    /// <summary>Only a learned skill goes on a slot; anything else empties it. A skill moves: the slot it was on is emptied first.</summary>
    private void Equip(GameClient client, Packet packet)
    {
        var (slot, skillId) = (packet.ReadByte(), packet.ReadInt());
        if (slot >= SkillSlots)
        {
            return;
        }

        int placed = client.Character.Skills.ContainsKey(skillId) ? skillId : EmptySlot;
        if (!equipped.TryGetValue(client, out var slots))
        {
            equipped[client] = slots = Enumerable.Repeat(EmptySlot, SkillSlots).ToArray();
        }

        for (byte other = 0; other < SkillSlots; other++)
        {
            if (placed != EmptySlot && other != slot && slots[other] == placed)
            {
                slots[other] = EmptySlot;
                client.Send(TCPCommand.SKILL_EQUIP_COMBAT, m => m.Byte(other).Int(EmptySlot));
            }
        }

        slots[slot] = placed;
        client.Send(TCPCommand.SKILL_EQUIP_COMBAT, m => m.Byte(slot).Int(placed));
    }

    /// <summary>Teaches a skill's first level, as a reward, without points; a skill already learned stays as it is.</summary>
    public void Teach(GameClient client, int skillId)
    {
        if (SkillCatalogue.Find(skillId) is null || !client.Character.Skills.TryAdd(skillId, 0))
        {
            return;
        }

        client.Send(TCPCommand.SKILL_LEARN, m => m.Int(skillId).Int(0));
    }

    /// <summary>Learns the next level when the job, the prerequisite and the points allow it.</summary>
    private void Learn(GameClient client, int skillId)
    {
        var character = client.Character;
        if (SkillCatalogue.Find(skillId) is not { Job: { } job } skill || job != character.JobId)
        {
            return;
        }

        int level = character.Skills.TryGetValue(skillId, out int learned) ? learned + 1 : 0;
        int cost = skill.PointCost + level;
        bool hasPrerequisite = skill.Prerequisite is not { } before
            || (character.Skills.TryGetValue(before, out int reached) && reached >= skill.PrerequisiteLevel);
        if (level >= skill.MaxLevel || !hasPrerequisite || PointsOf(character) < cost)
        {
            return;
        }

        character.Skills[skillId] = level;
        AddPoints(character, -cost);
        client.Send(TCPCommand.SKILL_LEARN, m => m.Int(skillId).Int(level));
        SendPoints(client);
    }

    /// <summary>Checks the move against what the player has learned, then shows it to the others by skill and move.</summary>
    private void Phase(GameClient client, Packet packet, UDPCommand command)
    {
        var (comboId, comboIndex) = (packet.ReadShort(), packet.ReadShort());
        var character = client.Character;
        if (!client.IsOnMap || SkillCatalogue.Resolve(comboId, comboIndex) is not var (skill, moveId)
            || (!character.Skills.TryGetValue(skill.Id, out int level) && !instanceSkills.GetValueOrDefault(client, []).Contains(skill.Id)))
        {
            return;
        }

        switch (command)
        {
            case UDPCommand.PLAYER_SKILL_CAST:
                character.Facing = packet.ReadShort();
                character.Stamina = Math.Max(character.Stamina - skill.Stamina, 0);
                ReportStamina(client);
                Module<WorldModule>().Onlookers(client)
                    .Send(command, m => m.Int(character.Id).Int(skill.Id).Int(moveId).Short((int)character.Facing));
                break;
            case UDPCommand.PLAYER_SKILL_HIT or UDPCommand.PLAYER_SKILL_RELEASE:
                var targets = packet.ReadList(packet.ReadByte(), entry => (entry.ReadEnum<UnitType>(), entry.ReadInt()));
                bool isNamed = command == UDPCommand.PLAYER_SKILL_HIT;
                Module<WorldModule>().Onlookers(client).Send(command, m =>
                {
                    m.Int(character.Id).Int(skill.Id).Int(moveId);
                    if (isNamed)
                    {
                        m.Byte(targets.Count).Each(targets, target => m.Byte(target.Item1).Int(target.Item2));
                    }
                });
                if (targets.Count > 0 && (skill.Moves[moveId].Name != JobMoves.GunFireMove || SpendRound(client)))
                {
                    Server.Publish(new SkillHit(client, skill, moveId, level, targets));
                }

                break;
            default:
                Module<WorldModule>().Onlookers(client).Send(command, m => m.Int(character.Id).Int(skill.Id).Int(moveId));
                break;
        }

        if (command == UDPCommand.PLAYER_SKILL_HIT && skill.Moves[moveId].Name == JobMoves.GunReloadMove)
        {
            Reload(client);
        }

        Server.Publish(new SkillPhase(client, skill, moveId, level, command));
    }

    /// <summary>Monsters on the hitter's map lose hit points, and everyone there sees the number; the hitter learns from each blow.</summary>
    private void HurtMonsters(SkillHit hit)
    {
        var map = hit.Client.Character.MapName;
        var watchers = Module<WorldModule>().PlayersOn(map).ToList();
        if (map != SampleMaps.Field.File)
        {
            return;
        }

        foreach (var (_, uid) in hit.Targets.Where(target => target.Type == UnitType.MONSTER))
        {
            if (Module<MonsterModule>().Monsters.FirstOrDefault(roamer => roamer.Uid == uid) is not { Hp: > 0 } roamer)
            {
                continue;
            }

            bool isCritical = Server.Random.NextSingle() < CriticalChance;
            int damage = (int)(DamageOf(hit) * (isCritical ? CriticalFactor : 1));
            roamer.Hp = Math.Max(roamer.Hp - damage, 0);
            watchers.Send(UDPCommand.DAMAGE_DEALT, m => m.Byte(UnitType.PLAYER).Int(hit.Client.Character.Id).Byte(UnitType.MONSTER).Int(uid)
                .Byte(DamageInfo.DamageType.NORMAL).Bool(isCritical).Bool(false).Bool(false).Int(damage).Float(NoDelay).Vector(roamer.Position));
            watchers.Send(TCPCommand.UNIT_STATUS_INT, m => m.Byte(UnitType.MONSTER).Int(uid).Short(StatID.HP).Int(roamer.Hp));
            GiveExperience(hit.Client, damage + (roamer.Hp == 0 ? roamer.Kind.Level * KillExpPerLevel : 0));
            if (roamer.Hp == 0)
            {
                Module<MonsterModule>().Defeat(roamer, hit.Client);
            }
        }
    }

    private static int DamageOf(SkillHit hit) => Math.Max((int)(hit.Skill.Potency(hit.MoveId, hit.Level) * DamagePerPotency), 1);

    /// <summary>
    /// Players whom a move names lose hit points and see the number; the hitter gains experience for each. A move without potency,
    /// such as first aid given to the party, hurts nobody.
    /// </summary>
    private void HurtPlayers(SkillHit hit)
    {
        if (hit.Skill.Potency(hit.MoveId, hit.Level) <= 0)
        {
            return;
        }

        foreach (var (_, uid) in hit.Targets.Where(target => target.Type == UnitType.PLAYER))
        {
            if (Server.FindPlayer(uid) is not { IsOnMap: true } target || target.Character.MapName != hit.Client.Character.MapName)
            {
                continue;
            }

            int damage = DamageOf(hit);
            Module<HealthModule>().SetHp(target, target.Character.Hp - damage);
            Witnesses(target).Send(UDPCommand.DAMAGE_DEALT, m => m.Byte(UnitType.PLAYER).Int(hit.Client.Character.Id)
                .Byte(UnitType.PLAYER).Int(uid).Byte(DamageInfo.DamageType.NORMAL).Bool(false).Bool(false).Bool(false).Int(damage)
                .Float(NoDelay).Vector(target.Character.Position));
            GiveExperience(hit.Client, damage);
        }
    }

    private void ReportStamina(GameClient client)
    {
        client.SendStat(StatID.SP, client.Character.Stamina);
        Module<WorldModule>().Onlookers(client)
            .Send(TCPCommand.UNIT_STATUS_INT, m => m.Byte(UnitType.PLAYER).Int(client.Character.Id).Short(StatID.SP).Int(client.Character.Stamina));
    }
}
