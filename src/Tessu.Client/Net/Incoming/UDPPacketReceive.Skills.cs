/*
 * Plays other players' skill moves phase by phase and passes damage, cooldowns and interruptions
 * on to the game. The cast, before-hit, hit, after-hit and release messages all open with the same
 * three ids, read by ReadPlayerMove, and end in PlayPlayerMove, which picks the effect by a suffix
 * for the phase. Moves of a player who is not here are read and dropped.
 */
namespace Tessu.Net;

// Other players' moves, damage, cooldown shifts and interruptions. The server names a move by its skill and move ids.
public static partial class UDPPacketReceive
{
    /// <summary>
    /// Size of the optional short at the end of a cast message; it must match the ReadShort that it
    /// guards.
    /// </summary>
    private const int TrailingDegreeBytes = 2;
    /// <summary>
    /// Size of the optional Vector2, two four-byte floats, at the end of a damage message.
    /// </summary>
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
        var used = ReadPlayerMove(packet);
        // A cast that ends after the three ids gives degree 0, and the player is then turned to 0
        // rather than left as it was.
        short degree = packet.GetBytesRemaining() >= TrailingDegreeBytes ? packet.ReadShort() : (short)0;
        if (used.Player is { } player)
        {
            player.IsometricRotation = degree;
            PlayPlayerMove(used, PlayerMoves.CastSuffix, []);
        }
    }

    private static void PlayerSkillPhase(Packet packet, string suffix)
    {
        var used = ReadPlayerMove(packet);
        if (used.Player is not null)
        {
            PlayPlayerMove(used, suffix, []);
        }
    }

    /// <summary>A target that is not on this map leaves an empty entry.</summary>
    private static void PlayerSkillHit(Packet packet)
    {
        var used = ReadPlayerMove(packet);
        // A count byte comes first, then a type and id per target. Entries keep their order and
        // number, so three targets with the second unknown give an array of three with null in the
        // middle.
        var targets = packet.ReadList(packet.ReadByte(), entry => Unit.GetUnit(entry.ReadEnum<UnitType>(), entry.ReadInt()));
        if (used.Player is not null)
        {
            PlayPlayerMove(used, PlayerMoves.HitSuffix, [.. targets]);
        }
    }

    private static (Player? Player, int CharId, int SkillId, int MoveId) ReadPlayerMove(Packet packet)
    {
        // Tuple elements are evaluated from left to right, so this order is the wire order:
        // character, skill, move.
        var (charId, skillId, moveId) = (packet.ReadInt(), packet.ReadInt(), packet.ReadInt());
        return (Player.GetPlayer(charId), charId, skillId, moveId);
    }

    /// <summary>A skill or move that this client does not know fails the message, which the channel logs as it drops it.</summary>
    private static void PlayPlayerMove((Player? Player, int CharId, int SkillId, int MoveId) used, string suffix, Unit?[] targets)
    {
        // Callers check the player first, so an unknown skill or move throws only for a player who
        // is here.
        var move = SkillCombatData.Get(used.SkillId)?.GetMoveData(used.MoveId) ?? throw new InvalidDataException(
            $"Player {used.CharId} used move {used.MoveId} of skill {used.SkillId}, which this client does not know.");
        // The effect's key is the move's name with the phase suffix appended, so renaming a move
        // or changing a suffix changes which effect is looked up.
        PlayerSkillEffect.PlaySkillEffect(move.name + suffix, used.Player, move, targets);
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
        // Without the trailing position the damage is reported at (0, 0), which looks the same as
        // a position sent as zero.
        var target = packet.GetBytesRemaining() >= TrailingPositionBytes ? packet.ReadVector2() : Vector2.Zero;
        GameScene.Instance?.OnDamageFlyText(new DamageInfo(
            sourceType, sourceUid, targetType, targetUid, isCritical, isBlocked, isMiss, delay, target.X, target.Y, damageType, value));
    }

    private static void SkillInterrupt(Packet packet)
    {
        var interrupted = Unit.GetUnit(packet.ReadEnum<UnitType>(), packet.ReadInt());
        // The flag tells whether an interrupting unit follows. When it is false nothing more is
        // read for that unit, and the next int is already the last argument below.
        var interrupting = packet.ReadBool() ? Unit.GetUnit(packet.ReadEnum<UnitType>(), packet.ReadInt()) : null;
        GameScene.Instance?.OnSkillInterrupted(interrupted, interrupting, packet.ReadInt());
    }
}
