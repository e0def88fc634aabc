namespace Tessu.Progression;

/// <summary>One day of the month's calendar and what it gives; the calendar shows the first of its items.</summary>
public sealed class DailyLoginReward
{
    /// <summary>1 for the first day.</summary>
    public int day;

    public RewardItem[] reward_item = [];

    public sealed class RewardItem
    {
        public int item_id;
        public int amount;
    }
}
