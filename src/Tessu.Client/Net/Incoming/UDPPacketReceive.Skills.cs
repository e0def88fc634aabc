namespace Tessu.Net;

// Other players' moves, damage, cooldown shifts and interruptions. The server names a move by its skill and move ids.
public static partial class UDPPacketReceive
{
    private const int TrailingDegreeBytes = 2;
    private const int TrailingPositionBytes = 8;

    [RegistersHandlers]
    private static void RegisterSkills()
    {
        On(UDPCommand.PLAYER_SKILL_CAST, PlayerSkillCast);
        On(UDPCommand.PLAYER_SKILL_BEFORE_HIT, packet => PlayerSkillPhase(packet, PlayerMoves.BeforeHitSuffix));
        On(UDPCommand.PLAYER_SKILL_HIT, PlayerSkillHit);
        On(UDPCommand.PLAYER_SKILL_AFTER_HIT, packet => PlayerSkillPhase(packet, PlayerMoves.AfterHitSuffix));
        On(UDPCommand.PLAYER_SKILL_RELEASE, packet => PlayerSkillPhase(packet, PlayerMoves.ReleaseSuffix));
        On(UDPCommand.PLAYER_SKILL_ADD_COOLDOWN, PlayerSkillAddCooldown);
        On(UDPCommand.DAMAGE_DEALT, DamageDealt);
        On(UDPCommand.SKILL_INTERRUPT, SkillInterrupt);
    }

    private static void PlayerSkillCast(Packet packet)
    {
        var (player, move) = ReadPlayerMove(packet);
        short degree = packet.GetBytesRemaining() >= TrailingDegreeBytes ? packet.ReadShort() : (short)0;
        if (player is not null && move is not null)
        {
            player.IsometricRotation = degree;
            PlayerSkillEffect.PlaySkillEffect(move.name + PlayerMoves.CastSuffix, player, move, []);
        }
    }

    private static void PlayerSkillPhase(Packet packet, string suffix)
    {
        var (player, move) = ReadPlayerMove(packet);
        if (player is not null && move is not null)
        {
            PlayerSkillEffect.PlaySkillEffect(move.name + suffix, player, move, []);
        }
    }

    /// <summary>A target that is not on this map leaves an empty entry.</summary>
    private static void PlayerSkillHit(Packet packet)
    {
        var (player, move) = ReadPlayerMove(packet);
        var targets = packet.ReadList(packet.ReadByte(), entry => Unit.GetUnit(entry.ReadEnum<UnitType>(), entry.ReadInt()));
        if (player is not null && move is not null)
        {
            PlayerSkillEffect.PlaySkillEffect(move.name + PlayerMoves.HitSuffix, player, move, [.. targets]);
        }
    }

    /// <summary>A skill or move that this client does not know is passed over with a warning, and so is the phase.</summary>
    private static (Player? Player, SkillCombatData.MoveData? Move) ReadPlayerMove(Packet packet)
    {
        var (charId, skillId, moveId) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
        if (Player.GetPlayer(charId) is not { } player)
        {
            return (null, null);
        }

        var move = SkillCombatData.Get(skillId)?.GetMoveData(moveId);
        if (move is null)
        {
            GameManager.DebugLogWarning($"Player {charId} used move {moveId} of skill {skillId}, which this client does not know.");
        }

        return (player, move);
    }

    private static void PlayerSkillAddCooldown(Packet packet)
    {
        var (skillId, millis) = (packet.ReadInt(), packet.ReadLong());
        CooldownManager.Instance?.UpdateSkillCooldown(skillId, millis);
    }

    private static void DamageDealt(Packet packet)
    {
        var (sourceType, sourceUid, targetType, targetUid) = (packet.ReadEnum<UnitType>(), packet.ReadInt(), packet.ReadEnum<UnitType>(), packet.ReadInt());
        var damageType = packet.ReadEnum<DamageInfo.DamageType>();
        var (isCritical, isBlocked, isMiss) = (packet.ReadBool(), packet.ReadBool(), packet.ReadBool());
        var (value, delay) = (packet.ReadInt(), packet.ReadFloat());
        var target = packet.GetBytesRemaining() >= TrailingPositionBytes ? packet.ReadVector2() : Vector2.Zero;
        GameScene.Instance?.OnDamageFlyText(new DamageInfo(
            sourceType, sourceUid, targetType, targetUid, isCritical, isBlocked, isMiss, delay, target.X, target.Y, damageType, value));
    }

    private static void SkillInterrupt(Packet packet)
    {
        var interrupted = Unit.GetUnit(packet.ReadEnum<UnitType>(), packet.ReadInt());
        var interrupting = packet.ReadBool() ? Unit.GetUnit(packet.ReadEnum<UnitType>(), packet.ReadInt()) : null;
        GameScene.Instance?.OnSkillInterrupted(interrupted, interrupting, packet.ReadInt());
    }
}
