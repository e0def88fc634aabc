using System.Globalization;

namespace Tessu.Progression;

// What the server reports: the groups' scores, the achievements' steps, the picks of the day and the rewards taken.
public static partial class AchievementManager
{
    /// <param name="showReward">Not used.</param>
    public static void UpdateAchievementGroupProgress(int groupId, int score, int[] scoreRewardIndexTaken, bool showReward)
    {
        _ = showReward;
        if (!achievementGroupDataDict.TryGetValue(groupId, out var group))
        {
            GameManager.DebugLogError(string.Format(CultureInfo.InvariantCulture, "Group id {0} not exist", groupId));
            return;
        }

        // The couple's score comes only with its own message.
        if (group.ui_type != UiType.MARRIAGE_EFFECT)
        {
            group.Score = score;
        }

        foreach (var reward in group.score_Rewards)
        {
            reward.ScoreReached = score >= reward.target_score;
            reward.isRewardTaken = scoreRewardIndexTaken.Contains(reward.reward_index);
        }

        RefreshNotice();
        if (AchievementViewPanel.instance is { } panel)
        {
            group.CheckGroupNotificationDetailed();
            panel.SetGroupNotification(group.group_id, group.HasNotification);
            panel.UpdateAchievementGroupProgress(group);
        }
    }

    /// <param name="isInit">Not used.</param>
    public static void UpdateAchievementProgress(int achievementId, int currentStep, int progress, bool isRewardTaken, bool isInit)
    {
        _ = isInit;
        if (!achievementDataDict.TryGetValue(achievementId, out var achievement))
        {
            GameManager.DebugLogError(string.Format(CultureInfo.InvariantCulture, "Achievement id {0} not exist", achievementId));
            return;
        }

        // A step beyond the achievement's is taken as its last.
        int step = Math.Clamp(currentStep, 0, achievement.completion_Steps.Length - 1);
        for (int before = 0; before < step; before++)
        {
            achievement.completion_Steps[before].progress = achievement.completion_Steps[before].completion_max;
        }

        achievement.completion_Steps[step].progress = progress;
        achievement.completion_Steps[step].SetRewardTaken(isRewardTaken);
        achievement.current_step = step;
        achievementGroupDataDict.TryGetValue(achievement.parent_group_id, out var group);
        if (GetShowAchievement() is { } recommended)
        {
            AchievementNotification.ShowRecommend(true);
            AchievementNotification.SetData(recommended);
        }
        else
        {
            AchievementNotification.ShowRecommend(false);
        }

        RefreshNotice();
        RaiseProgress(achievement);
        if (group is not null && AchievementViewPanel.instance is { } panel)
        {
            panel.SetGroupNotification(group.group_id, group.CheckGroupNotificationDetailed());
        }
    }

    /// <summary>A group's score reward was taken: the popup shows what came.</summary>
    public static void ShowTakingReward(int group_id, List<AchievementReward> rewards) =>
        UIMainManager.Instance.AchievementRewardReceivePanelCreate(group_id, rewards);

    /// <param name="step">Not used: the step's flag changes with a later progress message.</param>
    public static void UpdateTakenReward(int achievementID, int step, List<AchievementReward> rewards)
    {
        _ = step;
        if (!achievementDataDict.TryGetValue(achievementID, out var achievement))
        {
            GameManager.DebugLogError(string.Format(CultureInfo.InvariantCulture, "Achievement id {0} not exist", achievementID));
            return;
        }

        ShowTakingReward(achievement.parent_group_id, rewards);
        RaiseProgress(achievement);
    }

    public static void AddAchievementDailySelection(int groupID, List<int> achievementIDList)
    {
        achievementDailySelectionDict[groupID] = achievementIDList;
        GameLoop.ForgetAtStop(ResetAchievementData);
    }

    /// <summary>A new day or week: the old pick's achievements start again, and an open window closes.</summary>
    public static void ResetAchievementDailySelection(int groupID)
    {
        if (achievementGroupDataDict.TryGetValue(groupID, out var group))
        {
            group.HasNotification = false;
            group.pending_to_take_reward_count = 0;
        }

        if (!achievementDailySelectionDict.Remove(groupID, out var pick))
        {
            GameManager.DebugLogWarning(string.Format(CultureInfo.InvariantCulture, "Missing achievementGroupID {0}", groupID));
            return;
        }

        foreach (int id in pick)
        {
            if (achievementDataDict.TryGetValue(id, out var achievement))
            {
                achievement.Reset();
            }
            else
            {
                GameManager.DebugLogWarning(string.Format(CultureInfo.InvariantCulture, "Missing achievement {0}", id));
            }
        }

        pick.Clear();
        AchievementViewPanel.instance?.Destroy();
    }

    /// <summary>The couple's shared score, for the first group that shows it.</summary>
    public static void UpdateMarriageEffectScore(int score)
    {
        var group = GetAllAchievementGroupData().FirstOrDefault(group => group.ui_type == UiType.MARRIAGE_EFFECT);
        if (group is null)
        {
            GameManager.DebugLogError("achievementGroupData not exist");
            return;
        }

        group.Score = score;
        foreach (var reward in group.score_Rewards)
        {
            reward.ScoreReached = score >= reward.target_score;
        }

        AchievementViewPanel.instance?.UpdateAchievementGroupProgress(group);
    }

    /// <summary>Forgets the session's progress; the definitions and the picks stay.</summary>
    public static void ResetAchievementData()
    {
        foreach (var group in GetAllAchievementGroupData())
        {
            group.Score = 0;
            group.HasNotification = false;
            group.pending_to_take_reward_count = 0;
            Array.ForEach(group.achievements, achievement => achievement.Reset());
            foreach (var reward in group.score_Rewards)
            {
                reward.isRewardTaken = false;
                reward.ScoreReached = false;
            }
        }

        // The next character's first pick message would otherwise start again the achievements it has just been sent.
        achievementDailySelectionDict.Clear();
    }

    /// <summary>The recommended achievement: in its group, the first with a reward waiting, else the first not finished.</summary>
    public static AchievementData? GetShowAchievement()
    {
        if (!achievementGroupDataDict.TryGetValue(RecommendedGroupId, out var group))
        {
            GameManager.DebugLogError(string.Format(CultureInfo.InvariantCulture, "Group id {0} not exist", RecommendedGroupId));
            return null;
        }

        return Array.Find(group.achievements, achievement => achievement.CheckAcceptableReward())
            ?? Array.Find(group.achievements, achievement => !achievement.LastStep.isRewardTaken);
    }

    public static int CheckAllGroupNotificationDetailed() => GetAllAchievementGroupData().Sum(group =>
    {
        group.CheckGroupNotificationDetailed();
        return group.pending_to_take_reward_count;
    });

    public static bool CheckAchievementNewbie() =>
        GetAllAchievementGroupData().FirstOrDefault(group => group.hide_type == HideType.NEW_PLAYER_ONLY) is { } newbie
        && !newbie.CheckClaerAllAchievement();

    /// <summary>Lit with the count of rewards waiting; lit without a number while the new players' goals are unfinished.</summary>
    public static (bool Lit, int Count) NoticeState()
    {
        int count = CheckAllGroupNotificationDetailed();
        return count >= 1 ? (true, count) : CheckAchievementNewbie() ? (true, -1) : (false, 0);
    }

    private static void RefreshNotice()
    {
        var (lit, count) = NoticeState();
        AchievementNotification.ShowNotice(lit, count);
    }
}
