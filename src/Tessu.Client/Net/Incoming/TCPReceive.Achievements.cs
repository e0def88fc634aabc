/*
 * Turns achievement messages into calls on AchievementManager. RegistersHandlersAttribute.RunAll
 * runs the registering method, which ties each command to a handler; the handler then reads the
 * packet front to back and passes the values on. The init and update handlers share the same
 * record readers and differ in looping over a count and in the flag they pass. Nothing is stored
 * here, so the order of the reads is the main thing to keep.
 */
namespace Tessu.Net;

// The achievements: the whole state after sign-in, each change after, the picks of the day and the rewards taken.
public static partial class TCPReceive
{
    /// <summary>A score-reward index is four bytes.</summary>
    private const int IndexBytes = 4;

    /// <summary>
    /// RunAll finds this method by its attribute and binds it to an Action, so it has to stay
    /// static, take no parameters and return nothing; any other shape makes the binding throw.
    /// </summary>
    [RegistersHandlers]
    private static void RegisterAchievements()
    {
        On(TCPCommand.ACHIEVEMENT_GROUP_INIT, AchievementGroupInit);
        On(TCPCommand.ACHIEVEMENT_INIT, AchievementInit);
        On(TCPCommand.ACHIEVEMENT_GROUP_UPDATE, AchievementGroupUpdate);
        On(TCPCommand.ACHIEVEMENT_UPDATE, AchievementUpdate);
        On(TCPCommand.ACHIEVEMENT_GROUP_REWARD_NOTIFICATION, AchievementGroupRewardNotification);
        On(TCPCommand.ACHIEVEMENT_INDIVIDUAL_REWARD_NOTIFICATION, AchievementRewardNotification);
        On(TCPCommand.ACHIEVEMENT_WEEKLY_DAILY_SELECTION, AchievementWeeklyDailySelection);
        On(TCPCommand.MARRIAGE_EFFECT_SCORE, packet => AchievementManager.UpdateMarriageEffectScore(packet.ReadInt()));
    }

    /// <summary>Each group is applied as soon as it is read, so that a message cut short keeps the groups before the cut.</summary>
    private static void AchievementGroupInit(Packet packet)
    {
        // A count of zero or less runs the loop no times and so changes nothing.
        short count = packet.ReadShort();
        for (var i = 0; i < count; i++)
        {
            var group = ReadGroupProgress(packet);
            AchievementManager.UpdateAchievementGroupProgress(group.Id, group.Score, group.Taken, showReward: false);
        }
    }

    /// <summary>
    /// One record without a count, in the same layout as an entry of the init message; showReward
    /// is the only difference in what the manager is told.
    /// </summary>
    private static void AchievementGroupUpdate(Packet packet)
    {
        var group = ReadGroupProgress(packet);
        AchievementManager.UpdateAchievementGroupProgress(group.Id, group.Score, group.Taken, showReward: true);
    }

    /// <summary>
    /// As with the groups, each entry is applied before the next is read, so a failure midway
    /// leaves the earlier ones in place.
    /// </summary>
    private static void AchievementInit(Packet packet)
    {
        short count = packet.ReadShort();
        for (var i = 0; i < count; i++)
        {
            var entry = ReadAchievementProgress(packet);
            AchievementManager.UpdateAchievementProgress(entry.Id, entry.Step, entry.Progress, entry.Taken, isInit: true);
        }
    }

    private static void AchievementUpdate(Packet packet)
    {
        var entry = ReadAchievementProgress(packet);
        AchievementManager.UpdateAchievementProgress(entry.Id, entry.Step, entry.Progress, entry.Taken, isInit: false);
    }

    private static void AchievementGroupRewardNotification(Packet packet)
    {
        int groupId = packet.ReadInt();
        AchievementManager.ShowTakingReward(groupId, ReadRewards(packet));
    }

    private static void AchievementRewardNotification(Packet packet)
    {
        var (achievementId, step) = (packet.ReadInt(), packet.ReadInt());
        AchievementManager.UpdateTakenReward(achievementId, step, ReadRewards(packet));
    }

    /// <summary>
    /// Replaces the picks group by group. The reset has to come before the add, or it would act on
    /// the ids just added; a group that the message doesn't name is not touched.
    /// </summary>
    private static void AchievementWeeklyDailySelection(Packet packet)
    {
        short count = packet.ReadShort();
        for (var i = 0; i < count; i++)
        {
            // Tuple parts are evaluated left to right: the group, then the count of ids, then the
            // ids.
            var (group, ids) = (packet.ReadInt(), packet.ReadList(packet.ReadShort(), static id => id.ReadInt()));
            AchievementManager.ResetAchievementDailySelection(group);
            AchievementManager.AddAchievementDailySelection(group, ids);
        }
    }

    private static (int Id, int Score, int[] Taken) ReadGroupProgress(Packet packet)
    {
        var (id, score) = (packet.ReadInt(), packet.ReadInt());
        // The count is checked before any index is read: 3 indexes need 12 bytes.
        int count = ArrayCount(packet, packet.ReadShort(), IndexBytes);
        return (id, score, [.. packet.ReadList(count, static index => index.ReadInt())]);
    }

    /// <summary>A count that sizes an array: a negative one is as bad as one the bytes left cannot hold.</summary>
    private static int ArrayCount(Packet packet, int count, int bytesEach)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        return packet.CheckCount(count, bytesEach);
    }

    /// <summary>
    /// The order of the tuple is the order of the bytes, so swapping two parts would swap their
    /// values. Taken is true for a byte of 1 alone; a 2 reads as not taken.
    /// </summary>
    private static (int Id, int Step, int Progress, bool Taken) ReadAchievementProgress(Packet packet) =>
        (packet.ReadInt(), packet.ReadInt(), packet.ReadInt(), packet.ReadByte() == 1);

    /// <summary>
    /// A 16-bit count, then for each reward a type byte and two ints.
    /// </summary>
    private static List<AchievementReward> ReadRewards(Packet packet) => packet.ReadList(packet.ReadShort(), static reward =>
        new AchievementReward((AchievementRewardType)reward.ReadByte(), reward.ReadInt(), reward.ReadInt()));
}
