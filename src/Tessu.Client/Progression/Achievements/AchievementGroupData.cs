namespace Tessu.Progression;

/// <summary>A group of achievements with a score that they raise and rewards that the score unlocks.</summary>
public sealed class AchievementGroupData
{
    public string group_display_name = "";
    public int group_id;
    public GroupType group_type = GroupType.NOT_SPECIFY;
    public int max_score;
    public bool have_subgroup;
    public string unlock_subgroup = "";
    public bool expand_reward;
    public HideType hide_type;
    public Score_Reward[] score_Rewards = [];
    public UiType ui_type = UiType.NOT_SPECIFY;
    public AchievementData[] achievements = [];
    public int pending_to_take_reward_count;

    public bool HasNotification { get; set; }

    public int Score { get; set; }

    /// <summary>No achievement of the group has its last reward left to take.</summary>
    public bool CheckClaerAllAchievement() => !Array.Exists(achievements, achievement => !achievement.LastStep.isRewardTaken);

    public bool CheckGroupNotification() =>
        HasNotification = Array.Exists(score_Rewards, reward => reward.ScoreReached && !reward.isRewardTaken);

    /// <summary>Counts what waits to be taken: reached score rewards (not of the couple's score) and finished achievements.</summary>
    public bool CheckGroupNotificationDetailed()
    {
        pending_to_take_reward_count = 0;
        if (ui_type != UiType.MARRIAGE_EFFECT)
        {
            pending_to_take_reward_count += score_Rewards.Count(reward => reward.ScoreReached && !reward.isRewardTaken);
        }

        pending_to_take_reward_count += achievements.Count(achievement => achievement.CheckAcceptableReward());
        return HasNotification = pending_to_take_reward_count > 0;
    }

    public void Reset(bool isDailyReset)
    {
        if (!isDailyReset)
        {
            Score = 0;
        }

        HasNotification = false;
        pending_to_take_reward_count = 0;
    }

    /// <summary>The sub-groups whose tabs can be opened; a part that names none is passed over.</summary>
    public List<SubGroupType> GetUnlockSubGroup() =>
        [.. unlock_subgroup.Split(';').Where(part => Enum.GetNames<SubGroupType>().Contains(part)).Select(Enum.Parse<SubGroupType>)];
}
