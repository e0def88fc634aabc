namespace Tessu.Net;

// The phases of the own player's moves. The server knows the move by its combo and its place in the combo.
public static partial class UDPPacketSend
{
    public static void PlayerSkillCast(int comboId, int comboIndex, short degree) =>
        Send(UDPCommand.PLAYER_SKILL_CAST, packet => packet.Write((short)comboId).Write((short)comboIndex).Write(degree));

    public static void PlayerSkillBeforeHit(int comboId, int comboIndex, short degree) =>
        Send(UDPCommand.PLAYER_SKILL_BEFORE_HIT, packet => packet.Write((short)comboId).Write((short)comboIndex).Write(degree));

    public static void PlayerSkillAfterHit(int comboId, int comboIndex, short degree) =>
        Send(UDPCommand.PLAYER_SKILL_AFTER_HIT, packet => packet.Write((short)comboId).Write((short)comboIndex).Write(degree));

    /// <summary>Names at most 255 targets, the first ones, since one byte counts them.</summary>
    public static void PlayerSkillHit(int comboId, int comboIndex, IReadOnlyList<Unit>? targets, bool isFacingLeft, short degree) =>
        Send(UDPCommand.PLAYER_SKILL_HIT, packet => WriteTargeted(packet, comboId, comboIndex, targets, isFacingLeft, degree));

    /// <inheritdoc cref="PlayerSkillHit"/>
    public static void PlayerSkillRelease(int comboId, int comboIndex, Unit[]? targets, bool isFacingLeft, short degree) =>
        Send(UDPCommand.PLAYER_SKILL_RELEASE, packet => WriteTargeted(packet, comboId, comboIndex, targets, isFacingLeft, degree));

    private static void WriteTargeted(
        Packet packet, int comboId, int comboIndex, IReadOnlyList<Unit>? targets, bool isFacingLeft, short degree)
    {
        // The count is one byte: more targets than it can say would leave the rest of the message misread.
        var named = (targets ?? []).Take(byte.MaxValue).ToList();
        packet.Write((short)comboId).Write((short)comboIndex).Write((byte)named.Count);
        foreach (var unit in named)
        {
            packet.Write((byte)unit.GetUnitType()).Write(unit.uId);
        }

        packet.Write(isFacingLeft).Write(degree);
    }
}
