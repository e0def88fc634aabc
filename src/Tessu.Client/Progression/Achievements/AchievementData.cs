namespace Tessu.Progression;

/// <summary>One achievement: its steps, each with a count to reach and rewards, and how far the server says the player is.</summary>
public sealed class AchievementData
{
    public string display_name = "";
    public int parent_group_id;
    public int achievement_id;
    public int achievement_key;

    /// <summary>The group score that the achievement is worth.</summary>
    public int score;
    public SubGroupType subgroup = SubGroupType.NOT_SPECIFY;
    public Completion_Steps[] completion_Steps = [];

    /// <summary>The index of the step in progress.</summary>
    public int current_step;

    public Completion_Steps LastStep => completion_Steps[^1];

    public Completion_Steps CurrentStep => completion_Steps[Math.Clamp(current_step, 0, completion_Steps.Length - 1)];

    public bool IsOnLastStep => current_step == completion_Steps.Length - 1;

    /// <summary>The last step is reached and its reward waits.</summary>
    public bool CheckAcceptableReward() => IsOnLastStep && LastStep.progress >= LastStep.completion_max && !LastStep.isRewardTaken;

    public bool CheckRewardReceived() => IsOnLastStep && LastStep.isRewardTaken;

    public void Reset()
    {
        current_step = 0;
        Array.ForEach(completion_Steps, step => step.Reset());
    }
}

/// <summary>One step of an achievement.</summary>
public sealed class Completion_Steps
{
    public string description = "";
    public string display_name = "";
    public int completion_max;
    public string condition_output = "";
    public Completion_Condition completion_Condition = new(ConditionType.NOT_SPECIFY, []);
    public string total_reward = "";
    public List<AchievementReward> rewards = [];
    public int progress;

    public bool isRewardTaken { get; set; }

    public void SetRewardTaken(bool isRewardTaken) => this.isRewardTaken = isRewardTaken;

    public void Reset()
    {
        progress = 0;
        isRewardTaken = false;
        rewards.ForEach(reward => reward.Reset());
    }
}

/// <summary>What a step counts, and the ids it counts them by.</summary>
public sealed class Completion_Condition(ConditionType condition_type, string[] condition_param)
{
    public ConditionType condition_type = condition_type;
    public string[] condition_param = condition_param;
}

/// <summary>A reward that a group's score unlocks.</summary>
public sealed class Score_Reward
{
    public int parent_group_id;

    /// <summary>The index by which the server knows the reward.</summary>
    public int reward_index;
    public int target_score;
    public string total_reward = "";
    public List<AchievementReward> rewards = [];

    /// <summary>When not empty, a heart picture stands in for the take button, picked by the whole number in the name.</summary>
    public string image_name = "";
    public bool isRewardTaken;

    public bool ScoreReached { get; set; }
}
