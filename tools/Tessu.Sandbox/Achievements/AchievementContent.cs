/*
 * Writes the achievement data the game loads: one index file that lists the group files, and one
 * table for each group in SampleAchievements. Totals and flags a group needs are worked out here
 * from its achievements, so the samples state each score once.
 */
using Tessu.Progression;
using Tessu.Sandbox.Content;

namespace Tessu.Sandbox.Achievements;

/// <summary>The list of achievement groups, and each group's file in every language.</summary>
public sealed class AchievementContent : ContentModule
{
    public override void Build(ContentBuilder content)
    {
        // Each name ends in a comma, the last one included: groups a and b give "a," and "b," on
        // two lines.
        content.File(AchievementManager.AllAchievementFile, string.Join(",\n", SampleAchievements.All.Select(group => group.File)) + ",");
        foreach (var group in SampleAchievements.All)
        {
            // Max_score is the sum of the group's scores, so achievements of 10 and 20 give 30.
            // Unlocked weeks 1 and 2 become "1;2". An achievement_key is the zero-based place in
            // the group's list, so reordering the samples changes the keys, while achievement_id
            // stays. Enum values are written by name, which makes renaming a member a change to
            // the data.
            content.Table($"{AchievementManager.GroupFolder}/{group.File}", new
            {
                group_id = group.Id,
                group_display_name = group.Name,
                group_type = group.Type.ToString(),
                max_score = group.Achievements.Sum(achievement => achievement.Score),
                have_subgroup = group.Achievements.Any(achievement => achievement.SubGroup != SubGroupType.NOT_SPECIFY),
                unlock_subgroup = string.Join(";", group.UnlockedWeeks),
                expand_reward = false,
                hide_type = group.Hide.ToString(),
                ui_type = group.Ui.ToString(),
                score_reward = group.ScoreRewards.Select(reward => new
                {
                    reward_index = reward.Index,
                    target_score = reward.Target,
                    total_reward = "",
                    reward = reward.Rewards.Select(Reward),
                    image_name = reward.Image,
                }),
                achievement = group.Achievements.Select((achievement, index) => new
                {
                    display_name = achievement.Name,
                    achievement_id = achievement.Id,
                    achievement_key = index,
                    score = achievement.Score,
                    sub_group = achievement.SubGroup.ToString(),
                    completion_steps = achievement.Steps.Select(step => new
                    {
                        desc = step.Description,
                        display_name = achievement.Name,
                        completion_max = step.Max,
                        condition_output = "",
                        completion_condition = new { condition_type = step.Condition.ToString(), condition_param = step.Parameters },
                        reward = step.Rewards.Select(Reward),
                    }),
                }),
            });
        }
    }

    /// <summary>
    /// Shared by score rewards and completion steps, so both write rewards in the same shape.
    /// </summary>
    private static object Reward(AchievementReward reward) =>
        new { reward_type = reward.reward_type.ToString(), item_id = reward.item_id, amount = reward.amount };
}
