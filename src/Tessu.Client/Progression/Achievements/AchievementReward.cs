namespace Tessu.Progression;

/// <summary>One reward: of an achievement's step, of a group's score, of a quest or of the battle pass.</summary>
public sealed class AchievementReward
{
    public AchievementRewardType reward_type;

    /// <summary>The item, the title, the job of an experience reward, or the skill.</summary>
    public int item_id;
    public int amount;
    public string special_reward = "";

    public AchievementReward()
    {
    }

    public AchievementReward(AchievementRewardType type, int itemId, int amount) => (reward_type, item_id, this.amount) = (type, itemId, amount);

    /// <summary>A reward holds no progress.</summary>
    public void Reset()
    {
    }
}
