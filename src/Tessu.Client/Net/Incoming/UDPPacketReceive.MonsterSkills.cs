namespace Tessu.Net;

// Skills of monsters and summons. The server picks their targets; the client only shows them.
public static partial class UDPPacketReceive
{
    [RegistersHandlers]
    private static void RegisterMonsterSkills()
    {
        On(UDPCommand.MONSTER_SKILL_CAST, MonsterSkillCast);
        On(UDPCommand.MONSTER_SKILL_HIT, MonsterSkillHit);
        On(UDPCommand.MONSTER_SKILL_CUSTOM_DATA, MonsterSkillCustomData);
        On(UDPCommand.SUMMON_SKILL_CAST, SummonSkillCast);
        On(UDPCommand.SUMMON_SKILL_HIT, SummonSkillHit);
    }

    private static void MonsterSkillCast(Packet packet)
    {
        var (monster, skill) = (Monster.GetMonster(packet.ReadInt()), SkillMonsterData.Get(packet.ReadInt()));
        if (monster is not null && skill is not null)
        {
            MonsterSkillManager.Instance?.UseSkill(monster, skill);
        }
    }

    /// <summary>The targets are read first, so that the message is taken whole even when the monster is not here.</summary>
    private static void MonsterSkillHit(Packet packet)
    {
        var (uid, skillId) = (packet.ReadInt(), packet.ReadInt());
        var targets = ReadPresentTargets(packet);
        var (monster, skill) = (Monster.GetMonster(uid), SkillMonsterData.Get(skillId));
        if (monster is not null && skill is not null)
        {
            MonsterSkillManager.Instance?.SkillHit(monster, skill, targets);
        }
    }

    /// <summary>The skill comes before the monster here, unlike the other two; the skill's own data follows the common fields.</summary>
    private static void MonsterSkillCustomData(Packet packet)
    {
        var (skill, monster) = (SkillMonsterData.Get(packet.ReadInt()), Monster.GetMonster(packet.ReadInt()));
        var phase = packet.ReadEnum<SkillMonsterData.SkillMethodType>();
        var (targetUid, targetType) = (packet.ReadInt(), packet.ReadEnum<UnitType>());
        if (monster is not null && skill is not null)
        {
            MonsterSkillManager.Instance?.PlayMonsterSkillCustomData(
                new MonsterSkillManager.MonsterSkillCustomData(monster, skill, phase, targetUid, targetType, packet));
        }
    }

    private static void SummonSkillCast(Packet packet)
    {
        var (summon, skill) = (Summon.GetSummon(packet.ReadInt()), SkillSummonData.Get(packet.ReadInt()));
        if (summon is not null && skill is not null)
        {
            SummonSkillManager.Instance?.UseSkill(summon, skill);
        }
    }

    private static void SummonSkillHit(Packet packet)
    {
        var (uid, skillId) = (packet.ReadInt(), packet.ReadInt());
        var targets = ReadPresentTargets(packet);
        var (summon, skill) = (Summon.GetSummon(uid), SkillSummonData.Get(skillId));
        if (summon is not null && skill is not null)
        {
            SummonSkillManager.Instance?.SkillHit(summon, skill, targets);
        }
    }

    /// <summary>A counted list of units; those that this client does not have are left out, and the others keep their order.</summary>
    private static Unit[] ReadPresentTargets(Packet packet) =>
        [.. packet.ReadList(packet.ReadByte(), entry => Unit.GetUnit(entry.ReadEnum<UnitType>(), entry.ReadInt())).OfType<Unit>()];
}
