namespace Tessu.Progression;

/// <summary>Which achievements a group lists and in what order, and where its score bar stands.</summary>
public static class AchievementOrdering
{
    /// <summary>The group that always opens first and never offers the order controls.</summary>
    public const int FirstGroupId = 15;

    /// <summary>The new players' achievement that leads their list.</summary>
    public const int LeadingNewcomerAchievement = 5003;

    /// <summary>How far along the score bar each score reward stands.</summary>
    public const float RewardSpan = 250;

    /// <summary>
    /// The group's achievements in the order the window lists them: a day's or a week's pick only, when there is one; the new
    /// players' goals with those waiting first and one of them leading; any other group by the order chosen.
    /// </summary>
    public static List<AchievementData> Sort(AchievementGroupData group, AchievementViewPanel.AchievementOrder order, bool hideFinished)
    {
        var chosen = group.group_type is GroupType.DAILY or GroupType.WEEKLY
            && AchievementManager.achievementDailySelectionDict.TryGetValue(group.group_id, out var pick)
            ? group.achievements.Where(achievement => pick.Contains(achievement.achievement_id))
            : group.achievements;

        if (group.hide_type == HideType.NEW_PLAYER_ONLY)
        {
            var sorted = chosen.OrderBy(achievement => achievement.CheckAcceptableReward() ? 0 : 1)
                .ThenBy(achievement => achievement.CurrentStep.isRewardTaken ? 1 : 0).ToList();
            if (sorted.FindIndex(achievement => achievement.achievement_id == LeadingNewcomerAchievement) is > 0 and var lead)
            {
                var leading = sorted[lead];
                sorted.RemoveAt(lead);
                sorted.Insert(0, leading);
            }

            return sorted;
        }

        if (hideFinished)
        {
            chosen = chosen.Where(achievement => !achievement.CurrentStep.isRewardTaken);
        }

        var ordered = chosen.OrderBy(achievement => achievement.CheckAcceptableReward() ? 0 : 1)
            .ThenBy(achievement => achievement.CurrentStep.isRewardTaken ? 1 : 0);
        return order == AchievementViewPanel.AchievementOrder.Progress
            ? [.. ordered.ThenByDescending(Completion).ThenBy(achievement => achievement.achievement_id)]
            : [.. ordered.ThenBy(achievement => achievement.achievement_id)];
    }

    /// <summary>How far an achievement's step is, from 0 to 1; a received one counts below every other.</summary>
    public static float Completion(AchievementData achievement)
    {
        if (achievement.CheckRewardReceived())
        {
            return -1;
        }

        var step = achievement.CurrentStep;
        return step.completion_max == 0 ? 0 : Math.Clamp((float)step.progress / step.completion_max, 0, 1);
    }

    /// <summary>
    /// The first score reward not yet reached and where the score bar stands for it; nothing when all are reached, and the bar is
    /// then full.
    /// </summary>
    public static (int Index, float Value)? ScoreBar(AchievementGroupData group)
    {
        var rewards = group.score_Rewards;
        int index = Array.FindIndex(rewards, reward => group.Score < reward.target_score);
        if (index < 0)
        {
            return null;
        }

        int previous = index == 0 ? 0 : rewards[index - 1].target_score;
        int target = rewards[index].target_score;
        float fraction = target == previous ? 0 : Math.Clamp((float)(group.Score - previous) / (target - previous), 0, 1);
        return (index, (RewardSpan * index) + (RewardSpan * fraction));
    }
}
