/*
 * Sends what the player does with the own character: skills, job, emotes, name and profile, and
 * the claiming of achievement, battle pass and daily login rewards. Each call results in at most
 * one packet, and the local character is not changed here. Only SendUseEmote looks at game state
 * before sending; the others pass their arguments on as they come.
 */
namespace Tessu.Net;

// The own character: skills, job, emotes, profile, achievements and rewards.
public static partial class TCPSend
{
    public static void SendSkillLearn(int skillId) => Send(Message(TCPCommand.SKILL_LEARN).Write(skillId));

    /// <summary>
    /// The slot index shrinks to one byte and must lie between 0 and 255, while the skill id stays
    /// a full int.
    /// </summary>
    public static void SendSkillEquip(int index, int skillID) =>
        Send(Message(TCPCommand.SKILL_EQUIP_COMBAT).Write((byte)index).Write(skillID));

    public static void JobChange(int jobId) => Send(Message(TCPCommand.JOB_CHANGE).Write(jobId));

    public static void SendUseEmote(int emoteId)
    {
        // A dead character sends no emote. With no own player yet, the conditional access yields
        // null, which is not equal to true, so the emote is still sent.
        if (Player.SelfPlayer?.Status.IsDead() == true)
        {
            return;
        }

        Send(Message(TCPCommand.EMOTE_USE).Write(emoteId));
    }

    /// <summary>
    /// Skips the death check of SendUseEmote and uses a separate command, so it also goes out for a
    /// dead character.
    /// </summary>
    public static void SendForceUseEmote(int emoteId) => Send(Message(TCPCommand.FORCE_EMOTE_USE).Write(emoteId));

    /// <summary>
    /// Looks a player up by id; the overload below does so by name under another command, because
    /// the first field then has a different type. Both end with the request type as an int.
    /// </summary>
    public static void PlayerInfo(int playerID, TCPPacketRequest requestType) =>
        Send(Message(TCPCommand.REQUEST_PLAYER_INFO).Write(playerID).Write((int)requestType));

    public static void PlayerInfo(string playerName, TCPPacketRequest requestType) =>
        Send(Message(TCPCommand.REQUEST_PLAYER_INFO_NAME).Write(playerName).Write((int)requestType));

    public static void ChangeNameOpen() => Send(TCPCommand.PLAYER_CHANGE_NAME_OPEN);

    public static void ChangeName(string newName) => Send(Message(TCPCommand.PLAYER_CHANGE_NAME).Write(newName));

    public static void VotePopularity(int targetUid) => Send(Message(TCPCommand.PLAYER_VOTE_POPULARITY).Write(targetUid));

    public static void PlayerEditAbout(string about) => Send(Message(TCPCommand.PLAYER_ABOUT_EDIT).Write(about));

    public static void PlayerNamePlateSet(int namePlateId) => Send(Message(TCPCommand.PLAYER_NAME_PLATE_SET).Write(namePlateId));

    public static void PlayerIdleSet(int idleAnim, int decorationUID) =>
        Send(Message(TCPCommand.PLAYER_IDLE_SET).Write(idleAnim).Write(decorationUID));

    public static void TitleChange(int titleID) => Send(Message(TCPCommand.TITLE_CHANGE).Write(titleID));

    public static void AchievementGroupTakeReward(int groupID, int rewardIndex) =>
        Send(Message(TCPCommand.ACHIEVEMENT_GROUP_TAKE_REWARD).Write(groupID).Write(rewardIndex));

    public static void AchievementTakeReward(int achievementID, int stepID) =>
        Send(Message(TCPCommand.ACHIEVEMENT_TAKE_REWARD).Write(achievementID).Write(stepID));

    /// <summary>
    /// Level and tier are shorts and are written as 16-bit values, so widening these parameters
    /// would change the packet. The arguments are logged before sending.
    /// </summary>
    public static void BattlePassTakeReward(int battlepassID, short level, short tier)
    {
        Log.Warning($"battlepassID: {battlepassID}");
        Log.Warning($"rewardIndex: {level}");
        Log.Warning($"tier: {tier}");
        Send(Message(TCPCommand.BATTLEPASS_TAKE_REWARD).Write(battlepassID).Write(level).Write(tier));
    }

    public static void BattlepassProgressUpdate(int battlepassID, int exp) =>
        Send(Message(TCPCommand.BATTLEPASS_PROGRESS_UPDATE).Write(battlepassID).Write(exp));

    /// <summary>
    /// Here the tier is written as an int, unlike the short in BattlePassTakeReward, so the two
    /// layouts must not be merged.
    /// </summary>
    public static void SendBattlepassBuyRewardTier(int id, ProgressionTier tier, BattlePassPaymentType type) =>
        Send(Message(TCPCommand.BATTLEPASS_BUY_REWARD_TIER).Write(id).Write((int)tier).Write((byte)type));

    public static void SendBattlepassBuyLevel(int id, int targetLevel, BattlePassPaymentType type) =>
        Send(Message(TCPCommand.BATTLEPASS_BUY_LEVEL).Write(id).Write(targetLevel).Write((byte)type));

    public static void DailyLoginInit() => Send(TCPCommand.DAILY_LOGIN_INIT);

    public static void DailyLoginRedeem() => Send(TCPCommand.DAILY_LOGIN_REDEEM);
}
